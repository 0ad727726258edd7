namespace LaneRush.Game.Race;

/// <summary>The control a step or popup of the controls tutorial waits for.</summary>
public enum TutorialButtons
{
    GAS = 0,
    BRAKE = 1,
    NITRO = 2,
    FRONTLIFT = 3,
}
