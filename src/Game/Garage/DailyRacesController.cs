using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

/// <summary>
/// The daily races screen: today's race of the ladder with its rule, length, time of day and prizes,
/// Start while today's step is open and the countdown to the next race once it is won, and Close.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class DailyRacesController : Controller<DailyRacesController?>
{
    public GameObject? container;
    public Text? stepLabel;
    public Text? modeLabel;
    public Text? distanceLabel;
    public Text? weatherLabel;
    public Text? coinLabel;
    public Text? ticketLabel;
    /// <summary>Start: shown only while today's step is open.</summary>
    public GameObject? startButton;
    /// <summary>The line that today's race is won, with the countdown.</summary>
    public GameObject? wonObj;
    public Text? wonTimer;

    /// <summary>The screen is open.</summary>
    public static bool isOpen => instance is { container: { } c } && c.activeSelf;

    public static void show()
    {
        if (instance is not { } screen) return;
        screen.refresh();
        screen.container?.SetActive(true);
        var ladder = DailyBonusController.instance;
        int step = ladder?.nextBonusDayNumber ?? RacingController.instance?.currentBonusDay ?? 1;
        bool open = ladder?.canClaim ?? false;
        Debug.Log($"daily races: step {step.ToString(CultureInfo.InvariantCulture)}, {(open ? "start shown" : "won today")}");
    }

    public static void hide() => instance?.container?.SetActive(false);

    public void OnButtonClose()
    {
        MenuSoundController.Play(AudioType.UI_BACK);
        hide();
    }

    /// <summary>Fills the screen with the ladder's race of today.</summary>
    public void refresh()
    {
        var ladder = DailyBonusController.instance;
        ladder?.refreshDays();
        bool open = ladder?.canClaim ?? DailyBonusController.canClaimBonus;
        var racing = RacingController.instance;
        int step = racing?.currentBonusDay ?? 1;
        var race = racing is not null && step >= 1 && step <= racing.dailyRaces.Length ? racing.dailyRaces[step - 1] : null;
        setText(stepLabel, Localization.Get("days").Replace("{0}", step.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        if (race is not null)
        {
            setText(modeLabel, Localization.Get("race_opt_" + race.raceMode.ToString().ToLowerInvariant()));
            setText(distanceLabel, Menus.Map.MapController.distanceText(race.distance, DataController.instance.speedUnitKMH));
            setText(weatherLabel, Localization.Get("weather_" + race.weatherType.ToString().ToLowerInvariant()));
            setText(coinLabel, FloatText.N0(race.prizeCoin) + Menus.Map.MapController.Coin);
        }
        setText(ticketLabel, "×" + DailyBonusController.ticketsForStep(step).ToString(CultureInfo.InvariantCulture));
        // Once today's race is won there is nothing to start until the next day.
        startButton?.SetActive(open && race is not null);
        wonObj?.SetActive(!open);
        refreshTimer();
    }

    public override void Update()
    {
        if (isOpen) refreshTimer();
    }

    private void refreshTimer()
    {
        if (wonObj is not { activeSelf: true }) return;
        setText(wonTimer, DailyBonusController.countdown(DataController.instance.nextBonusDate - Clock.LocalNow));
    }

    /// <summary>Start: today's daily race, through the loading scene two seconds later.</summary>
    public void gotoDailyRace()
    {
        // Today's race once won is not run again that day: the next step waits for tomorrow.
        if (!DailyBonusController.canClaimBonus)
        {
            Debug.Log("daily races: today's race is already won; nothing starts");
            refresh();
            return;
        }
        if (RacingController.instance is not { } racing || racing.dailyRaces.Length == 0) return;
        MenuSoundController.Play(AudioType.UI_CLICK);
        AdTools.commLog("competition_button", "");
        SharedMenusController.hide();
        hide();
        var menu = MenuController.instance;
        menu?.ActiveScreenHide();
        menu?.containerGO?.SetActive(false);
        LoadingController.displayScence(true, false);
        MenuSoundController.stopMenuMusic();

        racing.currentRacingType = RacingType.DailyRacing;
        ApplicationController.currentGameType = GameType.Racing;
        DataController.instance.selectedGameType = GameType.Racing;
        ApplicationController.currentLevelType = racing.currentMap.levelType;
        ApplicationController.currentWeatherType = racing.currentRace?.weatherType ?? WeatherType.Day;
        ApplicationController.currentLaneType = WayType.Oneway;
        Debug.Log($"daily races: start step {racing.currentBonusDay.ToString(CultureInfo.InvariantCulture)} on {ApplicationController.currentLevelType}");
        Invoke(nameof(loadSceneDelayed), RaceStart.Delay);
    }

    /// <summary>The race loads through the loading scene, which readies its bike, road and traffic.</summary>
    public void loadSceneDelayed() => RaceStart.loadNow();

    private static void setText(Text? label, string text)
    {
        if (label is not null && label.text != text) label.text = text;
    }
}
