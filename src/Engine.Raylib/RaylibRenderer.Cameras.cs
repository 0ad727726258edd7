using System.Runtime.InteropServices;
using Raylib_cs;

namespace LaneRush.Engine.Raylib;

public static partial class RaylibRenderer
{
    private static void DrawCamera(Camera cam, RenderWorld world, in FrameLights lights)
    {
        Camera.current = cam;
        _stats.Cameras++;
        var rt = cam.targetTexture;
        int fbW, fbH;
        float scaleX = 1f, scaleY = 1f;
        Rlgl.DrawRenderBatchActive();
        if (rt is not null)
        {
            global::Raylib_cs.Raylib.BeginTextureMode(RaylibTextures.GetTarget(rt));
            fbW = rt.width;
            fbH = rt.height;
        }
        else
        {
            fbW = global::Raylib_cs.Raylib.GetRenderWidth();
            fbH = global::Raylib_cs.Raylib.GetRenderHeight();
            scaleX = fbW / (float)Math.Max(1, global::Raylib_cs.Raylib.GetScreenWidth());
            scaleY = fbH / (float)Math.Max(1, global::Raylib_cs.Raylib.GetScreenHeight());
        }
        var (vx, vy, vw, vh) = View(cam, scaleX, scaleY);
        Rlgl.Viewport(vx, vy, vw, vh);
        Clear(cam, world.Settings, vx, vy, vw, vh);

        var view = cam.worldToCameraMatrix;
        var proj = cam.projectionMatrix;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(ToRaylib(proj));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(ToRaylib(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);

        // LATER(frame): City Night is still above 12 ms a frame on llvmpipe. The lit program's pixels are
        // most of the frame's processor time (about 1.25 million a frame from the hood, with about 1.3
        // times overdraw). Of a lit pixel's work, the highlight and the rim are about a fifth (measured
        // with them left out, all drawing on one thread: 79 -> 62 ms a frame, load 20-28) and what is
        // left of them is the look; the view direction and the fog now share one reciprocal square
        // root and the material's and fog's fixed values come from the processor (some 4-9 % of the
        // frame). Near to far over the whole opaque pass would spare only some 5 % of them
        // (measured with the order forced, equal depths aside), so it is not worth a rule for equal
        // depths and see-through surfaces. The two mirrors' cameras shade few pixels (about 50,000
        // between them, at twice their glass's size) but cost about 3 ms of the main thread's vertex
        // work and triangle set-up of what they see within their reach; the screen's interface about a tenth.
        var items = cam.BuildDrawList();
        var viewProj = proj * view;
        BeginMeshes(cam, world.Settings, lights, world);
        bool transparent = false;
        BlendMode blend = BlendMode.Opaque;
        Material? current = null;
        // The sky goes in after the opaque surfaces, only where none of them lies (the far plane's
        // depth is still there), so the pixels they cover are not shaded twice. An opaque surface that
        // can come out see-through blends with what is under it: it gets the sky under its own patch
        // of the screen first, as the sky laid before everything gave it.
        bool skyLate = Shortcuts && cam.clearFlags == CameraClearFlags.Skybox;
        bool unblended = false;
        var viewport = new ScreenRect(vx, vy, vw, vh);
        foreach (var item in CollectionsMarshal.AsSpan(items))
        {
            var mat = item.material;
            bool isTransparent = item.kind != DrawKind.Mesh || mat.transparent;
            if (skyLate)
            {
                if (isTransparent)
                {
                    DrawSky(cam, world.Settings, viewport, viewport);
                    skyLate = false;
                    current = null;
                    unblended = false;
                }
                else if (ShowsThrough(item))
                {
                    DrawSky(cam, world.Settings, viewport, Footprint(item, viewProj, viewport));
                    current = null;
                    unblended = false;
                }
            }
            if (isTransparent && !transparent)
            {
                transparent = true;
                Rlgl.DisableDepthMask();
            }
            // An opaque surface that comes out with alpha 1 everywhere blends to its own colour: drawn
            // unblended it gives the same pixels without reading the ones under it.
            bool unblend = Shortcuts && !isTransparent && item.kind == DrawKind.Mesh && !ShowsThrough(item) && OpaqueAlpha(mat) >= 1f;
            if (unblend != unblended)
            {
                // Raylib's own batch holds nothing here (the sky, particles and texts flush theirs).
                if (unblend) Rlgl.DisableColorBlend();
                else Rlgl.EnableColorBlend();
                unblended = unblend;
            }
            if (unblend) _stats.UnblendedDraws++;
            var wantBlend = isTransparent ? (mat.blend == BlendMode.Opaque ? BlendMode.Alpha : mat.blend) : BlendMode.Opaque;
            if (wantBlend != blend)
            {
                blend = wantBlend;
                Rlgl.SetBlendMode(blend == BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
                // Changing the blend flushes Raylib's batch, which unbinds the program: bind it and the
                // material again, or the next meshes draw with no program at all (nothing shows).
                current = null;
            }
            switch (item.kind)
            {
                case DrawKind.Mesh:
                    var program = ProgramFor(mat, item.nearest, RaylibMeshes.Get(item.mesh!, item.submesh).Colored);
                    if (program is null) break;
                    if (_beyondFog >= 0f && item.nearest >= _beyondFog) _stats.BeyondFogDraws++;
                    // Raylib's batch drawing unbinds the program; a material of another mode needs another.
                    if (current is null || !ReferenceEquals(program, _bound))
                    {
                        Rlgl.EnableShader(program.Shader.Id);
                        TakeCamera(program);
                        _stats.ProgramBinds++;
                        _bound = program;
                        current = null;
                    }
                    if (!ReferenceEquals(mat, current)) { SetMaterial(mat, isTransparent); current = mat; }
                    DrawMesh(item, viewProj);
                    // A coarse stand-in drawn far away: its own mesh goes up now too, so coming near
                    // finds it ready instead of uploading it mid-ride.
                    if (item.source is MeshRenderer { farMesh: { } far } near && ReferenceEquals(item.mesh, far) && near.Mesh is { } own)
                        RaylibMeshes.Get(own, item.submesh);
                    break;
                case DrawKind.Particles:
                    // An additive glow wholly past the fog's end adds nothing.
                    if (blend == BlendMode.Additive && _beyondFog >= 0f && item.nearest >= _beyondFog) break;
                    DrawParticles(cam, (ParticleSystem)item.source, mat, world.Settings, blend == BlendMode.Additive);
                    current = null;
                    break;
                case DrawKind.Text:
                    DrawText3D(cam, (TextMesh)item.source, item.matrix, world.Settings);
                    current = null;
                    break;
            }
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DrawRenderBatchActive();
        if (unblended) Rlgl.EnableColorBlend();
        if (skyLate) DrawSky(cam, world.Settings, viewport, viewport);
        if (blend != BlendMode.Opaque) Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);

        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBack);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        if (rt is not null)
        {
            global::Raylib_cs.Raylib.EndTextureMode();
            rt.MarkDrawn();
            ReadBack(rt, world);
        }
        else
        {
            Rlgl.Viewport(0, 0, fbW, fbH);
        }
    }

    /// <summary>A camera's view in the pixels of its frame buffer, from the bottom left.</summary>
    private static (int X, int Y, int W, int H) View(Camera cam, float scaleX, float scaleY)
    {
        var pr = cam.pixelRect;
        return ((int)(pr.x * scaleX), (int)(pr.y * scaleY), Math.Max(1, (int)(pr.width * scaleX)), Math.Max(1, (int)(pr.height * scaleY)));
    }

    /// <summary>A screen camera's view in the screen's frame buffer pixels.</summary>
    private static (int X, int Y, int W, int H) ScreenView(Camera cam)
        => View(cam, global::Raylib_cs.Raylib.GetRenderWidth() / (float)Math.Max(1, global::Raylib_cs.Raylib.GetScreenWidth()),
            global::Raylib_cs.Raylib.GetRenderHeight() / (float)Math.Max(1, global::Raylib_cs.Raylib.GetScreenHeight()));

    /// <summary>Writes the read-backs asked of a texture its camera just drew into.</summary>
    private static void ReadBack(RenderTexture rt, RenderWorld world)
    {
        foreach (var asked in world.PendingReadBacks)
        {
            if (asked.Result is not null || !ReferenceEquals(asked.Source, rt)) continue;
            var image = global::Raylib_cs.Raylib.LoadImageFromTexture(RaylibTextures.GetTarget(rt).Texture);
            // A frame buffer's rows run from the bottom up.
            global::Raylib_cs.Raylib.ImageFlipVertical(ref image);
            string? problem = RaylibBackend.WritePng(image, asked.Path, EngineContext.Current.Options.ProductName);
            asked.Result = new ScreenCaptureResult(asked.Path, problem is null, problem);
        }
    }

    private static void Clear(Camera cam, RenderSettingsState s, int x, int y, int w, int h)
    {
        var flags = cam.clearFlags;
        if (flags == CameraClearFlags.Nothing) return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        if (flags == CameraClearFlags.Depth)
        {
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            var c = flags == CameraClearFlags.Skybox ? Horizon(s) : cam.backgroundColor;
            LaneRush.Engine.Color32 k = c;
            Rlgl.ClearColor(k.r, k.g, k.b, flags == CameraClearFlags.Skybox ? (byte)255 : k.a);
            Rlgl.ClearScreenBuffers();
        }
        Rlgl.DisableScissorTest();
        // The long way lays the sky first, over the whole view; the short way after the opaque pass.
        if (flags == CameraClearFlags.Skybox && !Shortcuts)
        {
            var all = new ScreenRect(x, y, w, h);
            DrawSky(cam, s, all, all);
        }
    }

    private static LaneRush.Engine.Color Horizon(RenderSettingsState s)
        => s.fog ? LaneRush.Engine.Color.Lerp(s.skyHorizonColor, s.fogColor, 0.85f) : s.skyHorizonColor;

    /// <summary>
    /// The sky as horizontal bands whose colour follows the elevation of the view ray, over the view
    /// (the long way, before anything else) or, with the shortcuts, only on the pixels of
    /// <paramref name="patch"/> that still hold the far plane's depth: laid at the far plane itself, it
    /// passes the depth test exactly where no surface was drawn. Laid unblended, it can be laid twice
    /// on a pixel and leave it as it was.
    /// </summary>
    private static void DrawSky(Camera cam, RenderSettingsState s, ScreenRect view, ScreenRect patch)
    {
        if (patch.W <= 0 || patch.H <= 0) return;
        bool late = Shortcuts;
        var top = s.skybox is { } sky ? sky.color : s.skyColor;
        if (s.fog) top = LaneRush.Engine.Color.Lerp(top, s.fogColor, 0.35f);
        var horizon = Horizon(s);
        var ground = horizon * 0.82f;
        ground.a = 1f;
        LaneRush.Engine.Color At(float vy)
        {
            var d = cam.ViewportPointToRay(new LaneRush.Engine.Vector3(0.5f, vy, 0f)).direction;
            float e = MathF.Asin(Mathf.Clamp(d.y, -1f, 1f));
            return e >= 0f
                ? LaneRush.Engine.Color.Lerp(horizon, top, 1f - MathF.Exp(-e * 2.8f))
                : LaneRush.Engine.Color.Lerp(horizon, ground, Mathf.Clamp01(-e * 4f));
        }
        // Laid between a camera's surfaces, the sky finds the camera's view in the model-view matrix,
        // which the pushes below do not clear (a push in that mode moves on to rlgl's own transform).
        var cameraView = Rlgl.GetMatrixModelview();
        if (late) Rlgl.SetMatrixModelView(System.Numerics.Matrix4x4.Identity);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.DisableBackfaceCulling();
        if (late)
        {
            // The depth test stays on (less or equal: the far plane passes where nothing was drawn);
            // the sky writes no depth of its own.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            if (patch != view)
            {
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(patch.X, patch.Y, patch.W, patch.H);
            }
        }
        else Rlgl.DisableDepthTest();
        // The sky is opaque: blending it over the cleared screen gives the same pixels more slowly.
        bool unblended = Shortcuts;
        if (unblended) Rlgl.DisableColorBlend();
        float z = late ? 1f : 0f;
        Rlgl.SetTexture(RaylibTextures.White.Id);
        _stats.Draws++;
        _stats.Triangles += 48;
        Rlgl.Begin(RlQuads);
        const int bands = 24;
        var below = At(0f);
        for (int i = 0; i < bands; i++)
        {
            float y0 = i / (float)bands, y1 = (i + 1) / (float)bands;
            var above = At(y1);
            Vertex2(-1f, y0 * 2f - 1f, z, below);
            Vertex2(1f, y0 * 2f - 1f, z, below);
            Vertex2(1f, y1 * 2f - 1f, z, above);
            Vertex2(-1f, y1 * 2f - 1f, z, above);
            below = above;
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        if (unblended) Rlgl.EnableColorBlend();
        if (late)
        {
            if (patch != view) Rlgl.DisableScissorTest();
            Rlgl.EnableDepthMask();
            _stats.LateSkies++;
        }
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        // Pop in the reverse order of the pushes: rlgl keeps one stack for both matrices.
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        if (late) Rlgl.SetMatrixModelView(cameraView);
    }

    private static void Vertex2(float x, float y, float z, LaneRush.Engine.Color c)
    {
        Rlgl.Color4f(c.r, c.g, c.b, 1f);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex3f(x, y, z);
    }

    /// <summary>A rectangle of the frame buffer, in its pixels from the bottom left.</summary>
    private readonly record struct ScreenRect(int X, int Y, int W, int H);

    /// <summary>True for an opaque mesh that can come out with alpha below 1 and so blends with what is
    /// under it: a texture with see-through texels (a mirror's picture among them) or vertex colours
    /// with alpha below 1.</summary>
    private static bool ShowsThrough(in DrawItem item)
    {
        if (item.kind != DrawKind.Mesh) return false;
        if (item.material.mainTex is { } t && t.IsAlive() && !RaylibTextures.IsOpaque(t)) return true;
        return RaylibMeshes.Get(item.mesh!, item.submesh).Translucent;
    }

    /// <summary>The part of the view a mesh's bounds cover (with a pixel to spare), or the whole view
    /// when they reach behind the camera.</summary>
    private static ScreenRect Footprint(in DrawItem item, in LaneRush.Engine.Matrix4x4 viewProj, ScreenRect view)
    {
        var b = Renderer.TransformBounds(item.mesh!.bounds, item.matrix);
        var c = b.center;
        var e = b.extents;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            float px = c.x + ((i & 1) == 0 ? -e.x : e.x), py = c.y + ((i & 2) == 0 ? -e.y : e.y), pz = c.z + ((i & 4) == 0 ? -e.z : e.z);
            float w = viewProj.m30 * px + viewProj.m31 * py + viewProj.m32 * pz + viewProj.m33;
            if (w <= 1E-4f) return view;
            float x = (viewProj.m00 * px + viewProj.m01 * py + viewProj.m02 * pz + viewProj.m03) / w;
            float y = (viewProj.m10 * px + viewProj.m11 * py + viewProj.m12 * pz + viewProj.m13) / w;
            minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
        }
        int x0 = Math.Max(view.X, (int)MathF.Floor(view.X + (minX * 0.5f + 0.5f) * view.W) - 1);
        int y0 = Math.Max(view.Y, (int)MathF.Floor(view.Y + (minY * 0.5f + 0.5f) * view.H) - 1);
        int x1 = Math.Min(view.X + view.W, (int)MathF.Ceiling(view.X + (maxX * 0.5f + 0.5f) * view.W) + 1);
        int y1 = Math.Min(view.Y + view.H, (int)MathF.Ceiling(view.Y + (maxY * 0.5f + 0.5f) * view.H) + 1);
        return new ScreenRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
