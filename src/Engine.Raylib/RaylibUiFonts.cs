using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;

namespace LaneRush.Engine.Raylib;

/// <summary>
/// Glyph atlases of the shipped faces, one per face and pixel size, holding only the characters drawn
/// so far: a character that is not in its atlas yet is added and the atlas is rasterised again once, so
/// a CJK face never loads thousands of glyphs it does not need. A text drawn at its canvas's own scale
/// gets an atlas of exactly its pixel size; a text scaled on top of that (a countdown number or a
/// button growing and shrinking) takes the next size of a coarse ladder, so an animation that passes
/// through a hundred pixel sizes rasterises a handful of atlases instead of one a frame. Only the
/// atlas's texture is kept (the glyph bitmaps it was packed from are freed at once), and an atlas not
/// drawn for <see cref="IdleFrames"/> frames is released.
/// </summary>
internal sealed unsafe class RaylibUiFonts : IDisposable
{
    private sealed class Atlas
    {
        public RlFont font;
        public bool loaded;
        public int loadSize;
        public float emPx, ascentPx;
        public readonly HashSet<int> codepoints = new();
        public readonly Dictionary<int, int> index = new();
        public bool missing;
        public long usedFrame;
        // Its texture was released while unused; the atlas itself stays, so drawing it again allocates nothing new.
        public bool released;
    }

    /// <summary>Drawn frames an atlas may go unused before it is released.</summary>
    public const int IdleFrames = 600;

    private readonly Dictionary<(int face, int size), Atlas> _atlases = new();
    private readonly List<int> _scratch = new();
    private readonly List<(int face, int size)> _idle = new();
    private long _frame;
    // The memory hand-backs seen, and the frame at which atlases the new scene has not drawn go.
    private int _returnsSeen = MemoryReturn.Returns;
    private long _trimAt = -1;

    /// <summary>Atlases held now and the bytes of their textures.</summary>
    public static int AtlasCount { get; private set; }
    public static long AtlasBytes { get; private set; }

    /// <summary>The pixel size an atlas is rasterised at for a text of this size: the size itself at
    /// the canvas's scale, else the next step of a ladder a quarter octave apart (never smaller, so a
    /// scaled glyph is only ever drawn down).</summary>
    internal static int LoadSize(float pixels, bool scaled)
    {
        int exact = Math.Clamp((int)MathF.Round(pixels), 6, 256);
        if (!scaled || exact <= 8) return exact;
        float step = MathF.Ceiling(4f * MathF.Log2(exact / 8f) - 1e-3f);
        return Math.Clamp((int)MathF.Ceiling(8f * MathF.Pow(2f, step / 4f) - 1e-3f), exact, 256);
    }

    /// <summary>Makes sure the atlas of a face at an em size in pixels has these characters; returns it.</summary>
    private Atlas Get(Engine.Font font, int face, float emPx, bool scaled)
    {
        var ff = font.faces[face];
        float heightEm = (ff.Ascender - ff.Descender) / ff.UnitsPerEm;
        int loadSize = LoadSize(emPx * heightEm, scaled);
        if (!_atlases.TryGetValue((face, loadSize), out var atlas))
        {
            atlas = new Atlas { loadSize = loadSize };
            // Raylib sizes an atlas from its glyphs and can run out of room on a very small set (the last
            // glyph then gets no rectangle), so every atlas starts with the printable ASCII; any other
            // character (an accent, a symbol) is added when a text first draws it.
            for (int c = 32; c < 127; c++) atlas.codepoints.Add(c);
            atlas.emPx = loadSize / heightEm;
            atlas.ascentPx = loadSize * ff.Ascender / (ff.Ascender - ff.Descender);
            atlas.missing = true;
            _atlases[(face, loadSize)] = atlas;
        }
        return atlas;
    }

    private void Load(Engine.Font font, int face, Atlas atlas)
    {
        // Quads already queued may still use the old atlas: draw them before it goes.
        Rlgl.DrawRenderBatchActive();
        if (atlas.loaded) Unload(atlas);
        _scratch.Clear();
        _scratch.AddRange(atlas.codepoints);
        _scratch.Sort();
        var cps = _scratch.ToArray();
        atlas.font = global::Raylib_cs.Raylib.LoadFontEx(font.faces[face].Path, atlas.loadSize, cps, cps.Length);
        atlas.loaded = atlas.font.GlyphCount > 0;
        atlas.index.Clear();
        if (atlas.loaded)
        {
            // The texture is all that is drawn from; the glyph bitmaps it was packed from go now.
            for (int i = 0; i < atlas.font.GlyphCount; i++)
            {
                global::Raylib_cs.Raylib.UnloadImage(atlas.font.Glyphs[i].Image);
                atlas.font.Glyphs[i].Image = default;
            }
            AtlasCount++;
            AtlasBytes += Bytes(atlas.font.Texture);
            global::Raylib_cs.Raylib.SetTextureFilter(atlas.font.Texture, TextureFilter.Bilinear);
            float tw = atlas.font.Texture.Width, th = atlas.font.Texture.Height;
            for (int i = 0; i < atlas.font.GlyphCount; i++)
            {
                var r = atlas.font.Recs[i];
                bool packed = r.X >= 0f && r.Y >= 0f && r.Width >= 0f && r.Height >= 0f && r.X + r.Width <= tw + 0.5f && r.Y + r.Height <= th + 0.5f;
                if (packed) atlas.index[atlas.font.Glyphs[i].Value] = i;
                else Console.Error.WriteLine($"Glyph U+{atlas.font.Glyphs[i].Value:X4} did not fit its atlas at {atlas.loadSize} px; it is not drawn");
            }
        }
        atlas.missing = false;
    }

    private static long Bytes(global::Raylib_cs.Texture2D t) => (long)t.Width * t.Height * (t.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 4);

    private static void Unload(Atlas atlas)
    {
        AtlasCount--;
        AtlasBytes -= Bytes(atlas.font.Texture);
        global::Raylib_cs.Raylib.UnloadFont(atlas.font);
        atlas.loaded = false;
    }

    /// <summary>After a drawn frame: atlases no text has used for a while are released (a text that
    /// comes back has its atlas rasterised again).</summary>
    public void EndFrame()
    {
        ++_frame;
        // Once a load has handed memory back (the menus after a race or the boot screen), the atlases of
        // the scene before it go as soon as the new one has drawn two frames without them.
        if (MemoryReturn.Returns != _returnsSeen)
        {
            _returnsSeen = MemoryReturn.Returns;
            _trimAt = _frame + 2;
        }
        bool trim = _frame == _trimAt;
        if (!trim && _frame % 60 != 0) return;
        long idleFrames = trim ? 2 : IdleFrames;
        _idle.Clear();
        foreach (var (key, atlas) in _atlases)
            if (atlas.loaded && _frame - atlas.usedFrame > idleFrames) _idle.Add(key);
        if (_idle.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        foreach (var key in _idle)
        {
            Unload(_atlases[key]);
            _atlases[key].released = true;
        }
    }

    /// <summary>Draws a laid-out text. Coordinates are draw space; the batch holds the element's transform.</summary>
    public void DrawText(TextLayout layout, Engine.Font font, RaylibUiBatch batch, RaylibUiShapes shapes, RlColor baseColor, float alpha, float offsetX, float offsetY, bool shadowPass, RlColor shadowColor)
    {
        var glyphs = layout.glyphs;
        float pixelScale = batch.PixelScale;
        bool scaled = MathF.Abs(pixelScale / Engine.Canvas.ScaleForScreen() - 1f) > 1e-3f;
        // First make sure every atlas has its characters, so the drawing below does not reload mid-batch.
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.face == TextLayout.FaceIcon) continue;
            var atlas = Get(font, g.face, g.size * pixelScale, scaled);
            atlas.usedFrame = _frame;
            if (atlas.codepoints.Add(g.cp) || atlas.released) atlas.missing = true;
            atlas.released = false;
        }
        foreach (var kv in _atlases)
            if (kv.Value.missing) { batch.End(); Load(font, kv.Key.face, kv.Value); }

        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            RlColor col;
            if (shadowPass) col = shadowColor;
            else if (g.hasColor) col = ToRl(g.color, alpha * baseColor.A / 255f);
            else col = baseColor;
            if (col.A == 0) continue;
            float gx = g.x + offsetX, gb = g.baseline + offsetY;
            if (g.face == TextLayout.FaceIcon)
            {
                if (TextIcons.For(g.cp) is { } icon) DrawIcon(batch, shapes, icon, gx, gb, g.size, col, shadowPass);
                continue;
            }
            var atlas = Get(font, g.face, g.size * pixelScale, scaled);
            if (!atlas.loaded || !atlas.index.TryGetValue(g.cp, out int gi)) continue;
            float s = g.size / atlas.emPx; // draw units per atlas pixel
            var info = atlas.font.Glyphs[gi];
            var rec = atlas.font.Recs[gi];
            float pad = atlas.font.GlyphPadding;
            float x0 = gx + (info.OffsetX - pad) * s;
            float y0 = gb - atlas.ascentPx * s + (info.OffsetY - pad) * s;
            float x1 = x0 + (rec.Width + 2f * pad) * s;
            float y1 = y0 + (rec.Height + 2f * pad) * s;
            float tw = atlas.font.Texture.Width, th = atlas.font.Texture.Height;
            float s0 = (rec.X - pad) / tw, t0 = (rec.Y - pad) / th;
            float s1 = (rec.X + rec.Width + pad) / tw, t1 = (rec.Y + rec.Height + pad) / th;
            batch.Begin(atlas.font.Texture.Id);
            shapes.Quad(x0, y0, x1, y1, s0, t0, s1, t1, col);
            if (g.fakeBold) shapes.Quad(x0 + g.size * 0.04f, y0, x1 + g.size * 0.04f, y1, s0, t0, s1, t1, col);
        }
    }

    /// <summary>A text icon: its picture in a square of one em on the middle of the lowercase letters.
    /// It keeps its own colours and only fades; in a shadow it takes the shadow colour.</summary>
    private static void DrawIcon(RaylibUiBatch batch, RaylibUiShapes shapes, Texture2D icon, float x, float baseline, float size, RlColor col, bool shadow)
    {
        uint id = RaylibTextures.Get(icon).Id;
        if (id == 0) return;
        if (!shadow) col = new RlColor((byte)255, (byte)255, (byte)255, col.A);
        float cy = baseline - size * 0.36f;
        batch.Begin(id);
        // GPU copies keep the engine's bottom-up rows: the top of the square is t = 1.
        shapes.Quad(x, cy - size * 0.5f, x + size, cy + size * 0.5f, 0f, 1f, 1f, 0f, col);
    }

    public static RlColor ToRl(LaneRush.Engine.Color c, float alpha)
        => new((byte)(Math.Clamp(c.r, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.g, 0f, 1f) * 255f + 0.5f),
               (byte)(Math.Clamp(c.b, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.a * alpha, 0f, 1f) * 255f + 0.5f));

    public void Dispose()
    {
        foreach (var a in _atlases.Values)
            if (a.loaded) Unload(a);
        _atlases.Clear();
    }
}
