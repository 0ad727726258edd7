namespace LaneRush.Engine;

/// <summary>
/// The look <see cref="UiBuilder"/> gives what it makes: colours, the default font size, the text
/// shadow and the shapes of panels, buttons, tracks and handles. The engine's own look is plain
/// (grey panels, white text, a light blue accent); a game sets its look on the running context with
/// <see cref="UiBuilder.style"/>, and objects made afterwards take it.
/// </summary>
public sealed record UiStyle
{
    public Color panel { get; init; } = new(0.1f, 0.1f, 0.1f, 0.85f);
    public Color panelLight { get; init; } = new(0.2f, 0.2f, 0.2f, 0.9f);
    public Color accent { get; init; } = new(0.55f, 0.75f, 1f, 1f);
    public Color text { get; init; } = Color.white;
    public Color textDim { get; init; } = new(0.7f, 0.7f, 0.7f, 1f);
    public Color textOnAccent { get; init; } = Color.black;
    public Color button { get; init; } = new(0.3f, 0.3f, 0.3f, 1f);
    public Color textShadow { get; init; } = new(0f, 0f, 0f, 0.5f);
    public Vector2 textShadowOffset { get; init; } = new(1f, -1f);
    /// <summary>The size of labels, captions and fields that are not given one.</summary>
    public int fontSize { get; init; } = 22;
    public Sprite panelSprite { get; init; } = Plain.Panel;
    public Sprite buttonSprite { get; init; } = Plain.Button;
    public Sprite pillSprite { get; init; } = Plain.Pill;
    public Sprite circleSprite { get; init; } = Plain.Circle;

    /// <summary>The engine's own look, the one every context starts with.</summary>
    public static readonly UiStyle plain = new();

    /// <summary>The plain look's shapes, made once per process.</summary>
    private static class Plain
    {
        public static readonly Sprite Panel = Sprite.RoundedRectangle(8f);
        public static readonly Sprite Button = Sprite.RoundedRectangle(8f);
        public static readonly Sprite Pill = Sprite.RoundedRectangle(1000f);
        public static readonly Sprite Circle = Sprite.Circle();
    }
}
