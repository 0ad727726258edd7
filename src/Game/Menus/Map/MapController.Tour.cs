using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Menus.Map;

// The guided-tour steps the career map starts: which control each step points at, with the
// spotlight's radius and the side its dialogue stands on, and the steps the race info starts.
public sealed partial class MapController
{
    /// <summary>The garage button whose holder the upgrade step points at; <see cref="mapGarageUpgrade"/> badges it.</summary>
    public GameObject? mapGarageButton;

    /// <summary>Starts a tour step on its own target.</summary>
    private void showTourStep(TrainingModTypes step)
    {
        var (target, radius, right) = tourTarget(step);
        TrainerController.display(step, target, radius, right, 0f, 0f);
    }

    /// <summary>What a step of the map points at (none for a dialogue alone), its radius and whether the dialogue stands right.</summary>
    public (Graphic? target, float radius, bool right) tourTarget(TrainingModTypes step) => step switch
    {
        TrainingModTypes.Map => (mapBossBg, 100f, true),
        TrainingModTypes.NewMap => (null, 60f, true),
        TrainingModTypes.ShowFirstRaceFromRaceSelect => (firstChildImage(raceToWinNextPoint()), 60f, true),
        // The races panel's button while the first-race hint is pending, else the free and police panels' Go.
        TrainingModTypes.FirstRaceFromMap => (store.shouldDisplayFirstRaceFromMap ? graphicNamed("mapRaceButton") : graphicNamed("mapPlayButton") ?? graphicNamed("weatherNextButton"), 100f, true),
        TrainingModTypes.FirstRaceFromRaceSelect => (raceButtonBg, 100f, true),
        TrainingModTypes.Boss or TrainingModTypes.FinalRace or TrainingModTypes.TheEnd => (graphicOf(bossBg), 100f, false),
        TrainingModTypes.Police => (graphicOf(iconPolice), 60f, false),
        TrainingModTypes.Upgrade => (graphicOf(mapGarageButton?.transform.parent?.gameObject), 100f, false),
        _ => (null, 60f, true),
    };

    /// <summary>
    /// The steps the race info starts for the described race, the map's last race first: the boss (every
    /// time, but on City), City's final race and its end, Village's police race and its upgrade hint at
    /// race 3, and the first race's start button while the first-race hint is pending.
    /// </summary>
    private void startRaceInfoTourSteps(RaceData race, LvMaps map)
    {
        int last = map.lastRaceId, n = map.races.Length;
        bool toWinNext = race.id == last, lastRace = race.id == n - 1;
        bool city = map.levelType == LevelType.City, village = map.levelType == LevelType.Village;
        if (lastRace && toWinNext && !city) showTourStep(TrainingModTypes.Boss);
        if (lastRace && toWinNext && city && store.shouldDisplayTrainerForFinalRace) showTourStep(TrainingModTypes.FinalRace);
        if (lastRace && city && last >= n && store.shouldDisplayTrainerForTheEnd) showTourStep(TrainingModTypes.TheEnd);
        if (village && toWinNext && race.policeRate > 0f && store.shouldDisplayTrainerForPolice) showTourStep(TrainingModTypes.Police);
        if (village && toWinNext && race.id == 2 && store.shouldDisplayTrainerForUpgrade)
        {
            mapGarageUpgrade?.SetActive(true);
            showTourStep(TrainingModTypes.Upgrade);
        }
        if (store.shouldDisplayFirstRaceFromMap) showTourStep(TrainingModTypes.FirstRaceFromRaceSelect);
    }

    /// <summary>The point of the race to win next on the shown map.</summary>
    private GameObject? raceToWinNextPoint()
    {
        var racing = RacingController.instance;
        var points = level(currentMap)?.racePoints;
        if (racing is null || racing.maps.Length == 0 || points is null) return null;
        var map = racing.currentMap;
        int id = Math.Clamp(map.lastRaceId, 0, Math.Max(0, map.races.Length - 1));
        return points.transform.Find(id.ToString(CultureInfo.InvariantCulture))?.gameObject;
    }

    private static Image? firstChildImage(GameObject? point)
        => point is not null && point.transform.childCount > 0 ? point.transform.GetChild(0).GetComponent<Image>() : null;

    private static Graphic? graphicOf(GameObject? go) => go is null ? null : go.GetComponent<Graphic>() ?? go.GetComponentInChildren<Graphic>(true);

    // A control of the screen found by its name (the mode tabs' buttons are the mode panels' own).
    private Graphic? graphicNamed(string name) => containerGO is null ? null : graphicOf(findDeep(containerGO.transform, name));

    private static GameObject? findDeep(Transform parent, string name)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.gameObject.name == name) return child.gameObject;
            if (findDeep(child, name) is { } found) return found;
        }
        return null;
    }
}
