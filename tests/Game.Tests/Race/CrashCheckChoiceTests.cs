using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Race;

/// <summary>The crash check's variables: the vehicle ridden into and the camera view, read as names only.</summary>
public sealed class CrashCheckChoiceTests
{
    [Theory]
    [InlineData("HOOD", CameraPos.HOOD, false)]
    [InlineData(" top ", CameraPos.TOP, false)]
    [InlineData("front", CameraPos.FRONT, false)]
    [InlineData(null, CameraPos.BACK, false)]
    // Positions the check cannot ride in, numbers and anything else: the low chase view, with a line.
    [InlineData("NONE", CameraPos.BACK, true)]
    [InlineData("RELAX", CameraPos.BACK, true)]
    [InlineData("3", CameraPos.BACK, true)]
    [InlineData("HOOD\nERROR forged", CameraPos.BACK, true)]
    public void The_camera_is_one_of_the_four_views(string? text, CameraPos want, bool logged)
    {
        using var host = new GameHost();
        Assert.Equal(want, CrashCheckScene.cameraOf(text));
        Assert.Equal(logged, host.Context.LogEntries.Any(l => l.Message.Contains(CrashCheckScene.CameraVariable) && l.Message.Contains("ignored")));
        Assert.DoesNotContain(host.Context.LogEntries, l => l.Message.Contains('\n'));
    }

    [Theory]
    [InlineData("daf_xf", "daf_xf", false)]
    [InlineData(" vdl_bus ", "vdl_bus", false)]
    [InlineData("police_sedan", "police_sedan", false)]
    [InlineData(null, null, false)]
    [InlineData("moon_rover", null, true)]
    public void The_vehicle_is_one_of_the_runs_or_an_ordinary_car(string? text, string? want, bool logged)
    {
        using var rig = new ContactRig();
        string? name = text;
        var vehicle = CrashCheck.vehicleFor(rig.traffic, ref name);
        Assert.NotNull(vehicle);
        if (want is null) Assert.Equal(AIType.NORMAL, vehicle!.type);
        else Assert.Equal(want, vehicle!.gameObject.name);
        Assert.Equal(want, name);
        Assert.Equal(logged, rig.host.Context.LogEntries.Any(l => l.Message.Contains(CrashCheckScene.VehicleVariable)));
        // Forgotten once logged: the second crash asks again without a second line.
        CrashCheck.vehicleFor(rig.traffic, ref name);
        Assert.Equal(logged ? 1 : 0, rig.host.Context.LogEntries.Count(l => l.Message.Contains(CrashCheckScene.VehicleVariable)));
    }
}
