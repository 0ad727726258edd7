using LaneRush.Game.Core;

namespace LaneRush.Game.Ride;

/// <summary>
/// A live rear-view mirror: a hidden camera behind the glass looks back into a small texture that
/// the glass shows mirrored. The camera draws only when a camera is about to show the glass, and at
/// most once a frame; it sees no farther than <see cref="ReachBehind"/> and draws neither particles
/// nor ground shadows.
/// </summary>
[UpdateOrder(UpdateOrders.AfterCamera)]
public sealed class MirrorView : Behaviour
{
    /// <summary>The layer of the soft ground shadows under bikes and vehicles, which mirrors leave out.</summary>
    public const int ShadowLayer = 28;
    /// <summary>How far behind the bike a mirror shows, in metres.</summary>
    public const float ReachBehind = 80f;
    public const string TexturePrefix = "__MirrorReflection";

    // LATER(frame): a glass shows its 256-pixel picture in about 75 by 40 pixels of a 1280x720 window;
    // at 128 pixels the two mirrors' work falls by about a quarter (some 5 of their 20 ms a City night
    // frame drawn on one thread: --race-bench --weigh, "mirrors at 128"), but the glass's pixels
    // change a little, so it waits for a size taken from the glass's size on the screen and a picture
    // check of the mirrors themselves.
    public int m_TextureSize = 256;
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
        cam.drawsParticles = false;
        cam.cullingMask &= ~(1 << ShadowLayer);
        cam.cullingMask &= ~(1 << CameraController.NearRiderLayer);
        if (m_ReflectionTexture is null || !m_ReflectionTexture.IsAlive())
            m_ReflectionTexture = new RenderTexture(m_TextureSize, m_TextureSize, 8) { name = TexturePrefix + GetInstanceID() };
        cam.targetTexture = m_ReflectionTexture;
        if (glass is not null) glass.material.mainTexture = m_ReflectionTexture;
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
        if (_drawnFrame == Time.frameCount || !glass.isVisible) return;
        _drawnFrame = Time.frameCount;
        cam.Render();
    }
}
