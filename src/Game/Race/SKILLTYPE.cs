namespace LaneRush.Game.Race;

/// <summary>The gain a pre-run skill card gives.</summary>
public enum SKILLTYPE
{
    SKILL_MAXSPEED = 0,
    SKILL_ACCELERATION = 1,
    SKILL_HANDLING = 2,
    SKILL_BRAKING = 3,
    SKILL_NITRO = 4,
    SKILL_GODMOD = 5,
    SKILL_COIN = 6,
}
