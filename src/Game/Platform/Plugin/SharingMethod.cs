/*
 * Names double as the text Sharing.isMethodAvailable looks up, case included.
 */
namespace LaneRush.Game.Platform.Plugin;

public enum SharingMethod
{
    TWITTER = 0,
    WHATSAPP = 1,
    OTHERS = 2,
}
