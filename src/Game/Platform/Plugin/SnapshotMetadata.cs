namespace LaneRush.Game.Platform.Plugin;

/// <summary>What the games service tells of a saved game (its timestamp stays text).</summary>
public sealed class SnapshotMetadata
{
    public string? LastModifiedTimestamp;
    public string? Description;
    public string? Name;
}
