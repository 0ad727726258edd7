using System.Runtime.InteropServices;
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

    // The lit program's variants: lit with point lights, lit without, emissive, unlit, and the fog's
    // colour alone for what lies wholly past a linear fog's end; then the same five reading a texture.
    private const int Shadings = 5;
    private const int BeyondFog = 4;
    // Each of the ten comes with the fog read from its uniform (the long way) or built in: none,
    // linear, exponential or exponential squared.
    private const int FogKinds = 5;
    // And each of those with the vertex colours read (the long way, or a mesh with colours) or not.
    private const int ColorKinds = 2;
    // The texture read: none, the material's own, or that with a detail texture laid over it (the long
    // way reads a detail texture, white when there is none, wherever it reads a texture).
    private const int Texturings = 3;
    // Each variant is compiled the first time something is drawn with it: a screen that shows one
    // unlit model does not hold the native code of all ten.
    private static LitProgram?[]? _programs;
    private static LitProgram? _bound;
    private static bool _pointLights;
    private static bool _litFailed;
    private static ShaderGlobals? _globals;
    private static int _frame;
    private static readonly List<Camera> Cams = new();
    private static readonly System.Numerics.Vector4[] PointPos = new System.Numerics.Vector4[4];
    private static readonly System.Numerics.Vector4[] PointCol = new System.Numerics.Vector4[4];
    private static readonly Light?[] Nearest = new Light?[4];
    private static RenderStats _stats;

    /// <summary>
    /// True (the default): the renderer takes the short ways that leave the picture as it is: a surface
    /// wholly past a linear fog's end is drawn in the fog's colour without working out its light, an
    /// additive glow there (which would add nothing) is left out, the sky is laid without blending
    /// (it is opaque) after the opaque surfaces, only on the pixels none of them covers, the camera's
    /// fog is built into the shading programs rather than chosen at every pixel, opaque surfaces that
    /// cannot come out see-through are drawn without blending, meshes whose vertex colours are all white
    /// are shaded without carrying the colours to their pixels, a texture without a detail texture
    /// over it is read alone (not with a white one laid by nothing), and the window's backdrop is not laid
    /// under a screen camera that clears every pixel itself. False draws everything the long way, so a
    /// test or a benchmark can compare.
    /// </summary>
    public static bool Shortcuts { get; set; } = true;

    /// <summary>What the last drawn frame submitted (draw calls, triangles, state changes).</summary>
    public static RenderStats LastFrame { get; private set; }

    private static readonly Comparison<Camera> CameraOrder = static (a, b) =>
    {
        int ta = a.targetTexture is null ? 1 : 0, tb = b.targetTexture is null ? 1 : 0;
        return ta != tb ? ta.CompareTo(tb) : a.depth.CompareTo(b.depth);
    };

    public static void DrawFrame(EngineContext context)
    {
        var world = context.GetSystem<RenderWorld>();
        _globals = world.Globals;
        _stats = default;
        LitProgram.SkipHeld = Shortcuts;
        int handed = LitProgram.Handed, skipped = LitProgram.Skipped;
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
            int firstScreen = Cams.FindIndex(static c => c.targetTexture is null);
            RaylibBackend.LayBackdrop(covered: firstScreen >= 0 && ClearsWholeScreen(Cams[firstScreen]));
            foreach (var c in Cams) DrawCamera(c, world, frame);
            Cams.Clear();
            Camera.current = null;
        }
        _stats.ValuesHanded = LitProgram.Handed - handed;
        _stats.ValuesSkipped = LitProgram.Skipped - skipped;
        RaylibBackend.LayBackdrop();
        LastFrame = _stats;
        WarmTemplates(world);
        RaylibUi.Draw(context);
    }

    /// <summary>True when a screen camera clears the colour and depth of every pixel of the screen (a
    /// skybox or solid colour clear over a view of the whole screen), so nothing laid before it shows.</summary>
    private static bool ClearsWholeScreen(Camera cam)
    {
        if (!Shortcuts || cam.clearFlags is not (CameraClearFlags.Skybox or CameraClearFlags.SolidColor)) return false;
        var (x, y, w, h) = ScreenView(cam);
        return x <= 0 && y <= 0 && x + w >= global::Raylib_cs.Raylib.GetRenderWidth() && y + h >= global::Raylib_cs.Raylib.GetRenderHeight();
    }

    /// <summary>Releases every GPU copy; call before the window closes.</summary>
    public static void Shutdown()
    {
        RaylibMeshes.ReleaseAll();
        RaylibTextures.ReleaseAll();
        RaylibUi.Shutdown();
        foreach (var p in _programs ?? [])
            if (p is not null) global::Raylib_cs.Raylib.UnloadShader(p.Shader);
        if (_loadedTextFont is { } f && f.Texture.Id != global::Raylib_cs.Raylib.GetFontDefault().Texture.Id) global::Raylib_cs.Raylib.UnloadFont(f);
        _loadedTextFont = null;
        _programs = null;
        _bound = null;
        _litFailed = false;
        WarmItems.Clear();
        _warmNext = 0;
    }

    private static bool EnsureProgram()
    {
        if (_litFailed) return false;
        _programs ??= new LitProgram?[Texturings * Shadings * FogKinds * ColorKinds];
        return true;
    }

    /// <summary>The variant in the given slot, compiled now if it has not been yet; null when it cannot be
    /// compiled (then the 3D view is given up from here on).</summary>
    private static LitProgram? Variant(int slot)
    {
        var programs = _programs!;
        if (programs[slot] is { } ready) return ready;
        var made = Compile(slot);
        if (made is null) return null;
        programs[slot] = made;
        return made;
    }

    private static LitProgram? Compile(int slot)
    {
        int shading = slot % Shadings;
        int texturing = slot / Shadings % Texturings;
        int fog = slot / (Texturings * Shadings) % FogKinds - 1;
        bool vertexColors = slot / (Texturings * Shadings * FogKinds) == 0;
        var mode = shading switch { 0 or 1 => ShaderMode.Lit, 2 => ShaderMode.Emissive, _ => ShaderMode.Unlit };
        var v = new LitProgram(LitShaderSource.FragmentFor(mode, pointLights: shading == 0, textured: texturing > 0, beyondFog: shading == BeyondFog, fog, vertexColors, detail: texturing == 2));
        if (v.Ready) return v;
        if (v.Shader.Id != 0) global::Raylib_cs.Raylib.UnloadShader(v.Shader);
        if (!_litFailed) Console.Error.WriteLine(EngineContext.Current.Options.ProductName + ": the lit shader could not be compiled; the 3D view is not drawn");
        _litFailed = true;
        return null;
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

    /// <summary>The alpha an opaque material hands its program (1 unless a global opacity lowers it).</summary>
    private static float OpaqueAlpha(Material m)
        => m.shader.opacityGlobal is { } og && _globals!.Floats.TryGetValue(og, out float op) ? Mathf.Clamp01(op) : 1f;

    // A material's values go to the bound program, which skips those it already holds (see LitProgram).
    private static void SetMaterial(Material m, bool transparent)
    {
        var p = _bound!;
        _stats.MaterialSets++;
        var c = m.mainColor;
        float a = transparent ? c.a * m.alpha : 1f;
        if (m.shader.opacityGlobal is { } og) a *= _globals!.Floats.TryGetValue(og, out float op) ? Mathf.Clamp01(op) : 1f;
        p.Set(p.Diffuse, c.r, c.g, c.b, a);
        p.Set(p.Spec, m.specColor.r, m.specColor.g, m.specColor.b, m.specColor.a);
        // The highlight's sharpness and the brightness that keeps a sharp one as bright overall.
        float shininess = 6f + 90f * Mathf.Clamp01(m.gloss);
        p.Set(p.Shine, shininess, (shininess + 8f) / 48f);
        p.Set(p.Emission, m.emissionColor.r, m.emissionColor.g, m.emissionColor.b);
        p.Set(p.StopLight, m.stopLight);
        var scale = m.mainTextureScale;
        var offset = m.mainTextureOffset;
        p.Set(p.UvTransform, scale.x, scale.y, offset.x, offset.y);
        var tex = m.mainTex is { } t && t.IsAlive() ? RaylibTextures.Get(t) : RaylibTextures.White;
        // A detail texture ("_DetailTex") is laid over the colour by its own alpha: a decal.
        var detail = DetailOf(m);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(detail is null ? RaylibTextures.White.Id : RaylibTextures.Get(detail).Id);
        p.Set(p.DetailAmount, detail is null ? 0f : 1f);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(tex.Id);
    }

    private static unsafe void DrawMesh(in DrawItem item, in LaneRush.Engine.Matrix4x4 viewProj)
    {
        var part = RaylibMeshes.Get(item.mesh!, item.submesh);
        if (part.Count == 0) return;
        var p = _bound!;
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
        _stats.Draws++;
        _stats.Triangles += part.Count / 3;
        if (part.Indexed) Rlgl.DrawVertexArrayElements(0, part.Count, null);
        else Rlgl.DrawVertexArray(0, part.Count);
    }
}
