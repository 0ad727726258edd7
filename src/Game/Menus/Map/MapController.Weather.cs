using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus.Map;

// The weather panel of the missions, police and customizable tabs: the time of day for the shown
// map. A time of day is bought once per map; the chosen one is remembered per map.
public sealed partial class MapController
{
    public WeatherUI[] weathers = Array.Empty<WeatherUI>();
    public GameObject? weatherBuyButton;
    public GameObject? weatherNextButton;
    public Text? weatherBuyPrice;
    public Sprite? weatherScoreSprite;
    public Sprite? weatherCoinSprite;
    public Material? desaturatedLevelMaterial;
    public Text? weatherTitle;
    public Text? weatherComment;

    /// <summary>Redraws the tiles of the shown map: score or price, padlock, grey picture, and the selected one's button.</summary>
    public void refreshWeathers()
    {
        var data = level(currentMap);
        if (data is null) return;
        var selected = store.getSelectedWeatherForLevel(currentMap);
        for (int k = 0; k < weathers.Length; k++)
        {
            var tile = weathers[k];
            var w = k < data.weathers.Length ? data.weathers[k] : null;
            bool unlocked = store.isWeatherUnlockedForLevel(currentMap, tile.type);
            if (w is not null)
            {
                w.isUnlocked = unlocked;
                if (tile.image is not null) tile.image.sprite = w.sprite;
            }
            if (tile.image is not null) tile.image.material = unlocked ? null : desaturatedLevelMaterial;
            tile.lockGO?.SetActive(!unlocked);
            if (tile.icon is not null) tile.icon.sprite = unlocked ? weatherScoreSprite : weatherCoinSprite;
            setText(tile.score, unlocked
                ? FloatText.N0(store.getHighScore(currentMap, tile.type, store.selectedLaneType))
                : w is null ? "" : FloatText.N0(w.price));
            var toggle = tile.containerGO?.GetComponent<Toggle>();
            if (tile.type == selected)
            {
                toggle?.SetIsOnWithoutNotify(true);
                showWeatherButtons(weatherForLevel(tile.type), unlocked);
            }
            else toggle?.SetIsOnWithoutNotify(false);
        }
    }

    /// <summary>Next for an open weather, Buy for one on sale; neither for a weather the map has no record of.</summary>
    private void showWeatherButtons(LevelWeatherData? w, bool unlocked)
    {
        // After the last mission the Missions tab has nothing to start.
        bool allMissionsDone = store.selectedGameType == GameType.Missions && Modes.MissionsManager.GetCurrentMission() is null;
        weatherNextButton?.SetActive(unlocked && !allMissionsDone);
        weatherBuyButton?.SetActive(!unlocked && w is not null);
        if (!unlocked && w is not null) setText(weatherBuyPrice, FloatText.N0(w.price) + Coin);
    }

    /// <summary>A tile's toggle changed: the weather becomes the next race's; only an open one is stored for the map.</summary>
    public void buttonWeatherClicked(GameObject weatherButtonObj)
    {
        if (weatherButtonObj.GetComponent<Toggle>() is { isOn: false }) return;
        playSound(AudioType.UI_CLICK);
        if (!Enum.TryParse<WeatherType>(weatherButtonObj.name, ignoreCase: true, out var weather)) return;
        ApplicationController.currentWeatherType = weather;
        bool unlocked = store.isWeatherUnlockedForLevel(currentMap, weather);
        if (unlocked) store.setSelectedWeatherForLevel(currentMap, weather);
        showWeatherButtons(weatherForLevel(weather), unlocked);
    }

    /// <summary>Buys the chosen weather for the shown map; short of coins, the popup offers the store.</summary>
    public void buttonBuyWeather()
    {
        var weather = ApplicationController.currentWeatherType;
        var w = weatherForLevel(weather);
        // Nothing to sell: no record, or already open (a second tap must not charge again).
        if (w is null || store.isWeatherUnlockedForLevel(currentMap, weather)) return;
        if (store.coins < w.price)
        {
            PopupController.display(Localization.Get("warning"), Localization.Get("notenoughcoinsforitem"));
            PopupController.addButton(Localization.Get("no"), null, PopupButtonColor.GRAY);
            PopupController.addButton(Localization.Get("yes"), static () => StoreController.display(StoreMods.Coin), PopupButtonColor.YELLOW);
            return;
        }
        store.removeCoins(w.price, CoinChangeType.LEVELPURCHASE);
        store.unlockWeatherForLevel(currentMap, w.type);
        store.setSelectedWeatherForLevel(currentMap, weather);
        Debug.Log("weather bought: " + currentMap + " " + w.type + " for " + w.price.ToString(CultureInfo.InvariantCulture));
        refreshWeathers();
        playSound(AudioType.UI_PURCHASE);
    }

    /// <summary>The shown map's first record of a weather, none when it has none.</summary>
    public LevelWeatherData? weatherForLevel(WeatherType weatherType) => level(currentMap)?.weather(weatherType);

    public static WeatherType weatherTypeFromName(string weatherName) => Enum.Parse<WeatherType>(weatherName, ignoreCase: true);
}
