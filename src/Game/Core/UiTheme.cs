namespace LaneRush.Game.Core;

/// <summary>The shared look of the game's screens: dark translucent panels with rounded corners, a warm
/// yellow accent, white text with a soft shadow.</summary>
public static class UiTheme
{
    public static Color Panel => new(0.07f, 0.08f, 0.11f, 0.84f);
    public static Color PanelLight => new(0.16f, 0.18f, 0.23f, 0.92f);
    public static Color PanelBorder => new(1f, 1f, 1f, 0.08f);
    public static Color Accent => new(1f, 0.76f, 0.18f, 1f);
    public static Color AccentDark => new(0.85f, 0.55f, 0.08f, 1f);
    public static Color Text => new(1f, 1f, 1f, 1f);
    public static Color TextDim => new(0.72f, 0.75f, 0.82f, 1f);
    public static Color TextOnAccent => new(0.13f, 0.10f, 0.04f, 1f);
    public static Color Good => new(0.32f, 0.86f, 0.45f, 1f);
    public static Color Bad => new(0.95f, 0.30f, 0.28f, 1f);
    public static Color ButtonGray => new(0.30f, 0.33f, 0.40f, 1f);
    public static Color TextShadow => new(0f, 0f, 0f, 0.55f);
    public static Vector2 TextShadowOffset => new(1.5f, -1.5f);

    public const float CornerRadius = 14f;
    public const float ButtonRadius = 12f;
    public const int FontSize = 22;
    public const int TitleSize = 34;

    /// <summary>Shared sprites, made once per process.</summary>
    public static readonly Sprite PanelSprite = Sprite.RoundedRectangle(CornerRadius);
    public static readonly Sprite ButtonSprite = Sprite.RoundedRectangle(ButtonRadius);
    public static readonly Sprite PillSprite = Sprite.RoundedRectangle(1000f);
    public static readonly Sprite CircleSprite = Sprite.Circle();
    public static readonly Sprite RingSprite = Sprite.Ring(0.18f);

    /// <summary>This look for the engine's UI makers; the game sets it on every context it runs in.</summary>
    public static readonly UiStyle Style = new()
    {
        Panel = Panel,
        PanelLight = PanelLight,
        Accent = Accent,
        Text = Text,
        TextDim = TextDim,
        TextOnAccent = TextOnAccent,
        Button = ButtonGray,
        TextShadow = TextShadow,
        TextShadowOffset = TextShadowOffset,
        FontSize = FontSize,
        PanelSprite = PanelSprite,
        ButtonSprite = ButtonSprite,
        PillSprite = PillSprite,
        CircleSprite = CircleSprite,
    };
}
