using LaneRush.Game.Ride;

namespace LaneRush.Game.Modes;

/// <summary>The bike hit duel traffic vehicle number <see cref="AIIndex"/>: a crash of the bike, or a knock of the vehicle.</summary>
public sealed class IngameDataCrash : IngameData
{
    public int AIIndex;
    public CollisionType CollisionType;
    public bool CarCrashed;

    public IngameDataCrash(float time, int aiIndex, CollisionType collisionType, bool carCrashed) : base(CRASH, time)
    {
        AIIndex = aiIndex;
        CollisionType = collisionType;
        CarCrashed = carCrashed;
    }
}
