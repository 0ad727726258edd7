namespace LaneRush.Game.Race;

/// <summary>Which tutorial popup opened (the argument of the tutorial's visibility event).</summary>
public enum TutorialStepType
{
    NONE = 0,
    CONTROLS = 1,
    HIGHSPEED = 2,
    FRONTLIFT = 3,
    NITRO = 4,
}
