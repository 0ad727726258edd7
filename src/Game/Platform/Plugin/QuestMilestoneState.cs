/*
 * Names the numbers that QuestMilestone.stateEnum casts from its raw state.
 */
namespace LaneRush.Game.Platform.Plugin;

public enum QuestMilestoneState
{
    NotCompleted = 0,
    CompletedNotClaimed = 1,
    Claimed = 2,
}
