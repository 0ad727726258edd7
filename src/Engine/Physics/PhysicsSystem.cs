/*
 * Steps each registered body once per late tick, in the order Rigidbody.Track added them, then
 * sweeps out those no longer alive; an exception from one body is logged and the rest still move.
 */
namespace LaneRush.Engine;

/// <summary>Moves the context's bodies after LateUpdate on scaled time; a paused frame moves nothing.</summary>
internal sealed class PhysicsSystem : EngineSystem
{
    public static readonly Vector3 gravity = new(0f, -9.81f, 0f);

    private readonly List<Rigidbody> _bodies = new();

    public override int Order => 50;

    public void Add(Rigidbody body) => _bodies.Add(body);

    public override void OnLateTick()
    {
        if (_bodies.Count == 0) return;
        var ctx = EngineContext.Current;
        float dt = ctx.Suspended ? 0f : Time.deltaTime;
        bool anyGone = false;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (!b.IsAlive())
            {
                anyGone = true;
                continue;
            }
            // Step is not called on a zero dt, so accelerations pending in a body wait for the
            // next moving frame.
            if (dt <= 0f) continue;
            try { b.Step(dt); }
            catch (Exception e) { ctx.Log.Exception(e, b); }
        }
        if (anyGone) _bodies.RemoveAll(static b => !b.IsAlive());
    }
}
