namespace LaneRush.Game.Platform.Plugin;

/// <summary>A milestone of a games-service quest, as the platform plug-in reports it.</summary>
public sealed class QuestMilestone
{
    public string? questMilestoneId;
    public string? questId;
    public string? eventId;
    public int state;
    public long currentCount;
    public long targetCount;

    /// <summary>The milestone's reward: a JSON object text read by the hub's reward handler.</summary>
    public string? rewardData;

    public QuestMilestoneState stateEnum => (QuestMilestoneState)state;
}
