namespace LaneRush.Engine;

/// <summary>
/// The look <see cref="UiBuilder"/> gives what it makes: colours, the default font size, the text
/// shadow and the shapes of panels, buttons, tracks and handles. The engine's own look is plain
/// (grey panels, white text, a light blue accent); a game sets its look on the running context with
/// <see cref="UiBuilder.Style"/>, and objects made afterwards take it.
/// </summary>
public sealed record UiStyle
{
    public Color Panel { get; init; } = new(0.1f, 0.1f, 0.1f, 0.85f);
    public Color PanelLight { get; init; } = new(0.2f, 0.2f, 0.2f, 0.9f);
    public Color Accent { get; init; } = new(0.55f, 0.75f, 1f, 1f);
    public Color Text { get; init; } = Color.white;
    public Color TextDim { get; init; } = new(0.7f, 0.7f, 0.7f, 1f);
    public Color TextOnAccent { get; init; } = Color.black;
    public Color Button { get; init; } = new(0.3f, 0.3f, 0.3f, 1f);
    public Color TextShadow { get; init; } = new(0f, 0f, 0f, 0.5f);
    public Vector2 TextShadowOffset { get; init; } = new(1f, -1f);
    /// <summary>The size of labels, captions and fields that are not given one.</summary>
    public int FontSize { get; init; } = 22;
    public Sprite PanelSprite { get; init; } = PlainShapes.Panel;
    public Sprite ButtonSprite { get; init; } = PlainShapes.Button;
    public Sprite PillSprite { get; init; } = PlainShapes.Pill;
    public Sprite CircleSprite { get; init; } = PlainShapes.Circle;

    /// <summary>The engine's own look, the one every context starts with.</summary>
    public static readonly UiStyle Plain = new();

    /// <summary>The plain look's shapes, made once per process.</summary>
    private static class PlainShapes
    {
        public static readonly Sprite Panel = Sprite.RoundedRectangle(8f);
        public static readonly Sprite Button = Sprite.RoundedRectangle(8f);
        public static readonly Sprite Pill = Sprite.RoundedRectangle(1000f);
        public static readonly Sprite Circle = Sprite.Circle();
    }
}
