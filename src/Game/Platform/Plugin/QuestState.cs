/*
 * Names the numbers Quest.stateEnum casts from; reordering changes their meaning.
 */
namespace LaneRush.Game.Platform.Plugin;

public enum QuestState
{
    Upcoming = 0,
    Open = 1,
    Accepted = 2,
    Completed = 3,
    Expired = 4,
    Failed = 5,
}
