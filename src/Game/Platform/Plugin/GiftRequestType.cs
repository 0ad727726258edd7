/*
 * Tells gifts from wishes in GiftRequest.Type; an unset Type reads as GIFT.
 */
namespace LaneRush.Game.Platform.Plugin;

public enum GiftRequestType
{
    GIFT = 0,
    WISH = 1,
}
