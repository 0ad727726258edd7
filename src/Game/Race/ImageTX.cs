namespace LaneRush.Game.Race;

/// <summary>
/// A white image that pulses: its alpha climbs to full in 2 s and falls back in 2 s, over and over.
/// The god button wears one while it can be pressed.
/// </summary>
public sealed class ImageTX : Behaviour
{
    public enum ChangeType { add = 0, subtraction = 1 }

    public double ColorAlpha;
    public ChangeType type = ChangeType.subtraction;

    private Image? _image;

    public override void Update()
    {
        if (ColorAlpha <= 0d) type = ChangeType.add;
        else if (ColorAlpha >= 1d) type = ChangeType.subtraction;
        ColorAlpha += Time.deltaTime * (type == ChangeType.add ? 0.5d : -0.5d);
        _image ??= GetComponent<Image>();
        if (_image is not null) _image.color = new Color(1f, 1f, 1f, (float)Math.Clamp(ColorAlpha, 0d, 1d));
    }
}
