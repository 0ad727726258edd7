namespace LaneRush.Game.Data;

/// <summary>
/// A rider figure: the character riding the player's bike and the perks it gives in races. The
/// figure with id k is entry k - 1 of the hub's catalogue.
/// </summary>
public sealed class FigureData
{
    /// <summary>The figure's id from 1: rider body "Driver/Rider" + id, ownership key "figures_" + id.</summary>
    public int riderModel;

    /// <summary>Seconds of speed-up given to the bike in a race.</summary>
    public float speedUP;

    /// <summary>Extra share of the coins after a race.</summary>
    public float winAddCion;

    /// <summary>Chance (0 to 1) of one extra ticket after a race.</summary>
    public float winAddTicket;

    /// <summary>Traffic collisions forgiven per race.</summary>
    public int mistakeNum;

    /// <summary>Bonus on the bike's in-race stats: factor 1 + gain.</summary>
    public float gain;

    /// <summary>Owned: set at start-up from the plain preference "figures_" + id, and by a purchase.</summary>
    [NotAuthored]
    public bool isOwned;

    /// <summary>Price in coins.</summary>
    public int price;

    public bool iswoman;

    /// <summary>The shown name when the localization table has none for "figure_" + id.</summary>
    public string displayName = "";

    /// <summary>Portrait on the figure card and in the profile editor, painted the first time it is shown.</summary>
    public Sprite icon => _icon ??= Sprite.Create(FigurePainter.Portrait(this));
    private Sprite? _icon;

    /// <summary>The rider's head shown for the player in the race screens, painted the first time it is shown.</summary>
    public Sprite headIcon => _headIcon ??= Sprite.Create(FigurePainter.Head(this));
    private Sprite? _headIcon;

    /// <summary>Colours of the procedural rider body.</summary>
    public Color suitColor = Color.black;
    public Color helmetColor = Color.white;
}
