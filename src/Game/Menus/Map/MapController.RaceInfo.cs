/*
 * Fills the map's race panel from the race chosen in RacingController and from the player's saved
 * progress. setCurrentRaceInfo runs top to bottom: it opens the panel if needed, works out whether
 * the race is won or done, writes the texts and icons, lays out the timed, boss or rival view, and
 * ends by choosing between lock, done mark and start button. lookUpIcons has to run before it for
 * the condition icons to change, since they are fetched by child name. The panel's objects are
 * reused from race to race, so each pass also has to undo what the previous race left showing.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Menus.Map;

public sealed partial class MapController
{
    /// <summary>The coin sign of the game's font.</summary>
    public const string Coin = "\u00A9";

    public GameObject? raceInfoContainer;
    public Text? MapRP;
    public Image? raceIcon;
    public Image? raceIconBg;
    public Text? raceMode;
    public Text? raceComment;
    public GameObject? iconsContainer;
    public GameObject? iconNight, iconEvening, iconDay, iconSunny, iconSnow, iconRain, iconPolice, iconNoPolice, iconTraffic, iconNoTraffic;
    public Slider? difficultyBar;
    public Text? distanceLabel;
    public Text? distance;
    public Text? prizeCoin;
    public Text? bonusComment;
    public Text? bonusCoin;
    public GameObject? iconBG;
    /// <summary>
    /// Slot i of racerPhoto, carPhoto and CarRp belongs to the same rival, number i in the race's
    /// racers. The arrays start empty, so the loops also run with no slots assigned.
    /// </summary>
    public GameObject[] racerBg = Array.Empty<GameObject>();
    public Image[] racerPhoto = Array.Empty<Image>();
    public GameObject[] carPhoto = Array.Empty<GameObject>();
    public Text[] CarRp = Array.Empty<Text>();
    public GameObject? bossBg;
    public Image? bossPhoto;
    public Text? bossName;
    public Image? bossStars;
    public GameObject? timedBg;
    public Text? timedLabel;
    public GameObject? raceLocked;
    public GameObject? raceDone;
    public GameObject? raceButton;
    public Image? raceButtonBg;
    public GameObject? mapGarageUpgrade;
    public Sprite? buttonRedSprite;
    public Sprite? buttonYellowSprite;

    /// <summary>
    /// Finds the condition icons among the container's children by exact name. A name without a
    /// child leaves its field null, and setCurrentRaceInfo then passes over that icon.
    /// </summary>
    private void lookUpIcons()
    {
        if (iconsContainer is null) return;
        GameObject? icon(string n) => iconsContainer.transform.Find(n)?.gameObject;
        iconNight = icon("night");
        iconEvening = icon("evening");
        iconDay = icon("day");
        iconSunny = icon("sunny");
        iconSnow = icon("snow");
        iconRain = icon("rain");
        iconPolice = icon("police");
        iconNoPolice = icon("noPolice");
        iconTraffic = icon("traffic");
        iconNoTraffic = icon("noTraffic");
    }

    /// <summary>Describes the chosen race: rating, rule, length, conditions, prizes, rivals and whether it can start.</summary>
    public void setCurrentRaceInfo()
    {
        var racing = RacingController.instance;
        var r = racing?.currentRace;
        if (racing is null || r is null) return;
        // Panels are switched only when this one is closed; choosing another race while it is open
        // just refills it.
        if (raceInfoContainer is { activeSelf: false })
        {
            hideAllModeInfo();
            raceInfoContainer.SetActive(true);
        }
        var map = racing.currentMap;
        int c = map.currentRaceId, last = map.lastRaceId, n = map.races.Length;
        // Race ids count from 0, and lastRaceId is the furthest race reached. With last = 3, races
        // 0 to 2 are won, race 3 can be ridden for its first win, and race 4 is locked.
        bool won = r.id < last;
        // Done means the bonus is recorded as taken. The City map adds a case for its final race:
        // with 20 races and last = 20, race 19 counts as done even without that record.
        bool done = store.getRaceBonusState(map.levelType, r.id) || (last == n && last == r.id + 1 && map.levelType == LevelType.City);

        // No shown bike counts as rating 0. A rating equal to the recommended one is already
        // green.
        int shown = shownBike()?.currentPR ?? 0;
        setText(MapRP, (shown < r.RecommendRP ? "<color=#FF0000>" : "<color=#51F163>") + Localization.Get("jiangyixnf") + ":"
            + r.RecommendRP.ToString(CultureInfo.InvariantCulture) + "</color>");
        if (raceIconBg is not null) raceIconBg.color = last < c ? GameColors.racePointLocked : GameColors.racePointActive;
        setText(distanceLabel, Localization.Get("distance"));
        setText(distance, distanceText(r.distance, store.speedUnitKMH));
        if (raceIcon is not null) raceIcon.sprite = raceSprite(r.raceMode);
        // Elimination is measured in time, so this overwrites the distance label and value written
        // just above and must stay after them.
        if (r.raceMode == RaceType.Elimination)
        {
            setText(distanceLabel, Localization.Get("time"));
            setText(distance, FloatText.Of(r.time) + " " + Localization.Get("seconds"));
        }
        // The enum member's name becomes part of the text keys: Timed reads "race_opt_timed" and
        // "race_comment_timed". Renaming a member needs its keys renamed too.
        string mode = r.raceMode.ToString().ToLowerInvariant();
        setText(raceMode, (r.id + 1).ToString(CultureInfo.InvariantCulture) + ". " + Localization.Get("race_opt_" + mode));
        setText(raceComment, Localization.Get("race_comment_" + mode));

        iconDay?.SetActive(r.weatherType == WeatherType.Day);
        iconEvening?.SetActive(r.weatherType == WeatherType.Evening);
        iconNight?.SetActive(r.weatherType == WeatherType.Night);
        // Sunny only means neither rain nor snow, so it can show beside the night icon.
        iconSunny?.SetActive(!r.rain && !r.snow);
        iconSnow?.SetActive(r.snow);
        iconRain?.SetActive(r.rain);
        iconPolice?.SetActive(r.policeRate > 0f);
        iconNoPolice?.SetActive(r.policeRate == 0f);
        iconTraffic?.SetActive(r.trafficRate > 0f);
        iconNoTraffic?.SetActive(r.trafficRate == 0f);
        if (difficultyBar is not null) difficultyBar.value = r.difficulty * 10f;

        setText(prizeCoin, won ? "0" + Coin : FloatText.N0(r.prizeCoin) + Coin);
        // Three forms, for a bonus of 500: "+500" before the first win, when it comes on top of
        // the prize; "500" once won, when the prize shows 0; and "0" when done.
        setText(bonusCoin, done ? "0" + Coin : (won ? "" : "+") + FloatText.N0(r.bonusCoin) + Coin);
        setText(bonusComment, Localization.Get("race_bonus_" + r.bonusType.ToString().ToLowerInvariant())
            .Replace("%1", FloatText.Of(r.bonusTime), StringComparison.Ordinal));
        mapGarageUpgrade?.SetActive(false);

        // Each of the three layouts sets the shared backgrounds both on and off, because the
        // previous race may have used another layout.
        if (r.raceMode == RaceType.Timed)
        {
            timedBg?.SetActive(true);
            iconBG?.SetActive(false);
            bossBg?.SetActive(false);
            foreach (var g in racerBg) g.SetActive(false);
            foreach (var g in carPhoto) g.SetActive(false);
            setText(timedLabel, timeToString(r.time));
        }
        else if (r.raceMode == RaceType.Boss)
        {
            bossBg?.SetActive(true);
            iconBG?.SetActive(false);
            timedBg?.SetActive(false);
            foreach (var g in racerBg) g.SetActive(false);
            foreach (var g in carPhoto) g.SetActive(false);
            var rider = bossRider(racing, r, map);
            if (rider is not null && bossPhoto is not null)
            {
                bossPhoto.sprite = rider.avatar.avatar;
                bossPhoto.SetNativeSize();
                // The boss with this picture stays a black silhouette while the race is locked.
                bossPhoto.color = last < c && rider.avatar.avatar?.name == "avatar20" ? Color.black : Color.white;
            }
            setText(bossName, rider?.avatar.name ?? "");
            if (bossStars is not null) bossStars.sprite = rider?.stars;
        }
        else
        {
            iconBG?.SetActive(true);
            foreach (var g in racerBg) g.SetActive(true);
            bossBg?.SetActive(false);
            timedBg?.SetActive(false);
            // With two racers, slots 0 and 1 are filled, while slot 2 has its photos hidden and
            // its rating emptied. Each array is checked on its own, as their lengths may differ.
            for (int i = 0; i < 3; i++)
            {
                bool has = i < r.racers.Length;
                var rider = has ? racing.getRacerDataFromName(r.racers[i]) : null;
                if (i < racerPhoto.Length)
                {
                    racerPhoto[i].gameObject.SetActive(has);
                    if (rider is not null)
                    {
                        racerPhoto[i].sprite = rider.avatar.avatar;
                        racerPhoto[i].SetNativeSize();
                    }
                }
                if (i < carPhoto.Length)
                {
                    carPhoto[i].SetActive(has);
                    if (rider is not null && GetChild.Image(carPhoto[i], "car") is { } car) car.sprite = rider.vehicleSprite;
                }
                if (i < CarRp.Length) setText(CarRp[i], rider is null ? "" : Localization.Get("PR") + ":" + shownRating(rider, r.difficulty).ToString(CultureInfo.InvariantCulture));
            }
        }

        // The lock is tested first, so it wins over a done mark.
        if (last < c)
        {
            raceLocked?.SetActive(true);
            raceButton?.SetActive(false);
            raceDone?.SetActive(false);
        }
        else if (done)
        {
            raceDone?.SetActive(true);
            raceButton?.SetActive(false);
            raceLocked?.SetActive(false);
        }
        else
        {
            raceButton?.SetActive(true);
            raceLocked?.SetActive(false);
            raceDone?.SetActive(false);
            // Yellow marks a won race whose bonus is still open, red one not yet won.
            if (raceButtonBg is not null) raceButtonBg.sprite = won ? buttonYellowSprite : buttonRedSprite;
        }
        startRaceInfoTourSteps(r, map);
    }

    /// <summary>A race length in kilometres or miles, the float's own short text.</summary>
    public static string distanceText(float metres, bool kmh)
        => kmh ? FloatText.Of(metres / 1000f) + " KM" : FloatText.Of(metres / 1609.344f) + " MI";

    /// <summary>"mm:ss" of a time in seconds.</summary>
    public static string timeToString(float time)
    {
        // Fractions of a second are dropped: 75.9 gives "01:15". Minutes runs from 0 to 59, so the
        // text suits times below an hour.
        var span = TimeSpan.FromMilliseconds(time * 1000.0);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", span.Minutes, span.Seconds);
    }

    private static void setText(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }
}
