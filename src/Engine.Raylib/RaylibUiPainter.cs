/*
 * Walks the UI tree's item list in order and turns each visible graphic into quads and shapes in a
 * shared batch. DrawItems owns the render state: it switches scissor and shader only between
 * items, closing the batch first, then sets the item's transform and hands it to the method for
 * its type. Images go on to DrawShape, which has the shapes object build an outline and then emit
 * it, or to DrawSliced; text goes to the font atlases. The drawing methods work in the element's
 * own space, with the origin at its top left and y downwards.
 */
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace LaneRush.Engine.Raylib;

/// <summary>Draws the UI tree's items one by one: images (procedural, textured, sliced, filled), raw images and text.</summary>
internal static class RaylibUiPainter
{
    public static void DrawItems(UiTree tree, RaylibUiBatch batch, RaylibUiShapes shapes, RaylibUiFonts fonts, int screenW, int screenH)
    {
        // Flushes what was queued before the UI, so that it is not drawn with the state set below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        // These locals mirror what is set on the GPU: whether a scissor is on, its rectangle, and
        // the shader (0 none, 1 desaturate, 2 spotlight). They must change together with the real
        // state, as the clean-up after the loop relies on them.
        bool scissor = false;
        int shaderMode = 0;
        LaneRush.Engine.Rect current = default;
        var items = tree.items;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            var g = it.graphic;
            if (g.destroyed) continue;
            // The rectangles are compared only for a clipped item, so neighbours under one mask
            // share a scissor and do not break the batch.
            if (it.clipped != scissor || (it.clipped && it.clip != current))
            {
                batch.End();
                if (scissor) global::Raylib_cs.Raylib.EndScissorMode();
                scissor = it.clipped;
                current = it.clip;
                if (scissor)
                {
                    // Clip rectangles have y upwards and the scissor has y downwards, so top and
                    // bottom swap. Edges round outwards to keep partly covered pixels: with
                    // screenH 1080, a clip from y 100.4 to 300.2 gives rows 779 to 980.
                    int x0 = (int)MathF.Floor(current.xMin), x1 = (int)MathF.Ceiling(current.xMax);
                    int y0 = (int)MathF.Floor(screenH - current.yMax), y1 = (int)MathF.Ceiling(screenH - current.yMin);
                    global::Raylib_cs.Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
                }
            }
            // Tested after the switch above, so that current already holds this item's clip.
            if (scissor && (current.width <= 0f || current.height <= 0f)) continue;
            var col = g.DrawColor();
            var material = g.material;
            float alpha = it.alpha;
            if (material is not null && material.HasProperty("_Alpha")) alpha *= Math.Clamp(material.GetFloat("_Alpha"), 0f, 1f);
            // An alpha of 0.002 is 0.51 of 255, about the least that ToRl still rounds up to 1.
            // The item's shadow is skipped with it, even one that ignores the graphic's alpha.
            if (col.a * alpha <= 0.002f) continue;
            int mode = UIMaterials.IsSpotlight(material) ? 2 : UIMaterials.IsDesaturate(material) ? 1 : 0;
            // A spotlight is set up again for each item because its centre and radius come from
            // the material. If a shader cannot begin, shaderMode stays 0 and the item is drawn
            // without it.
            if (mode != shaderMode || mode == 2)
            {
                batch.End();
                Rlgl.DrawRenderBatchActive();
                if (shaderMode != 0) RaylibUiShaders.End();
                shaderMode = 0;
                if (mode == 1 && RaylibUiShaders.BeginDesaturate()) shaderMode = 1;
                else if (mode == 2)
                {
                    var c = material!.GetVector("_Center");
                    if (RaylibUiShaders.BeginSpotlight(c.x, c.y, material.GetFloat("_Radius"), screenW, screenH)) shaderMode = 2;
                }
            }
            var rt = g.rectTransform;
            var rect = rt.rect;
            batch.SetTransform(rt.localToWorldMatrix, rect, screenH);
            var shadow = g.GetComponent<Shadow>();
            // Only text and images receive the shadow; a raw image is drawn without one.
            switch (g)
            {
                case Text t: DrawText(t, col, alpha, shadow, batch, shapes, fonts); break;
                case Image img: DrawImage(img, rect, col, alpha, shadow, batch, shapes); break;
                case RawImage raw: DrawRaw(raw, rect, col, alpha, batch, shapes); break;
            }
        }
        // The batch is closed and flushed while the last shader and scissor are still on, since
        // its quads belong to them.
        batch.End();
        if (shaderMode != 0)
        {
            Rlgl.DrawRenderBatchActive();
            RaylibUiShaders.End();
        }
        if (scissor) global::Raylib_cs.Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Multiplies the alphas: an effect alpha of 0.5 on a graphic of alpha 0.5 that passes its
    /// alpha on gives 0.25, or 64 of 255.
    /// </summary>
    private static RlColor ShadowColor(Shadow s, LaneRush.Engine.Color graphic, float alpha)
        => RaylibUiFonts.ToRl(s.effectColor, alpha * (s.useGraphicAlpha ? graphic.a : 1f));

    private static void DrawText(Text t, LaneRush.Engine.Color col, float alpha, Shadow? shadow, RaylibUiBatch batch, RaylibUiShapes shapes, RaylibUiFonts fonts)
    {
        var layout = t.GetLayout();
        if (layout.glyphs.Count == 0) return;
        var font = t.font ?? LaneRush.Engine.Font.Default;
        var baseColor = RaylibUiFonts.ToRl(col, alpha);
        if (shadow is not null && shadow.enabled)
        {
            var sc = ShadowColor(shadow, col, alpha);
            var d = shadow.effectDistance;
            // An Outline is itself a Shadow, so it is tested first: four copies, one towards each
            // corner. effectDistance has y upwards, hence -d.y for the plain shadow: (1, -1) falls
            // right and down. The text itself comes last, to lie on top.
            if (shadow is Outline)
            {
                fonts.DrawText(layout, font, batch, shapes, baseColor, alpha, d.x, -d.y, true, sc);
                fonts.DrawText(layout, font, batch, shapes, baseColor, alpha, -d.x, -d.y, true, sc);
                fonts.DrawText(layout, font, batch, shapes, baseColor, alpha, d.x, d.y, true, sc);
                fonts.DrawText(layout, font, batch, shapes, baseColor, alpha, -d.x, d.y, true, sc);
            }
            else fonts.DrawText(layout, font, batch, shapes, baseColor, alpha, d.x, -d.y, true, sc);
        }
        fonts.DrawText(layout, font, batch, shapes, baseColor, alpha, 0f, 0f, false, default);
    }

    private static void DrawImage(Image img, LaneRush.Engine.Rect rect, LaneRush.Engine.Color col, float alpha, Shadow? shadow, RaylibUiBatch batch, RaylibUiShapes shapes)
    {
        if (img.type == Image.Type.Filled && img.fillAmount <= 0f) return;
        var r = img.DrawRect();
        // Converts from the rect's y-up space to offsets from its top left: with rect.yMax 50 and
        // r.yMax 40, the image starts 10 units down.
        float x = r.xMin - rect.xMin, y = rect.yMax - r.yMax, w = r.width, h = r.height;
        // An image with no sprite counts as a shape here and gets a shadow too. The shadow's paint
        // has one flat colour, even under a gradient.
        if (shadow is not null && shadow.enabled && img.activeSprite?.shape != SpriteShape.Texture)
        {
            var d = shadow.effectDistance;
            var sp = new RaylibUiShapes.Paint { color = ShadowColor(shadow, col, alpha) };
            batch.Begin(Rlgl.GetTextureIdDefault());
            DrawShape(img, x + d.x, y - d.y, w, h, sp, shapes);
        }
        var sprite = img.activeSprite;
        var paint = new RaylibUiShapes.Paint { color = RaylibUiFonts.ToRl(col, alpha), rx = x, ry = y, rw = w, rh = h };
        if (sprite is { shape: SpriteShape.Texture, texture: { } tex })
        {
            uint id = RaylibTextures.Get(tex).Id;
            if (id == 0) return;
            batch.Begin(id);
            var sr = sprite.rect;
            float tw = tex.width, th = tex.height;
            // GPU copies keep the engine's bottom-up rows: t grows upward in the picture.
            paint.textured = true;
            // Texels become fractions of the texture: a sprite from x 16 to 48 in one 64 wide runs
            // from 0.25 to 0.75.
            paint.s0 = sr.xMin / tw; paint.s1 = sr.xMax / tw;
            paint.t0 = sr.yMax / th; paint.t1 = sr.yMin / th;
            if (img.type == Image.Type.Sliced && sprite.border != default)
            {
                DrawSliced(sprite, x, y, w, h, paint, shapes);
                return;
            }
        }
        else
        {
            batch.Begin(Rlgl.GetTextureIdDefault());
            if (sprite is { shape: SpriteShape.Gradient })
            {
                paint.gradient = true;
                paint.horizontal = sprite.gradientHorizontal;
                paint.from = RaylibUiFonts.ToRl(UiUtil.Mul(sprite.gradientFrom, col), alpha);
                paint.to = RaylibUiFonts.ToRl(UiUtil.Mul(sprite.gradientTo, col), alpha);
            }
        }
        DrawShape(img, x, y, w, h, paint, shapes);
    }

    /// <summary>
    /// The outline lives in the shapes object between calls, so the order is fixed: build it, clip
    /// it if partly filled, then emit. Rings skip this and emit themselves.
    /// </summary>
    private static void DrawShape(Image img, float x, float y, float w, float h, in RaylibUiShapes.Paint paint, RaylibUiShapes shapes)
    {
        var sprite = img.activeSprite;
        // No sprite means a plain rectangle, so the shapes that read sprite! below are reached
        // only with a sprite present.
        var shape = sprite?.shape ?? SpriteShape.Rectangle;
        bool filled = img.type == Image.Type.Filled;
        if (shape == SpriteShape.Ring)
        {
            shapes.EmitRing(x, y, w, h, sprite!.ringThickness, img.type, img.fillMethod, img.fillOrigin, img.fillClockwise, img.fillAmount, paint);
            return;
        }
        switch (shape)
        {
            case SpriteShape.RoundedRectangle: shapes.OutlineRounded(x, y, w, h, sprite!.cornerRadius); break;
            case SpriteShape.Circle: shapes.OutlineEllipse(x, y, w, h); break;
            case SpriteShape.Triangle: shapes.OutlineTriangle(x, y, w, h, sprite!.direction); break;
            default: shapes.OutlineRect(x, y, w, h); break;
        }
        // A full fill is drawn like an unfilled image, and an empty one has already returned in
        // DrawImage.
        if (filled && img.fillAmount < 1f)
        {
            if (img.fillMethod is Image.FillMethod.Horizontal or Image.FillMethod.Vertical)
                shapes.ClipLinearFill(img.fillMethod, img.fillOrigin, img.fillAmount, x, y, w, h);
            else
            {
                shapes.EmitRadial(img.fillMethod, img.fillOrigin, img.fillClockwise, img.fillAmount, x, y, w, h, paint);
                return;
            }
        }
        shapes.EmitFan(paint);
    }

    private static void DrawSliced(Sprite sprite, float x, float y, float w, float h, RaylibUiShapes.Paint paint, RaylibUiShapes shapes)
    {
        var b = sprite.border; // left, bottom, right, top in texture pixels
        // Borders are held to half the size so that opposite ones never cross: borders of 16 in a
        // width of 20 become 10 each. The texture coordinates keep the full border, so corners are
        // squeezed, not cut.
        float l = MathF.Min(b.x, w * 0.5f), rgt = MathF.Min(b.z, w * 0.5f), top = MathF.Min(b.w, h * 0.5f), bot = MathF.Min(b.y, h * 0.5f);
        var sr = sprite.rect;
        // Texture units per texel. sv is negative when t0 is the top: for a whole sprite 32 high
        // it is -1/32, so a top border of 8 ends at t = 0.75.
        float su = (paint.s1 - paint.s0) / MathF.Max(1f, sr.width), sv = (paint.t1 - paint.t0) / MathF.Max(1f, sr.height);
        Span<float> xs = stackalloc float[] { x, x + l, x + w - rgt, x + w };
        Span<float> ys = stackalloc float[] { y, y + top, y + h - bot, y + h };
        Span<float> ss = stackalloc float[] { paint.s0, paint.s0 + b.x * su, paint.s1 - b.z * su, paint.s1 };
        Span<float> ts = stackalloc float[] { paint.t0, paint.t0 + b.w * sv, paint.t1 - b.y * sv, paint.t1 };
        // Draws up to nine patches; a column or row left without size by the clamping is skipped.
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
                if (xs[i + 1] > xs[i] && ys[j + 1] > ys[j])
                    shapes.Quad(xs[i], ys[j], xs[i + 1], ys[j + 1], ss[i], ts[j], ss[i + 1], ts[j + 1], paint.color);
    }

    private static void DrawRaw(RawImage raw, LaneRush.Engine.Rect rect, LaneRush.Engine.Color col, float alpha, RaylibUiBatch batch, RaylibUiShapes shapes)
    {
        // Without a texture nothing is drawn, unlike an Image without a sprite, which becomes a
        // solid rectangle.
        if (raw.texture is not { } tex) return;
        uint id = RaylibTextures.Get(tex).Id;
        if (id == 0) return;
        var uv = raw.uvRect;
        batch.Begin(id);
        shapes.Quad(0f, 0f, rect.width, rect.height, uv.xMin, uv.yMax, uv.xMax, uv.yMin, RaylibUiFonts.ToRl(col, alpha));
    }

    /// <summary>
    /// Releases the shaders only; the batch, shapes and fonts are passed in and stay with the
    /// caller.
    /// </summary>
    public static void Shutdown() => RaylibUiShaders.Unload();
}
