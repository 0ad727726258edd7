/*
 * Holds queued callbacks with the frame they were queued in and runs them from Update once a later
 * frame has begun, on an object that survives scene changes.
 */
namespace LaneRush.Game.Platform.GamesService;

/// <summary>Delivers the local games service's answers on the frame after the call that asked.</summary>
public sealed class LocalGamesServicePump : Behaviour
{
    private readonly List<(int afterFrame, Action answer)> _pending = new();

    internal static LocalGamesServicePump Create()
    {
        var go = new GameObject("LocalGamesService");
        DontDestroyOnLoad(go);
        return go.AddComponent<LocalGamesServicePump>();
    }

    internal void Later(Action answer) => _pending.Add((Time.frameCount, answer));

    public override void Update()
    {
        int frame = Time.frameCount;
        for (int i = 0; i < _pending.Count;)
        {
            // An answer queued in frame 10 waits while frameCount is 10 and runs at 11.
            if (_pending[i].afterFrame >= frame) { i++; continue; }
            var answer = _pending[i].answer;
            _pending.RemoveAt(i);
            try { answer(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
