/*
 * Turns UI shapes into triangles for a RaylibUiBatch. A caller first builds an outline with one of
 * the Outline methods, may cut it with a clip, and then emits it as a plain fan or a radial sweep;
 * EmitRing and Quad need no outline beforehand. The current outline lives in shared scratch
 * arrays, so each new outline overwrites the last and an instance handles one shape at a time.
 * Colour and texture coordinates are worked out per vertex from its position, which is why
 * clipping needs no attribute handling.
 */
using RlColor = Raylib_cs.Color;

namespace LaneRush.Engine.Raylib;

/// <summary>
/// Geometry of the procedural sprites and the fill modes, as convex polygons in draw space: an outline
/// is clipped to the filled part (a half-plane for horizontal and vertical fills, a sweep of rays from
/// the centre for radial ones) and emitted as a fan. Colours and texture coordinates follow the position,
/// so gradients and textured fills stay exact.
/// </summary>
internal sealed class RaylibUiShapes
{
    /// <summary>
    /// How a shape is coloured. Without gradient only color counts, with it only from and to; s0 to
    /// t1 are read only when textured is set. The rectangle has to be the whole shape's, not the
    /// filled part's, or gradient and texture would shrink with the fill.
    /// </summary>
    internal struct Paint
    {
        public RlColor color;
        public bool gradient;
        public RlColor from, to;
        public bool horizontal;
        public bool textured;
        /// <summary>
        /// Texture coordinates at the rectangle's corners: (s0, t0) at (rx, ry) and (s1, t1) at (rx
        /// + rw, ry + rh).
        /// </summary>
        public float s0, t0, s1, t1;
        // the rectangle colour and uv are mapped over
        public float rx, ry, rw, rh;

        public readonly RlColor ColorAt(float u, float v)
        {
            if (!gradient) return color;
            // A vertical gradient runs from the bottom (from) to the top (to), hence the 1 minus
            // in a space where y points down: with ry 0 and rh 100, v = 25 gives 0.75. The small
            // floor keeps an empty rectangle from dividing by zero.
            float f = horizontal ? (u - rx) / MathF.Max(1E-5f, rw) : 1f - (v - ry) / MathF.Max(1E-5f, rh);
            f = Math.Clamp(f, 0f, 1f);
            return new RlColor(
                (byte)(from.R + (to.R - from.R) * f), (byte)(from.G + (to.G - from.G) * f),
                (byte)(from.B + (to.B - from.B) * f), (byte)(from.A + (to.A - from.A) * f));
        }
    }

    private readonly RaylibUiBatch _batch;
    /// <summary>
    /// The current outline is the first _n points of _px and _py, without repeating the first point
    /// at the end. _qx and _qy are scratch space for clipping and radial fills. The x and y arrays
    /// of a pair are resized and swapped together, so their lengths stay equal.
    /// </summary>
    private float[] _px = new float[512], _py = new float[512];
    private float[] _qx = new float[512], _qy = new float[512];
    private int _n;

    public RaylibUiShapes(RaylibUiBatch batch) => _batch = batch;

    // ---- outlines ------------------------------------------------------------------------------

    private void Clear() => _n = 0;

    private void Add(float x, float y)
    {
        if (_n == _px.Length) { Array.Resize(ref _px, _n * 2); Array.Resize(ref _py, _n * 2); }
        _px[_n] = x; _py[_n] = y; _n++;
    }

    /// <summary>
    /// Picks the segment count from the radius in pixels, so curves stay smooth when the UI is
    /// scaled up: radius 20 at a pixel scale of 2 gives 20 * 2 * 0.6 = 24 segments before clamping.
    /// </summary>
    private int Segments(float radius, int min = 6, int max = 96)
        => Math.Clamp((int)(radius * _batch.PixelScale * 0.6f), min, max);

    public void OutlineRect(float x, float y, float w, float h)
    {
        Clear();
        Add(x, y); Add(x + w, y); Add(x + w, y + h); Add(x, y + h);
    }

    public void OutlineRounded(float x, float y, float w, float h, float r)
    {
        // A radius over half the shorter side would make the corner arcs overlap, so it is capped
        // there: a 100 by 30 rectangle gets at most 15.
        r = MathF.Min(r, MathF.Min(w, h) * 0.5f);
        if (r <= 0.01f) { OutlineRect(x, y, w, h); return; }
        Clear();
        int seg = Segments(r, 3, 24);
        // The corners go clockwise on screen from the top right. Both ends of each arc are added,
        // and the straight sides arise from joining one arc's end to the next one's start.
        Arc(x + w - r, y + r, r, r, -90f, 0f, seg);
        Arc(x + w - r, y + h - r, r, r, 0f, 90f, seg);
        Arc(x + r, y + h - r, r, r, 90f, 180f, seg);
        Arc(x + r, y + r, r, r, 180f, 270f, seg);
    }

    public void OutlineEllipse(float x, float y, float w, float h)
    {
        Clear();
        int seg = Segments(MathF.Max(w, h) * 0.5f, 12, 128);
        float cx = x + w * 0.5f, cy = y + h * 0.5f;
        // Stops before the full turn, since the point at 360 degrees would repeat the first one.
        for (int i = 0; i < seg; i++)
        {
            float a = i * MathF.PI * 2f / seg;
            Add(cx + MathF.Cos(a) * w * 0.5f, cy + MathF.Sin(a) * h * 0.5f);
        }
    }

    public void OutlineTriangle(float x, float y, float w, float h, SpriteDirection dir)
    {
        Clear();
        switch (dir)
        {
            case SpriteDirection.Up: Add(x + w * 0.5f, y); Add(x + w, y + h); Add(x, y + h); break;
            case SpriteDirection.Down: Add(x, y); Add(x + w, y); Add(x + w * 0.5f, y + h); break;
            case SpriteDirection.Right: Add(x, y); Add(x + w, y + h * 0.5f); Add(x, y + h); break;
            default: Add(x + w, y); Add(x + w, y + h); Add(x, y + h * 0.5f); break;
        }
    }

    private void Arc(float cx, float cy, float rx, float ry, float fromDeg, float toDeg, int seg)
    {
        for (int i = 0; i <= seg; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / seg) * MathF.PI / 180f;
            Add(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
        }
    }

    // ---- fills ---------------------------------------------------------------------------------

    /// <summary>Keeps the part of the outline where (nx, ny)·p ≤ c.</summary>
    public void ClipHalfPlane(float nx, float ny, float c)
    {
        // Each edge adds at most two points, its start and a crossing, so twice the count always
        // fits.
        if (_qx.Length < _n * 2 + 4) { _qx = new float[_n * 2 + 4]; _qy = new float[_n * 2 + 4]; }
        int m = 0;
        for (int i = 0; i < _n; i++)
        {
            int j = (i + 1) % _n;
            float ax = _px[i], ay = _py[i], bx = _px[j], by = _py[j];
            float da = nx * ax + ny * ay - c, db = nx * bx + ny * by - c;
            // A point on the line counts as inside, while a crossing needs strictly opposite
            // signs; a corner on the line is therefore added once, not twice.
            if (da <= 0f) { _qx[m] = ax; _qy[m] = ay; m++; }
            if ((da < 0f && db > 0f) || (da > 0f && db < 0f))
            {
                // The signed distances give the crossing's share of the edge: clipping an edge
                // from x = 0 to 100 at x ≤ 50 has da = -50 and db = 50, so t = 0.5 and the new
                // point lies at x = 50.
                float t = da / (da - db);
                _qx[m] = ax + (bx - ax) * t; _qy[m] = ay + (by - ay) * t; m++;
            }
        }
        (_px, _qx) = (_qx, _px);
        (_py, _qy) = (_qy, _py);
        // When nothing is inside, the count becomes 0 and the emitting methods draw nothing.
        _n = m;
    }

    /// <summary>Applies a horizontal or vertical fill to the current outline inside the rectangle.</summary>
    public void ClipLinearFill(Image.FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        if (method == Image.FillMethod.Horizontal)
        {
            // The side that stays is written as a ≤ test, so fills from the right or bottom negate
            // both normal and limit. With x = 10, w = 200 and amount 0.25, a left fill keeps x ≤
            // 60 and a right fill keeps x ≥ 160.
            if (origin == (int)Image.OriginHorizontal.Left) ClipHalfPlane(1f, 0f, x + w * amount);
            else ClipHalfPlane(-1f, 0f, -(x + w - w * amount));
        }
        else
        {
            if (origin == (int)Image.OriginVertical.Bottom) ClipHalfPlane(0f, -1f, -(y + h - h * amount));
            else ClipHalfPlane(0f, 1f, y + h * amount);
        }
    }

    /// <summary>Emits the current convex outline as a fan.</summary>
    public void EmitFan(in Paint paint)
    {
        if (_n < 3) return;
        float cx = 0f, cy = 0f;
        // The average of the corners lies inside a convex outline, so the fan's triangles do not
        // overlap.
        for (int i = 0; i < _n; i++) { cx += _px[i]; cy += _py[i]; }
        cx /= _n; cy /= _n;
        EmitFanFrom(cx, cy, paint, closed: true);
    }

    private void EmitFanFrom(float cx, float cy, in Paint paint, bool closed)
    {
        // An open fan leaves out the triangle from the last point back to the first, which would
        // cover the unfilled part of a sweep: 5 points give 4 triangles open and 5 closed.
        int count = closed ? _n : _n - 1;
        _batch.Ensure(count * 3);
        for (int i = 0; i < count; i++)
        {
            int j = (i + 1) % _n;
            V(cx, cy, paint);
            V(_px[i], _py[i], paint);
            V(_px[j], _py[j], paint);
        }
    }

    private void V(float u, float v, in Paint p)
    {
        float s = 0f, t = 0f;
        if (p.textured)
        {
            s = p.s0 + (u - p.rx) / MathF.Max(1E-5f, p.rw) * (p.s1 - p.s0);
            t = p.t0 + (v - p.ry) / MathF.Max(1E-5f, p.rh) * (p.t1 - p.t0);
        }
        _batch.Vertex(u, v, s, t, p.ColorAt(u, v));
    }

    /// <summary>Radial fill of the current convex outline: a sweep from the fill's centre.</summary>
    public void EmitRadial(Image.FillMethod method, int origin, bool clockwise, float amount, float x, float y, float w, float h, in Paint paint)
    {
        if (amount <= 0f || _n < 3) return;
        float cx, cy, startDeg, range;
        // Angles in draw space (y down): 0 = right, 90 = down. "Clockwise" is as seen on screen.
        switch (method)
        {
            case Image.FillMethod.Radial90:
                range = 90f;
                (cx, cy, startDeg) = origin switch
                {
                    0 => (x, y + h, -90f),        // bottom left, sweeping from up
                    1 => (x, y, 0f),              // top left, from right
                    2 => (x + w, y, 90f),         // top right, from down
                    _ => (x + w, y + h, 180f),    // bottom right, from left
                };
                break;
            case Image.FillMethod.Radial180:
                range = 180f;
                (cx, cy, startDeg) = origin switch
                {
                    0 => (x + w * 0.5f, y + h, 180f),  // bottom, from left
                    1 => (x, y + h * 0.5f, -90f),      // left, from up
                    2 => (x + w * 0.5f, y, 0f),        // top, from right
                    _ => (x + w, y + h * 0.5f, 90f),   // right, from down
                };
                break;
            default:
                range = 360f;
                cx = x + w * 0.5f; cy = y + h * 0.5f;
                startDeg = origin switch { 0 => 90f, 1 => 0f, 2 => -90f, _ => 180f };
                break;
        }
        float sweep = range * amount * (clockwise ? 1f : -1f);
        // The start angles above suit a clockwise sweep. The other way round, a quarter or half
        // fill starts at its far end to stay inside the same range: Radial90 from the bottom left
        // at amount 0.5 goes from 0 to -45 degrees.
        if (method != Image.FillMethod.Radial360 && !clockwise) startDeg += range;
        // Copy the outline, then replace it with the swept boundary points.
        int on = _n;
        if (_qx.Length < on) { _qx = new float[on * 2]; _qy = new float[on * 2]; }
        Array.Copy(_px, _qx, on);
        Array.Copy(_py, _qy, on);
        // About one ray per 4 degrees: a 90 degree sweep takes 22 steps and so 23 points.
        int steps = Math.Clamp((int)(MathF.Abs(sweep) / 4f), 2, 120);
        Clear();
        for (int i = 0; i <= steps; i++)
        {
            float a = (startDeg + sweep * i / steps) * MathF.PI / 180f;
            float dx = MathF.Cos(a), dy = MathF.Sin(a);
            float t = FarthestHit(cx, cy, dx, dy, on);
            Add(cx + dx * t, cy + dy * t);
        }
        EmitFanFrom(cx, cy, paint, closed: false);
    }

    /// <summary>
    /// Solves o + d * t = a + e * s for each edge of the copied outline. A ray from (0, 0) to the
    /// right against the edge (10, -5) to (10, 5) gives t = 10 and s = 0.5. The largest t wins
    /// because a quarter or half fill's centre can lie on the outline itself, where the nearest hit
    /// is at distance 0; with no hit the point falls back on the centre.
    /// </summary>
    private float FarthestHit(float ox, float oy, float dx, float dy, int count)
    {
        float best = 0f;
        for (int i = 0; i < count; i++)
        {
            int j = (i + 1) % count;
            float ax = _qx[i], ay = _qy[i], bx = _qx[j], by = _qy[j];
            float ex = bx - ax, ey = by - ay;
            float den = dx * ey - dy * ex;
            if (MathF.Abs(den) < 1E-8f) continue;
            float t = ((ax - ox) * ey - (ay - oy) * ex) / den;
            float s = ((ax - ox) * dy - (ay - oy) * dx) / den;
            // The slack on s keeps a ray through a shared corner from missing both edges by
            // rounding.
            if (t > best && s >= -1E-4f && s <= 1f + 1E-4f) best = t;
        }
        return best;
    }

    /// <summary>A ring (or a part of it for fills) between the ellipse of the rectangle and one shrunk by thickness.</summary>
    public void EmitRing(float x, float y, float w, float h, float thickness, Image.Type type, Image.FillMethod method, int origin, bool clockwise, float amount, in Paint paint)
    {
        float cx = x + w * 0.5f, cy = y + h * 0.5f, rx = w * 0.5f, ry = h * 0.5f;
        // thickness is a share of the radius: 0.2 puts the inner ellipse at 80 percent.
        float irx = rx * (1f - thickness), iry = ry * (1f - thickness);
        float startDeg = 0f, sweep = 360f;
        bool filled = type == Image.Type.Filled;
        if (filled && method is Image.FillMethod.Radial360 or Image.FillMethod.Radial180 or Image.FillMethod.Radial90)
        {
            startDeg = origin switch { 0 => 90f, 1 => 0f, 2 => -90f, _ => 180f };
            sweep = 360f * amount * (clockwise ? 1f : -1f);
        }
        // A partial sweep gets its share of the full ring's segments: 64 for the whole ring become
        // 16 for 90 degrees.
        int seg = Math.Max(8, (int)(Segments(MathF.Max(rx, ry), 16, 128) * MathF.Abs(sweep) / 360f));
        for (int i = 0; i < seg; i++)
        {
            float a0 = (startDeg + sweep * i / seg) * MathF.PI / 180f;
            float a1 = (startDeg + sweep * (i + 1) / seg) * MathF.PI / 180f;
            // A ring is not convex, so each segment becomes its own four-point outline, clipped
            // against the whole ring's rectangle and emitted separately.
            Clear();
            Add(cx + MathF.Cos(a0) * rx, cy + MathF.Sin(a0) * ry);
            Add(cx + MathF.Cos(a1) * rx, cy + MathF.Sin(a1) * ry);
            Add(cx + MathF.Cos(a1) * irx, cy + MathF.Sin(a1) * iry);
            Add(cx + MathF.Cos(a0) * irx, cy + MathF.Sin(a0) * iry);
            if (filled && method is Image.FillMethod.Horizontal or Image.FillMethod.Vertical)
                ClipLinearFill(method, origin, amount, x, y, w, h);
            EmitFan(paint);
        }
    }

    /// <summary>A plain quad with texture coordinates (glyphs, sliced pieces).</summary>
    public void Quad(float x0, float y0, float x1, float y1, float s0, float t0, float s1, float t1, RlColor c)
    {
        _batch.Ensure(6);
        _batch.Vertex(x0, y0, s0, t0, c);
        _batch.Vertex(x0, y1, s0, t1, c);
        _batch.Vertex(x1, y1, s1, t1, c);
        _batch.Vertex(x0, y0, s0, t0, c);
        _batch.Vertex(x1, y1, s1, t1, c);
        _batch.Vertex(x1, y0, s1, t0, c);
    }
}
