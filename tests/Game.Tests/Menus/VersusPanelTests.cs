/*
 * Checks what the loading overlay shows before a race by driving the real menu host rather than a
 * mock. The race, the player's published bike and the online match are put into shared controllers
 * and static fields, then LoadingController.displayScence fills the panel, which is read back
 * through LoadingController.instance. Its first argument picks the racing view over the plain one,
 * its second the online view. Setup therefore has to come before that call, since the assertions
 * read what it left behind.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Tests.Menus;

public sealed class VersusPanelTests
{
    /// <summary>
    /// The stored level is 7.5 and the card shows 7, so the fraction is dropped, not rounded up.
    /// With no published bike set here, the rating comes from the stored bike's currentPR and the
    /// picture is the 360 by 340 one.
    /// </summary>
    [Fact]
    public void A_career_race_shows_its_prize_kind_and_comment_and_the_players_bike_as_it_stands()
    {
        using var host = MenuHost.Start(store => store.level = 7.5f);
        RacingController.getOrCreate().useRace(new RaceData { raceMode = RaceType.Elimination, prizeCoin = 12500 });
        LoadingController.displayScence(true, false);
        var panel = LoadingController.instance!;
        Assert.True(panel.racingContainer!.activeSelf);
        Assert.Equal("12,500", panel.prize!.text);
        Assert.Equal(Localization.Get("race_opt_elimination"), panel.title!.text);
        Assert.Equal(Localization.Get("race_comment_elimination"), panel.comment!.text);
        Assert.True(panel.player!.container.activeSelf);
        Assert.Equal("Rider", panel.player.name.text);
        Assert.Equal(Localization.Get("Level") + " 7", panel.player.level.text);
        var bike = ApplicationController.getCarWithModel(MenuHost.Bike);
        Assert.Equal(bike.currentPR.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.player.pr.text);
        Assert.Same(ApplicationController.playerCarPhoto, panel.player.car.texture);
        Assert.Equal((360, 340), (panel.player.car.texture!.width, panel.player.car.texture.height));
        Assert.False(panel.opponent!.container.activeSelf);
    }

    /// <summary>
    /// Published car data takes precedence over the stored bike: the card shows 321 from that data,
    /// and the picture grows to 600 by 570.
    /// </summary>
    [Fact]
    public void A_published_bike_shows_its_own_rating_in_the_large_picture()
    {
        using var host = MenuHost.Start();
        MultiplayerConnection.CarData = new MultiPlayerCarData(MenuHost.Bike, 321, 1, 0, 0, 1f, 1f, 1f, 1f, 1f);
        LoadingController.displayScence(true, false);
        var panel = LoadingController.instance!;
        Assert.Equal("321", panel.player!.pr.text);
        Assert.Equal((600, 570), (panel.player.car.texture!.width, panel.player.car.texture.height));
    }

    [Fact]
    public void An_online_race_shows_the_opponent_and_no_prize_title_or_riders()
    {
        using var host = MenuHost.Start();
        // The prize of 900 is set on purpose: the empty texts below then prove that the online
        // view suppresses it, not that there was nothing to show.
        RacingController.getOrCreate().useRace(new RaceData { raceMode = RaceType.Normal, prizeCoin = 900 });
        MultiplayerConnection.GameData = new GameData
        {
            GameID = 1,
            Opponent = new GameUserData { Name = "Rival", Level = 9, CarData = new MultiPlayerCarData(MenuHost.Bike, 250, 0, 0, 0, 1f, 1f, 1f, 1f, 1f) },
        };
        LoadingController.displayScence(true, true);
        var panel = LoadingController.instance!;
        Assert.Equal(("", "", ""), (panel.prize!.text, panel.title!.text, panel.comment!.text));
        Assert.True(panel.opponent!.container.activeSelf);
        Assert.Equal("Rival", panel.opponent.name.text);
        Assert.Equal("250", panel.opponent.pr.text);
        Assert.Same(MultiplayerConnection.OpponentCarPicture, panel.opponent.car.texture);
        Assert.All(panel.racers, c => Assert.False(c.container.activeSelf));
    }

    [Fact]
    public void Without_a_race_the_overlay_is_the_plain_loading_panel()
    {
        using var host = MenuHost.Start();
        LoadingController.displayScence(false, false);
        Assert.True(LoadingController.instance!.loadingContainer!.activeSelf);
        Assert.False(LoadingController.instance.racingContainer!.activeSelf);
        LoadingController.hideScence();
        Assert.False(LoadingController.isOpen);
    }

    /// <summary>
    /// The overload decides the size: a bare model gives 360 by 340, published car data gives 600
    /// by 570. Two calls for the same model return separate textures, so a caller must not expect a
    /// shared one.
    /// </summary>
    [Fact]
    public void Bike_pictures_without_a_window_are_empty_pictures_of_the_two_sizes()
    {
        using var host = MenuHost.Start();
        var camera = MultiPlayerRenderCamera.instance!;
        var small = camera.getCarTexture(MenuHost.Bike);
        var again = camera.getCarTexture(MenuHost.Bike);
        var large = camera.getCarTexture(new MultiPlayerCarData(MenuHost.Bike, 1, 2, 0, 0, 0f, 0f, 0f, 0f, 0f));
        Assert.Equal((360, 340, 600, 570), (small.width, small.height, large.width, large.height));
        Assert.NotSame(small, again);
    }

    /// <summary>
    /// The rows fit an addition of 70 times the difficulty. 0.25 gives 17.5, which goes up to the
    /// even 18; 0.75 gives 52.5, which goes down to the even 52; 0.1 gives 7 with no tie. Rounding
    /// halves away from zero would break the second row.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 18)]
    [InlineData(0.75f, 52)]
    [InlineData(0.1f, 7)]
    public void A_riders_rating_adds_the_races_difficulty_rounded_halves_to_even(float difficulty, int added)
    {
        var racer = new RacerData { vehiclePR = 300 };
        Assert.Equal(300 + added, VersusRiders.rating(racer, new RaceData { difficulty = difficulty }));
    }

    [Fact]
    public void A_career_race_fills_one_card_a_rider_and_no_more_cards_than_the_panel_has()
    {
        using var host = MenuHost.Start();
        var racing = RacingController.getOrCreate();
        // The riders must exist before one can be looked up by label and given a rating, and the
        // rating must be in place before the overlay is filled.
        LaneRush.Game.Race.RaceScene.ensureRacers(racing);
        racing.getRacerDataFromName(RacerLabels.Racer2)!.vehiclePR = 410;
        // Seven riders are more than the panel has cards, so the surplus has to be dropped.
        var labels = Enumerable.Range(1, 7).Select(static i => (RacerLabels)i).ToArray();
        racing.useRace(new RaceData { raceMode = RaceType.Normal, difficulty = 0.25f, racers = labels });
        LoadingController.displayScence(true, false);
        var panel = LoadingController.instance!;
        Assert.True(panel.vsContainer!.activeSelf);
        Assert.Equal(LoadingBuilder.RiderCards, panel.racers.Count(static c => c.container.activeSelf));
        // Cards follow the order of the labels, so index 1 is Racer2: 410 plus 18 for a difficulty
        // of 0.25 makes 428.
        Assert.Equal("428", panel.racers[1].pr.text);
        Assert.Equal(racing.getRacerDataFromName(RacerLabels.Racer2)!.avatar.name, panel.racers[1].name.text);
        Assert.Equal("", panel.racers[1].level.text);
        // Riders left without a card are named in a warning instead of vanishing silently.
        Assert.Contains(host.Log, e => e.Type == LogType.Warning && e.Message.Contains("Racer6, Racer7", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_vehicles_and_rivals_are_each_listed_once_with_a_template()
    {
        using var host = new GameHost();
        var names = LoadingScene.trafficNames();
        // A check over an empty list would prove nothing, so there must be names first.
        Assert.NotEmpty(names);
        Assert.Null(loading.checkTrafficNames(names, Resources.Exists));
    }
}
