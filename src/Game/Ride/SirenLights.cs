namespace LaneRush.Game.Ride;

/// <summary>A police car's light bar: red and blue in turn, a quarter of a second each.</summary>
public sealed class SirenLights : Behaviour
{
    public const float period = 0.25f;
    public static readonly Color red = new(1f, 0.06f, 0.04f, 1f);
    public static readonly Color blue = new(0.1f, 0.25f, 1f, 1f);

    private Material? _material;
    private bool _red;

    /// <summary>True while the bar shows red.</summary>
    public bool isRed => _red;

    public override void OnEnable()
    {
        _material ??= GetComponent<MeshRenderer>()?.material;
        paint(true);
    }

    public override void Update()
    {
        bool red = Time.time % (2f * period) < period;
        if (red != _red) paint(red);
    }

    private void paint(bool red)
    {
        _red = red;
        if (_material is null) return;
        var c = red ? SirenLights.red : blue;
        _material.color = c;
        _material.SetColor("_EmissionColor", c * 2f);
    }
}
