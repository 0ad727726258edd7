using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Tests.Menus;

public sealed class VersusPanelTests
{
    [Fact]
    public void A_career_race_shows_its_prize_kind_and_comment_and_the_players_bike_as_it_stands()
    {
        using var host = MenuHost.Start(store => store.level = 7.5f);
        RacingController.getOrCreate().currentRace = new RaceData { raceMode = RaceType.Elimination, prizeCoin = 12500 };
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
        RacingController.getOrCreate().currentRace = new RaceData { raceMode = RaceType.Normal, prizeCoin = 900 };
        MultiplayerConnection.OpponentName = "Rival";
        MultiplayerConnection.OpponentLevel = 9;
        MultiplayerConnection.OpponentCarData = new MultiPlayerCarData(MenuHost.Bike, 250, 0, 0, 0, 1f, 1f, 1f, 1f, 1f);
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
}
