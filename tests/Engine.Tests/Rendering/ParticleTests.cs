/*
 * Steps a game host by hand and checks particle systems by their live counts, play state, bounds
 * and place in a camera's draw list, so no picture has to be compared. Each test builds its
 * systems through Make, moves time on with Step or StepSeconds, then reads the result. xUnit makes
 * a new instance of the class for each test, so each gets its own host, created before the first
 * GameObject and disposed afterwards.
 */
namespace LaneRush.Engine.Tests.Rendering;

public sealed class ParticleTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The system comes back already playing, because it starts when the component is added; a test
    /// that needs a clean start has to stop and clear it. With the defaults it would level off at
    /// 10 × 1 = 10 particles.
    /// </summary>
    private static ParticleSystem Make(string name = "fx", float rate = 10f, float lifetime = 1f, bool loop = true, float duration = 5f)
    {
        var ps = new GameObject(name).AddComponent<ParticleSystem>();
        var main = ps.main;
        main.startLifetime = lifetime;
        main.loop = loop;
        main.duration = duration;
        var emission = ps.emission;
        emission.rateOverTime = rate;
        return ps;
    }

    [Fact]
    public void Rate_over_time_fills_to_rate_times_lifetime_and_stopping_lets_them_die()
    {
        var ps = Make(rate: 20f, lifetime: 1f);
        Assert.True(ps.isPlaying); // plays on awake
        // At 20 a second, 0.5 s gives about 10; by 2.5 s births and deaths balance at 20 × 1 = 20.
        // The ranges leave one particle either way.
        _host.StepSeconds(0.5f);
        Assert.InRange(ps.particleCount, 9, 11);
        _host.StepSeconds(2f);
        Assert.InRange(ps.particleCount, 19, 21);

        // Stopping ends emission only: the system counts as playing until its last particle dies,
        // and 1.05 s outlasts the 1 s lifetime of the youngest.
        ps.Stop();
        Assert.True(ps.isPlaying);
        Assert.False(ps.isEmitting);
        _host.StepSeconds(1.05f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void Bursts_fire_once_per_cycle_and_a_non_looping_system_ends()
    {
        var ps = Make(rate: 0f, lifetime: 0.5f, loop: false, duration: 1f);
        var emission = ps.emission;
        emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 30), new ParticleSystem.Burst(0.25f, 5, 3, 0.1f) });
        // The system began playing before its bursts were set, so it is restarted from an empty
        // state; the burst at 0 s then fires in the next step.
        ps.Stop();
        ps.Clear();
        ps.Play();
        _host.Step();
        Assert.Equal(30, ps.particleCount);
        _host.StepSeconds(0.45f); // the repeated burst fired at 0.25, 0.35 and 0.45
        Assert.Equal(45, ps.particleCount);
        _host.StepSeconds(0.2f); // the first burst died at 0.5 s
        // The repeated bursts were born from 0.25 s on and live until 0.75 s at the earliest, so 3
        // × 5 = 15 remain.
        Assert.Equal(15, ps.particleCount);
        _host.StepSeconds(2f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);

        var looping = Make("loop", rate: 0f, lifetime: 0.2f, duration: 1f);
        var e2 = looping.emission;
        e2.SetBursts(new[] { new ParticleSystem.Burst(0.5f, 4) });
        int peaks = 0;
        // The steps take in the bursts at 0.5, 1.5 and 2.5 s. A 0.2 s lifetime empties the system
        // between them, so each burst shows as one rise in the count.
        for (int i = 0; i < 180; i++)
        {
            int before = looping.particleCount;
            _host.Step();
            if (looping.particleCount > before) peaks++;
        }
        Assert.Equal(3, peaks);
    }

    [Fact]
    public void Emit_play_stop_and_clear_reach_child_systems_and_work_while_stopped()
    {
        var parent = Make("parent", rate: 0f);
        var child = Make("child", rate: 0f);
        child.transform.SetParent(parent.transform, false);
        parent.Stop();
        Assert.False(child.isEmitting);

        // Emit fills only the system it is called on, even a stopped one, whereas Clear, Play and
        // Stop on the parent act on the child too.
        parent.Emit(7);
        Assert.Equal(7, parent.particleCount);
        Assert.Equal(0, child.particleCount);
        child.Emit(3);
        parent.Clear();
        Assert.Equal(0, parent.particleCount + child.particleCount);

        parent.Play();
        Assert.True(child.isPlaying);
        parent.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.True(child.isStopped);

        parent.gameObject.SetActive(false);
        parent.Emit(2);
        _host.StepSeconds(3f); // inactive systems do not age
        // With a lifetime of 1 s both particles would be gone by now if time had passed for them.
        Assert.Equal(2, parent.particleCount);
    }

    [Fact]
    public void A_camera_that_draws_no_particles_leaves_them_out_and_keeps_the_meshes()
    {
        var ps = Make("sparks", rate: 0f, lifetime: 10f);
        var shape = ps.shape;
        shape.enabled = false;
        ps.Emit(3);
        var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
        _host.Step();
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 0f, -10f);
        Assert.Contains(cam.GetDrawList(), d => d.kind == DrawKind.Particles && d.source == ps);
        cam.drawsParticles = false;
        var list = cam.GetDrawList();
        Assert.DoesNotContain(list, d => d.kind == DrawKind.Particles);
        Assert.Contains(list, d => d.source == cube.GetComponent<MeshRenderer>());
    }

    [Fact]
    public void World_space_particles_stay_behind_while_local_ones_move_with_the_system()
    {
        var world = Make("world", rate: 0f, lifetime: 10f);
        var main = world.main;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.startSpeed = 0f;
        var local = Make("local", rate: 0f, lifetime: 10f);
        var lm = local.main;
        lm.startSpeed = 0f;
        foreach (var ps in new[] { world, local })
        {
            // Without a shape or a start speed a particle stays where it was emitted, so only the
            // later move of the system can shift it.
            var shape = ps.shape;
            shape.enabled = false;
            ps.Emit(1);
            ps.transform.position = new Vector3(50f, 0f, 0f);
        }
        _host.Step();
        Assert.True(world.WorldBounds().center.magnitude < 1f);
        Assert.True((local.WorldBounds().center - new Vector3(50f, 0f, 0f)).magnitude < 1f);

        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(50f, 0f, -10f);
        Assert.Contains(cam.GetDrawList(), d => d.kind == DrawKind.Particles && d.source == local);
        // The world-space particle is still near the origin, 50 units aside at a depth of 10 and
        // so about 79° off the view axis: it is culled.
        Assert.DoesNotContain(cam.GetDrawList(), d => d.source == world);
    }
}
