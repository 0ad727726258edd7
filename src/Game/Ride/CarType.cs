namespace LaneRush.Game.Ride;

/// <summary>Who rides a bike: the player, or the replayed duel opponent.</summary>
public enum CarType
{
    PLAYER = 0,
    OPPONENT = 1,
}
