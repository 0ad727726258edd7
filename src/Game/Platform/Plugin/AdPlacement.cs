/*
 * Names seven banner positions, which Mediation.CreateBanner passes on as plain integers.
 */
namespace LaneRush.Game.Platform.Plugin;

public enum AdPlacement
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    Centered = 3,
    BottomLeft = 4,
    BottomCenter = 5,
    BottomRight = 6,
}
