namespace LaneRush.Game.Race;

/// <summary>
/// The pre-run skill box's god mode as the bike reads it: while on, every vehicle contact is a
/// smash. Switched by the skill box; off until it exists.
/// </summary>
public sealed class GameSeconds : Behaviour
{
    public static bool isGod;

    static GameSeconds() => StaticState.Register(static () => isGod = false);
}
