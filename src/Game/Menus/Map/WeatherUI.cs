using LaneRush.Game.Core;

namespace LaneRush.Game.Menus.Map;

/// <summary>One time-of-day tile of the career map's weather panel.</summary>
public sealed class WeatherUI
{
    public WeatherType type;
    /// <summary>The tile, named after its weather; it carries the tile's toggle.</summary>
    public GameObject? containerGO;
    public Image? image;
    /// <summary>The score sprite while unlocked, the coin while for sale.</summary>
    public Image? icon;
    public Text? score;
    public Image? selection;
    public GameObject? lockGO;
}
