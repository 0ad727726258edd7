using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;

namespace LaneRush.Engine.Raylib;

/// <summary>
/// Glyph atlases of the shipped faces, one per face and pixel size, holding only the characters drawn
/// so far (small sizes hold the printable ASCII besides): a character that is not in its atlas yet is added and the atlas is rasterised again once, so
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
        // Whether the set holds the whole printable ASCII (a small atlas starts with it; a large one
        // takes it only when its set was too small for Raylib to pack).
        public bool hasAscii;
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

    /// <summary>Glyphs a text asked for that had no place in their atlas, so were not drawn (a character
    /// the face lacks draws as nothing too, but has its place).</summary>
    public static long GlyphsNotDrawn { get; private set; }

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
            // A small atlas starts with the printable ASCII, which costs it little room and spares it a
            // rasterisation for every new word; a large one starts with the digits and holds only the
            // characters drawn at its size (a title's eight letters at 95 px took a 1024x1024 texture
            // with the whole ASCII beside them). Any other character is added when a text first draws it.
            if (loadSize <= AsciiSeedMaxSize) AddAscii(atlas);
            else for (int c = '0'; c <= '9'; c++) atlas.codepoints.Add(c);
            atlas.emPx = loadSize / heightEm;
            atlas.ascentPx = loadSize * ff.Ascender / (ff.Ascender - ff.Descender);
            atlas.missing = true;
            _atlases[(face, loadSize)] = atlas;
        }
        return atlas;
    }

    /// <summary>The largest atlas size that starts with the whole printable ASCII (at this size it fits
    /// a 256x256 texture).</summary>
    internal const int AsciiSeedMaxSize = 22;

    private static void AddAscii(Atlas atlas)
    {
        for (int c = 32; c < 127; c++) atlas.codepoints.Add(c);
        atlas.hasAscii = true;
    }

    private void Load(Engine.Font font, int face, Atlas atlas)
    {
        // Raylib sizes an atlas from its glyphs and can, rarely, run out of room on a small set: the set
        // then grows by the printable ASCII, which it always packs, and is rasterised again.
        if (!Rasterise(font, face, atlas) && !atlas.hasAscii)
        {
            AddAscii(atlas);
            Rasterise(font, face, atlas);
        }
        if (!atlas.loaded) Console.Error.WriteLine($"The glyphs of face {face} at {atlas.loadSize} px could not be made into an atlas; they are not drawn");
        atlas.missing = false;
    }

    /// <summary>Rasterises the atlas's set at its size; false when Raylib found no room for every glyph
    /// (then nothing is kept: a glyph it could not place has no rectangle, or one never written).</summary>
    private bool Rasterise(Engine.Font font, int face, Atlas atlas)
    {
        // Quads already queued may still use the old atlas: draw them before it goes.
        Rlgl.DrawRenderBatchActive();
        if (atlas.loaded) Unload(atlas);
        atlas.index.Clear();
        _scratch.Clear();
        _scratch.AddRange(atlas.codepoints);
        _scratch.Sort();
        var cps = _scratch.ToArray();
        int size = 0;
        byte* file = global::Raylib_cs.Raylib.LoadFileData(font.faces[face].Path, ref size);
        if (file == null) return true;
        GlyphInfo* glyphs;
        fixed (int* c = cps) glyphs = global::Raylib_cs.Raylib.LoadFontData(file, size, atlas.loadSize, c, cps.Length, FontType.Default);
        global::Raylib_cs.Raylib.UnloadFileData(file);
        if (glyphs == null) return true;
        Rectangle* recs = null;
        global::Raylib_cs.Image image;
        RaylibLog.HushWarnings(true); // a glyph with no room is found below, and the set tried again bigger
        try { image = global::Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, cps.Length, atlas.loadSize, Padding, SkylinePacking); }
        finally { RaylibLog.HushWarnings(false); }
        // Each glyph must have a rectangle of its bitmap's own size inside the atlas.
        bool packed = recs != null && image.Width > 0;
        for (int i = 0; packed && i < cps.Length; i++)
        {
            var r = recs[i];
            var g = glyphs[i].Image;
            packed = r.Width == g.Width && r.Height == g.Height && r.X >= 0f && r.Y >= 0f && r.X + r.Width <= image.Width && r.Y + r.Height <= image.Height;
        }
        if (!packed)
        {
            global::Raylib_cs.Raylib.UnloadImage(image);
            if (recs != null) global::Raylib_cs.Raylib.MemFree(recs);
            global::Raylib_cs.Raylib.UnloadFontData(glyphs, cps.Length);
            return false;
        }
        var texture = global::Raylib_cs.Raylib.LoadTextureFromImage(image);
        global::Raylib_cs.Raylib.UnloadImage(image);
        // The texture is all that is drawn from; the glyph bitmaps it was packed from go now.
        for (int i = 0; i < cps.Length; i++)
        {
            global::Raylib_cs.Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        atlas.font = new RlFont { BaseSize = atlas.loadSize, GlyphCount = cps.Length, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
        atlas.loaded = true;
        for (int i = 0; i < cps.Length; i++) atlas.index[glyphs[i].Value] = i;
        AtlasCount++;
        AtlasBytes += Bytes(texture);
        global::Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return true;
    }

    /// <summary>The room around each glyph in its atlas (Raylib's own for its fonts), so filtering never
    /// reads a neighbour.</summary>
    private const int Padding = 4;

    /// <summary>Raylib's packing of glyphs by their own heights (its skyline packer) rather than in rows
    /// of the font's height: a small set then fits the size Raylib picks for it almost always.</summary>
    private const int SkylinePacking = 1;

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
        if (trim) MemoryReturn.NativeNow();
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
            if (!atlas.loaded || !atlas.index.TryGetValue(g.cp, out int gi))
            {
                GlyphsNotDrawn++;
                continue;
            }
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
