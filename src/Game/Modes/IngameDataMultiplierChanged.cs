namespace LaneRush.Game.Modes;

/// <summary>The rider's score multiplier changed.</summary>
public sealed class IngameDataMultiplierChanged : IngameData
{
    public int Multiplier;

    public IngameDataMultiplierChanged(float time, int multiplier) : base(MULTIPLIER, time) => Multiplier = multiplier;
}
