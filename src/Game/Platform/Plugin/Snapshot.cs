namespace LaneRush.Game.Platform.Plugin;

/// <summary>A saved game of the games service; its bytes travel as Base64 text in the JSON.</summary>
public sealed class Snapshot
{
    public SnapshotMetadata? Metadata;
    public byte[]? Data;
}
