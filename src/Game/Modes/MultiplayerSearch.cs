using LaneRush.Game.Core;

namespace LaneRush.Game.Modes;

/// <summary>Watches the connection's search on real time, across scene loads, and ends it when it runs out.</summary>
[Controller(Lifetime = ControllerLifetime.Persistent, Search = ControllerSearch.IncludeInactive)]
internal sealed class MultiplayerSearch : Controller<MultiplayerSearch?>
{
    public static void ensure()
    {
        if (instance is not null) return;
        new GameObject("MultiplayerSearch").AddComponent<MultiplayerSearch>();
    }

    public override void Update()
    {
        if (MultiplayerConnection.isSearching && Time.unscaledTime >= MultiplayerConnection.searchEndsAt)
            MultiplayerConnection.searchTimedOut();
    }
}
