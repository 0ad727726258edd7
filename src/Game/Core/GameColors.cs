/*
 * Holds fixed interface colours as red, green, blue and optional alpha from 0 to 1, each built
 * once when the class is initialised; entries with equal values are independent, so changing one
 * leaves its twin as it was.
 */
namespace LaneRush.Game.Core;

/// <summary>The interface palette.</summary>
public static class GameColors
{
    public static readonly Color avatarSelectedColor = new(1f, 0.77f, 0f);
    public static readonly Color coinColor = new(1f, 0.77f, 0f);
    public static readonly Color ticketColor = new(0.224f, 0.706f, 0.29f);
    public static readonly Color levelColor = new(0f, 0.729f, 1f);
    public static readonly Color valueIncreaseColor = new(0.21f, 0.7f, 0.15f);
    public static readonly Color valueDecreaseColor = new(0.76f, 0.03f, 0f);
    /// <summary>
    /// Byte channels divided by 255: 242, 198 and 45 give these three fractions.
    /// </summary>
    public static readonly Color racePointCurrent = new(0.9490196f, 0.7764706f, 0.1764706f);
    public static readonly Color racePointActive = new(0.03529412f, 1f, 1f);
    public static readonly Color racePointDone = new(0f, 0.78431374f, 0.78431374f);
    public static readonly Color racePointLocked = new(0.5f, 0.5f, 0.5f);
    /// <summary>
    /// The fourth number is alpha: the same grey as racePointLocked at half opacity, while entries
    /// with three numbers are fully opaque.
    /// </summary>
    public static readonly Color racePointLine = new(0.5f, 0.5f, 0.5f, 0.5f);
    public static readonly Color onlinePointActive = new(0.431f, 0.706f, 0.165f);
    public static readonly Color onlinePointLocked = new(0.431f, 0.549f, 0.314f);
    public static readonly Color onlinePointLine = new(0.5f, 0.5f, 0.5f, 0.5f);
    public static readonly Color racerBgEmpty = new(0.215f, 0.24f, 0.259f);
    public static readonly Color racePlayerColor = new(1f, 0.7f, 0f);
    public static readonly Color raceEliminatedColor = new(1f, 0f, 0f);
    /// <summary>
    /// Equal to racePlayerColor, so a change meant for both must be made twice.
    /// </summary>
    public static readonly Color racerWinnerColors = new(1f, 0.7f, 0f);
    public static readonly Color racerLoserColors = new(0.8f, 0.8f, 0.8f);
    public static readonly Color grayColor = new(0.65f, 0.65f, 0.65f);
    public static readonly Color popupButtonYellow = new(0.26f, 0.19f, 0f);
    /// <summary>
    /// Pure white despite the name, so a graphic multiplied by it keeps its own colours.
    /// </summary>
    public static readonly Color popupButtonGray = new(1f, 1f, 1f);
    public static readonly Color vipColor = new(0.643f, 0.329f, 1f);
    public static readonly Color vipBgColor = new(0.847f, 0.714f, 1f);
}
