/*
 * Checks rigid-body motion by stepping a GameHost and reading back velocity and position. A test
 * builds its bodies with Body, sets them up and pushes them, and only then calls Step, which moves
 * them. The expected numbers rest on a step of 1/60 second. Bodies belong to the host created for
 * the test, so it is disposed afterwards.
 */
namespace LaneRush.Engine.Tests.Physics;

public sealed class RigidbodyTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    private static Rigidbody Body(float mass = 10f)
    {
        var body = new GameObject("box").AddComponent<Rigidbody>();
        body.mass = mass;
        return body;
    }

    /// <summary>
    /// A push of 50 on mass 10 gives 50 / 10 = 5 as an impulse, and 50 as a velocity change, which
    /// ignores mass. The two continuous modes are also scaled by the step, hence the / 60f.
    /// Position is expected to be the new velocity / 60, so velocity must be updated before
    /// position.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 50f)]
    [InlineData(ForceMode.Force, 5f / 60f)]
    [InlineData(ForceMode.Acceleration, 50f / 60f)]
    public void A_push_changes_the_velocity_by_its_mode(ForceMode mode, float expectedVx)
    {
        var body = Body();
        body.useGravity = false;
        body.AddForce(new Vector3(50f, 0f, 0f), mode);
        _host.Step();
        Assert.Equal(expectedVx, body.velocity.x, 4);
        Assert.Equal(expectedVx / 60f, body.transform.position.x, 4);
    }

    [Fact]
    public void Gravity_pulls_a_thrown_body_down_onto_its_floor_and_drag_slows_it()
    {
        var body = Body();
        body.floorY = 0f;
        body.drag = 0.5f;
        body.AddForce(new Vector3(0f, 100f, 100f), ForceMode.Impulse);
        _host.Step();
        // The impulse starts both axes at 100 / 10 = 10. Gravity does not act along z, so the loss
        // there shows drag alone.
        Assert.True(body.velocity.y < 10f && body.velocity.z < 10f);
        float peak = 0f;
        for (int i = 0; i < 240; i++)
        {
            _host.Step();
            peak = MathF.Max(peak, body.transform.position.y);
        }
        // Without drag, a throw at 10 under gravity of 9.81 would peak near 10² / (2 × 9.81) =
        // 5.1, so the upper limit leaves little above that. The 240 steps cover four seconds,
        // enough to land.
        Assert.InRange(peak, 3f, 5.2f);
        Assert.Equal(0f, body.transform.position.y);
        Assert.Equal(0f, body.velocity.y);
    }

    [Fact]
    public void Kinematic_frozen_and_paused_bodies_stay_where_they_are()
    {
        var kinematic = Body();
        kinematic.isKinematic = true;
        kinematic.AddForce(Vector3.up * 100f, ForceMode.Impulse);
        var frozen = Body();
        frozen.AddForce(Vector3.up * 100f, ForceMode.Impulse);
        // Frozen after the push, so the constraint has to hold back a body that was already given
        // an impulse.
        frozen.constraints = RigidbodyConstraints.FreezeAll;
        var paused = Body();
        paused.AddForce(Vector3.up * 100f, ForceMode.Impulse);

        Time.timeScale = 0f;
        _host.Step(10);
        Assert.Equal(Vector3.zero, kinematic.velocity);
        Assert.Equal(Vector3.zero, frozen.transform.position);
        Assert.Equal(Vector3.zero, paused.transform.position);

        // The paused body's impulse must survive the ten steps at zero time scale and move it on
        // the first running step.
        Time.timeScale = 1f;
        _host.Step();
        Assert.Equal(Vector3.zero, kinematic.transform.position);
        Assert.Equal(Vector3.zero, frozen.transform.position);
        Assert.True(paused.transform.position.y > 0f);
    }

    [Fact]
    public void A_destroyed_body_leaves_the_step_and_a_copy_keeps_moving_on_its_own()
    {
        var body = Body();
        body.useGravity = false;
        body.velocity = new Vector3(0f, 0f, 6f);
        // Copied before the original is destroyed, so the velocity and the gravity setting come
        // from a live body. At 6 units a second, 60 steps carry the copy 6 units.
        var copy = Object.Instantiate(body.gameObject).GetComponent<Rigidbody>()!;
        Object.Destroy(body.gameObject);
        _host.Step(60);
        Assert.Equal(6f, copy.transform.position.z, 3);
        Assert.Empty(_host.Errors);
    }
}
