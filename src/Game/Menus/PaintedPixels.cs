namespace LaneRush.Game.Menus;

/// <summary>
/// The pixels of the pictures the menus paint in code (the career maps, the home road, the cases'
/// chests and coins), kept for the process by everything they were painted from. The menus are built
/// again after every race; a picture asked for again is a fresh texture over the same pixels instead
/// of being painted again. Each caller still gets its own texture, as when it was painted, so the
/// renderer's copy goes with the scene that held it; only the pixels stay (nothing writes to a painted
/// picture once it is made), and the menus hold no more than before.
/// </summary>
internal static class PaintedPixels
{
    private sealed record Picture(int width, int height, string name, FilterMode filterMode, TextureWrapMode wrapMode, Color32[] pixels);

    [ProcessCache]
    private static readonly Dictionary<object, Picture> Painted = new();

    // Pictures painted when a texture over them is first drawn (or read): the pixels of each, once.
    [ProcessCache]
    private static readonly Dictionary<object, Lazy<Color32[]>> OnFirstUse = new();

    /// <summary>The picture for <paramref name="key"/> (a value that names every input of
    /// <paramref name="paint"/>), painted the first time and shown again after.</summary>
    public static Texture2D Get(object key, Func<Texture2D> paint)
    {
        Picture? picture;
        lock (Painted) Painted.TryGetValue(key, out picture);
        if (picture is null)
        {
            var painted = paint();
            lock (Painted) Painted[key] = new Picture(painted.width, painted.height, painted.name, painted.filterMode, painted.wrapMode, painted.RawPixels);
            return painted;
        }
        var tex = new Texture2D(picture.width, picture.height, picture.pixels) { name = picture.name, filterMode = picture.filterMode, wrapMode = picture.wrapMode };
        tex.Apply();
        return tex;
    }

    /// <summary>
    /// The picture for <paramref name="key"/> as <see cref="Get"/> gives it, but painted only when a
    /// texture over it is first drawn or read: a picture of a screen the player never opens (a career
    /// map) costs no memory. <paramref name="paint"/> gives the pixels of a <paramref name="width"/> by
    /// <paramref name="height"/> picture; they are painted once a process, whichever texture asks first.
    /// </summary>
    public static Texture2D Deferred(object key, int width, int height, string name, Func<Color32[]> paint)
    {
        Lazy<Color32[]>? pixels;
        lock (OnFirstUse)
        {
            if (!OnFirstUse.TryGetValue(key, out pixels))
                OnFirstUse[key] = pixels = new Lazy<Color32[]>(paint, LazyThreadSafetyMode.ExecutionAndPublication);
        }
        var tex = Texture2D.Deferred(width, height, () => pixels.Value);
        tex.name = name;
        return tex;
    }
}
