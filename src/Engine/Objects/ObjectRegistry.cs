/*
 * Lists GameObjects in the order added; destroyed ones stay until a batched sweep, so readers of
 * All must skip them.
 */
namespace LaneRush.Engine;

/// <summary>Every scene object of the running context, in creation order.</summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject> _all = new();
    private int _deadCount;

    public List<GameObject> All => _all;

    public void Add(GameObject go) => _all.Add(go);

    public void MarkRemoved()
    {
        // Calls 1 to 127 only count; the 128th sweeps, keeping the survivors' order.
        if (++_deadCount < 128) return;
        _deadCount = 0;
        _all.RemoveAll(static g => g.destroyed);
    }

    public int LiveCount
    {
        get
        {
            int n = 0;
            foreach (var g in _all) if (!g.destroyed) n++;
            return n;
        }
    }
}
