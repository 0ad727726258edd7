/*
 * Runs the mission map from opening to race start. Opening it paints the points from the stored
 * current mission id, then selects that mission's point, which fills the information box and sets
 * a scroll target. The target lives in mapScrollPos: opening jumps straight to it, while a later
 * selection leaves it for Update to ease towards. Points are tied to missions by their object
 * names, which must be the mission ids. Starting a run copies the mission's map, weather and lanes
 * into the stored selection and the running application's state, then loads the scene after a
 * delay.
 */
using System.Collections;
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform;
using LaneRush.Game.Race;

namespace LaneRush.Game.Modes;

/// <summary>
/// The missions screen: a vertically scrolling map with one point a mission, coloured done, current or
/// locked, a ring on the current one, an information box for the selected point and the start of a
/// run of the current mission. The menu opens it in MISSIONS_MENU and leaves it for FREE_MOD.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed partial class MissionsController : Controller<MissionsController?>
{
    /// <summary>The tag of a race point under <see cref="racePoints"/>.</summary>
    public const string RacePointTag = "Race";

    public GameObject? container;
    public GameObject? racePoints;
    public GameObject? missionInfoContainer;
    public RectTransform? mapRing;
    public ScrollRect? mapScroll;
    /// <summary>Target of the smooth scroll (0 bottom to 1 top); -1 = none.</summary>
    public float mapScrollPos = -1f;
    public Image? mapImage;
    public Text? infoMissionTitle;
    public Text? infoMissionDescription;
    public Text? infoMissionMap;
    public Text? infoMissionPrize;
    public GameObject? buttonRace;
    public GameObject? buttonLock;
    public GameObject? buttonDone;
    public float mapBackgroundHeigth = 3000f;

    /// <summary>The screen is open.</summary>
    public static bool isOpen => instance?.container is { } c && c.activeSelf;

    /// <summary>
    /// The map is refreshed before it is scrolled because the refresh sets the map image's height,
    /// from which the scroll target is worked out.
    /// </summary>
    public void display()
    {
        container?.SetActive(true);
        refreshMapRaces();
        scrollToRaceList();
        int c = DataController.instance.currentMissionId;
        int n = MissionsManager.GetNumMissions();
        Debug.Log(MissionsManager.GetCurrentMission() is null
            ? $"missions screen: all {n} done"
            : $"missions screen: mission {c} of {n}");
    }

    public void hide() => container?.SetActive(false);

    public void OnButtonBackClicked()
    {
        MenuSoundController.Play(AudioType.UI_BACK);
        hide();
        MenuController.menuState = MenuState.FREE_MOD;
        MenuController.instance?.ActiveScreenDisplay();
    }

    /// <summary>
    /// Repaints the points by comparing each id with the current one. With mission 7 current,
    /// points 1 to 6 are done, 7 is current and 8 onwards are locked.
    /// </summary>
    public void refreshMapRaces()
    {
        int c = DataController.instance.currentMissionId;
        if (mapRing is not null)
        {
            mapRing.gameObject.SetActive(true);
            // A parking place for the ring, kept if no point below matches the current mission.
            mapRing.anchoredPosition = new Vector2(0f, 1000f);
        }
        if (mapImage is not null) mapImage.rectTransform.sizeDelta = new Vector2(mapImage.rectTransform.sizeDelta.x, mapBackgroundHeigth);
        if (racePoints is null) return;
        foreach (var child in racePoints.transform)
        {
            var point = child.gameObject;
            if (!point.CompareTag(RacePointTag)) continue;
            // A tagged child whose name is not the id of a mission in the table keeps its colours.
            if (!int.TryParse(point.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) || MissionsManager.GetMissionById(id) is null) continue;
            Color bg, line;
            if (id > c) (bg, line) = (GameColors.racePointLocked, GameColors.racePointLine);
            else if (id == c) (bg, line) = (GameColors.racePointCurrent, GameColors.racePointLine);
            else (bg, line) = (GameColors.racePointDone, GameColors.racePointDone);
            paint(point, "bg", bg);
            paint(point, "selected", bg);
            paint(point, "line", line);
            if (id == c && mapRing is not null) mapRing.anchoredPosition = ((RectTransform)point.transform).anchoredPosition;
        }
        if (MissionsManager.GetCurrentMission() is null) mapRing?.gameObject.SetActive(false);
    }

    private static void paint(GameObject point, string child, Color color)
    {
        if (GetChild.Image(point, child) is { } image) image.color = color;
    }

    /// <summary>
    /// Selecting the point sets mapScrollPos through scrollToRacePoint. The map then jumps there at
    /// once, and clearing the target stops Update from easing as well. If the selection set no
    /// target, the map stays where it is.
    /// </summary>
    public void scrollToRaceList()
    {
        buttonGotoCurrentMission();
        if (mapScroll is not null && mapScrollPos > -1f) mapScroll.verticalNormalizedPosition = mapScrollPos;
        mapScrollPos = -1f;
    }

    /// <summary>
    /// Selects the current mission's point and, while the map's trainer is due, schedules its hint.
    /// Without a matching point it does nothing beyond resetting the first-race flag.
    /// </summary>
    public void buttonGotoCurrentMission()
    {
        var store = DataController.instance;
        store.shouldDisplayFirstRaceFromMap = false;
        // Once all missions are done the stored id lies past the table, so the clamp picks the
        // last point: 101 of 100 becomes 100.
        int id = Math.Clamp(store.currentMissionId, 0, MissionsManager.GetNumMissions());
        if (racePoints is null || GetChild.Object(racePoints, id.ToString(CultureInfo.InvariantCulture)) is not { } point) return;
        if (point.GetComponent<Toggle>() is { } toggle)
        {
            // Setting a toggle to the value it already has raises no change event, so a point that
            // is already on is handled by a direct call.
            if (toggle.isOn) buttonRaceClicked(point);
            else toggle.isOn = true;
        }
        if (store.shouldDisplayTrainerForMap)
        {
            store.shouldDisplayFirstRaceFromMap = true;
            StartCoroutine(showFirstRaceStep(point));
        }
    }

    private static IEnumerator showFirstRaceStep(GameObject point)
    {
        yield return new WaitForSeconds(0.3f);
        TrainerController.display(TrainingModTypes.ShowFirstRaceFromRaceSelect, firstImage(point), 60f, true, 0f, 0f);
    }

    /// <summary>
    /// Looks at the first direct child alone; the result is null when there is no child or it
    /// carries no image.
    /// </summary>
    private static Image? firstImage(GameObject point) => point.transform.childCount > 0 ? point.transform.GetChild(0).GetComponent<Image>() : null;

    /// <summary>The current mission's point's first image: what the tour's race-list step points at.</summary>
    public Image? currentPointImage()
    {
        int id = Math.Clamp(DataController.instance.currentMissionId, 0, MissionsManager.GetNumMissions());
        return racePoints is not null && GetChild.Object(racePoints, id.ToString(CultureInfo.InvariantCulture)) is { } point ? firstImage(point) : null;
    }

    public void buttonRaceClicked(GameObject raceObj)
    {
        // A point that is being switched off, or has no toggle, is ignored, so the box follows the
        // newly selected point.
        if (raceObj.GetComponent<Toggle>() is not { isOn: true }) return;
        MenuSoundController.Play(AudioType.UI_CLICK);
        // Choosing a mission gives up a duel search still in progress.
        if (MultiplayerConnection.isSearching) MultiplayerConnection.CancelFindRandomOpponent();
        if (int.TryParse(raceObj.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) setCurrentRaceInfo(id);
        scrollToRacePoint(raceObj);
    }

    /// <summary>
    /// Fills the box for any id. For an id outside the table the title still changes, but
    /// description, map and prize keep their earlier texts.
    /// </summary>
    public void setCurrentRaceInfo(int missionId)
    {
        var m = MissionsManager.GetMissionById(missionId);
        int c = DataController.instance.currentMissionId;
        if (missionInfoContainer is not null && !missionInfoContainer.activeSelf) missionInfoContainer.SetActive(true);
        if (infoMissionTitle is not null) infoMissionTitle.text = GameController.term("mission") + " " + missionId.ToString(CultureInfo.InvariantCulture);
        if (m is not null)
        {
            if (infoMissionDescription is not null) infoMissionDescription.text = m.title;
            if (infoMissionMap is not null) infoMissionMap.text = GameController.term(m.mapType.ToString().ToLowerInvariant());
            if (infoMissionPrize is not null) infoMissionPrize.text = m.prizeValue.ToString(CultureInfo.InvariantCulture);
        }
        // All three buttons are cleared first, since the tests below only switch on. With mission
        // 7 current, point 5 shows race and done, 7 shows race alone and 9 shows lock alone.
        buttonRace?.SetActive(false);
        buttonLock?.SetActive(false);
        buttonDone?.SetActive(false);
        // After the last mission there is nothing to start: point 100 shows Done alone.
        bool anyCurrent = MissionsManager.GetCurrentMission() is not null;
        if (missionId <= c && anyCurrent) buttonRace?.SetActive(true);
        if (missionId > c) buttonLock?.SetActive(true);
        if (missionId < c) buttonDone?.SetActive(true);
    }

    public void scrollToRacePoint(GameObject? racePoint)
    {
        if (racePoint is null || mapImage is null) return;
        float h = mapImage.rectTransform.rect.height;
        float y = ((RectTransform)racePoint.transform).anchoredPosition.y;
        // Only sets the target; Update does the moving. On a map 3000 high, y = 1500 gives 0.5, y
        // = 360 gives 0 and y = 2640 gives 1.
        mapScrollPos = scrollTarget(y, h);
    }

    /// <summary>The scroll position that centres a point at height <paramref name="y"/> on a map <paramref name="h"/> high in a view 720 high.</summary>
    public static float scrollTarget(float y, float h) => y < 360f ? 0f : 0.5f + h / (h - 720f) * (y / h - 0.5f);

    /// <summary>A drag or the wheel on the map: the smooth scroll gives way.</summary>
    public void scrollBeginDrag() => mapScrollPos = -1f;

    /// <summary>
    /// Eases the map towards the target, covering a share of the remaining gap each frame: at 0.02
    /// s a frame that is 10%. The cap of 1 keeps a long frame from overshooting, and within 0.001
    /// the target is dropped so the player can scroll freely.
    /// </summary>
    public override void Update()
    {
        if (mapScrollPos <= -1f || mapScroll is null) return;
        float p = mapScroll.verticalNormalizedPosition;
        p += (mapScrollPos - p) * MathF.Min(1f, 5f * Time.deltaTime);
        mapScroll.verticalNormalizedPosition = p;
        if (MathF.Abs(p - mapScrollPos) < 0.001f) mapScrollPos = -1f;
    }

    /// <summary>Starts the current mission, whatever point is selected, through the loading scene 2 s later.</summary>
    public void OnButtonStartMission()
    {
        // After the last mission there is none to start: nothing is hidden.
        if (MissionsManager.GetCurrentMission() is not { } m)
        {
            Debug.Log("missions screen: all missions are done, nothing to start");
            return;
        }
        MenuSoundController.Play(AudioType.UI_CLICK);
        SharedMenusController.hide();
        Garage.DailyRacesController.hide();
        var menu = MenuController.instance;
        menu?.ActiveScreenHide();
        menu?.containerGO?.SetActive(false);
        LoadingController.displayScence(false, false);
        MenuSoundController.stopMenuMusic();

        var store = DataController.instance;
        // The upper bound is exclusive, so this picks weather 0, 1 or 2.
        var w = (WeatherType)Random.Range(0, 3);
        // Each choice goes both to the store and to ApplicationController, and all of them must be
        // set before the delayed load below.
        store.setSelectedWeatherForLevel(m.mapType, w);
        store.selectedGameType = GameType.Missions;
        ApplicationController.currentGameType = GameType.Missions;
        store.selectedLevel = m.mapType;
        ApplicationController.currentLevelType = m.mapType;
        ApplicationController.currentWeatherType = w;
        // Only a mission with a wrong-lane target gets the two-way road; all others run one-way.
        var lane = m.rules.IsRuleExist(MissionsManager.RuleType.WrongLaneTime) ? WayType.Twoway : WayType.Oneway;
        store.selectedLaneType = lane;
        ApplicationController.currentLaneType = lane;
        AdTools.commLog("reward_star_game", m.id.ToString(CultureInfo.InvariantCulture));
        Debug.Log($"missions start: mission {m.id} {m.mapType} {w} {lane}");
        Invoke(nameof(loadSceneDelayed), RaceStart.Delay);
    }

    /// <summary>
    /// Invoke finds this method by its name, so it must keep taking no parameters.
    /// </summary>
    public void loadSceneDelayed() => RaceStart.loadNow();
}
