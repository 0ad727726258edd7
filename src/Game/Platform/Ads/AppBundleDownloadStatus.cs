/*
 * AppBundleUtilsListener casts message codes straight to these values, so their numbers must stay.
 */
namespace LaneRush.Game.Platform.Ads;

public enum AppBundleDownloadStatus
{
    UNKNOWN = 0,
    PENDING = 1,
    DOWNLOADING = 2,
    TRANSFERRING = 3,
    COMPLETED = 4,
    FAILED = 5,
    CANCELED = 6,
    WAITING_FOR_WIFI = 7,
    NOT_INSTALLED = 8,
}
