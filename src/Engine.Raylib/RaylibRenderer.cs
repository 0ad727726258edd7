using System.Runtime.InteropServices;
using LaneRush.Engine;
using Raylib_cs;
using NMatrix = System.Numerics.Matrix4x4;
using RlColor = Raylib_cs.Color;

namespace LaneRush.Engine.Raylib;

/// <summary>
/// Draws one frame of a context: the cameras with a target texture (and those asked to render once),
/// then the screen cameras, each in ascending depth, then the canvases. The game's left-handed frame
/// is kept all the way to clip space: the view and projection matrices take +x right, +y up and +z
/// forward straight to OpenGL's clip coordinates (which share that handedness), so no axis is mirrored;
/// only the facing rule turns round (the game's front faces wind clockwise, so the GL "front" is culled).
/// </summary>
public static partial class RaylibRenderer
{
    private const int RlQuads = 7;
    private const int CullFront = 0, CullBack = 1;

    private static LitProgram? _lit;
    private static bool _litFailed;
    private static ShaderGlobals? _globals;
    private static int _frame;
    private static readonly List<Camera> Cams = new();
    private static readonly System.Numerics.Vector4[] PointPos = new System.Numerics.Vector4[4];
    private static readonly System.Numerics.Vector4[] PointCol = new System.Numerics.Vector4[4];
    private static readonly Light?[] Nearest = new Light?[4];

    /// <summary>The font 3D texts are drawn with: set, or the game's Latin face loaded at 64 px on first
    /// use, or Raylib's own font when that file is missing.</summary>
    public static global::Raylib_cs.Font? TextFont { get; set; }
    private static global::Raylib_cs.Font? _loadedTextFont;

    private static global::Raylib_cs.Font TextFontNow()
    {
        if (TextFont is { } set) return set;
        if (_loadedTextFont is { } loaded) return loaded;
        var font = global::Raylib_cs.Raylib.GetFontDefault();
        var face = LaneRush.Engine.Font.Default.faces[LaneRush.Engine.Font.FaceRegular];
        if (face.Loaded)
        {
            var cps = new int[224];
            for (int i = 0; i < cps.Length; i++) cps[i] = 32 + i;
            var f = global::Raylib_cs.Raylib.LoadFontEx(face.Path, 64, cps, cps.Length);
            if (f.GlyphCount > 0)
            {
                global::Raylib_cs.Raylib.GenTextureMipmaps(ref f.Texture);
                global::Raylib_cs.Raylib.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
                font = f;
            }
        }
        _loadedTextFont = font;
        return font;
    }

    private static readonly Comparison<Camera> CameraOrder = static (a, b) =>
    {
        int ta = a.targetTexture is null ? 1 : 0, tb = b.targetTexture is null ? 1 : 0;
        return ta != tb ? ta.CompareTo(tb) : a.depth.CompareTo(b.depth);
    };

    public static void DrawFrame(EngineContext context)
    {
        var world = context.GetSystem<RenderWorld>();
        _globals = world.Globals;
        if (++_frame % 120 == 0)
        {
            RaylibTextures.Sweep();
            RaylibMeshes.Sweep();
        }
        if (EnsureProgram())
        {
            var frame = new FrameLights(world);
            Cams.Clear();
            foreach (var c in world.ManualRenders)
                if (c.IsAlive() && c.targetTexture is not null) DrawCamera(c, world, frame);
            world.ManualRenders.Clear();
            foreach (var c in world.Cameras.Live())
                if (c.isActiveAndEnabled) Cams.Add(c);
            CollectionsMarshal.AsSpan(Cams).Sort(CameraOrder);
            foreach (var c in Cams) DrawCamera(c, world, frame);
            Cams.Clear();
            Camera.current = null;
        }
        RaylibUi.Draw(context);
    }

    /// <summary>Releases every GPU copy; call before the window closes.</summary>
    public static void Shutdown()
    {
        RaylibMeshes.ReleaseAll();
        RaylibTextures.ReleaseAll();
        RaylibUi.Shutdown();
        if (_lit is not null) global::Raylib_cs.Raylib.UnloadShader(_lit.Shader);
        if (_loadedTextFont is { } f && f.Texture.Id != global::Raylib_cs.Raylib.GetFontDefault().Texture.Id) global::Raylib_cs.Raylib.UnloadFont(f);
        _loadedTextFont = null;
        _lit = null;
        _litFailed = false;
    }

    private static bool EnsureProgram()
    {
        if (_lit is not null) return true;
        if (_litFailed) return false;
        var p = new LitProgram();
        if (!p.Ready)
        {
            _litFailed = true;
            Console.Error.WriteLine(EngineContext.Current.Options.ProductName + ": the lit shader could not be compiled; the 3D view is not drawn");
            return false;
        }
        _lit = p;
        return true;
    }

    /// <summary>An engine matrix in Raylib's layout (both act on column vectors).</summary>
    internal static NMatrix ToRaylib(in LaneRush.Engine.Matrix4x4 m) => new(
        m.m00, m.m01, m.m02, m.m03,
        m.m10, m.m11, m.m12, m.m13,
        m.m20, m.m21, m.m22, m.m23,
        m.m30, m.m31, m.m32, m.m33);

    internal static RlColor ToRaylib(LaneRush.Engine.Color c)
    {
        LaneRush.Engine.Color32 k = c;
        return new RlColor(k.r, k.g, k.b, k.a);
    }

    /// <summary>The lights and fog of a frame, the same for every camera.</summary>
    private readonly struct FrameLights
    {
        public readonly LaneRush.Engine.Vector3 SunDir;
        public readonly LaneRush.Engine.Color SunColor, AmbientSky, AmbientGround;

        public FrameLights(RenderWorld world)
        {
            var s = world.Settings;
            Light? sun = s.sun is { } chosen && chosen.IsAlive() && chosen.isActiveAndEnabled ? chosen : null;
            bool anyLight = false;
            float best = -1f;
            Light? pick = null;
            foreach (var l in world.Lights.Live())
            {
                anyLight = true;
                if (sun is not null || !l.isActiveAndEnabled || l.type != LightType.Directional) continue;
                float power = l.intensity * MathF.Max(l.color.r, MathF.Max(l.color.g, l.color.b));
                if (power > best) { best = power; pick = l; }
            }
            sun ??= pick;
            if (sun is not null)
            {
                SunDir = sun.transform.forward;
                SunColor = sun.color * sun.intensity;
            }
            else if (!anyLight)
            {
                // A scene without any light still gets a soft sun from above and behind the viewer.
                SunDir = new LaneRush.Engine.Vector3(0.35f, -0.8f, 0.5f).normalized;
                SunColor = new LaneRush.Engine.Color(0.9f, 0.87f, 0.8f, 1f);
            }
            else
            {
                SunDir = LaneRush.Engine.Vector3.down;
                SunColor = LaneRush.Engine.Color.black;
            }
            float k = s.ambientIntensity;
            AmbientSky = s.ambientLight * k;
            AmbientGround = (s.ambientMode == AmbientMode.Flat ? s.ambientLight : s.ambientGroundColor) * k;
        }
    }

    private static void DrawCamera(Camera cam, RenderWorld world, in FrameLights lights)
    {
        Camera.current = cam;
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
                    if (current is null) Rlgl.EnableShader(_lit!.Shader.Id); // Raylib's batch drawing unbinds it
                    if (!ReferenceEquals(mat, current)) { SetMaterial(mat, isTransparent); current = mat; }
                    DrawMesh(item, viewProj);
                    break;
                case DrawKind.Particles:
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
        }
        else
        {
            Rlgl.Viewport(0, 0, fbW, fbH);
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
        Rlgl.SetTexture(RaylibTextures.White.Id);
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

    private static unsafe void BeginMeshes(Camera cam, RenderSettingsState s, in FrameLights lights, RenderWorld world)
    {
        var p = _lit!;
        Rlgl.EnableShader(p.Shader.Id);
        var eye = cam.transform.position;
        p.Set(p.Eye, eye.x, eye.y, eye.z);
        p.Set(p.SunDir, lights.SunDir.x, lights.SunDir.y, lights.SunDir.z);
        p.Set(p.SunColor, lights.SunColor.r, lights.SunColor.g, lights.SunColor.b);
        p.Set(p.AmbientSky, lights.AmbientSky.r, lights.AmbientSky.g, lights.AmbientSky.b);
        p.Set(p.AmbientGround, lights.AmbientGround.r, lights.AmbientGround.g, lights.AmbientGround.b);
        p.Set(p.FogMode, s.fog ? (int)s.fogMode : 0);
        p.Set(p.FogParams, s.fogDensity, s.fogStartDistance, s.fogEndDistance);
        p.Set(p.FogColor, s.fogColor.r, s.fogColor.g, s.fogColor.b);
        p.Set(p.Texture0, 0);

        // The point lights nearest the camera that reach it.
        int n = 0;
        Array.Clear(Nearest);
        foreach (var l in world.Lights.Live())
        {
            if (!l.isActiveAndEnabled || l.type != LightType.Point || l.range <= 0f) continue;
            float d = (l.transform.position - eye).sqrMagnitude;
            int slot = n < 4 ? n++ : -1;
            if (slot < 0)
            {
                // Replace the farthest kept light if this one is nearer.
                int far = 0;
                for (int i = 1; i < 4; i++)
                    if ((Nearest[i]!.transform.position - eye).sqrMagnitude > (Nearest[far]!.transform.position - eye).sqrMagnitude) far = i;
                if ((Nearest[far]!.transform.position - eye).sqrMagnitude <= d) continue;
                slot = far;
            }
            Nearest[slot] = l;
        }
        for (int i = 0; i < n; i++)
        {
            var l = Nearest[i]!;
            var lp = l.transform.position;
            PointPos[i] = new System.Numerics.Vector4(lp.x, lp.y, lp.z, l.range);
            var c = l.color * l.intensity;
            PointCol[i] = new System.Numerics.Vector4(c.r, c.g, c.b, 1f);
        }
        p.Set(p.PointCount, n);
        if (n > 0)
        {
            fixed (System.Numerics.Vector4* pp = PointPos) p.Set(p.PointPos, pp, n);
            fixed (System.Numerics.Vector4* pc = PointCol) p.Set(p.PointColor, pc, n);
        }
        var white = new System.Numerics.Vector4(1f, 1f, 1f, 1f);
        Rlgl.SetVertexAttributeDefault(3, &white, (int)ShaderAttributeDataType.Vec4, 4);
    }

    private static void SetMaterial(Material m, bool transparent)
    {
        var p = _lit!;
        var c = m.mainColor;
        float a = transparent ? c.a * m.alpha : 1f;
        if (m.shader.opacityGlobal is { } og) a *= _globals!.Floats.TryGetValue(og, out float op) ? Mathf.Clamp01(op) : 1f;
        p.Set(p.Diffuse, c.r, c.g, c.b, a);
        p.Set(p.Mode, (int)m.shader.mode);
        p.Set(p.Spec, m.specColor.r, m.specColor.g, m.specColor.b, m.specColor.a);
        p.Set(p.Gloss, m.gloss);
        p.Set(p.Emission, m.emissionColor.r, m.emissionColor.g, m.emissionColor.b);
        p.Set(p.StopLight, m.stopLight);
        var scale = m.mainTextureScale;
        var offset = m.mainTextureOffset;
        p.Set(p.UvTransform, scale.x, scale.y, offset.x, offset.y);
        var tex = m.mainTex is { } t && t.IsAlive() ? RaylibTextures.Get(t) : RaylibTextures.White;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(tex.Id);
    }

    private static unsafe void DrawMesh(in DrawItem item, in LaneRush.Engine.Matrix4x4 viewProj)
    {
        var part = RaylibMeshes.Get(item.mesh!, item.submesh);
        if (part.Count == 0) return;
        var p = _lit!;
        var model = item.matrix;
        p.Set(p.Mvp, viewProj * model);
        p.Set(p.Model, model);
        var inv = model.inverse;
        // The normal matrix is the transposed inverse of the model matrix.
        p.Set(p.Normal, new LaneRush.Engine.Matrix4x4
        {
            m00 = inv.m00,
            m01 = inv.m10,
            m02 = inv.m20,
            m10 = inv.m01,
            m11 = inv.m11,
            m12 = inv.m21,
            m20 = inv.m02,
            m21 = inv.m12,
            m22 = inv.m22,
            m33 = 1f,
        });
        Rlgl.EnableVertexArray(part.Vao);
        if (part.Indexed) Rlgl.DrawVertexArrayElements(0, part.Count, null);
        else Rlgl.DrawVertexArray(0, part.Count);
    }
}
