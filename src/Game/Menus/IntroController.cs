using System.Collections;
using LaneRush.Game.Core;

namespace LaneRush.Game.Menus;

/// <summary>
/// The intro title card: it waits 15 s, or until Skip (or Escape) is pressed, then loads the menu.
/// </summary>
public sealed class IntroController : Controller<IntroController?>
{
    public const float Wait = 15f;

    public GameObject? loading;
    private bool _done;

    public override void Start() => StartCoroutine(wait(Wait));

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Skip();
    }

    public void Skip() => StartCoroutine(wait(0f));

    private IEnumerator wait(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (_done) yield break;
        _done = true;
        DataController.instance.shouldDisplayScenarioVideo = false;
        loading?.SetActive(true);
        SceneManager.LoadScene(MenuScene.Name);
    }
}
