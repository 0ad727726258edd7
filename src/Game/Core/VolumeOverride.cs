using System.Globalization;

namespace LaneRush.Game.Core;

/// <summary>
/// The effects and music volumes a run may be given from outside (<c>LANERUSH_SFX</c>,
/// <c>LANERUSH_MUSIC</c>, 0 to 1), so a recording or a check hears fixed levels without touching the
/// player's settings. A value that is not a number from 0 to 1 is logged once and ignored.
/// </summary>
public static class VolumeOverride
{
    public const string SfxVariable = "LANERUSH_SFX";
    public const string MusicVariable = "LANERUSH_MUSIC";

    /// <summary>Where the variables are read; tests give their own.</summary>
    public static Func<string, string?> environment = Environment.GetEnvironmentVariable;

    private static bool _read;
    private static float? _sfx, _music;

    static VolumeOverride() => StaticState.Register(static () =>
    {
        _read = false;
        _sfx = _music = null;
        environment = Environment.GetEnvironmentVariable;
    });

    public static float? sfx
    {
        get
        {
            Read();
            return _sfx;
        }
    }

    public static float? music
    {
        get
        {
            Read();
            return _music;
        }
    }

    private static void Read()
    {
        if (_read) return;
        _read = true;
        _sfx = Parse(SfxVariable);
        _music = Parse(MusicVariable);
    }

    private static float? Parse(string name)
    {
        string? text = environment(name);
        if (string.IsNullOrEmpty(text)) return null;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && v >= 0f && v <= 1f) return v;
        Debug.LogWarning($"{name}: '{LogText.Outside(text, 40)}' is not a volume from 0 to 1; ignored");
        return null;
    }
}
