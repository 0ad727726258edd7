using System.Collections;

namespace LaneRush.Game.Menus.Widgets;

/// <summary>A marker of the <see cref="World"/> globe: its point on the surface and its flat image.</summary>
public sealed class WorldPointData
{
    public const float FadeSeconds = 0.3f, SmallScale = 0.3f, FullScale = 0.7f;

    public Transform? tranform { get; set; }
    public bool isVisible { get; set; }
    public Image? image { get; set; }
    public bool isAnimating { get; set; }

    /// <summary>Fades and grows the image in over 0.3 s.</summary>
    public IEnumerator makeVisible()
    {
        isVisible = true;
        isAnimating = true;
        return fade(0f, 1f, SmallScale, FullScale);
    }

    /// <summary>Fades and shrinks the image out over 0.3 s.</summary>
    public IEnumerator makeHidden()
    {
        isVisible = false;
        isAnimating = true;
        return fade(1f, 0f, FullScale, SmallScale);
    }

    private IEnumerator fade(float fromAlpha, float toAlpha, float fromScale, float toScale)
    {
        for (float t = 0f; t < FadeSeconds; t += Time.deltaTime)
        {
            show(Mathf.Lerp(fromAlpha, toAlpha, t / FadeSeconds), Mathf.Lerp(fromScale, toScale, t / FadeSeconds));
            yield return null;
        }
        show(toAlpha, toScale);
        isAnimating = false;
    }

    /// <summary>Sets the image's alpha (white) and uniform scale.</summary>
    public void show(float alpha, float scale)
    {
        if (image is null || !Object.IsAlive(image)) return;
        image.color = new Color(1f, 1f, 1f, alpha);
        image.transform.localScale = new Vector3(scale, scale, scale);
    }
}
