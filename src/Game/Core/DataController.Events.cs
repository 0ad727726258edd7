/*
 * Declares the notices through which DataController tells the rest of the game that a stored value
 * changed, with a delegate type for each event. Notices without an argument expect the listener to
 * read the value back from the store; the others carry it. The events are static, so they outlive
 * any one listener or scene object: one that stays subscribed is kept in memory and still called.
 * addCoins and removeCoins raise coinsChanged before they log the change, so a listener sees the
 * new balance but not yet its log entry.
 */
namespace LaneRush.Game.Core;

public sealed partial class DataController
{
    public delegate void coinChangedDelegate();
    public delegate void ticketsChangedDelegate();
    public delegate void levelChangedDelegate();
    public delegate void vipLevelChangedDelegate();
    public delegate void sfxVolumeChangedDelegate(float volume);
    public delegate void musicVolumeChangedDelegate(float volume);
    public delegate void sensitivityChangedDelegate(float value);
    public delegate void controlChangedDelegate();
    public delegate void accelerationChangedDelegate();
    public delegate void cameraChangedDelegate();
    public delegate void speedUnitChangedDelegate(bool kmh);
    public delegate void playerNameChangedDelegate();
    public delegate void playerAvatarChangedDelegate();
    public delegate void qualityChangedDelegate(int level);
    public delegate void carChangedHandler(string model);

    // Each is raised after the new value is stored, and only when it has listeners. Listeners
    // subscribe in OnEnable and unsubscribe in OnDisable.
    public static event coinChangedDelegate? coinsChanged;
    /// <summary>
    /// The tickets setter raises this on every assignment without comparing values, so a listener
    /// may run with the count unchanged.
    /// </summary>
    public static event ticketsChangedDelegate? ticketsChanged;
    public static event levelChangedDelegate? levelChanged;
    public static event vipLevelChangedDelegate? vipLevelChanged;
    public static event sfxVolumeChangedDelegate? sfxVolumeChanged;
    public static event musicVolumeChangedDelegate? musicVolumeChanged;
    public static event sensitivityChangedDelegate? sensitivityChanged;
    public static event controlChangedDelegate? controlChanged;
    public static event accelerationChangedDelegate? accelerationChanged;
    public static event cameraChangedDelegate? cameraChanged;
    public static event speedUnitChangedDelegate? speedUnitChanged;
    public static event playerNameChangedDelegate? playerNameChanged;
    public static event playerAvatarChangedDelegate? playerAvatarChanged;
    public static event qualityChangedDelegate? qualityChanged;
    public static event carChangedHandler? carChanged;

    /// <summary>Run when the rider figure changes (the menus' head icons refresh on it).</summary>
    public static Action? changeFigure;
}
