/*
 * Covers scenery that travels between two points, first as the train of a loaded desert race and
 * then as a bare mover on an empty host. The first test compares the train with its theme's
 * authored start and speed. The second sets the points, speed and delay by hand, so its arrival
 * time can be worked out.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Race;

public sealed class MovingSceneryTests
{
    [Fact]
    public void The_desert_train_leaves_the_level_and_runs_along_its_track_at_its_speed()
    {
        using var host = RaceHost.Start(map: LevelType.Desert);
        var level = LevelController.instance!;
        var train = Object.FindObjectOfType<LocomotiveController>();
        Assert.NotNull(train);
        // The train is detached from the level, so the search below it must find nothing, inactive
        // objects included.
        Assert.Null(train!.transform.parent);
        Assert.Empty(level.GetComponentsInChildren<LocomotiveController>(includeInactive: true));
        var authored = Themes.For("Desert")!.movers.Single();
        Assert.Equal(authored.start, train.startPos!.position);
        var before = train.transform.position;
        host.StepSeconds(2f);
        var moved = train.transform.position - before;
        // Precision 0 compares the distances rounded to whole units.
        Assert.Equal(authored.speed * 2f, moved.magnitude, 0);
        Assert.True(moved.z > 0f);
        Assert.Equal(authored.start.x, train.transform.position.x, 3);
    }

    [Fact]
    public void Scenery_that_arrives_starts_over_and_a_delay_holds_it_back()
    {
        using var host = new GameHost();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.position = new Vector3(0f, 0f, 10f);
        var go = new GameObject("mover");
        var mover = go.AddComponent<LocomotiveController>();
        mover.startPos = a;
        mover.endPos = b;
        mover.speed = 5f;
        mover.startDelay = 1f;
        host.Step();
        host.StepSeconds(0.9f);
        Assert.Equal(Vector3.zero, go.transform.position);
        // Within 0.01 of the end it jumps back to the start and goes on from there.
        Assert.True(host.StepUntil(() => go.transform.position.z > 9.9f, 60 * 3), "it never arrived");
        // One second of delay plus 10 units at 5 a second gives arrival at about 3 s.
        Assert.InRange(Time.time, 2.9f, 3.1f);
        Assert.True(host.StepUntil(() => go.transform.position.z < 1f, 3));
        Assert.InRange(go.transform.position.z, 0f, 0.2f);
        // Without its end point it stands still rather than failing.
        Object.Destroy(b.gameObject);
        // Destroy takes effect at the end of a frame, so z is read only after the end point is
        // gone.
        host.Step(2);
        float z = go.transform.position.z;
        host.StepSeconds(1f);
        Assert.Equal(z, go.transform.position.z);
        Assert.Empty(host.Errors);
    }
}
