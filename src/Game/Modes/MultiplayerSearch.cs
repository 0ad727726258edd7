namespace LaneRush.Game.Modes;

/// <summary>Watches the connection's search on real time, across scene loads, and ends it when it runs out.</summary>
internal sealed class MultiplayerSearch : Behaviour
{
    private static MultiplayerSearch? instance
    {
        get => InstanceSlot<MultiplayerSearch>.Find(includeInactive: true);
        set => InstanceSlot<MultiplayerSearch>.Set(value);
    }

    public static void ensure()
    {
        if (instance is not null) return;
        var go = new GameObject("MultiplayerSearch");
        DontDestroyOnLoad(go);
        instance = go.AddComponent<MultiplayerSearch>();
    }

    public override void Update()
    {
        if (MultiplayerConnection.isSearching && Time.unscaledTime >= MultiplayerConnection.searchEndsAt)
            MultiplayerConnection.searchTimedOut();
    }
}
