/*
 * Checks the race controls that ControlsRig sets up: which set is shown for the stored steering
 * and speed modes, which buttons are visible, how the nitro bar is drawn and what a camera click
 * stores. A test starts a rig, which stores the modes and runs one frame. It may then change
 * static or stored state, and must step a frame or call selectControlSet before looking again. The
 * controls are found in the live scene, so the lookups have to happen while the rig is still
 * undisposed.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Tests.Ride;

/// <summary>The HUD's control sets, the names the tutorial looks up and the nitro bar.</summary>
public sealed class ControlsHudTests
{
    [Fact]
    public void The_tutorial_finds_its_controls_by_name()
    {
        // The speed mode is left at its default, MANUEL, which is why the paths below belong to
        // the gyro_normal set. With AUTO the set shown would be gyro_auto.
        using var rig = ControlsRig.Start(ControlMode.GYRO);
        foreach (var path in new[] { "gyro_normal/gas", "gyro_normal/brake", "frontLiftButton", "nitroButton" })
            Assert.NotNull(ControlsRig.Control(path));
        // Finding the object is not enough: both pedals must also carry an Image on that same
        // object, not on a child.
        Assert.NotNull(ControlsRig.Control("gyro_normal/gas")!.GetComponent<Image>());
        Assert.NotNull(ControlsRig.Control("gyro_normal/brake")!.GetComponent<Image>());
    }

    [Theory]
    [InlineData(ControlMode.GYRO, SpeedMode.MANUEL, "gyro_normal")]
    [InlineData(ControlMode.GYRO, SpeedMode.AUTO, "gyro_auto")]
    [InlineData(ControlMode.STEERING_WHEEL, SpeedMode.MANUEL, "wheel_normal")]
    [InlineData(ControlMode.STEERING_WHEEL, SpeedMode.AUTO, "wheel_auto")]
    [InlineData(ControlMode.BUTTONS, SpeedMode.MANUEL, "buttons_normal")]
    [InlineData(ControlMode.BUTTONS, SpeedMode.AUTO, "buttons_auto")]
    [InlineData(ControlMode.JOYSTICK, SpeedMode.MANUEL, "joystick_normal")]
    [InlineData(ControlMode.JOYSTICK, SpeedMode.AUTO, "joystick_auto")]
    public void Exactly_the_set_of_the_stored_modes_is_shown(ControlMode mode, SpeedMode speed, string id)
    {
        using var rig = ControlsRig.Start(mode, speed);
        Assert.Equal(id, rig.Input.currentMapping!.id);
        // Goes through the whole list, so a second set left active fails as surely as the right
        // one left hidden. Mappings without a root object have nothing to show and are skipped.
        foreach (var m in rig.Input.controlModeMappings)
            if (m.rootGO is not null) Assert.Equal(m.id == id, m.rootGO.activeSelf);
        // Every set with a gas pedal is a manual one.
        foreach (var m in rig.Input.controlModeMappings)
            if (m.gasSprite is not null) Assert.Equal(SpeedMode.MANUEL, m.accelerationMode);
        Assert.True(rig.Input.pauseButtonGO!.activeSelf);
        Assert.True(rig.Input.cameraButtonGO!.activeSelf);
        Assert.False(rig.Input.exitButtonGO!.activeSelf);
    }

    [Fact]
    public void The_casual_mode_has_no_camera_button()
    {
        // Only the game type differs from a normal start. It is passed to the rig because it has
        // to be set before the controls are built.
        using var rig = ControlsRig.Start(ControlMode.JOYSTICK, type: GameType.Relaxation);
        Assert.False(rig.Input.cameraButtonGO!.activeSelf);
    }

    /// <summary>
    /// The fill is the time left over 11, so 4 gives 0.3636. The colour weight fits (left − 4) / 4
    /// held between 0 and 1: 2 and 4 give 0, 6 gives 0.5, and 8 and 11 give 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f / 11f, 0f)]
    [InlineData(4f, 4f / 11f, 0f)]
    [InlineData(6f, 6f / 11f, 0.5f)]
    [InlineData(8f, 8f / 11f, 1f)]
    [InlineData(11f, 1f, 1f)]
    public void Nitro_bar_fills_on_an_eleven_second_scale_and_blends_from_half_to_full_colour(float left, float fill, float weight)
    {
        using var rig = ControlsRig.Start(ControlMode.JOYSTICK);
        GameController.nitroTimeLeft = left;
        // The new time reaches the bar only when a frame runs, so the step must come between the
        // assignment and the reads.
        rig.Host.Step();
        var bar = rig.Input.nitroBar!;
        Assert.Equal(fill, bar.fillAmount, 4);
        var expected = Color.Lerp(rig.Input.barHalfColor, rig.Input.barFullColor, weight);
        Assert.Equal(expected.r, bar.color.r, 4);
        Assert.Equal(expected.g, bar.color.g, 4);
    }

    [Fact]
    public void A_bike_without_nitro_shows_neither_nitro_nor_front_lift()
    {
        using var rig = ControlsRig.Start(ControlMode.JOYSTICK);
        Assert.True(rig.Input.nitroButtonGO!.activeSelf);
        ApplicationController.playerCar = "honda_pcx_125";
        // Guards the premise: if this model ever had nitro in the catalogue, the hidden buttons
        // below would prove nothing.
        Assert.Equal(0f, ApplicationController.getCarWithModel("honda_pcx_125").upgradedNitro);
        // The bike was swapped after the rig's start, so the set is chosen again to make the
        // buttons follow it.
        rig.Input.selectControlSet();
        Assert.False(rig.Input.nitroButtonGO!.activeSelf);
        Assert.False(rig.Input.frontLiftButtonGO!.activeSelf);
    }

    [Theory]
    // the own bike, the stored try-out index → nitro and front-lift buttons shown
    [InlineData("honda_pcx_125", 5, true)]        // lent a bike with nitro: its nitro counts
    [InlineData(RideFixtures.NitroBike, 0, false)] // lent the scooter without nitro
    [InlineData(RideFixtures.NitroBike, 999, true)] // an index past the catalogue: the own bike
    [InlineData("honda_pcx_125", -7, false)]
    public void The_buttons_follow_the_try_out_bike_and_a_stored_index_outside_the_catalogue_falls_back_to_the_own(string own, int tryout, bool shown)
    {
        using var rig = ControlsRig.Start(ControlMode.JOYSTICK);
        ApplicationController.playerCar = own;
        // The stored index decides which bike counts. Index 5 overrides an own bike without nitro,
        // while 999 and −7 lie outside the catalogue and leave the own bike in charge.
        DataController.instance.tryoutcar = tryout;
        rig.Input.selectControlSet();
        Assert.Equal(shown, rig.Input.nitroButtonGO!.activeSelf);
        Assert.Equal(shown, rig.Input.frontLiftButtonGO!.activeSelf);
        // A bad index must fall back quietly; an error logged by the host fails the case even when
        // the buttons are right.
        Assert.Empty(rig.Host.Errors);
    }

    [Fact]
    public void Clicking_the_camera_button_cycles_the_stored_position()
    {
        using var rig = ControlsRig.Start(ControlMode.GYRO);
        var store = DataController.instance;
        store.cameraMode = CameraPos.TOP;
        var seen = new List<CameraPos>();
        // Four clicks from TOP visit the other three positions and come back to TOP, which proves
        // that the cycle closes.
        for (int i = 0; i < 4; i++)
        {
            rig.Host.ClickButton("UI/Canvas/INGAME/controls/cameraButton");
            seen.Add(store.cameraMode);
        }
        Assert.Equal(new[] { CameraPos.HOOD, CameraPos.FRONT, CameraPos.BACK, CameraPos.TOP }, seen);
    }
}
