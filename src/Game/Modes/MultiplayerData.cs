namespace LaneRush.Game.Modes;

/// <summary>
/// The opponent's recorded run as the race reads it: its events in order, one at a time. This form
/// reads from a list of records.
/// </summary>
// LATER(duel): reading the recorded bytes of the recorded-run format.
public sealed class MultiplayerData
{
    private readonly IReadOnlyList<IngameData> _events;

    /// <summary>Index of the next unread event.</summary>
    public int IngameDataIndex;

    public MultiplayerData(IReadOnlyList<IngameData>? events) => _events = events ?? Array.Empty<IngameData>();

    public bool HasIngameDataLeft => IngameDataIndex < _events.Count;

    public IngameData? GetNextIngameData() => HasIngameDataLeft ? _events[IngameDataIndex++] : null;

    public void ResetIndexes() => IngameDataIndex = 0;
}
