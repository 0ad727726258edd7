using LaneRush.Game.Core;

namespace LaneRush.Game.Garage;

/// <summary>
/// A rain of coins or confetti over the whole screen: each time it is switched on, its pieces fall
/// from above the top edge, turning as they go, for <see cref="seconds"/>; then it switches itself off.
/// </summary>
public sealed class CaseRain : Behaviour
{
    public float seconds = 3f;
    /// <summary>The canvas area the pieces fall over.</summary>
    public Vector2 area = new(1280f, 720f);

    private readonly List<(RectTransform rt, float speed, float spin, float sway, float phase)> _pieces = new();
    private float _started;

    /// <summary>Builds the rain's pieces: coins (one picture) or confetti (small strips in the colours given).</summary>
    public static CaseRain Build(Transform parent, string name, float seconds, int count, Sprite? picture, Color[] colours, Vector2 size)
    {
        var root = UiBuilder.Stretch(parent, name);
        var rain = root.gameObject.AddComponent<CaseRain>();
        rain.seconds = seconds;
        for (int i = 0; i < count; i++)
        {
            var colour = colours[i % colours.Length];
            var img = UiBuilder.Image(root, "p" + i, Vector2.zero, size, picture ?? UiTheme.ButtonSprite, colour);
            img.raycastTarget = false;
            rain._pieces.Add((img.rectTransform, 0f, 0f, 0f, 0f));
        }
        root.gameObject.SetActive(false);
        return rain;
    }

    public override void OnEnable()
    {
        _started = Time.time;
        for (int i = 0; i < _pieces.Count; i++)
        {
            var rt = _pieces[i].rt;
            // Spread over the width and over most of a screen's height above the top, so they arrive in a stream.
            rt.anchoredPosition = new Vector2(Random.Range(-area.x / 2f, area.x / 2f), area.y / 2f + 20f + Random.Range(0f, area.y * 0.6f));
            rt.localRotation = Quaternion.Euler(0f, 0f, Random.Range(0f, 360f));
            _pieces[i] = (rt, Random.Range(320f, 520f), Random.Range(-240f, 240f), Random.Range(10f, 40f), Random.Range(0f, 6.28f));
        }
    }

    public override void Update()
    {
        float dt = Time.deltaTime, t = Time.time - _started;
        foreach (var (rt, speed, spin, sway, phase) in _pieces)
        {
            var p = rt.anchoredPosition;
            // Pieces that fell out at the bottom come round again while the rain lasts.
            if (p.y < -area.y / 2f - 40f && t < seconds - 1.5f) p.y += area.y + 80f;
            rt.anchoredPosition = new Vector2(p.x + MathF.Cos(phase + t * 3f) * sway * dt, p.y - speed * dt);
            rt.localRotation = Quaternion.Euler(0f, 0f, rt.localRotation.eulerAngles.z + spin * dt);
        }
        if (t >= seconds) gameObject.SetActive(false);
    }
}
