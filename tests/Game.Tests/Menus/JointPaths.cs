using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Menus.Map;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform.Ads;
using LaneRush.Game.Platform.Ads.Local;

namespace LaneRush.Game.Tests.Menus;

/// <summary>
/// The ways between the menu screens, walked as a player walks them: every control is clicked at its
/// place on the screen through the pointer (a hidden, covered or disabled one refuses the click),
/// Escape is pressed as a key, and after each step the test looks at what shows. Each path is one
/// that once stranded a player, showed one screen through another or left a button dead.
/// </summary>
public sealed partial class JointPaths : IDisposable
{
    /// <summary>The first bike of the catalogue, which the player of these paths owns.</summary>
    private const string OwnedBike = GarageController.TourBike;

    private GameHost? _host;

    private GameHost Host => _host ?? throw new InvalidOperationException("no host started");

    private static DataController Store => DataController.instance;

    private static MenuController Menu => MenuController.instance!;

    private static GarageController Garage => GarageController.instance!;

    private static MapController Map => MapController.instance!;

    public void Dispose() => _host?.Dispose();

    /// <summary>
    /// The menu scene after the boot, with adverts that are ready soon and last a second. Unless the
    /// path starts on a fresh install, the player has a name and owns the first bike, chosen last.
    /// </summary>
    private GameHost Start(Action<DataController>? arrange = null, bool fresh = false)
    {
        var host = new GameHost();
        _host = host;
        File.WriteAllText(Path.Combine(host.DataDir, AdServiceSettings.FileName),
            "{\"configDelay\":0.1,\"loadDelayMin\":0.2,\"loadDelayMax\":0.2,\"rewardedSeconds\":1}");
        GameSetup.StartServices();
        host.Step();
        if (!fresh)
        {
            Store.playerName = "Rider";
            Store.setCarPurchased(OwnedBike, true);
            Store.lastSelectedCarModel = OwnedBike;
        }
        TourOff.Skip();
        CalendarTaken.Today(Store);
        arrange?.Invoke(Store);
        host.LoadScene(MenuScene.Name);
        // The home screen's logo slides in.
        host.Step(30);
        return host;
    }

    /// <summary>A click at the control's place, then the frames its screen change takes.</summary>
    private void Click(string path)
    {
        Host.ClickControl(path);
        Host.Step(2);
    }

    private void Click(GameObject control)
    {
        Host.ClickControl(control);
        Host.Step(2);
    }

    private void Escape()
    {
        Host.TapKey(KeyCode.Escape);
        Host.Step();
    }

    /// <summary>The control can be clicked by a player now.</summary>
    private void AssertClickable(string path)
    {
        if (Host.WhyNotClickable(path) is { } why) Assert.Fail(why);
    }

    /// <summary>The control shows no live place a player could click.</summary>
    private void AssertNotClickable(string path, string because)
        => Assert.True(Host.WhyNotClickable(path) is not null, path + " can be clicked " + because);

    /// <summary>The main screens whose roots show now.</summary>
    private static List<string> Shown()
    {
        var shown = new List<string>();
        void add(string name, GameObject? root)
        {
            if (root is { activeInHierarchy: true }) shown.Add(name);
        }
        add("home", Menu.containerGO);
        add("garage", Garage.containerGO);
        add("modes", Garage.FreeMod);
        add("map", Map.containerGO);
        add("areas", GangsController.instance?.container);
        add("freeride", FreeRideController.instance?.container);
        add("police", PoliceController.instance?.container);
        add("missions", MissionsController.instance?.container);
        add("online", OnlineRacesController.instance?.container);
        return shown;
    }

    private static void AssertOnly(string screen) => Assert.Equal([screen], Shown());

    private void WaitForAdverts()
        => Assert.True(Host.StepUntil(() => LoaderManager.getReadyAd(AdType.Video) is not null, 60 * 10), "no advert became ready");

    /// <summary>Watches the advert that was asked for to its end and closes it with its button.</summary>
    private void WatchAdvert()
    {
        Host.Step(2);
        Assert.NotNull(AdOverlay.open);
        Host.StepSeconds(1.3f);
        Host.TapKey(KeyCode.Escape);
        Assert.True(Host.StepUntil(() => AdOverlay.open is null, 60 * 5), "the advert did not close");
        Host.Step(2);
    }

    // ---- Paths of the home screen and the garage ---------------------------------------------

    private const string HomeGarage = "MenuCanvas/container/BtnGarage/button";
    private const string HomePlayNow = "MenuCanvas/container/BtnPlayNow/button";
    private const string GarageNext = "MenuCanvas/Garage/nextButton/button";
    private const string GaragePaint = "MenuCanvas/Garage/gzBtn/button";
    private const string GarageBuy = "MenuCanvas/Garage/buyButton/button";
    private const string GarageModes = "MenuCanvas/Garage/otherObj/freemodBtn/button";
    private const string GarageCasual = "MenuCanvas/Garage/otherObj/xxBtn/button";
    private const string GarageBack = "MenuCanvas/Garage/backButton/button";
    private const string NextBike = "MenuCanvas/Garage/nextCar/button";
    private const string PreviousBike = "MenuCanvas/Garage/previousCar/button";
    private const string TopBarCoins = "MenuCanvas/SharedMenus/container/Coins";
    private const string SharedBack = "MenuCanvas/SharedMenus/BtnBack/button";
    private const string AreasBack = "MenuCanvas/Gangs/container/Back/button";
    private const string VillageCard = "MenuCanvas/Gangs/container/scroll/areas/Village";
    private const string MapBack = "MenuCanvas/careerMap/back";

    /// <summary>From the home screen into the garage by its button.</summary>
    private void IntoGarage()
    {
        Click(HomeGarage);
        Assert.Equal(MenuState.CARSELECT, MenuController.menuState);
        AssertOnly("garage");
    }

    /// <summary>The home screen shows alone and takes its clicks.</summary>
    private void AssertHome()
    {
        Assert.Equal(MenuState.PLAYNOWSCREEN, MenuController.menuState);
        AssertOnly("home");
        AssertClickable(HomePlayNow);
        AssertClickable(HomeGarage);
    }
}
