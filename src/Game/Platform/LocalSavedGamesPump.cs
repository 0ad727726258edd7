namespace LaneRush.Game.Platform;

/// <summary>Runs the saved games' answers on a frame after the one that asked, across scene loads.</summary>
public sealed class LocalSavedGamesPump : Behaviour
{
    private readonly List<(int frame, Action action)> _waiting = new();

    /// <summary>The pump of this run, made on first use.</summary>
    public static LocalSavedGamesPump Get()
    {
        if (InstanceSlot<LocalSavedGamesPump>.Registered is { } p && Object.IsAlive(p)) return p;
        var go = new GameObject("LocalSavedGames");
        DontDestroyOnLoad(go);
        var pump = go.AddComponent<LocalSavedGamesPump>();
        InstanceSlot<LocalSavedGamesPump>.Set(pump);
        return pump;
    }

    internal void queue(Action action) => _waiting.Add((Time.frameCount, action));

    public override void Update()
    {
        if (_waiting.Count == 0) return;
        int now = Time.frameCount;
        var due = _waiting.Where(w => w.frame < now).ToList();
        _waiting.RemoveAll(w => w.frame < now);
        foreach (var (_, action) in due) action();
    }
}
