/*
 * Draws particle systems and 3D labels as textured quads through Raylib's batch, with fog worked
 * into their colours on the processor. DrawCamera calls in once per draw item, after it has set
 * the matrices, blend mode and depth writing, which the code here leaves alone. Both drawing
 * methods flush the batch, turn culling off, fill and flush their own quads, then put texture and
 * culling back. That flushing unbinds the mesh program, so DrawCamera forgets its current material
 * after each call. Labels take their font from a cached choice and use one advance rule for both
 * measuring and placing.
 */
using Raylib_cs;

namespace LaneRush.Engine.Raylib;

public static partial class RaylibRenderer
{
    /// <summary>Particles as quads facing the camera, batched by Raylib; fog fades them like surfaces.</summary>
    private static void DrawParticles(Camera cam, ParticleSystem ps, Material mat, RenderSettingsState s, bool additive)
    {
        var live = ps.Live;
        if (live.Length == 0) return;
        // Batched quads are drawn with the state in force when they are flushed, so whatever is
        // pending must go out before culling changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var tex = mat.mainTex is { } t && t.IsAlive() ? RaylibTextures.Get(t) : RaylibTextures.White;
        var ct = cam.transform;
        LaneRush.Engine.Vector3 right = ct.right, up = ct.up, eye = ct.position;
        bool local = ps.main.simulationSpace == ParticleSystemSimulationSpace.Local;
        var m = ps.transform.localToWorldMatrix;
        var tint = mat.mainColor;
        Rlgl.SetTexture(tex.Id);
        _stats.Draws++;
        _stats.Triangles += 2L * live.Length;
        Rlgl.Begin(RlQuads);
        foreach (ref readonly var p in live)
        {
            ps.Look(p, out var color, out float size);
            // Only the position goes through the system's matrix; the quad's axes come from the
            // camera, so the object's scale does not change a particle's size.
            var pos = local ? m.MultiplyPoint3x4(p.position) : p.position;
            color *= tint;
            float f = RenderSettings.FogFactor((pos - eye).magnitude);
            // An additive glow lost in the fog adds nothing.
            if (additive && f <= 0f && Shortcuts) continue;
            // Additive light fades towards black, because mixing in the fog colour would add that
            // colour to what lies behind. Other particles move towards it: with a fog channel of
            // 0.6, a colour of 1 and f = 0.25, the result is 0.7.
            if (additive) color = new LaneRush.Engine.Color(color.r * f, color.g * f, color.b * f, color.a);
            else if (s.fog) color = new LaneRush.Engine.Color(
                s.fogColor.r + (color.r - s.fogColor.r) * f, s.fogColor.g + (color.g - s.fogColor.g) * f,
                s.fogColor.b + (color.b - s.fogColor.b) * f, color.a);
            // Quad takes half axes, from the centre to the edges.
            float h = size * 0.5f;
            LaneRush.Engine.Vector3 r = right * h, u = up * h;
            if (p.rotation != 0f)
            {
                // Turns the axes counter-clockwise as the camera sees them: at 90 degrees r
                // becomes u and u becomes -r. The tuple assignment reads both old axes before
                // writing either.
                float a = p.rotation * Mathf.Deg2Rad, cs = MathF.Cos(a), sn = MathF.Sin(a);
                (r, u) = (r * cs + u * sn, u * cs - r * sn);
            }
            LaneRush.Engine.Color32 k = color;
            Rlgl.Color4ub(k.r, k.g, k.b, k.a);
            Quad(pos, r, u, 0f, 0f, 1f, 1f);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Corners run top left, bottom left, bottom right, top right, with v1 on the top edge. It must
    /// be called between Begin and End, and the colour set beforehand applies to all four.
    /// </summary>
    private static void Quad(LaneRush.Engine.Vector3 c, LaneRush.Engine.Vector3 r, LaneRush.Engine.Vector3 u, float u0, float v0, float u1, float v1)
    {
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(c.x - r.x + u.x, c.y - r.y + u.y, c.z - r.z + u.z);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(c.x - r.x - u.x, c.y - r.y - u.y, c.z - r.z - u.z);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(c.x + r.x - u.x, c.y + r.y - u.y, c.z + r.z - u.z);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(c.x + r.x + u.x, c.y + r.y + u.y, c.z + r.z + u.z);
    }

    /// <summary>The font 3D texts are drawn with: set, or the game's Latin face loaded at 64 px on first
    /// use, or Raylib's own font when that file is missing.</summary>
    public static global::Raylib_cs.Font? TextFont { get; set; }
    /// <summary>
    /// Also holds Raylib's own font when the face could not be used, so loading is tried only once.
    /// </summary>
    private static global::Raylib_cs.Font? _loadedTextFont;

    /// <summary>
    /// TextFont is looked at first on every call, so setting it takes effect at the next label, and
    /// clearing it goes back to the cached font.
    /// </summary>
    private static global::Raylib_cs.Font TextFontNow()
    {
        if (TextFont is { } set) return set;
        if (_loadedTextFont is { } loaded) return loaded;
        var font = global::Raylib_cs.Raylib.GetFontDefault();
        var face = LaneRush.Engine.Font.Default.faces[LaneRush.Engine.Font.FaceRegular];
        if (face.Loaded)
        {
            // Code points 32 to 255; a character outside them is drawn with Raylib's fallback
            // glyph.
            var cps = new int[224];
            for (int i = 0; i < cps.Length; i++) cps[i] = 32 + i;
            var f = global::Raylib_cs.Raylib.LoadFontEx(face.Path, 64, cps, cps.Length);
            if (f.GlyphCount > 0)
            {
                // Mipmaps come first: Raylib grants trilinear filtering only to a texture that
                // already has them.
                global::Raylib_cs.Raylib.GenTextureMipmaps(ref f.Texture);
                global::Raylib_cs.Raylib.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
                font = f;
            }
        }
        _loadedTextFont = font;
        return font;
    }

    /// <summary>3D text: the font's glyphs laid out on the object's x/y plane, readable from −z.</summary>
    private static unsafe void DrawText3D(Camera cam, TextMesh tm, in LaneRush.Engine.Matrix4x4 m, RenderSettingsState s)
    {
        var font = TextFontNow();
        // Leaves before any drawing state is touched, so there is nothing to restore.
        if (font.Texture.Id == 0 || font.GlyphCount == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // The label's characters as they stand, without making a string of a changing gauge.
        ReadOnlySpan<char> text = tm.content;
        float lineH = tm.lineHeight;
        // Object units per font pixel: a line height of 0.32 with a 64 px font gives 0.005.
        float scale = lineH / font.BaseSize;
        // Raylib's own pixel font needs a gap between glyphs; a real face carries its own spacing.
        float spacing = font.Texture.Id == global::Raylib_cs.Raylib.GetFontDefault().Texture.Id ? font.BaseSize / 10f : 0f;
        // A first pass finds the line count and the widest line, which the alignment and vertical
        // centring below need before any glyph is placed.
        int lines = 1;
        float widest = 0f, run = 0f;
        foreach (char ch in text)
        {
            if (ch == '\n') { lines++; run = 0f; continue; }
            run += Advance(font, ch, spacing) * scale;
            widest = MathF.Max(widest, run);
        }
        float total = lines * lineH * tm.lineSpacing;

        var color = tm.color;
        // One fog factor, taken at the object's origin, serves the whole label.
        float f = RenderSettings.FogFactor((m.GetColumn3(3) - cam.transform.position).magnitude);
        if (s.fog) color = new LaneRush.Engine.Color(
            s.fogColor.r + (color.r - s.fogColor.r) * f, s.fogColor.g + (color.g - s.fogColor.g) * f,
            s.fogColor.b + (color.b - s.fogColor.b) * f, color.a);
        LaneRush.Engine.Color32 k = color;
        float tw = font.Texture.Width, th = font.Texture.Height;
        Rlgl.SetTexture(font.Texture.Id);
        _stats.Draws++;
        Rlgl.Begin(RlQuads);
        int start = 0, line = 0;
        // With "AB\nC" the lines start at 0 and 3, and the next start, 5, ends the loop. The <=
        // lets an empty last line through, matching the count above.
        while (start <= text.Length)
        {
            int end = start < text.Length ? text[start..].IndexOf('\n') : -1;
            end = end < 0 ? text.Length : start + end;
            float width = 0f;
            for (int i = start; i < end; i++) width += Advance(font, text[i], spacing) * scale;
            float x = tm.alignment switch { TextAlignment.Left => -widest * 0.5f, TextAlignment.Right => widest * 0.5f - width, _ => -width * 0.5f };
            float yTop = total * 0.5f - line * lineH * tm.lineSpacing;
            for (int i = start; i < end; i++)
            {
                int g = global::Raylib_cs.Raylib.GetGlyphIndex(font, text[i]);
                var rec = font.Recs[g];
                var info = font.Glyphs[g];
                // Glyph offsets count pixels down from the line's top while y grows upwards, hence
                // the subtraction.
                float gx = x + info.OffsetX * scale, gy = yTop - info.OffsetY * scale;
                float gw = rec.Width * scale, gh = rec.Height * scale;
                if (text[i] != ' ')
                {
                    _stats.Triangles += 2;
                    Rlgl.Color4ub(k.r, k.g, k.b, k.a);
                    var p00 = m.MultiplyPoint3x4(new LaneRush.Engine.Vector3(gx, gy, tm.offsetZ));
                    var p01 = m.MultiplyPoint3x4(new LaneRush.Engine.Vector3(gx, gy - gh, tm.offsetZ));
                    var p11 = m.MultiplyPoint3x4(new LaneRush.Engine.Vector3(gx + gw, gy - gh, tm.offsetZ));
                    var p10 = m.MultiplyPoint3x4(new LaneRush.Engine.Vector3(gx + gw, gy, tm.offsetZ));
                    // Atlas rows count from the top, so the upper corners take v0, the reverse of
                    // Quad.
                    float u0 = rec.X / tw, v0 = rec.Y / th, u1 = (rec.X + rec.Width) / tw, v1 = (rec.Y + rec.Height) / th;
                    Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(p00.x, p00.y, p00.z);
                    Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(p01.x, p01.y, p01.z);
                    Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(p11.x, p11.y, p11.z);
                    Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(p10.x, p10.y, p10.z);
                }
                // Must stay the same step as in the measuring passes, or lines drift off their
                // alignment.
                x += Advance(font, text[i], spacing) * scale;
            }
            start = end + 1;
            line++;
        }
        Rlgl.End();
        // Flushed while culling is still off, so the text also shows from behind.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Returns font pixels, which callers scale. A glyph with no advance of its own uses its atlas
    /// width: 5 wide with a spacing of 1 gives 6.
    /// </summary>
    private static unsafe float Advance(global::Raylib_cs.Font font, char c, float spacing)
    {
        int g = global::Raylib_cs.Raylib.GetGlyphIndex(font, c);
        var info = font.Glyphs[g];
        return (info.AdvanceX != 0 ? info.AdvanceX : font.Recs[g].Width) + spacing;
    }
}
