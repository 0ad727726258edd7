namespace LaneRush.Game.Core;

/// <summary>The record a web synchronisation would send; the game has no such service and never fills it.</summary>
public sealed class SyncData
{
    public SyncedData? settings;
    public int userID;
    public float level;
    public string? pass;
}
