using System.Security.Cryptography;
using System.Text;

namespace LaneRush.Game.Core;

/// <summary>Small helpers every part of the game uses: time stamps, digests, defaults of the device.</summary>
public static class Utilities
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>MD5 of the text's UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string md5(string text)
        => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text ?? "")));

    /// <summary>
    /// Whole seconds from 1970-01-01 00:00 to the local date and time, both read as plain calendar
    /// values: the local wall clock, not UTC (it differs from a UTC stamp by the zone offset).
    /// </summary>
    public static int currentTimestamp => ToSeconds(DateTime.SpecifyKind(Clock.LocalNow, DateTimeKind.Unspecified) - Epoch);

    /// <summary>Whole seconds since 1970-01-01 00:00 UTC.</summary>
    public static int utcTimestamp => ToSeconds(Clock.UtcNow - DateTime.UnixEpoch);

    private static int ToSeconds(TimeSpan span)
    {
        double s = Math.Truncate(span.TotalSeconds);
        return s >= int.MaxValue ? int.MaxValue : s <= int.MinValue ? int.MinValue : (int)s;
    }

    /// <summary>A desktop has no tilt sensor: the default controls are the keyboard and the game pad.</summary>
    public static int defaultControlMode => (int)ControlMode.JOYSTICK;

    /// <summary>The quality level 0..3 that suits this machine, from its processors, memory, screen and
    /// the renderer the window draws with. A software renderer is never put on level 0 (30 frames a
    /// second): the figures it reports say nothing of how fast it draws, and the game is drawn for 60.</summary>
    public static int calculateDeviceQualityLevel()
    {
        int level = deviceQualityLevel(SystemInfo.processorCount, SystemInfo.graphicsShaderLevel, SystemInfo.graphicsMemorySize,
            SystemInfo.systemMemorySize, Screen.width);
        return SystemInfo.graphicsDeviceIsSoftware ? Math.Max(1, level) : level;
    }

    /// <summary>One point for each capability a device has (at most 8); 8 points are level 3,
    /// 6 or 7 level 2, 4 or 5 level 1, fewer level 0.</summary>
    public static int deviceQualityLevel(int processorCount, int graphicsShaderLevel, int graphicsMemoryMB,
        long systemMemoryMB, int screenWidth)
    {
        int score = 0;
        if (processorCount > 3) score++;
        if (graphicsShaderLevel >= 30) score++;
        if (graphicsMemoryMB >= 220) score++;
        if (systemMemoryMB > 512) score++;
        if (systemMemoryMB > 1024) score++;
        if (graphicsShaderLevel > 34) score++;
        if (screenWidth >= 1280) score++;
        if (screenWidth >= 1920) score++;
        return score >= 8 ? 3 : score >= 6 ? 2 : score >= 4 ? 1 : 0;
    }

    /// <summary>
    /// Creates an object from a template; when both exist it goes under <paramref name="parent"/>
    /// with unit scale, zero local position and the parent's layer.
    /// </summary>
    public static GameObject? AddChild(GameObject? parent, GameObject? template)
    {
        if (!Object.IsAlive(template)) return null;
        var go = Object.Instantiate(template!);
        if (Object.IsAlive(go) && Object.IsAlive(parent))
        {
            var t = go.transform;
            t.SetParent(parent!.transform, false);
            t.localScale = Vector3.one;
            t.localPosition = Vector3.zero;
            go.layer = parent.layer;
        }
        return go;
    }

    /// <summary>Pictures are not downloaded on this platform: the entry point does nothing and
    /// <paramref name="result"/> is never called.</summary>
    public static void loadImageWithCache(string url, Behaviour? host, Action<Texture2D>? result) { }
}
