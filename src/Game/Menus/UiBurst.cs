using LaneRush.Game.Core;

namespace LaneRush.Game.Menus;

/// <summary>
/// A small burst of sparks out of an interface element (a gain on the top bar): a few dots fly
/// out, fade and shrink in half a second.
/// </summary>
public sealed class UiBurst : Behaviour
{
    public const float Seconds = 0.5f;
    public Color color = new(1f, 0.8f, 0.2f, 1f);
    private readonly List<(Image dot, Vector2 dir)> _dots = new();
    private float _age = -1f;
    /// <summary>How often the burst was played.</summary>
    public int plays;

    public bool isPlaying => _age >= 0f;

    public void Play()
    {
        plays++;
        if (_dots.Count == 0)
            for (int i = 0; i < 10; i++)
            {
                var dot = UiBuilder.Image(transform, "spark" + i, Vector2.zero, new Vector2(9f, 9f), UiTheme.CircleSprite, color);
                dot.raycastTarget = false;
                float a = i * MathF.PI * 2f / 10f + 0.3f;
                _dots.Add((dot, new Vector2(MathF.Cos(a), MathF.Sin(a)) * (44f + 13f * (i % 3))));
            }
        _age = 0f;
        Show(0f);
    }

    public override void Update()
    {
        if (_age < 0f) return;
        _age += Time.unscaledDeltaTime;
        if (_age >= Seconds)
        {
            _age = -1f;
            foreach (var (dot, _) in _dots) dot.gameObject.SetActive(false);
            return;
        }
        Show(_age / Seconds);
    }

    private void Show(float t)
    {
        foreach (var (dot, dir) in _dots)
        {
            dot.gameObject.SetActive(true);
            dot.rectTransform.anchoredPosition = dir * (1f - (1f - t) * (1f - t));
            dot.rectTransform.localScale = Vector3.one * (1f - 0.7f * t);
            dot.color = new Color(color.r, color.g, color.b, 1f - t);
        }
    }
}
