namespace LaneRush.Engine;

/// <summary>The quality level the game chose (0 lowest … 3); kept per running context for the game to read.</summary>
public static class QualitySettings
{
    public static readonly string[] names = { "Fastest", "Fast", "Good", "Beautiful" };

    public static int GetQualityLevel() => RenderWorld.Current.QualityLevel;

    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
        => RenderWorld.Current.QualityLevel = Math.Clamp(index, 0, names.Length - 1);

    public static int antiAliasing { get; set; } = 4;
    public static int vSyncCount { get; set; } = 1;
}
