/*
 * Exercises the weather panel that the map shows for its police, missions and custom tabs:
 * choosing a weather, buying it and starting a run. Tests about the panel alone open the map scene
 * directly, while those that need popups, the store or scene changes go through the menu scene.
 * Taps change the current weather and map in ApplicationController, and purchases change the coins
 * and unlocks in the store. The assertions compare those two states with what the tiles and
 * buttons show.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Menus.Map;
using static LaneRush.Game.Tests.Menus.Map.MapSceneHost;

namespace LaneRush.Game.Tests.Menus.Map;

public sealed class WeatherPanelTests
{
    /// <summary>
    /// Reaches an exact balance through the store's own add and remove calls, passing the
    /// difference: from 500 to 6000 it adds 5500. An equal balance makes no call.
    /// </summary>
    private static void SetCoins(int coins)
    {
        int now = Store.coins;
        if (coins > now) Store.addCoins(coins - now, CoinChangeType.PURCHASE);
        else if (coins < now) Store.removeCoins(now - coins, CoinChangeType.PURCHASE);
    }

    /// <summary>The map opened on Desert with the police tab's weather panel.</summary>
    private static (GameHost host, MapController map) OpenDesertPolice()
    {
        // The Desert tab is tapped first, so the police panel opens on that map's weathers.
        var (host, map) = Open(static s => s.level = 9f);
        Tap(map.mapTabs.First(static t => t.name == "Desert"));
        Tap(map.policeToggle!);
        return (host, map);
    }

    /// <summary>
    /// Single throws if the type has no tile or more than one, so a wrong layout fails here and not
    /// in a later assertion.
    /// </summary>
    private static WeatherUI Tile(MapController map, WeatherType type) => map.weathers.Single(w => w.type == type);

    [Fact]
    public void A_new_Desert_offers_its_day_for_its_price_with_Buy_and_a_grey_picture()
    {
        var (host, map) = OpenDesertPolice();
        using var _ = host;
        Assert.True(map.weathersContainer!.activeSelf);
        Assert.Equal(Localization.Get("modepolicetitle"), map.weatherTitle!.text);
        Assert.Equal(LevelType.Desert, ApplicationController.currentLevelType);
        Assert.Equal(WeatherType.Day, ApplicationController.currentWeatherType);
        var day = Tile(map, WeatherType.Day);
        // The day is selected although it is locked: selection and ownership are separate, and the
        // lock decides which button appears.
        Assert.True(day.containerGO!.GetComponent<Toggle>()!.isOn);
        Assert.True(day.lockGO!.activeSelf);
        // On a locked tile the score field carries the price, with the coin sprite as its icon.
        // Once bought, the same field and icon show the score.
        Assert.Equal("6,000", day.score!.text);
        Assert.Same(map.weatherCoinSprite, day.icon!.sprite);
        Assert.Same(UIMaterials.Desaturate, day.image!.material);
        Assert.Same(map.level(LevelType.Desert)!.weathers[0].sprite, day.image.sprite);
        Assert.True(map.weatherBuyButton!.activeSelf);
        Assert.False(map.weatherNextButton!.activeSelf);
        Assert.Equal("6,000" + MapController.Coin, map.weatherBuyPrice!.text);
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_0_coins_opens_the_weather_on_that_map_only_and_a_second_buy_charges_nothing()
    {
        var (host, map) = OpenDesertPolice();
        using var _ = host;
        // The balance equals the price, which tests the boundary: 6000 - 6000 leaves 0, and the
        // purchase must not require a coin more.
        SetCoins(6000);
        map.buttonBuyWeather();
        Assert.Equal(0, Store.coins);
        Assert.True(Store.isWeatherUnlockedForLevel(LevelType.Desert, WeatherType.Day));
        // An unlock belongs to a pair of map and weather, so neither the day on another map nor
        // another weather on Desert may open with it.
        Assert.False(Store.isWeatherUnlockedForLevel(LevelType.Winter, WeatherType.Day));
        Assert.False(Store.isWeatherUnlockedForLevel(LevelType.Desert, WeatherType.Evening));
        var log = CoinLog();
        Assert.Equal((int)CoinChangeType.LEVELPURCHASE, log[^1].transactionType);
        // Spending is logged as a negative amount. The log is read before the next SetCoins, which
        // changes the balance again.
        Assert.Equal(-6000, log[^1].coins);
        var day = Tile(map, WeatherType.Day);
        Assert.False(day.lockGO!.activeSelf);
        Assert.Same(map.weatherScoreSprite, day.icon!.sprite);
        Assert.Null(day.image!.material);
        Assert.Equal("0", day.score!.text);
        Assert.True(map.weatherNextButton!.activeSelf);
        Assert.False(map.weatherBuyButton!.activeSelf);

        // The purse is refilled so that a second charge would be affordable and would show up as a
        // lower balance.
        SetCoins(6000);
        map.buttonBuyWeather();
        Assert.Equal(6000, Store.coins);
    }

    [Fact]
    public void A_locked_choice_becomes_the_next_races_weather_but_is_never_stored_for_the_map()
    {
        var (host, map) = Open(static s => s.level = 9f);
        using var _ = host;
        Tap(map.policeToggle!);
        Tap(Tile(map, WeatherType.Evening).containerGO!.GetComponent<Toggle>()!);
        Assert.Equal(WeatherType.Evening, ApplicationController.currentWeatherType);
        // The tap changes the weather of the coming race, while the map's stored choice stays at
        // the owned Day.
        Assert.Equal(WeatherType.Day, Store.getSelectedWeatherForLevel(LevelType.Village));
        Assert.True(map.weatherBuyButton!.activeSelf);
        Assert.False(map.weatherNextButton!.activeSelf);

        // Returning to the owned day swaps the buttons back, so the earlier locked choice leaves
        // nothing behind.
        Tap(Tile(map, WeatherType.Day).containerGO!.GetComponent<Toggle>()!);
        Assert.Equal(WeatherType.Day, ApplicationController.currentWeatherType);
        Assert.True(map.weatherNextButton.activeSelf);
        Assert.False(map.weatherBuyButton.activeSelf);
    }

    [Fact]
    public void Short_of_coins_the_popup_offers_the_store_and_nothing_is_bought()
    {
        // The menu scene is used because the refusal leads on to a popup and then to the store
        // screen.
        using var host = MenuHost.Start(static s => s.level = 9f);
        host.Step(3);
        MenuHost.Show(MenuState.MODESELECT);
        host.Step();
        var map = MapController.instance!;
        Tap(map.policeToggle!);
        Tap(map.weathers.Single(static w => w.type == WeatherType.Night).containerGO!.GetComponent<Toggle>()!);
        // 9,999 coins do not cover the night's price, so the purchase is refused and the balance
        // must stay whole.
        SetCoins(9999);
        map.buttonBuyWeather();
        host.Step(2);
        var popup = PopupController.instance!;
        Assert.True(PopupController.isOpen);
        Assert.Equal(Localization.Get("notenoughcoinsforitem"), popup.messageLabel!.text);
        Assert.Equal(new[] { Localization.Get("no"), Localization.Get("yes") }, popup.activeButtons.Select(static b => b.buttonLabel.text));
        Assert.Equal(9999, Store.coins);
        Assert.False(Store.isWeatherUnlockedForLevel(LevelType.Village, WeatherType.Night));

        // Buttons are listed as no, then yes, so index 1 accepts the offer. It opens the coin tab
        // and spends nothing.
        popup.activeButtons[1].button.onClick.Invoke();
        host.Step();
        Assert.True(StoreController.isOpen);
        Assert.Equal(StoreMods.Coin, StoreController.instance!.shownTab);
        Assert.Equal(9999, Store.coins);
    }

    [Fact]
    public void A_weather_the_map_has_no_record_of_is_never_offered_nor_charged()
    {
        var (host, map) = Open(static s => s.level = 9f);
        using var _ = host;
        var village = map.level(LevelType.Village)!;
        // Village with only its day: the evening and night tiles have no record.
        var trimmed = new LevelData { type = village.type, mapBackgroundLength = village.mapBackgroundLength, points = village.points, racePoints = village.racePoints, weathers = [village.weathers[0]] };
        // The levels are replaced before the police tab is tapped, because the tap fills the panel
        // from them. The trimmed level shares the scene objects of the real one.
        map.levels = map.levels.Select(l => l == village ? trimmed : l).ToArray();
        Tap(map.policeToggle!);
        Tap(Tile(map, WeatherType.Night).containerGO!.GetComponent<Toggle>()!);
        // Without a record there is neither a price to pay nor a weather to play, so both buttons
        // stay hidden.
        Assert.False(map.weatherBuyButton!.activeSelf);
        Assert.False(map.weatherNextButton!.activeSelf);
        Assert.Equal("", Tile(map, WeatherType.Night).score!.text);
        int coins = Store.coins;
        // The handler is called directly, since a hidden button does not prove that the purchase
        // itself refuses.
        map.buttonBuyWeather();
        Assert.Equal(coins, Store.coins);
        Assert.False(Store.isWeatherUnlockedForLevel(LevelType.Village, WeatherType.Night));
    }

    [Theory]
    [InlineData(GameType.Police)]
    [InlineData(GameType.Missions)]
    public void Play_on_the_weather_panel_loads_its_run_on_the_map_and_weather_through_the_loading_scene(GameType mode)
    {
        using var host = MenuHost.Start(static s => s.level = 9f);
        host.Step(3);
        MenuHost.Show(MenuState.MODESELECT);
        host.Step();
        var map = MapController.instance!;
        Tap(mode == GameType.Police ? map.policeToggle! : map.missionsToggle!);
        Assert.True(map.weatherNextButton!.activeSelf);
        map.weatherNextButton.GetComponent<Button>()!.onClick.Invoke();
        // The map closes at once, whereas the scenes follow over later frames and are awaited
        // through the log.
        Assert.False(MapController.isOpen);
        Assert.Equal(mode, Store.selectedGameType);
        Assert.Contains(host.Log, e => e.Message == $"map start: {mode} Village Day");
        // The limits are counted in frames: up to 300 for the loading scene and 1800 for the game.
        // StepUntil returns false when they run out, which fails the assertion with its message.
        Assert.True(host.StepUntil(() => host.Log.Any(static e => e.Message == "scene: loading"), 5 * 60), "the loading scene never came");
        Assert.True(host.StepUntil(() => host.Log.Any(static e => e.Message == "scene: game"), 30 * 60), "the run never came");
        Assert.Equal(mode, ApplicationController.currentGameType);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_custom_tab_plays_into_its_setup_at_VIP_5_and_below_it_offers_the_VIP_store()
    {
        using var host = MenuHost.Start(static s => s.level = 11f);
        host.Step(3);
        MenuHost.Show(MenuState.MODESELECT);
        host.Step();
        var map = MapController.instance!;
        Tap(map.customizableToggle!);
        Assert.True(map.customizableContainer!.activeSelf);
        map.goToVIPPanel();
        host.Step();
        Assert.True(StoreController.isOpen);
        Assert.Equal(StoreMods.Vip, StoreController.instance!.shownTab);
        // The store is closed again before the points are added, so that the rest of the test acts
        // on the map.
        StoreController.hide(false);

        // The 500 points are enough for the custom tab, and its weather panel is showing without
        // another tap on the toggle.
        Store.VipAddPoint(500);
        Assert.True(map.weathersContainer!.activeSelf);
        map.weatherNextButton!.GetComponent<Button>()!.onClick.Invoke();
        host.Step();
        Assert.True(CustomizeUIController.isOpen);
        // Unlike police and missions, a custom run opens its setup over the map, which therefore
        // stays open.
        Assert.True(MapController.isOpen);
        Assert.Equal(GameType.Customizable, Store.selectedGameType);
    }
}
