namespace LaneRush.Engine;

/// <summary>A texture from pixels made in code. Rows run bottom to top, as texture coordinates do.</summary>
public sealed class Texture2D : Texture
{
    private Color32[] _pixels;
    // A texture painted on first use: its painter runs (once) when anything reads its pixels.
    private volatile Func<Color32[]>? _paint;
    private readonly object? _painting;

    public Texture2D(int width, int height)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        _pixels = new Color32[this.width * this.height];
    }

    /// <summary>A texture over pixels that already exist, taken as they are (not copied): for one
    /// picture shown by many textures, which none of them writes to.</summary>
    public Texture2D(int width, int height, Color32[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        if (pixels.Length != this.width * this.height) throw new ArgumentException($"expected {this.width * this.height} pixels, got {pixels.Length}");
        _pixels = pixels;
    }

    /// <summary>
    /// A texture of a known size whose pixels are painted the first time anything reads them (the
    /// renderer's upload, <see cref="GetPixel"/>, <see cref="RawPixels"/>), not now: a picture on a
    /// screen that is never opened costs no memory. The painter's array becomes the texture's pixels
    /// as it is (not copied), so it may be one picture shared by many textures that none writes to.
    /// </summary>
    public static Texture2D Deferred(int width, int height, Func<Color32[]> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        var tex = new Texture2D(width, height, paint);
        tex.Apply();
        return tex;
    }

    private Texture2D(int width, int height, Func<Color32[]> paint)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        _pixels = [];
        _paint = paint;
        _painting = new object();
    }

    /// <summary>True once the pixels exist (always, for a texture that was not deferred).</summary>
    public bool isPainted => _paint is null;

    private Color32[] Pixels
    {
        get
        {
            if (_paint is not null) Paint();
            return _pixels;
        }
    }

    private void Paint()
    {
        lock (_painting!)
        {
            if (_paint is not { } paint) return;
            var painted = paint();
            if (painted.Length != width * height) throw new InvalidOperationException($"texture '{name}' expected {width * height} painted pixels, got {painted.Length}");
            _pixels = painted;
            _paint = null;
        }
    }

    public Color32[] GetPixels32() => (Color32[])Pixels.Clone();

    /// <summary>The pixel array itself, for backends and fast fills; call <see cref="Apply"/> after writing.</summary>
    public Color32[] RawPixels => Pixels;

    public void SetPixels32(Color32[] pixels)
    {
        var own = Pixels;
        if (pixels.Length != own.Length) throw new ArgumentException($"expected {own.Length} pixels, got {pixels.Length}");
        Array.Copy(pixels, own, pixels.Length);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        Pixels[y * width + x] = c;
    }

    public Color GetPixel(int x, int y)
        => (uint)x < (uint)width && (uint)y < (uint)height ? Pixels[y * width + x] : Color.clear;

    public void Resize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
        _paint = null;
        _pixels = new Color32[width * height];
        version++;
    }

    /// <summary>Marks the pixels changed so the renderer uploads them again.</summary>
    public void Apply() => version++;

    public static Texture2D whiteTexture
    {
        get
        {
            var t = new Texture2D(1, 1);
            t.SetPixel(0, 0, Color.white);
            t.Apply();
            return t;
        }
    }
}
