namespace LaneRush.Game.Modes;

/// <summary>The rider reached the duel's finish.</summary>
public sealed class IngameDataFinished : IngameData
{
    public int Multiplier;

    public IngameDataFinished(float time) : base(FINISH, time) { }
}
