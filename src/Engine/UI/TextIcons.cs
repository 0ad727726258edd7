namespace LaneRush.Engine;

/// <summary>
/// Pictures drawn in place of chosen characters inside texts: a registered character lays out one em
/// wide and is drawn as its picture in a square of one em centred on the middle of the lowercase
/// letters, tinted only by the text's fade (and by the shadow colour in a shadow). The registry is
/// process-wide, as fonts are; registering a character again replaces its picture.
/// </summary>
public static class TextIcons
{
    private static readonly object Gate = new();
    private static volatile Dictionary<int, Texture2D> _icons = new();

    public static void Register(int codepoint, Texture2D picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        lock (Gate)
        {
            // Copied on write, so layouts read without taking the lock.
            _icons = new Dictionary<int, Texture2D>(_icons) { [codepoint] = picture };
        }
    }

    /// <summary>The picture of a character, or null when it is drawn from the font.</summary>
    public static Texture2D? For(int codepoint)
    {
        var icons = _icons;
        return icons.Count > 0 && icons.TryGetValue(codepoint, out var t) ? t : null;
    }

    internal static bool IsIcon(int codepoint)
    {
        var icons = _icons;
        return icons.Count > 0 && icons.ContainsKey(codepoint);
    }
}
