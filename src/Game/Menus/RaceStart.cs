using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

/// <summary>
/// The one way from the menus into a race: every start, delayed or at once, loads the loading
/// scene, which loads the race's bike, theme and traffic and then hands over to the race.
/// </summary>
public static class RaceStart
{
    public const string LoadingScene = "loading";
    /// <summary>Seconds the versus panel shows before the loading screen.</summary>
    public const float Delay = 2f;

    /// <summary>Loads the loading scene after <paramref name="delay"/> seconds (scaled), from a routine on <paramref name="host"/>.</summary>
    public static void loadSceneDelayed(Behaviour host, float delay = Delay) => host.StartCoroutine(LoadLater(delay));

    /// <summary>Loads the loading scene at the end of this frame.</summary>
    public static void loadNow()
    {
        PreRun.markFromMenus();
        SceneManager.LoadScene(LoadingScene);
    }

    private static System.Collections.IEnumerator LoadLater(float delay)
    {
        yield return new WaitForSeconds(delay);
        loadNow();
    }

    /// <summary>
    /// Asks for the assets the loading scene will ask for (the bike, the theme, the traffic and the
    /// rivals), so they are built one a frame while the versus panel shows: the loading scene then
    /// finds them ready and its frames only draw the bar. Its own order and pace stay as they are.
    /// </summary>
    public static void prebuildRaceAssets()
    {
        Resources.LoadAsync("Cars/" + loading.nextBike());
        Resources.LoadAsync(loading.themePath(ApplicationController.currentLevelType, Resources.Exists));
        Resources.LoadAsync(loading.TrafficControllerPath);
        foreach (var name in Menus.LoadingScene.trafficNames()) Resources.LoadAsync(loading.TrafficPrefix + name);
    }

    /// <summary>The career race of the selected map: the menus give way to the versus panel, then the race loads.</summary>
    public static void startCareerRace()
    {
        var store = DataController.instance;
        ApplicationController.currentGameType = GameType.Racing;
        store.selectedGameType = GameType.Racing;
        ApplicationController.currentLevelType = store.selectedLevel;
        ApplicationController.currentWeatherType = store.getSelectedWeatherForLevel(store.selectedLevel);
        MenuSoundController.stopMenuMusic();
        SharedMenusController.hide();
        MenuController.instance?.ActiveScreenHide();
        MenuController.instance?.containerGO?.SetActive(false);
        LoadingController.displayScence(true, false);
        if (MenuController.instance is { } menu)
        {
            prebuildRaceAssets();
            loadSceneDelayed(menu);
        }
        else loadNow();
    }
}
