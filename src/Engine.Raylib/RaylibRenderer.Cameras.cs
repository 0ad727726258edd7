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
        var pr = cam.pixelRect;
        int vx = (int)(pr.x * scaleX), vy = (int)(pr.y * scaleY), vw = Math.Max(1, (int)(pr.width * scaleX)), vh = Math.Max(1, (int)(pr.height * scaleY));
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

        var items = cam.BuildDrawList();
        var viewProj = proj * view;
        BeginMeshes(cam, world.Settings, lights, world);
        bool transparent = false;
        BlendMode blend = BlendMode.Opaque;
        Material? current = null;
        foreach (var item in CollectionsMarshal.AsSpan(items))
        {
            var mat = item.material;
            bool isTransparent = item.kind != DrawKind.Mesh || mat.transparent;
            if (isTransparent && !transparent)
            {
                transparent = true;
                Rlgl.DisableDepthMask();
            }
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
                    var program = ProgramFor(mat, item.nearest);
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
        if (flags == CameraClearFlags.Skybox) DrawSky(cam, s);
    }

    private static LaneRush.Engine.Color Horizon(RenderSettingsState s)
        => s.fog ? LaneRush.Engine.Color.Lerp(s.skyHorizonColor, s.fogColor, 0.85f) : s.skyHorizonColor;

    /// <summary>The sky as horizontal bands whose colour follows the elevation of the view ray.</summary>
    private static void DrawSky(Camera cam, RenderSettingsState s)
    {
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
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        // The sky is opaque: blending it over the cleared screen gives the same pixels more slowly.
        // LATER(frame): lay the sky after the opaque pass, only where nothing covers it (about a tenth of
        // a race frame's processor time on llvmpipe), once the renderer knows which opaque surfaces can
        // come out with alpha below 1 (textured ones such as the mirror glass): they blend with the sky
        // under them today, so the sky must be there first wherever they are drawn.
        bool unblended = Shortcuts;
        if (unblended) Rlgl.DisableColorBlend();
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
            Vertex2(-1f, y0 * 2f - 1f, below);
            Vertex2(1f, y0 * 2f - 1f, below);
            Vertex2(1f, y1 * 2f - 1f, above);
            Vertex2(-1f, y1 * 2f - 1f, above);
            below = above;
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        if (unblended) Rlgl.EnableColorBlend();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        // Pop in the reverse order of the pushes: rlgl keeps one stack for both matrices.
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    private static void Vertex2(float x, float y, LaneRush.Engine.Color c)
    {
        Rlgl.Color4f(c.r, c.g, c.b, 1f);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex3f(x, y, 0f);
    }
}
