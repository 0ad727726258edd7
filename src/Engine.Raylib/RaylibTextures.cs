using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace LaneRush.Engine.Raylib;

/// <summary>
/// The GPU copies of the engine's textures. A Texture2D is uploaded on first use and again whenever
/// its <c>version</c> changes; a RenderTexture gets a frame buffer and its colour texture is returned.
/// Every texture from here keeps its bottom row first, as texture coordinates do (and as a frame
/// buffer is drawn): to show one upright with Raylib's 2D calls, use a negative source height
/// (<see cref="UprightSource"/>). Copies of textures that were destroyed or collected are released
/// by <see cref="Sweep"/>, which the renderer runs once a frame.
/// </summary>
public static class RaylibTextures
{
    private sealed class Entry
    {
        public RlTexture Texture;
        public RenderTexture2D Target;
        public bool IsTarget;
        /// <summary>Every texel of the uploaded pixels has alpha 1.</summary>
        public bool Opaque;
        public int Version = int.MinValue;
        public int Width, Height;
        public LaneRush.Engine.FilterMode Filter = (LaneRush.Engine.FilterMode)(-1);
        public LaneRush.Engine.TextureWrapMode Wrap = (LaneRush.Engine.TextureWrapMode)(-1);
    }

    private static readonly GpuCopies<LaneRush.Engine.Texture, Entry> Entries = new(Release);
    private static RlTexture _white;

    /// <summary>Uploads so far and the time they took (stopwatch ticks), for benchmarks.</summary>
    internal static (int count, long ticks) Uploads;

    /// <summary>The GPU texture of an engine texture, uploaded or refreshed as needed.</summary>
    public static RlTexture Get(LaneRush.Engine.Texture tex)
    {
        if (tex is LaneRush.Engine.RenderTexture rt) return GetTarget(rt).Texture;
        var e = EntryOf(tex);
        var t2 = (LaneRush.Engine.Texture2D)tex;
        if (e.Version != t2.version || e.Width != t2.width || e.Height != t2.height)
        {
            long since = System.Diagnostics.Stopwatch.GetTimestamp();
            Upload(e, t2);
            Uploads = (Uploads.count + 1, Uploads.ticks + System.Diagnostics.Stopwatch.GetTimestamp() - since);
        }
        ApplySampling(e, tex);
        return e.Texture;
    }

    /// <summary>
    /// True when every texel of the texture (as uploaded) has alpha 1, so whatever is drawn with it
    /// opaque keeps alpha 1. A render texture holds what its camera last drew, which may be
    /// see-through anywhere, so it is never counted opaque.
    /// </summary>
    public static bool IsOpaque(LaneRush.Engine.Texture tex)
    {
        if (tex is not LaneRush.Engine.Texture2D) return false;
        Get(tex);
        return EntryOf(tex).Opaque;
    }

    /// <summary>The frame buffer a camera draws into for a render texture (made on first use).</summary>
    public static RenderTexture2D GetTarget(LaneRush.Engine.RenderTexture rt)
    {
        var e = EntryOf(rt);
        if (!e.IsTarget || e.Width != rt.width || e.Height != rt.height)
        {
            if (e.IsTarget) global::Raylib_cs.Raylib.UnloadRenderTexture(e.Target);
            e.Target = global::Raylib_cs.Raylib.LoadRenderTexture(rt.width, rt.height);
            e.Texture = e.Target.Texture;
            e.IsTarget = true;
            e.Width = rt.width;
            e.Height = rt.height;
            e.Filter = (LaneRush.Engine.FilterMode)(-1);
        }
        ApplySampling(e, rt);
        return e.Target;
    }

    /// <summary>A 1 × 1 white texture, for untextured draws.</summary>
    public static RlTexture White
    {
        get
        {
            if (_white.Id == 0)
            {
                unsafe
                {
                    uint px = 0xFFFFFFFF;
                    _white = new RlTexture
                    {
                        Id = Rlgl.LoadTexture(&px, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1),
                        Width = 1,
                        Height = 1,
                        Mipmaps = 1,
                        Format = PixelFormat.UncompressedR8G8B8A8,
                    };
                }
            }
            return _white;
        }
    }

    /// <summary>The source rectangle that shows a texture from here upright with DrawTexturePro.</summary>
    public static Rectangle UprightSource(RlTexture t) => new(0f, 0f, t.Width, -t.Height);

    /// <summary>The textures and frame buffers with a GPU copy now, and their bytes (colour, mipmaps and depth).</summary>
    internal static (int textures, long textureBytes, int targets, long targetBytes) Figures()
    {
        int textures = 0, targets = 0;
        long textureBytes = 0, targetBytes = 0;
        foreach (var e in Entries.Entries)
        {
            long pixels = (long)e.Texture.Width * e.Texture.Height;
            if (e.IsTarget) { targets++; targetBytes += pixels * 8L; }
            else if (e.Texture.Id != 0) { textures++; textureBytes += e.Texture.Mipmaps > 1 ? pixels * 16L / 3L : pixels * 4L; }
        }
        return (textures, textureBytes, targets, targetBytes);
    }

    /// <summary>Releases the GPU copies of textures that were destroyed or are no longer referenced.</summary>
    public static void Sweep() => Entries.Sweep();

    /// <summary>Releases every GPU copy (the window is closing).</summary>
    public static void ReleaseAll()
    {
        Entries.ReleaseAll();
        if (_white.Id != 0) global::Raylib_cs.Raylib.UnloadTexture(_white);
        _white = default;
    }

    private static void Release(Entry e)
    {
        if (e.IsTarget) global::Raylib_cs.Raylib.UnloadRenderTexture(e.Target);
        else if (e.Texture.Id != 0) global::Raylib_cs.Raylib.UnloadTexture(e.Texture);
    }

    private static Entry EntryOf(LaneRush.Engine.Texture tex) => Entries.Of(tex);

    private static unsafe void Upload(Entry e, LaneRush.Engine.Texture2D t)
    {
        var pixels = t.RawPixels;
        bool mips = t.filterMode == LaneRush.Engine.FilterMode.Trilinear;
        fixed (LaneRush.Engine.Color32* p = pixels)
        {
            if (e.Texture.Id != 0 && e.Width == t.width && e.Height == t.height && !mips)
            {
                global::Raylib_cs.Raylib.UpdateTexture(e.Texture, p);
            }
            else
            {
                if (e.Texture.Id != 0) global::Raylib_cs.Raylib.UnloadTexture(e.Texture);
                e.Texture = new RlTexture
                {
                    Id = Rlgl.LoadTexture(p, t.width, t.height, PixelFormat.UncompressedR8G8B8A8, 1),
                    Width = t.width,
                    Height = t.height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                if (mips) global::Raylib_cs.Raylib.GenTextureMipmaps(ref e.Texture);
                e.Filter = (LaneRush.Engine.FilterMode)(-1);
                e.Wrap = (LaneRush.Engine.TextureWrapMode)(-1);
            }
        }
        e.Opaque = AllOpaque(pixels);
        e.Version = t.version;
        e.Width = t.width;
        e.Height = t.height;
    }

    private static bool AllOpaque(LaneRush.Engine.Color32[] pixels)
    {
        foreach (var p in pixels)
            if (p.a != 255) return false;
        return true;
    }

    private static void ApplySampling(Entry e, LaneRush.Engine.Texture t)
    {
        if (e.Filter != t.filterMode)
        {
            e.Filter = t.filterMode;
            global::Raylib_cs.Raylib.SetTextureFilter(e.Texture, t.filterMode switch
            {
                LaneRush.Engine.FilterMode.Point => TextureFilter.Point,
                LaneRush.Engine.FilterMode.Trilinear when e.Texture.Mipmaps > 1 => TextureFilter.Trilinear,
                _ => TextureFilter.Bilinear,
            });
        }
        if (e.Wrap != t.wrapMode)
        {
            e.Wrap = t.wrapMode;
            global::Raylib_cs.Raylib.SetTextureWrap(e.Texture, t.wrapMode == LaneRush.Engine.TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        }
    }
}
