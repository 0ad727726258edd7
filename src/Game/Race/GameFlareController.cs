using LaneRush.Game.Core;

namespace LaneRush.Game.Race;

/// <summary>
/// Glows on a model's lights that face the main camera, so a lamp reads as a light from any view.
/// Its owner makes them (<see cref="prepare"/>) and switches them (<see cref="toggle"/>).
/// </summary>
[UpdateOrder(UpdateOrders.AfterCamera)]
public sealed class GameFlareController : Behaviour
{
    /// <summary>How far a glow stands out from its lamp toward the camera, so the lamp's own body never cuts it.</summary>
    public const float TowardCamera = 0.45f;

    public GameStopFlare[] flares = Array.Empty<GameStopFlare>();
    /// <summary>The lamps that get a glow, in order, and the colour of each glow (white when missing).
    /// The records are made from them: a copy of a model must not share its template's records.</summary>
    public Transform[] anchors = Array.Empty<Transform>();
    public Color[] tints = Array.Empty<Color>();
    /// <summary>What each glow is copied from.</summary>
    public GameObject? flareTemplate;
    private bool _isOn;

    public bool isOn => _isOn;

    /// <summary>Makes one glow a light, under its lamp, switched off.</summary>
    public void prepare()
    {
        if (flareTemplate is null) return;
        if (anchors.Length > 0)
        {
            foreach (var old in flares)
                if (old.flare is not null && Object.IsAlive(old.flare.gameObject) && old.flare.IsChildOf(transform)) Object.Destroy(old.flare.gameObject);
            flares = anchors.Select(static a => new GameStopFlare { container = a }).ToArray();
        }
        for (int i = 0; i < flares.Length; i++)
        {
            var f = flares[i];
            if (f.container is null) continue;
            var go = Object.Instantiate(flareTemplate, f.container);
            go.SetActive(true);
            go.transform.localPosition = Vector3.zero;
            f.flare = go.transform;
            f.renderer = go.GetComponent<MeshRenderer>();
            if (f.renderer is not null)
            {
                f.renderer.enabled = false;
                if (i < tints.Length) f.renderer.material.color = tints[i];
            }
        }
        _isOn = false;
    }

    public void toggle(bool isOn)
    {
        if (isOn == _isOn) return;
        _isOn = isOn;
        foreach (var f in flares)
            if (f.renderer is not null) f.renderer.enabled = isOn;
        if (isOn) LateUpdate();
    }

    public override void LateUpdate()
    {
        if (!_isOn || Camera.main is not { } cam) return;
        var ct = cam.transform;
        var eye = ct.position;
        var angles = ct.eulerAngles;
        foreach (var f in flares)
        {
            if (f.container is null || f.flare is null) continue;
            var at = f.container.position;
            f.flare.position = at + (eye - at).normalized * TowardCamera;
            f.flare.eulerAngles = new Vector3(angles.x, angles.y, -angles.z);
        }
    }
}
