using LaneRush.Game.Modes;

namespace LaneRush.Game.Platform.Duel;

/// <summary>A recorded duel run read back whole: its header and both streams.</summary>
public sealed record DuelRun(DuelRunHeader Header, byte[] Positions, byte[] Events)
{
    /// <summary>A fresh reader over the streams, at their start.</summary>
    public MultiplayerData Reader() => new(Positions, Events);
}
