using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace LaneRush.Engine.Raylib;

/// <summary>
/// Emits UI triangles through rlgl with the element's 2D transform applied on the CPU, so rotated and
/// mirrored elements draw correctly and consecutive elements share one batch. Coordinates given to it
/// are in "draw space": canvas units from the element's top-left corner, x right, y down.
/// </summary>
internal sealed class RaylibUiBatch
{
    // draw space -> screen pixels (top-left origin)
    private float _a, _b, _c, _d, _tx, _ty;
    private uint _texture;
    private bool _open;

    /// <summary>Pixels per draw-space unit along x (for choosing segment counts and font sizes).</summary>
    public float PixelScale { get; private set; } = 1f;

    public void SetTransform(LaneRush.Engine.Matrix4x4 localToWorld, LaneRush.Engine.Rect rect, int screenHeight)
    {
        // local = (rect.xMin + u, rect.yMax - v); world = M * local; screen = (wx, H - wy).
        float m00 = localToWorld.m00, m01 = localToWorld.m01, m03 = localToWorld.m03;
        float m10 = localToWorld.m10, m11 = localToWorld.m11, m13 = localToWorld.m13;
        float ox = m00 * rect.xMin + m01 * rect.yMax + m03;
        float oy = m10 * rect.xMin + m11 * rect.yMax + m13;
        _a = m00; _c = -m01; _tx = ox;
        _b = -m10; _d = m11; _ty = screenHeight - oy;
        PixelScale = MathF.Max(1E-4f, MathF.Sqrt(m00 * m00 + m10 * m10));
    }

    public void Begin(uint texture)
    {
        if (_open && texture == _texture) return;
        End();
        // rlgl quirks: a texture change opens a draw call that keeps a stale mode, and a mode change
        // resets the draw call's texture. Setting the texture on both sides of rlBegin gives a draw call
        // with both the triangle mode and our texture.
        Rlgl.SetTexture(texture);
        Rlgl.Begin(4); // triangles
        Rlgl.SetTexture(texture);
        _texture = texture;
        _open = true;
    }

    public void End()
    {
        if (!_open) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        _open = false;
    }

    public void Ensure(int vertices)
    {
        if (Rlgl.CheckRenderBatchLimit(vertices))
        {
            // The batch was flushed; rlgl needs the texture and mode again.
            _open = false;
            Begin(_texture);
        }
    }

    public void Vertex(float u, float v, float s, float t, RlColor col)
    {
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex2f(_a * u + _c * v + _tx, _b * u + _d * v + _ty);
    }

    public void Triangle(float u0, float v0, float u1, float v1, float u2, float v2, RlColor col)
    {
        Ensure(3);
        Vertex(u0, v0, 0f, 0f, col);
        Vertex(u1, v1, 0f, 0f, col);
        Vertex(u2, v2, 0f, 0f, col);
    }
}
