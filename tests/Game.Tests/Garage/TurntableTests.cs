using LaneRush.Game.Garage;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The stand turns by a sideways drag (by the offset from the press point) and by itself in phases.</summary>
public sealed class TurntableTests
{
    private static (GameHost host, GarageCameraController table, Transform stand) Table()
    {
        var host = new GameHost();
        var stand = new GameObject("stand");
        var table = new GameObject("turntable").AddComponent<GarageCameraController>();
        table.obj = stand;
        return (host, table, stand.transform);
    }

    private static float Yaw(Transform t) => Mathf.DeltaAngle(0f, t.eulerAngles.y);

    [Fact]
    public void The_first_held_frame_never_turns_the_stand()
    {
        var (host, table, stand) = Table();
        using (host)
        {
            table.type = GarageCameraController.rotaType.right;
            table.RotaeTime = 10f;
            host.MovePointer(new Vector2(100f, 300f));
            host.PointerDown();
            host.Step();
            Assert.Equal(0f, Yaw(stand), 3);
            Assert.True(table.isPressLeft);
        }
    }

    [Theory]
    [InlineData(10f, 0f, true)]
    [InlineData(0.5f, 0f, false)]
    [InlineData(-0.5f, 0f, false)]
    [InlineData(10f, 10f, false)]
    [InlineData(10f, -12f, false)]
    [InlineData(-10f, 4f, true)]
    public void A_held_pointer_turns_the_stand_by_its_offset_from_the_press_point(float dx, float dy, bool turns)
    {
        var (host, table, stand) = Table();
        using (host)
        {
            table.type = GarageCameraController.rotaType.right;
            table.RotaeTime = 10f;
            host.MovePointer(new Vector2(100f, 300f));
            host.PointerDown();
            host.Step();
            // The pointer's pixels count from the top; the turntable's from the bottom.
            host.MovePointer(new Vector2(100f + dx, 300f - dy));
            host.Step();
            host.Step();
            // Each later held frame: the drag (about the down axis) plus the idle 0.2 degrees.
            float drag = turns ? -dx * (1f / 60f) * 20f : 0f;
            Assert.Equal(2f * (drag + GarageCameraController.IdleStep), Yaw(stand), 3);
        }
    }

    [Fact]
    public void Left_alone_it_turns_four_to_six_seconds_then_rests_two_and_a_half()
    {
        var (host, table, stand) = Table();
        using (host)
        {
            Random.InitState(7);
            host.Step();
            Assert.NotEqual(GarageCameraController.rotaType.stop, table.type);
            float turning = 0f;
            while (table.type != GarageCameraController.rotaType.stop && turning < 10f)
            {
                host.Step();
                turning += 1f / 60f;
            }
            Assert.InRange(turning, 3.9f, 6.1f);
            float resting = 0f;
            float before = Yaw(stand);
            while (table.type == GarageCameraController.rotaType.stop && resting < 10f)
            {
                host.Step();
                resting += 1f / 60f;
            }
            Assert.InRange(resting, 2.45f, 2.55f);
            // While it rests it does not turn (the first frame of the next phase already does).
            Assert.Equal(GarageCameraController.IdleStep, MathF.Abs(Mathf.DeltaAngle(before, Yaw(stand))), 2);
        }
    }
}
