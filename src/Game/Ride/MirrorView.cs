using LaneRush.Game.Core;

namespace LaneRush.Game.Ride;

/// <summary>
/// A live rear-view mirror: a hidden camera behind the glass looks back into a small texture that
/// the glass shows mirrored. The camera draws only when a camera is about to show the glass, and at
/// most once a frame; it sees no farther than <see cref="ReachBehind"/> and draws neither particles
/// nor ground shadows. The texture is as big as the glass is on the screen (a texel for each of its
/// pixels, rounded up to <see cref="SizeStep"/>), so the camera draws no pixels the glass cannot
/// show; it follows the glass when the view or the window's size changes.
/// </summary>
[UpdateOrder(UpdateOrders.AfterCamera)]
public sealed class MirrorView : Behaviour
{
    /// <summary>The layer of the soft ground shadows under bikes and vehicles, which mirrors leave out.</summary>
    public const int ShadowLayer = 28;
    /// <summary>How far behind the bike a mirror shows, in metres.</summary>
    public const float ReachBehind = 80f;
    public const string TexturePrefix = "__MirrorReflection";
    /// <summary>The texture's size before the glass has been seen on a screen, and its width and height at most.</summary>
    public const int FirstSize = 256, MaxSize = 1024;
    /// <summary>The texture's width and height are whole multiples of this many texels.</summary>
    public const int SizeStep = 16;
    /// <summary>Texels across each pixel of the glass, each way: at one, the glass's bilinear reading
    /// blurs thin lines (road markings, wires) that a finer picture keeps.</summary>
    public const float TexelsPerPixel = 2f;
    /// <summary>The width over height of what the camera sees, whatever the texture's shape: the glass
    /// has always shown a square view.</summary>
    public const float ViewAspect = 1f;

    // LATER(frame): from the hood a glass spans about 110 by 50 pixels of a 1280x720 window, so its
    // picture is about 224x112 texels instead of 256x256: with the mirrors at 256 the fill threads
    // spend some 7 ms more processor time a City night frame and the game's thread 0.4 ms more
    // (--race-bench --weigh, "mirrors at 256", load 21); "hide mirrors" puts what the two mirrors
    // cost the fill threads at 10 ms of processor time a frame, down from 15 (load 34-39). They still
    // cost the game's thread about 3 to 4 ms a frame, as before: the vertex work and triangle set-up of the scenery they
    // see within their reach, whole road tiles whose merged meshes reach into their narrow view, and
    // a culling pass over every renderer for each mirror (about 0.05 ms each over 1,000 renderers).
    // Each mirror draws some 60 meshes and 16,000 triangles; a leaning bike's own tank and wheels,
    // whose world boxes reach into the narrow view, are left out by their turned boxes (up to 1,300
    // triangles). Hardly anything they draw is under two pixels of the glass (a far car's wheels or
    // lamps), so culling small objects would spare little; splitting a tile's merged scenery by the
    // side of the road would spare each mirror the side it does not see.
    /// <summary>Above 0: a square texture of that many texels, whatever the glass's size on the screen.</summary>
    public int m_TextureSize;
    public Camera? cam;
    public RenderTexture? m_ReflectionTexture;
    /// <summary>The glass that shows the picture.</summary>
    public MeshRenderer? glass;
    private int _drawnFrame = -1;

    /// <summary>
    /// The texture is made on every enable, not only on the first frame: the bike hides its mirrors
    /// on a quality change, and a texture released at that disable would leave the glass dead when
    /// the mirrors came back.
    /// </summary>
    public override void OnEnable()
    {
        glass ??= GetComponent<MeshRenderer>();
        if (cam is null) return;
        cam.enabled = false;
        cam.farClipPlane = ReachBehind;
        cam.aspect = ViewAspect;
        cam.drawsParticles = false;
        cam.cullsTurnedBoxes = true;
        cam.cullingMask &= ~(1 << ShadowLayer);
        cam.cullingMask &= ~(1 << CameraController.NearRiderLayer);
        if (m_ReflectionTexture is null || !m_ReflectionTexture.IsAlive())
        {
            var seen = m_TextureSize <= 0 ? GlassSize() : null;
            var (w, h) = seen is { } glassPixels ? Fitted(glassPixels) : (Square, Square);
            MakeTexture(w, h);
            _guessed = m_TextureSize <= 0 && seen is null;
        }
    }

    public override void OnDisable()
    {
        if (cam is not null) cam.targetTexture = null;
        if (glass?.sharedMaterial is { } m) m.mainTexture = null;
        if (m_ReflectionTexture is not null) Object.DestroyImmediate(m_ReflectionTexture);
        m_ReflectionTexture = null;
    }

    /// <summary>After the cameras moved: when one of them shows the glass, the mirror's camera draws with this frame.</summary>
    public override void LateUpdate()
    {
        if (cam is null || m_ReflectionTexture is null || glass is null) return;
        if (_drawnFrame == Time.frameCount || !GlassShown()) return;
        _drawnFrame = Time.frameCount;
        Follow();
        cam.Render();
    }

    /// <summary>True when a camera shows the glass itself, not only the box round it: from the hood the
    /// tilted glass's box reaches into the view while the glass lies just below it.</summary>
    private bool GlassShown()
    {
        var t = glass!.transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        corners[0] = t.TransformPoint(-0.5f, -0.5f, 0f);
        corners[1] = t.TransformPoint(0.5f, -0.5f, 0f);
        corners[2] = t.TransformPoint(-0.5f, 0.5f, 0f);
        corners[3] = t.TransformPoint(0.5f, 0.5f, 0f);
        return glass.IsVisibleWithin(corners);
    }

    private int Square => m_TextureSize > 0 ? m_TextureSize : FirstSize;

    /// <summary>How long the glass must stay well below its texture before the texture shrinks, in
    /// frames: leaning through a bend brings the glass nearer the hood's lens and back every few
    /// seconds, and a texture made again each time would cost more than it spares.</summary>
    public const int ShrinkAfterFrames = 300;
    private int _smallFrames;
    // True while the texture has the first size, made before the glass was seen on a screen.
    private bool _guessed;
    private (int w, int h) _smallMost;

    /// <summary>Makes the texture again at once when the glass grew past it, and when it stayed well
    /// below it for <see cref="ShrinkAfterFrames"/> drawn frames (a new view or window size), at the
    /// largest size the glass asked for meanwhile.</summary>
    private void Follow()
    {
        var tex = m_ReflectionTexture!;
        (int w, int h) want;
        if (m_TextureSize > 0) want = (m_TextureSize, m_TextureSize);
        else if (GlassSize() is { } seen) want = Fitted(seen);
        else return;
        if (want.w == tex.width && want.h == tex.height) { _smallFrames = 0; _guessed = false; return; }
        bool exact = m_TextureSize > 0 || _guessed;
        if (exact || want.w > tex.width || want.h > tex.height)
        {
            _smallFrames = 0;
            _guessed = false;
            Object.DestroyImmediate(tex);
            MakeTexture(exact ? want.w : Math.Max(want.w, tex.width), exact ? want.h : Math.Max(want.h, tex.height));
            return;
        }
        if (want.w * 4 > tex.width * 3 && want.h * 4 > tex.height * 3) { _smallFrames = 0; return; }
        _smallMost = _smallFrames == 0 ? want : (Math.Max(_smallMost.w, want.w), Math.Max(_smallMost.h, want.h));
        if (++_smallFrames < ShrinkAfterFrames) return;
        _smallFrames = 0;
        Object.DestroyImmediate(tex);
        MakeTexture(_smallMost.w, _smallMost.h);
    }

    private void MakeTexture(int width, int height)
    {
        m_ReflectionTexture = new RenderTexture(width, height, 8) { name = TexturePrefix + GetInstanceID() };
        cam!.targetTexture = m_ReflectionTexture;
        if (glass is not null) glass.material.mainTexture = m_ReflectionTexture;
    }

    /// <summary>A texel for each pixel of the glass on the screen, rounded up to the size step.</summary>
    public static (int Width, int Height) Fitted((float Width, float Height) glassPixels)
    {
        static int Side(float px) => Math.Clamp((int)MathF.Ceiling(px * TexelsPerPixel / SizeStep) * SizeStep, SizeStep, MaxSize);
        return (Side(glassPixels.Width), Side(glassPixels.Height));
    }

    /// <summary>
    /// How many screen pixels the glass's picture spans across (its texture's u) and down (its v) in
    /// the race's camera, the longer of each pair of opposite edges; null when no such camera shows it
    /// whole in front of its lens.
    /// </summary>
    public (float Width, float Height)? GlassSize()
    {
        if (glass is null || Camera.main is not { } eye || eye.targetTexture is not null) return null;
        var t = glass.transform;
        // The glass is a unit quad: u runs along its local x, v along its local y.
        var p00 = eye.WorldToScreenPoint(t.TransformPoint(-0.5f, -0.5f, 0f));
        var p10 = eye.WorldToScreenPoint(t.TransformPoint(0.5f, -0.5f, 0f));
        var p01 = eye.WorldToScreenPoint(t.TransformPoint(-0.5f, 0.5f, 0f));
        var p11 = eye.WorldToScreenPoint(t.TransformPoint(0.5f, 0.5f, 0f));
        float near = eye.nearClipPlane;
        if (p00.z < near || p10.z < near || p01.z < near || p11.z < near) return null;
        static float Span(Vector3 a, Vector3 b) => MathF.Sqrt((a.x - b.x) * (a.x - b.x) + (a.y - b.y) * (a.y - b.y));
        return (MathF.Max(Span(p00, p10), Span(p01, p11)), MathF.Max(Span(p00, p01), Span(p10, p11)));
    }
}
