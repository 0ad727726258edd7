namespace LaneRush.Game.Core;

public sealed partial class DataController
{
    private int _qualityLevel = -1;
    private CameraPos _cameraMode = CameraPos.NONE;
    private bool _trafficDirFirstRead;
    private bool _trafficDirRight = true;
    private bool _speedUnitFirstRead;
    private bool _speedUnitKMH = true;
    private float _sfxVolume = -1f;
    private float _sensitivity = -1f;
    private float _musicVolume = -1f;

    public ControlMode controlMode
    {
        get => ModeOf(Keys.controlMode, (ControlMode)Utilities.defaultControlMode);
        set { Keys.controlMode.Set((int)value); controlChanged?.Invoke(); }
    }

    public SpeedMode accelerationMode
    {
        get => ModeOf(Keys.accelerationMode, SpeedMode.MANUEL);
        set { Keys.accelerationMode.Set((int)value); accelerationChanged?.Invoke(); }
    }

    /// <summary>The race camera. NONE is never cached: while it is stored every read goes back to the key.</summary>
    public CameraPos cameraMode
    {
        get
        {
            if (_cameraMode == CameraPos.NONE) _cameraMode = ModeOf(Keys.cameraMode, CameraPos.HOOD);
            return _cameraMode;
        }
        set
        {
            _cameraMode = value;
            Keys.cameraMode.Set((int)value);
            cameraChanged?.Invoke();
        }
    }

    public bool trafficDirRight
    {
        get
        {
            if (!_trafficDirFirstRead)
            {
                _trafficDirRight = Keys.trafficDirRight.Get();
                _trafficDirFirstRead = true;
            }
            return _trafficDirRight;
        }
        set
        {
            _trafficDirRight = value;
            Keys.trafficDirRight.Set(value);
        }
    }

    public bool speedUnitKMH
    {
        get
        {
            if (!_speedUnitFirstRead)
            {
                _speedUnitKMH = Keys.speedUnitKMH.Get();
                _speedUnitFirstRead = true;
            }
            return _speedUnitKMH;
        }
        set
        {
            _speedUnitKMH = value;
            Keys.speedUnitKMH.Set(value);
            speedUnitChanged?.Invoke(value);
        }
    }

    /// <summary>The effects volume; <c>LANERUSH_SFX</c> (0 to 1) fixes what it answers for this process,
    /// and then a change is only announced, never written.</summary>
    public float sfxVolume
    {
        get => VolumeOverride.sfx ?? CachedFloat(ref _sfxVolume, Keys.sfx);
        set
        {
            if (VolumeOverride.sfx is not null) sfxVolumeChanged?.Invoke(value);
            else if (StoreIfChanged(ref _sfxVolume, Keys.sfx, value)) sfxVolumeChanged?.Invoke(value);
        }
    }

    /// <summary>The music volume; <c>LANERUSH_MUSIC</c> fixes it for this process as <c>LANERUSH_SFX</c> does the effects.</summary>
    public float musicVolume
    {
        get => VolumeOverride.music ?? CachedFloat(ref _musicVolume, Keys.music);
        set
        {
            if (VolumeOverride.music is not null) musicVolumeChanged?.Invoke(value);
            else if (StoreIfChanged(ref _musicVolume, Keys.music, value)) musicVolumeChanged?.Invoke(value);
        }
    }

    public float sensitivity
    {
        get => CachedFloat(ref _sensitivity, Keys.sensitivity);
        set { if (StoreIfChanged(ref _sensitivity, Keys.sensitivity, value)) sensitivityChanged?.Invoke(value); }
    }

    /// <summary>The cached value; -1 means not read yet.</summary>
    private static float CachedFloat(ref float cache, FloatKey key)
    {
        if (cache == -1f) cache = key.Get();
        return cache;
    }

    /// <summary>Caches and stores a value that differs from the cached one; false (nothing written) when equal.</summary>
    private static bool StoreIfChanged(ref float cache, FloatKey key, float value)
    {
        if (value == cache) return false;
        cache = value;
        key.Set(value);
        return true;
    }

    /// <summary>Graphics quality 0..3; until the player picks one, the level that suits this machine.</summary>
    public int qualityLevel
    {
        get
        {
            if (_qualityLevel < 0) _qualityLevel = ObscuredPrefs.GetInt(Keys.qualityLevel, Utilities.calculateDeviceQualityLevel());
            return _qualityLevel;
        }
        set
        {
            if (value == _qualityLevel) return;
            _qualityLevel = value;
            ObscuredPrefs.SetInt(Keys.qualityLevel, value);
            qualityChanged?.Invoke(value);
        }
    }

    /// <summary>A stored number that is no value of the mode (the game never writes one) reads as the default.</summary>
    private static T ModeOf<T>(IntKey key, T defaultValue) where T : struct, Enum
    {
        int n = key.Get();
        return Enum.IsDefined(typeof(T), n) ? (T)Enum.ToObject(typeof(T), n) : defaultValue;
    }
}
