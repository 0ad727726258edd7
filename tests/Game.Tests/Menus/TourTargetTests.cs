/*
 * Checks which control TrainerController.targetFor picks for a tour step, given the menu screen
 * that is showing. The tests show a screen, let it run for half a second and then ask for the
 * target, because the answer depends on the live screen controllers. Expected turns a readable
 * name from the test data into the control read from those same controllers. The last test passes
 * the answer on to display and reads the outcome from the host's log.
 */
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Tests.Menus;

/// <summary>
/// LANERUSH_TOUR starts a step on whatever screen shows first: each step gets the control its own
/// screen gives it (shown on that screen), a talking step none, and a step off its screen nothing.
/// </summary>
public sealed class TourTargetTests
{
    /// <summary>
    /// Reads the controllers' static instances, so call it only once a host is running and the
    /// screen has been shown. An unknown name throws, so a typing error in the test data can't pass
    /// as a missing control. For "map boss" the map controller itself is asked, so that row proves
    /// targetFor hands on its answer.
    /// </summary>
    private static Graphic? Expected(string control)
    {
        var garage = GarageController.instance!;
        var home = MainMenuController.instance!;
        return control switch
        {
            "buy" => garage.buyButtonGO!.GetComponentInChildren<Button>()!.GetComponent<Image>(),
            "garage free mode" => garage.freemodBtn!.GetComponent<Image>(),
            "garage case" => garage.caseOpenBtn!.GetComponent<Image>(),
            "garage next" => garage.nextButtonGO!.GetComponent<Image>(),
            "home case" => home.caseOpenIcon,
            "free ride" => home.btnFreeRide!.GetComponent<Image>(),
            "custom race" => home.btnCustomRace!.GetComponent<Image>(),
            "police" => home.btnPolice!.GetComponent<Image>(),
            "first area" => GangsController.instance!.mapButtons[0].GetComponent<Image>(),
            "first free-ride map" => FreeRideController.instance!.mapButtons[0].GetComponent<Image>(),
            "first police map" => PoliceController.instance!.mapButtons[0].GetComponent<Image>(),
            "first room" => OnlineRacesController.instance!.firstRoomBG,
            "search" => OnlineRacesController.instance!.buttonSearch!.GetComponent<Image>(),
            "map boss" => LaneRush.Game.Menus.Map.MapController.instance!.tourTarget(TrainingModTypes.Map).target,
            _ => throw new ArgumentException(control),
        };
    }

    /// <summary>
    /// Columns are screen, step, control name, spotlight radius and arrow lift. A step can occur
    /// with several screens: CaseOpen resolves to the garage's case button on CARSELECT but to the
    /// home icon on PLAYNOWSCREEN, and FirstRaceFromMap follows whichever of its three menus is
    /// open.
    /// </summary>
    [Theory]
    [InlineData(MenuState.CARSELECT, TrainingModTypes.FirstMotoBuy, "buy", 100f, 0f)]
    [InlineData(MenuState.CARSELECT, TrainingModTypes.freeModBtn, "garage free mode", 60f, 0f)]
    [InlineData(MenuState.CARSELECT, TrainingModTypes.CaseOpen, "garage case", 60f, 0f)]
    [InlineData(MenuState.CARSELECT, TrainingModTypes.FirstRaceFromGarage, "garage next", 100f, 0f)]
    [InlineData(MenuState.PLAYNOWSCREEN, TrainingModTypes.CaseOpen, "home case", 60f, 0f)]
    [InlineData(MenuState.FREE_MOD, TrainingModTypes.FreeMode, "free ride", 60f, 0f)]
    [InlineData(MenuState.FREE_MOD, TrainingModTypes.CustomizableMode, "custom race", 60f, 0f)]
    [InlineData(MenuState.FREE_MOD, TrainingModTypes.PoliceMode, "police", 60f, 0f)]
    [InlineData(MenuState.GANGS_MENU, TrainingModTypes.ShowFirstRaceFromRaceSelect, "first area", 100f, 150f)]
    [InlineData(MenuState.FREERIDE_MENU, TrainingModTypes.FirstRaceFromMap, "first free-ride map", 100f, 150f)]
    [InlineData(MenuState.POLICE_MODE_MENU, TrainingModTypes.FirstRaceFromMap, "first police map", 100f, 150f)]
    [InlineData(MenuState.ONLINE_RACES_MENU, TrainingModTypes.FirstRaceFromMap, "first room", 100f, 150f)]
    [InlineData(MenuState.ONLINE_RACES_MENU, TrainingModTypes.OnlineRoom, "search", 100f, 0f)]
    [InlineData(MenuState.MODESELECT, TrainingModTypes.Map, "map boss", 100f, 0f)]
    public void Each_step_gets_the_control_its_screen_gives_it(MenuState screen, TrainingModTypes step, string control, float radius, float lift)
    {
        using var host = MenuHost.Start(static s => s.level = 30f);
        MenuHost.Show(screen);
        // Gives the screen time to settle before its controls are looked up and tested for being
        // active.
        host.StepSeconds(0.5f);
        var target = TrainerController.targetFor(step);
        var expected = Expected(control);
        Assert.NotNull(expected);
        // Compares identity, not equality: the target has to be the very Graphic on the screen, as
        // the spotlight is placed on that object.
        Assert.Same(expected, target.target);
        // A control of a hidden screen still exists as an object, so being the right one is not
        // enough.
        Assert.True(expected!.gameObject.activeInHierarchy, control + " is not on screen");
        // The right flag is true in each row, so it is fixed here instead of being a column.
        Assert.Equal((radius, true, lift), (target.radius, target.right, target.arrowLift));
    }

    [Theory]
    [InlineData(TrainingModTypes.Scenario)]
    [InlineData(TrainingModTypes.SelfMoto)]
    public void A_talking_step_has_no_target(TrainingModTypes step)
    {
        using var host = MenuHost.Start();
        // Such steps only show the talk box, so a null target is their normal answer, not an
        // error.
        Assert.Null(TrainerController.targetFor(step).target);
    }

    [Theory]
    [InlineData(MenuState.PLAYNOWSCREEN, TrainingModTypes.FirstRaceFromRaceSelect)]
    [InlineData(MenuState.PLAYNOWSCREEN, TrainingModTypes.OnlineRoom)]
    [InlineData(MenuState.CARSELECT, TrainingModTypes.FreeMode)]
    public void Off_its_screen_a_step_ends_with_its_target_not_on_screen(MenuState screen, TrainingModTypes step)
    {
        // The tour is switched on for this host because display has to run here, not just the
        // lookup.
        using var host = MenuHost.Start(tour: true);
        MenuHost.Show(screen);
        host.StepSeconds(0.5f);
        var (target, radius, right, lift) = TrainerController.targetFor(step);
        // Hands on the looked-up values unchanged, with no delay as the last argument.
        TrainerController.display(step, target, radius, right, lift, 0f);
        // No frame is stepped between display and these checks, so the step has to be refused, and
        // the refusal logged, within the call itself.
        Assert.Contains(host.Log, e => e.Message == $"tour: {step} ended: its target is not on screen");
        Assert.DoesNotContain(host.Log, e => e.Message == $"tour: {step} opened");
    }
}
