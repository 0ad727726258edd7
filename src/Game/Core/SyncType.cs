namespace LaneRush.Game.Core;

/// <summary>What a synchronisation of the remote settings would cover.</summary>
public enum SyncType
{
    ALL = 0,
    USER = 1,
    SETTINGS = 2,
}
