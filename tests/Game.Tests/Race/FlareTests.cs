/*
 * Checks the lamp glows on two levels: a GameFlareController built by hand on bare anchors, and
 * the one on a bike in a running race. The hand-built tests go through Lamps, which calls prepare,
 * then switch with toggle and step the host so that the glow is placed against the camera tagged
 * MainCamera. The race tests do not call toggle: they set weather and camera mode, step two ticks
 * and read the renderers through Lit.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using LaneRush.Game.Tests.Core;

namespace LaneRush.Game.Tests.Race;

/// <summary>The lamp glows: made off, switched once, turned toward the main camera, and when the ridden bike lights them.</summary>
public sealed class FlareTests
{
    /// <summary>Two lamps on a model, each to get a glow from one template.</summary>
    private static GameFlareController Lamps(params Vector3[] at)
    {
        var model = new GameObject("model");
        var flares = model.AddComponent<GameFlareController>();
        var template = GameObject.CreatePrimitive(PrimitiveType.Quad);
        template.SetActive(false);
        flares.flareTemplate = template;
        // One lamp is made per position passed. The model stands at the origin, so a lamp's local
        // position is also its world position.
        flares.anchors = at.Select((p, i) =>
        {
            var lamp = new GameObject("lamp" + i).transform;
            lamp.SetParent(model.transform, false);
            lamp.localPosition = p;
            return lamp;
        }).ToArray();
        // Has to come after the template and the anchors are set, because the list in
        // flares.flares is built from them.
        flares.prepare();
        return flares;
    }

    private static Camera MainCamera(Vector3 position, Vector3 euler)
    {
        // The tag is what makes this the main camera; without it Camera.main would not find it.
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.transform.position = position;
        cam.transform.eulerAngles = euler;
        return cam;
    }

    [Fact]
    public void Prepared_glows_sit_under_their_lamps_switched_off_and_switch_only_on_a_change()
    {
        using var host = StoreHost.Boot();
        var flares = Lamps(Vector3.zero, new Vector3(1f, 0f, 0f));
        var cam = MainCamera(new Vector3(0f, 2f, -5f), Vector3.zero);
        Assert.All(flares.flares, f =>
        {
            Assert.Same(f.container, f.flare!.parent);
            Assert.False(f.renderer!.enabled);
        });

        flares.toggle(true);
        Assert.All(flares.flares, f => Assert.True(f.renderer!.enabled));
        // A second "on" goes through nothing: a glow switched off by someone else stays off.
        flares.flares[1].renderer!.enabled = false;
        flares.toggle(true);
        Assert.False(flares.flares[1].renderer!.enabled);

        flares.toggle(false);
        Assert.All(flares.flares, f => Assert.False(f.renderer!.enabled));
        // A glow that is off is no longer placed: the camera jumps away, two ticks pass, and the
        // glow must still be exactly where it was.
        var placed = flares.flares[0].flare!.position;
        cam.transform.position = new Vector3(9f, 9f, 9f);
        host.Step(2);
        Assert.Equal(placed, flares.flares[0].flare!.position);
    }

    /// <summary>
    /// The poses vary side, height and all three angles. In the last one the camera is only about
    /// 1.14 from the lamp at (0, 0.6, 1), which still leaves room for the 0.45 offset.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, -5f, 10f, 0f, 0f)]
    [InlineData(4f, 1f, 6f, 0f, 210f, 0f)]
    [InlineData(-3f, 8f, 0.5f, 60f, 90f, 15f)]
    [InlineData(0.2f, 0.1f, 0f, 0f, 0f, 30f)]
    public void A_lit_glow_stands_045_in_front_of_its_lamp_on_the_cameras_side_and_faces_it(float x, float y, float z, float pitch, float yaw, float roll)
    {
        using var host = StoreHost.Boot();
        var flares = Lamps(new Vector3(0f, 0.6f, 1f));
        var cam = MainCamera(new Vector3(x, y, z), new Vector3(pitch, yaw, roll));
        flares.toggle(true);
        host.Step();
        var f = flares.flares[0];
        var lamp = f.container!.position;
        var offset = f.flare!.position - lamp;
        Assert.Equal(0.45f, offset.magnitude, 3);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.9999
        // allows less than one degree off the line from lamp to camera.
        Assert.True(Vector3.Dot(offset.normalized, (cam.transform.position - lamp).normalized) > 0.9999f);
        var e = f.flare.eulerAngles;
        var c = cam.transform.eulerAngles;
        // DeltaAngle wraps at 360, so 359.99 and 0.01 count as neighbours. Pitch and yaw equal the
        // camera's, while roll is compared with its negative: a camera rolled by 30 needs a glow
        // at 330.
        Assert.Equal(0f, Mathf.DeltaAngle(c.x, e.x), 2);
        Assert.Equal(0f, Mathf.DeltaAngle(c.y, e.y), 2);
        Assert.Equal(0f, Mathf.DeltaAngle(-c.z, e.z), 2);
    }

    private static bool[] Lit(CarController bike) => bike.flareController!.flares.Select(f => f.renderer!.enabled).ToArray();

    [Theory]
    [InlineData(WeatherType.Day, CameraPos.BACK, false)]
    [InlineData(WeatherType.Evening, CameraPos.BACK, true)]
    [InlineData(WeatherType.Night, CameraPos.TOP, true)]
    [InlineData(WeatherType.Night, CameraPos.HOOD, false)]
    [InlineData(WeatherType.Evening, CameraPos.FRONT, false)]
    public void The_ridden_bikes_lamps_glow_at_evening_and_night_seen_from_outside(WeatherType weather, CameraPos camera, bool lit)
    {
        using var host = RaceHost.Start(bike: "kawasaki_ninja_zx10r", map: LevelType.City, weather: weather, before: s => s.cameraMode = camera);
        host.Step(2);
        var bike = RaceHost.Bike;
        var flares = bike.flareController!;
        // A glow on the head lamp and one on the tail lamp, in place of a fixed head-light quad.
        Assert.Equal(new[] { "headlight", "tail_lamp" }, flares.flares.Select(f => f.container!.name).OrderBy(n => n, StringComparer.Ordinal).ToArray());
        // Inactive objects are searched too, so a fixed quad that was merely hidden would also
        // fail here.
        Assert.DoesNotContain(bike.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => r.gameObject.name == "headlight");
        Assert.All(Lit(bike), on => Assert.Equal(lit, on));
    }

    [Fact]
    public void Moving_the_camera_onto_the_bike_and_off_again_puts_the_glows_out_and_back()
    {
        using var host = RaceHost.Start(bike: "strada_750", map: LevelType.City, weather: WeatherType.Night, before: s => s.cameraMode = CameraPos.BACK);
        host.Step(2);
        var bike = RaceHost.Bike;
        Assert.All(Lit(bike), Assert.True);
        // Only the setting is written in mid-race; the bike's lamps have to follow it by
        // themselves within two ticks.
        DataController.instance.cameraMode = CameraPos.HOOD;
        host.Step(2);
        Assert.All(Lit(bike), Assert.False);
        DataController.instance.cameraMode = CameraPos.BACK;
        host.Step(2);
        Assert.All(Lit(bike), Assert.True);
        // The tail glow is red, the head glow warm white.
        var tail = bike.flareController!.flares.Single(f => f.container!.name == "tail_lamp").renderer!.sharedMaterial!.color;
        Assert.True(tail.r > 0.8f && tail.g < 0.3f);
    }
}
