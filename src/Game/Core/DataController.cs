using LaneRush.Game.Platform;

namespace LaneRush.Game.Core;

/// <summary>
/// The player store: every persistent value of the game as a typed property or keyed operation
/// over the obscured store and the plain preferences. Each write goes to the store at once (the
/// engine writes the file at the end of the frame); the most read values are cached in memory.
/// One instance exists from the boot scene on and survives scene loads, so its <c>instance</c> is
/// typed as never missing and callers read it without a test.
/// </summary>
[Controller(Lifetime = ControllerLifetime.Persistent)]
public sealed partial class DataController : Controller<DataController>
{
    /// <summary>Creates the persistent store object unless one is registered.</summary>
    public static DataController Create()
    {
        if (Registered is { } existing) return existing;
        return new GameObject("DataController").AddComponent<DataController>();
    }

    // A second store would keep its own caches and write stale values over the first one's.
    protected override void OnSecondCopy() => Debug.LogWarning("A second DataController was created; it removes itself");

    protected override void OnAwake()
    {
        if (!Keys.firstGame.Exists)
        {
            // The event is in its log before the flag is on disk: a kill before the event leaves neither,
            // a kill between them leaves the event, and the next start sends only what the log lacks, so
            // the event goes out once and is never lost.
            AdTools.commLogOnce("login_new", "");
            Keys.firstGame.Set(1);
            PlayerPrefs.Save();
        }
        _ = installTimeStamp; // fixes the install time on the first launch
    }

    /// <summary>
    /// Drops every cached value, so the next reads follow what the stores hold now (after the
    /// stores were wiped or replaced), and fixes the install time again.
    /// </summary>
    public void reloadCaches()
    {
        _coins.Drop();
        _tickets.Drop();
        _level = -1f;
        _vipPoint.Drop();
        _installTimeStamp = -1;
        _lastInterstitialDisplayTime.Drop();
        _launchCount.Drop();
        _playCount.Drop();
        _pushToken = null;
        foreach (var id in _pushIDs) id.Drop();
        _qualityLevel = -1;
        _cameraMode = CameraPos.NONE;
        _trafficDirFirstRead = false;
        _trafficDirRight = true;
        _speedUnitFirstRead = false;
        _speedUnitKMH = true;
        _sfxVolume = -1f;
        _sensitivity = -1f;
        _musicVolume = -1f;
        _reportedKeys.Clear();
        _ = installTimeStamp;
    }

    static DataController() => StaticState.Register(ResetStatics);

    /// <summary>Static state back to the start of a process (a new test host).</summary>
    private static void ResetStatics()
    {
        _launchCount.Drop();
        _playCount.Drop();
        purchasedCarCounter = null;
        coinsChanged = null;
        ticketsChanged = null;
        levelChanged = null;
        vipLevelChanged = null;
        sfxVolumeChanged = null;
        musicVolumeChanged = null;
        sensitivityChanged = null;
        controlChanged = null;
        accelerationChanged = null;
        cameraChanged = null;
        speedUnitChanged = null;
        playerNameChanged = null;
        playerAvatarChanged = null;
        qualityChanged = null;
        carChanged = null;
        changeFigure = null;
        _reportedKeys.Clear();
    }

    /// <summary>
    /// This installation's identity: "DUID" and a random number from 100 to 999999, as an MD5 text,
    /// drawn on the first read and kept from then on.
    /// </summary>
    public string deviceUniqueIdentifier
    {
        get
        {
            string id = Keys.deviceUniqueIdentifier.Get();
            if (id.Length > 0) return id;
            int n = Random.Range(100, 1000000);
            id = Utilities.md5("DUID" + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Keys.deviceUniqueIdentifier.Set(id);
            return id;
        }
    }

    /// <summary>Seconds since 1970 on the local wall clock (see <see cref="Utilities.currentTimestamp"/>).</summary>
    public static int currentTimestamp => Utilities.currentTimestamp;

    /// <summary>The advertising identifier of the device; there is none on the desktop.</summary>
    public string? advertising_id => null;

    private ObscuredInt _installTimeStamp = -1;

    /// <summary>Install time in UTC seconds since 1970: the first read ever stores the current time.</summary>
    public int installTimeStamp
    {
        get
        {
            if (_installTimeStamp < 0)
            {
                _installTimeStamp = ObscuredPrefs.GetInt(Keys.installTimeStamp, Utilities.utcTimestamp);
                ObscuredPrefs.SetInt(Keys.installTimeStamp, _installTimeStamp);
            }
            return _installTimeStamp;
        }
        set
        {
            _installTimeStamp = value;
            ObscuredPrefs.SetInt(Keys.installTimeStamp, value);
        }
    }
}
