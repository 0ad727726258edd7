namespace LaneRush.Engine;

/// <summary>
/// The plain key-value store (int, float, string). A key holds one type: reading it as another type
/// gives the default. Changes are written to disk at the end of the frame and at exit.
/// </summary>
public static class PlayerPrefs
{
    private static PrefsStore S => EngineContext.Current.Prefs;

    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static int GetInt(string key, int defaultValue = 0) => S.TryGet(key, out var v) && v is int i ? i : defaultValue;
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => S.TryGet(key, out var v) && v is float f ? f : defaultValue;
    public static void SetString(string key, string value) => S.Set(key, value ?? "");
    public static string GetString(string key, string defaultValue = "") => S.TryGet(key, out var v) && v is string s ? s : defaultValue;
    public static bool HasKey(string key) => S.Has(key);
    public static void DeleteKey(string key) => S.Delete(key);

    /// <summary>The stored keys, as a copy (deleting while walking it is safe).</summary>
    public static IReadOnlyList<string> keys => S.Keys.ToArray();
    /// <summary>Deletes every entry, the obscured store's included.</summary>
    public static void DeleteAll() => S.DeleteAll();
    /// <summary>Writes pending changes now.</summary>
    public static void Save() => S.FlushIfDirty();
}
