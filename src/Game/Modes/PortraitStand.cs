namespace LaneRush.Game.Modes;

/// <summary>A picture's stand: it goes once its picture has been drawn (or after a few frames when nothing draws).</summary>
public sealed class PortraitStand : Behaviour
{
    public RenderTexture? target;
    /// <summary>The picture's version when the stand was made; a draw moves it on.</summary>
    public int madeVersion;
    private int _frames;

    public override void LateUpdate()
    {
        if (target is null || target.version != madeVersion || ++_frames > 30) Destroy(gameObject);
    }
}
