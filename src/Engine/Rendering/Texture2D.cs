namespace LaneRush.Engine;

/// <summary>A texture from pixels made in code. Rows run bottom to top, as texture coordinates do.</summary>
public sealed class Texture2D : Texture
{
    private Color32[] _pixels;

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

    public Color32[] GetPixels32() => (Color32[])_pixels.Clone();

    /// <summary>The pixel array itself, for backends and fast fills; call <see cref="Apply"/> after writing.</summary>
    public Color32[] RawPixels => _pixels;

    public void SetPixels32(Color32[] pixels)
    {
        if (pixels.Length != _pixels.Length) throw new ArgumentException($"expected {_pixels.Length} pixels, got {pixels.Length}");
        Array.Copy(pixels, _pixels, pixels.Length);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        _pixels[y * width + x] = c;
    }

    public Color GetPixel(int x, int y)
        => (uint)x < (uint)width && (uint)y < (uint)height ? _pixels[y * width + x] : Color.clear;

    public void Resize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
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
