using System.Collections;
using LaneRush.Game.Core;

namespace LaneRush.Game.Menus;

/// <summary>
/// Warms the renderer up before the intro: each queued object is drawn once, one a frame, by a
/// camera of its own, so the intro's first real frame does not stall on first uploads. When the
/// queue is empty the intro starts and the warm-up object goes.
/// </summary>
public sealed class GPUCacher : Controller<GPUCacher?>
{
    public Camera? _camera;
    public readonly List<GameObject> _gameObjectQueue = new();
    public bool _isRoutineActive;

    public static void cache(GameObject obj) => instance?._gameObjectQueue.Add(obj);

    public override void Update()
    {
        if (_isRoutineActive || _gameObjectQueue.Count == 0) return;
        _isRoutineActive = true;
        StartCoroutine(warmUp());
    }

    private IEnumerator warmUp()
    {
        while (_gameObjectQueue.Count > 0)
        {
            var obj = _gameObjectQueue[0];
            bool wasActive = obj.activeSelf;
            obj.SetActive(true);
            _gameObjectQueue.RemoveAt(0);
            if (_camera is not null)
            {
                _camera.transform.position = obj.transform.position + new Vector3(10f, 10f, 10f);
                _camera.transform.LookAt(obj.transform.position);
                _camera.Render();
            }
            obj.SetActive(wasActive);
            yield return new WaitForEndOfFrame();
        }
        _isRoutineActive = false;
        ScenarioController.instance?.startScenario();
        gameObject.SetActive(false);
    }
}
