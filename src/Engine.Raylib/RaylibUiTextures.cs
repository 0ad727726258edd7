/*
 * Keeps one GPU texture per engine texture and hands out its id for drawing. Get compares the
 * stored version with the engine's and, when they differ, flips the pixels into a shared buffer
 * and uploads them. The GPU textures belong to this object until Dispose, which has to run while
 * the GL context is still alive.
 */
using LaneRush.Engine;
using Raylib_cs;

namespace LaneRush.Engine.Raylib;

/// <summary>GPU copies of the engine's textures that the UI draws, uploaded again when their version changes.</summary>
internal sealed unsafe class RaylibUiTextures : IDisposable
{
    private sealed class Entry { public global::Raylib_cs.Texture2D tex; public int version = -1; public int w, h; }

    /// <summary>
    /// Keyed by object identity, so two textures with equal contents keep separate copies.
    /// </summary>
    private readonly Dictionary<LaneRush.Engine.Texture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private byte[] _rows = Array.Empty<byte>();

    /// <summary>The texture id to draw with, or 0 when it cannot be drawn (yet).</summary>
    public uint Get(LaneRush.Engine.Texture texture)
    {
        if (texture is not LaneRush.Engine.Texture2D t2) return 0;
        if (!_entries.TryGetValue(texture, out var e)) { e = new Entry(); _entries[texture] = e; }
        // The id is checked too, so an upload that gave no texture is tried again on the next
        // call.
        if (e.version == t2.version && e.tex.Id != 0) return e.tex.Id;
        int w = t2.width, h = t2.height;
        var px = t2.RawPixels;
        if (_rows.Length < w * h * 4) _rows = new byte[w * h * 4];
        // Engine rows run bottom to top; the GPU image is top to bottom.
        for (int y = 0; y < h; y++)
        {
            // Row 0 of the upload is the engine's last row: with h = 4, y = 0 reads row 3.
            int src = (h - 1 - y) * w, dst = y * w * 4;
            for (int x = 0; x < w; x++)
            {
                var c = px[src + x];
                _rows[dst + x * 4] = c.r; _rows[dst + x * 4 + 1] = c.g; _rows[dst + x * 4 + 2] = c.b; _rows[dst + x * 4 + 3] = c.a;
            }
        }
        fixed (byte* p = _rows)
        {
            // An unchanged size is overwritten in place and keeps its id; any other size needs a
            // new texture, and the old one is freed first.
            if (e.tex.Id != 0 && e.w == w && e.h == h) global::Raylib_cs.Raylib.UpdateTexture(e.tex, p);
            else
            {
                if (e.tex.Id != 0) global::Raylib_cs.Raylib.UnloadTexture(e.tex);
                // The image only borrows the pinned buffer, so it must not be unloaded through
                // raylib.
                var img = new global::Raylib_cs.Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                e.tex = global::Raylib_cs.Raylib.LoadTextureFromImage(img);
                e.w = w; e.h = h;
            }
        }
        global::Raylib_cs.Raylib.SetTextureFilter(e.tex, t2.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        e.version = t2.version;
        return e.tex.Id;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
            if (e.tex.Id != 0) global::Raylib_cs.Raylib.UnloadTexture(e.tex);
        _entries.Clear();
    }
}
