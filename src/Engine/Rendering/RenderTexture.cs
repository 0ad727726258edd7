namespace LaneRush.Engine;

/// <summary>A texture a camera draws into (a portrait, a mirror); a RawImage can show it.</summary>
public sealed class RenderTexture : Texture
{
    public int depth { get; }

    public RenderTexture(int width, int height, int depth)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        this.depth = depth;
    }

    /// <summary>Set by a backend when it drew into this texture, so viewers know it changed.</summary>
    public void MarkDrawn() => version++;

    /// <summary>
    /// Asks for what the texture's camera draws next as a PNG at <paramref name="filename"/> (under the
    /// data folder unless rooted), 8-bit red, green, blue and alpha; <paramref name="done"/> hears whether
    /// it was written. The window reads the texture back once its camera drew into it; a drawn frame in
    /// which no camera drew into it fails the request. Headless runs only record it (and it fails).
    /// </summary>
    public void ReadBackToPng(string filename, Action<ScreenCaptureResult>? done = null)
    {
        var w = RenderWorld.Current;
        string path = ScreenCapture.FullPath(filename);
        w.PendingReadBacks.Add(new PictureRequest { Path = path, Source = this, Done = done });
        w.ReadBackRequests.Add(path);
    }

    /// <summary>Paths a read-back was asked for so far in this run, oldest first (any texture).</summary>
    public static IReadOnlyList<string> readBackRequests => RenderWorld.Current.ReadBackRequests;

    public bool IsCreated() => true;
    public void Release() { }
}
