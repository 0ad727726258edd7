namespace LaneRush.Game.Race;

/// <summary>One light's glow: where the light sits, and the glow made for it.</summary>
public sealed class GameStopFlare
{
    public Transform? container;
    public Transform? flare;
    public MeshRenderer? renderer;
}
