namespace LaneRush.Game.Ride;

/// <summary>Per-lane scratch of the lane choice: the nearest vehicle that reaches past the asking car's rear.</summary>
public sealed class FrontCarData
{
    public float frontPosZ = float.MaxValue;
    public float backPosZ = float.MaxValue;

    public void Reset()
    {
        frontPosZ = float.MaxValue;
        backPosZ = float.MaxValue;
    }
}
