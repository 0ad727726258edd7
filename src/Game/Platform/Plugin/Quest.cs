/*
 * Carries one quest's reported values without checking them; text and milestone may be null.
 */
namespace LaneRush.Game.Platform.Plugin;

/// <summary>A games-service quest, as the platform plug-in reports it.</summary>
public sealed class Quest
{
    public string? questId;
    public string? name;
    public string? questDescription;
    public string? iconUrl;
    public string? bannerUrl;
    public int state;
    public long startTimestamp;
    public long expirationTimestamp;
    public long acceptedTimestamp;
    public QuestMilestone? currentMilestone;

    /// <summary>
    /// An unchecked cast: state 2 gives Accepted, 9 gives an unnamed value.
    /// </summary>
    public QuestState stateEnum => (QuestState)state;
}
