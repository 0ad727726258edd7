namespace LaneRush.Game.Menus.Widgets;

/// <summary>Makes an object breathe: its scale shrinks from 1 to <see cref="MinScale"/>, grows to
/// <see cref="MaxScale"/> and back, at <see cref="speed"/> scale units a second.</summary>
#pragma warning disable CS8981 // the pulse keeps the name the screens know it by
public sealed class scaleTX : Behaviour
#pragma warning restore CS8981
{
    public float MaxScale { get; set; } = 1.1f;
    public float MinScale { get; set; } = 0.9f;
    public double size { get; set; } = 1.0;
    public float speed { get; set; } = 0.2f;
    public ScaleTXChangeType type { get; set; } = ScaleTXChangeType.subtraction;

    public override void Update()
    {
        float x = transform.localScale.x;
        if (MinScale >= x) type = ScaleTXChangeType.add;
        // At the top it turns round; anywhere else it keeps going the way it goes (at the bottom that
        // is up, just chosen above), so it never rests at either end.
        if (MaxScale <= x)
        {
            type = ScaleTXChangeType.subtraction;
            size -= Time.deltaTime * speed;
        }
        else if (type == ScaleTXChangeType.subtraction) size -= Time.deltaTime * speed;
        else size += Time.deltaTime * speed;
        float s = (float)size;
        transform.localScale = new Vector3(s, s, s);
    }
}
