/*
 * Exercises the globe widget, whose markers are flat images that follow points on a turning sphere
 * and show only while a point's heading lies in a window. The Globe helper builds one point at a
 * chosen heading, and the tests step the host's clock and read the marker's flags, alpha and
 * scale. At 40° a second, the start heading decides how long a marker stays in the window, so
 * headings and step times belong together.
 */
using LaneRush.Game.Menus.Widgets;

namespace LaneRush.Game.Tests.Menus.Widgets;

/// <summary>The spinning globe: its turn, the window its markers show in, their fades and a re-enable.</summary>
public sealed class GlobeTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    private (World world, WorldPointData point) Globe(float pointHeading)
    {
        var canvas = UiBuilder.Canvas("C");
        var globe = new GameObject("globe");
        var mark = new GameObject("mark");
        mark.transform.SetParent(globe.transform, false);
        mark.transform.localPosition = new Vector3(0f, 0f, 0.5f);
        mark.transform.eulerAngles = new Vector3(0f, pointHeading, 0f);
        var image = UiBuilder.Image(canvas.transform, "flag", Vector2.zero, new Vector2(40f, 28f), null, Color.white);
        var point = new WorldPointData { tranform = mark.transform, image = image };
        var world = globe.AddComponent<World>();
        world.points = [point];
        // Adding the component enables it before it has any points, so the enabling step is run
        // again by hand once the points are set.
        world.OnEnable();
        return (world, point);
    }

    /// <summary>
    /// With time stopped a fade cannot finish, which is why isAnimating is expected to match
    /// isVisible in these rows.
    /// </summary>
    [Theory]
    [InlineData(110f, false)] // the window is open: its ends do not count
    [InlineData(110.5f, true)]
    [InlineData(229.5f, true)]
    [InlineData(230f, false)]
    [InlineData(20f, false)]
    public void A_marker_starts_to_show_only_strictly_inside_110_to_230_degrees(float heading, bool shows)
    {
        Time.timeScale = 0f; // the globe stands still at the heading set
        var (_, point) = Globe(heading);
        Assert.Equal(heading, point.tranform!.eulerAngles.y, 3);
        _host.Step(2);
        Assert.Equal(shows, point.isVisible);
        Assert.Equal(shows, point.isAnimating);
    }

    [Fact]
    public void A_marker_fades_and_grows_in_over_0_3_s_then_fades_out_once_turned_past_230_degrees()
    {
        // Starting at 200° leaves 0.75 s before 230°. The 0.4 s stepped below bring the point to
        // about 216°, so the fade-in completes while it is still inside the window.
        var (world, point) = Globe(200f);
        Assert.Equal(0f, point.image!.color.a);
        _host.StepSeconds(0.15f);
        Assert.True(point.isAnimating);
        // Half of the 0.3 s fade has passed: alpha is near 0.5 and scale near 0.5, midway between
        // 0.3 and 0.7.
        Assert.InRange(point.image.color.a, 0.3f, 0.7f);
        Assert.InRange(point.image.transform.localScale.x, 0.4f, 0.6f);
        _host.StepSeconds(0.25f);
        Assert.False(point.isAnimating);
        Assert.Equal(1f, point.image.color.a);
        Assert.Equal(0.7f, point.image.transform.localScale.x);
        // 40° a second: past 230° within a second, then it fades out.
        Assert.True(_host.StepUntil(() => !point.isVisible, 90));
        Assert.True(_host.StepUntil(() => !point.isAnimating, 30));
        Assert.Equal(0f, point.image.color.a);
        Assert.Equal(0.3f, point.image.transform.localScale.x);
        // The globe turns 30° to bring the point from 200° to 230°, then about 12° more during the
        // 0.3 s fade-out, so it ends near 42°.
        Assert.InRange(world.transform.eulerAngles.y, 30f, 60f);
        // The image follows its point, at depth 1.
        Assert.Equal(1f, point.image.transform.position.z);
        Assert.Equal(point.tranform!.position.x, point.image.transform.position.x, 3);
    }

    [Fact]
    public void Re_enabling_the_globe_hides_every_marker_at_once_and_they_show_again_in_the_window()
    {
        // From 150° the point is near 170° after half a second, and the further second allowed
        // below takes it to 210° at most, still inside the window.
        var (world, point) = Globe(150f);
        _host.StepSeconds(0.5f);
        Assert.True(point.isVisible);
        world.gameObject.SetActive(false);
        world.gameObject.SetActive(true);
        Assert.False(point.isVisible);
        Assert.Equal(0f, point.image!.color.a);
        Assert.True(_host.StepUntil(() => point.isVisible && !point.isAnimating, 60));
        Assert.Equal(1f, point.image.color.a);
    }

    [Fact]
    public void The_authoring_step_puts_each_point_on_the_surface_facing_out_turned_about_y_only()
    {
        var globe = new GameObject("globe");
        var mark = new GameObject("mark");
        mark.transform.SetParent(globe.transform, false);
        mark.transform.localPosition = new Vector3(3f, 0f, 3f);
        var world = globe.AddComponent<World>();
        world.points = [new WorldPointData { tranform = mark.transform }];
        world.snapPoints();
        // The point keeps its direction but is pulled in to radius 0.5, so (3, 0, 3) becomes about
        // (0.354, 0, 0.354).
        Assert.Equal(0.5f, mark.transform.localPosition.magnitude, 4);
        var e = mark.transform.eulerAngles;
        Assert.Equal(0f, e.x, 3);
        Assert.Equal(0f, e.z, 3);
        Assert.Equal(45f, e.y, 2); // facing out along (1, 0, 1)
    }
}
