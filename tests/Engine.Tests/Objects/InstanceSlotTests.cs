/*
 * Checks that the one-per-type instance slot follows the life of the object it holds and belongs
 * to the current host. Director overwrites the slot in Awake and reads it through Find, which
 * falls back to a scene search; Keeper claims it only while it is free and releases it in
 * OnDestroy. AddComponent runs Awake at once on an active object, so the slot is settled by the
 * time the call returns. A newly made host becomes current until MakeCurrent picks another.
 */
namespace LaneRush.Engine.Tests.Objects;

public sealed class InstanceSlotTests
{
    private sealed class Director : Behaviour
    {
        public static Director? instance
        {
            get => InstanceSlot<Director>.Find();
            private set => InstanceSlot<Director>.Set(value);
        }

        public override void Awake() => instance = this;
    }

    private sealed class Keeper : Behaviour
    {
        public bool kept;

        public override void Awake()
        {
            kept = InstanceSlot<Keeper>.Claim(this);
            // Destroy is deferred to the end of the frame, so a losing copy is still alive, and
            // its kept flag readable, until the host steps.
            if (!kept) Destroy(gameObject);
        }

        /// <summary>
        /// Runs for a losing copy too, so Release has to leave the slot alone unless the caller is
        /// its holder.
        /// </summary>
        public override void OnDestroy() => InstanceSlot<Keeper>.Release(this);
    }

    private static int _resets;

    [Fact]
    public void A_registered_instance_is_answered_until_destroyed_then_the_scene_is_searched()
    {
        using var host = new GameHost(configure: false);
        Assert.Null(Director.instance);

        var first = new GameObject("first").AddComponent<Director>();
        Assert.Same(first, Director.instance);
        Object.DestroyImmediate(first.gameObject);
        Assert.Null(InstanceSlot<Director>.Registered);
        Assert.Null(Director.instance);

        // Registered nowhere (made while inactive, so no Awake): the search finds it and registers it.
        var go = new GameObject("found");
        go.SetActive(false);
        var found = go.AddComponent<Director>();
        // A plain Find passes over inactive objects; only the call with includeInactive reaches
        // this one, and it stores what it found.
        Assert.Null(Director.instance);
        Assert.Same(found, InstanceSlot<Director>.Find(includeInactive: true));
        Assert.Same(found, InstanceSlot<Director>.Registered);
    }

    [Fact]
    public void Each_host_has_its_own_slots_and_a_new_one_starts_empty()
    {
        var a = new GameHost(configure: false);
        var inA = new GameObject("a").AddComponent<Director>();
        var b = new GameHost(configure: false);
        try
        {
            Assert.Null(Director.instance);
            var inB = new GameObject("b").AddComponent<Director>();
            a.Context.MakeCurrent();
            Assert.Same(inA, Director.instance);
            b.Context.MakeCurrent();
            Assert.Same(inB, Director.instance);
        }
        finally
        {
            b.Dispose();
            a.Dispose();
        }
        using var fresh = new GameHost(configure: false);
        // Reads Registered rather than Find, so a scene search cannot fill the slot.
        Assert.Null(InstanceSlot<Director>.Registered);
    }

    [Fact]
    public void A_second_copy_loses_the_claim_and_the_slot_frees_when_its_holder_goes()
    {
        using var host = new GameHost(configure: false);
        var first = new GameObject("first").AddComponent<Keeper>();
        var second = new GameObject("second").AddComponent<Keeper>();
        Assert.True(first.kept);
        Assert.False(second.kept);
        host.Step();
        Assert.False(second.gameObject.IsAlive());
        Assert.Same(first, InstanceSlot<Keeper>.Registered); // the copy's OnDestroy left the holder alone

        Object.DestroyImmediate(first.gameObject);
        Assert.Null(InstanceSlot<Keeper>.Registered);
        var third = new GameObject("third").AddComponent<Keeper>();
        Assert.True(third.kept);
        Assert.True(InstanceSlot<Keeper>.Holds(third));
    }

    private static void CountReset() => _resets++;

    [Fact]
    public void Every_new_host_runs_each_registered_static_reset_once()
    {
        StaticState.Register(CountReset);
        StaticState.Register(CountReset);
        // Read after both registrations, so only later runs count. Registering the same method
        // twice leaves one entry: the new host adds 1, not 2.
        int before = _resets;
        using (new GameHost(configure: false))
            Assert.Equal(before + 1, _resets);
        StaticState.ResetAll();
        Assert.Equal(before + 2, _resets);
    }
}
