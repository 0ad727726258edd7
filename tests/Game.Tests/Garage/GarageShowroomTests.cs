/*
 * Checks what the garage's controller shows as bikes are browsed, lent, lit and translated. A test
 * usually builds a GarageHost, moves the stand through the controller or the host's Show and Own,
 * then reads the controller's public fields. Where stored data matters before the garage wakes, it
 * is written in the callback given to GarageHost, after the terms are loaded and DataController is
 * created. Two tests build the pieces on a plain GameHost instead, because they look at the moment
 * of building and at the scene's light around it.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Tests.Garage;

/// <summary>Browsing the catalogue in the showroom, the stat labels, the casual box and the turntable.</summary>
public sealed class GarageShowroomTests
{
    [Fact]
    public void Browsing_wraps_both_ways_and_keeps_one_bike_on_the_stand()
    {
        using var g = new GarageHost();
        var garage = g.Garage;
        int count = ApplicationController.instance!.cars.Count;
        Assert.Equal(26, count);
        Assert.Equal(0, garage.currentCarIndex);
        Assert.Equal(MenuState.CARSELECT, MenuController.menuState);

        // From index 0 the previous button lands on the last bike (26 bikes, so index 25), and
        // next from there returns to 0; both ends of the list are crossed here.
        garage.buttonPreviousCarClicked();
        Assert.Equal(count - 1, garage.currentCarIndex);
        garage.buttonNextCarClicked();
        Assert.Equal(0, garage.currentCarIndex);
        // As many next clicks as there are bikes make one full circle. A frame runs after each
        // click, so the stand has time to swap its bike before the next one.
        for (int i = 0; i < count; i++)
        {
            garage.buttonNextCarClicked();
            g.Host.Step();
        }
        Assert.Equal(0, garage.currentCarIndex);
        // After 28 clicks one child is left, so each bike shown before must have gone from the
        // container; a leftover would raise the count.
        Assert.Equal(1, garage.carContainer!.childCount);
        Assert.Equal("honda_pcx_125(Clone)", garage.carContainer.GetChild(0).name);
        Assert.Contains(g.Host.Log, e => e.Message == "garage: showing apex_rr");
        Assert.Empty(g.Host.Errors);
        // The bike's name and grade follow the browsing; an unowned bike opens the purchase bar.
        Assert.Equal("Pacer 125", garage.carName!.text);
        Assert.True(garage.DtoggleBg!.activeSelf);
        Assert.False(garage.StoggleBg!.activeSelf);
        Assert.True(garage.buyButtonGO!.activeSelf);
    }

    [Fact]
    public void An_unknown_stored_model_starts_on_the_first_bike()
    {
        // The unknown model is stored before the garage is built, because the garage picks its
        // first bike from that name while it wakes. A name that matches no bike must give index 0.
        using var g = new GarageHost(() =>
        {
            LaneRush.Game.Data.GameCatalogue.LoadTerms();
            DataController.Create();
            DataController.instance.lastSelectedCarModel = "no_such_bike";
        });
        Assert.Equal(0, g.Garage.currentCarIndex);
        Assert.Equal("honda_pcx_125", g.Shown.model);
    }

    [Fact]
    public void A_bike_on_a_free_loan_counts_as_owned_and_shows_its_hours()
    {
        using var g = new GarageHost();
        var bike = ApplicationController.instance!.cars[4];
        // The loan ends in 5 × 3600 − 60 = 17940 seconds, a minute short of five hours. A label of
        // whole hours cut down would read 4, so the hours have to be rounded up.
        GarageHost.Store.setCarFreeUntil(bike.model, Utilities.utcTimestamp + 5 * 3600 - 60);
        g.Show(4);
        Assert.Equal(4, g.Garage.lastSelectedUsableCarIndex);
        Assert.Equal(bike.model, GarageHost.Store.lastSelectedCarModel);
        Assert.True(g.Garage.testDriveGO!.activeSelf);
        Assert.Contains("5", g.Garage.testDriveText!.text, StringComparison.Ordinal);
        Assert.False(g.Garage.buyButtonGO!.activeSelf);

        // Bike 5 is neither owned nor lent: it may be looked at, but the last usable index stays
        // on 4, the bike the player can still ride.
        g.Show(5);
        Assert.False(g.Garage.testDriveGO.activeSelf);
        Assert.Equal(4, g.Garage.lastSelectedUsableCarIndex);
    }

    /// <summary>
    /// A level is worth two points on the label. MaxSpeed 150 after four levels reads 158 and
    /// previews 160, and at level five the preview is gone. The handling and braking rows fit 0.4
    /// of the base: 200 gives 80, and 101 gives 40.4, plus 2 for one level, printed as 42. The
    /// nitro row expects a plain 5 with no preview, though three of its five levels are taken.
    /// </summary>
    [Theory]
    [InlineData(UpgradeTrack.Handling, 200f, 0, 3, "80" + GarageController.PreviewArrow + "82")]
    [InlineData(UpgradeTrack.Nitro, 2f, 3, 5, "5")]
    [InlineData(UpgradeTrack.MaxSpeed, 150f, 4, 5, "158" + GarageController.PreviewArrow + "160")]
    [InlineData(UpgradeTrack.MaxSpeed, 150f, 5, 5, "160")]
    [InlineData(UpgradeTrack.Braking, 101f, 1, 4, "42" + GarageController.PreviewArrow + "44")]
    public void Stat_labels_show_the_value_and_the_next_level_while_one_is_left(UpgradeTrack track, float baseValue, int level, int max, string expected)
    {
        // Nothing reads g; the host is built for what it sets up around the car data and is
        // disposed with the test.
        using var g = new GarageHost();
        var car = new CarData { model = "fixture_" + track, maxSpeed = 100f, acceleration = 20f, handling = 100f, braking = 100f, nitro = 0f };
        switch (track)
        {
            case UpgradeTrack.Handling: car.handling = baseValue; car.handlingMaxUpgrades = max; break;
            case UpgradeTrack.Nitro: car.nitro = baseValue; car.nitroMaxUpgrades = max; break;
            case UpgradeTrack.MaxSpeed: car.maxSpeed = baseValue; car.maxSpeedMaxUpgrades = max; break;
            default: car.braking = baseValue; car.brakingMaxUpgrades = max; break;
        }
        // Levels go up through the car's own methods, one at a time, so the label is read from the
        // state those methods leave.
        for (int i = 0; i < level; i++)
        {
            if (track == UpgradeTrack.Handling) car.increaseHandlingUpgradeLevel();
            else if (track == UpgradeTrack.Nitro) car.increaseNitroUpgradeLevel();
            else if (track == UpgradeTrack.MaxSpeed) car.increaseMaxSpeedUpgradeLevel();
            else car.increaseBrakingUpgradeLevel();
        }
        Assert.Equal(expected, GarageController.StatLabel(car, track));
    }

    [Fact]
    public void A_bike_without_nitro_hides_both_nitro_rows()
    {
        using var g = new GarageHost();
        g.Own(0);
        Assert.Equal(0f, g.Shown.nitro);
        Assert.False(g.Garage.nitroBarObj!.activeSelf);
        Assert.False(g.Garage.upgradeNitroGO!.activeSelf);
        // Bike 5 has nitro, so both rows must come back; hiding them for bike 0 must not last into
        // the next bike.
        g.Own(5);
        Assert.True(g.Garage.nitroBarObj.activeSelf);
        Assert.True(g.Garage.upgradeNitroGO.activeSelf);
    }

    [Fact]
    public void On_a_new_day_the_casual_box_shows_three_plays()
    {
        using var g = new GarageHost(() =>
        {
            LaneRush.Game.Data.GameCatalogue.LoadTerms();
            DataController.Create();
            DataController.instance.xxTimes = 1;
            // The date is stored as invariant-culture text. Yesterday's date makes the garage
            // refill the plays from 1 to 3 while it starts.
            DataController.instance.xxTimeDate = Clock.LocalNow.AddDays(-1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        });
        Assert.Equal(3, GarageHost.Store.xxTimes);
        Assert.EndsWith("3/3", g.Garage.xxTimesLable!.text, StringComparison.Ordinal);
        g.Garage.openxxBOX();
        Assert.True(g.Garage.xxBox!.activeSelf);
        // Opening the box clears its mark and sets the FirstXxMod preference to 1, which the next
        // line reads back.
        Assert.False(g.Garage.xxNew!.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt("FirstXxMod", 0));
    }

    [Fact]
    public void The_same_day_keeps_the_plays_left()
    {
        using var g = new GarageHost(() =>
        {
            LaneRush.Game.Data.GameCatalogue.LoadTerms();
            DataController.Create();
            DataController.instance.xxTimes = 1;
            // Apart from the date this is the setup of the new-day test, so the stored date alone
            // decides whether the plays are refilled.
            DataController.instance.xxTimeDate = Clock.LocalNow.ToString(System.Globalization.CultureInfo.InvariantCulture);
        });
        Assert.Equal(1, GarageHost.Store.xxTimes);
    }

    [Fact]
    public void The_shown_bike_is_there_when_the_garage_wakes_before_its_first_frame()
    {
        using var host = new GameHost();
        LaneRush.Game.Data.GameCatalogue.LoadTerms();
        DataController.Create();
        ApplicationController.Create(LaneRush.Game.Data.GameCatalogue.Load());
        LaneRush.Game.Data.RaceAssets.Register();
        // Ownership and the stored model are set before Build, since the garage chooses its bike
        // as it wakes. No frame is stepped in this test, so a choice put off until the first
        // update would fail it.
        ApplicationController.instance!.cars[3].isPurchased = true;
        DataController.instance.lastSelectedCarModel = ApplicationController.instance.cars[3].model;
        var garage = GarageBuilder.Build(UiBuilder.Canvas("c").transform);
        Assert.Equal(3, garage.currentCarIndex);
        Assert.Equal(ApplicationController.instance.cars[3].model, garage.currentCar!.carData.model);
        Assert.Same(garage, GarageController.instance);
        Assert.False(GarageController.isOpen);
    }

    [Fact]
    public void The_studio_lights_the_garage_and_gives_the_scene_its_look_back()
    {
        using var host = new GameHost();
        // The scene gets a sun and fog of its own before the garage exists, so there is a look to
        // hand back at the end.
        var sceneSun = new GameObject("sun").AddComponent<Light>();
        RenderSettings.sun = sceneSun;
        RenderSettings.fog = true;
        LaneRush.Game.Data.GameCatalogue.LoadTerms();
        DataController.Create();
        ApplicationController.Create(LaneRush.Game.Data.GameCatalogue.Load());
        LaneRush.Game.Data.RaceAssets.Register();
        var garage = GarageBuilder.Build(UiBuilder.Canvas("c").transform);
        host.Step();
        Assert.False(garage.showroomGO!.activeSelf);

        garage.display();
        Assert.True(garage.showroomGO.activeSelf);
        Assert.Same(garage.showroomKeyLight, RenderSettings.sun);
        Assert.False(RenderSettings.fog);
        // A second display while already open must not save the look again: it would store the
        // studio's light and switched-off fog as the scene's, and hide would then restore those.
        garage.display();
        garage.hide();
        Assert.Same(sceneSun, RenderSettings.sun);
        Assert.True(RenderSettings.fog);
        Assert.False(garage.showroomGO.activeSelf);
        Assert.False(garage.showroomCamera!.gameObject.activeSelf);
    }

    [Fact]
    public void A_language_change_retranslates_the_casual_box()
    {
        using var g = new GarageHost();
        string english = g.Garage.xxTimesLable!.text;
        // The language is switched first and the change announced after it, because the label
        // fetches its text anew when languageChanged runs.
        Localization.CurrentLanguage = "Chinese";
        SettingsController.languageChanged();
        Assert.NotEqual(english, g.Garage.xxTimesLable.text);
        Assert.StartsWith(Localization.Get("remainingtimes"), g.Garage.xxTimesLable.text, StringComparison.Ordinal);
    }
}
