/*
 * Checks the reward box that a won race leaves on the career map, from its placement under the
 * race point to its payment. The helpers find a point by its race id and collect the active boxes
 * beneath it. A box opens a panel, the panel's button plays an advert, and a watched advert pays
 * the coins and writes a PlayerPrefs key that keeps the box from coming back. The last test uses
 * the full menu instead, to see how Escape is shared between the panel and the map.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Menus.Map;
using LaneRush.Game.Modes;
using static LaneRush.Game.Tests.Menus.Map.MapSceneHost;

namespace LaneRush.Game.Tests.Menus.Map;

public sealed class RewardBoxTests
{
    /// <summary>
    /// Points are child objects named by race id, so the id is formatted with the invariant culture
    /// to match under any locale.
    /// </summary>
    private static GameObject Point(MapController map, int id)
        => map.level(LevelType.Village)!.racePoints!.transform.Find(id.ToString(System.Globalization.CultureInfo.InvariantCulture))!.gameObject;

    /// <summary>
    /// Looks at direct children and skips inactive ones, so a box that was merely hidden counts as
    /// gone.
    /// </summary>
    private static List<GameObject> Boxes(GameObject point)
        => Enumerable.Range(0, point.transform.childCount).Select(i => point.transform.GetChild(i).gameObject)
            .Where(static c => c.CompareTag(MapController.RewardBoxTag) && c.activeSelf).ToList();

    /// <summary>Village with race 0 won, whose prize and bonus are 1500 and 500 (a copy: the authored race stays).</summary>
    private static (GameHost host, MapController map) OpenWithRaceWon()
        => Open(static s =>
        {
            // With race 1 as the last open race, race 0 counts as won and is the one that owes a
            // box.
            s.setCurrentRaceIdForLevel(LevelType.Village, 1);
            s.shouldDisplayTrainerForMap = false;
        }, static racing =>
        {
            var village = racing.maps[0];
            Assert.True(Json.TryDeserialize(Json.Serialize(village.races[0]), out RaceData? race));
            race!.prizeCoin = 1500;
            race.bonusCoin = 500;
            // The array is rebuilt with the copy in front; the later races are the same objects as
            // before.
            village.races = [race, .. village.races[1..]];
        }, adverts: true);

    [Fact]
    public void A_won_race_carries_one_box_under_its_point_however_often_the_map_is_drawn()
    {
        var (host, map) = OpenWithRaceWon();
        using var _ = host;
        var box = Assert.Single(Boxes(Point(map, 0)));
        Assert.Equal(MapController.RewardBoxOffset, box.transform.localPosition);
        // Race 1 is open but not won and race 2 is still locked, so neither point may have a box.
        Assert.Empty(Boxes(Point(map, 1)));
        Assert.Empty(Boxes(Point(map, 2)));
        // Redrawing must reuse or replace the box; adding one each time would leave four here.
        for (int i = 0; i < 3; i++) map.displayCurrentMap();
        Assert.Single(Boxes(Point(map, 0)));
    }

    [Fact]
    public void The_box_pays_prize_and_bonus_after_the_advert_once_for_good()
    {
        var (host, map) = OpenWithRaceWon();
        using (host)
        {
            AdvertsReady(host);
            var box = Boxes(Point(map, 0))[0];
            box.GetComponent<Button>()!.onClick.Invoke();
            Assert.True(map.dailyRewardBox!.activeSelf);
            // The panel shows the sum of both rewards, 1500 + 500 = 2000. The box key joins the
            // map name and the race id, and the same text becomes the PlayerPrefs key on payment.
            Assert.Equal("2000", map.rewardText!.text);
            Assert.Equal("Village_0", map.boxKey);
            // The balance is read before the advert, so the assertions measure just what the box
            // pays.
            int coins = Store.coins;

            map.dailyRewardBoxADBtn();
            FinishAdvert(host, watch: true);
            Assert.Equal(coins + 2000, Store.coins);
            Assert.Equal((int)CoinChangeType.MISSIONCOMPLETE, CoinLog()[^1].transactionType);
            Assert.True(PlayerPrefs.HasKey("Village_0"));
            Assert.False(map.dailyRewardBox.activeSelf);
            Assert.Empty(Boxes(Point(map, 0)));

            // A second success for the same box pays nothing.
            map.dailyRewardBoxAD();
            Assert.Equal(coins + 2000, Store.coins);
            host.Step();

            // A new map scene makes no box for the collected race.
            host.LoadScene(CareerMapScene.SceneName);
            host.Step(2);
            Assert.Empty(Boxes(Point(MapController.instance!, 0)));
            Assert.Empty(host.Errors);
        }
    }

    [Fact]
    public void A_skipped_advert_pays_nothing_and_keeps_the_panel_and_the_box()
    {
        var (host, map) = OpenWithRaceWon();
        using var _ = host;
        AdvertsReady(host);
        map.dailyRewardBoxOpen(Boxes(Point(map, 0))[0]);
        int coins = Store.coins;
        map.dailyRewardBoxADBtn();
        FinishAdvert(host, watch: false);
        Assert.Equal(coins, Store.coins);
        // Without the key the reward remains due, and the open panel lets the player try the
        // advert again.
        Assert.False(PlayerPrefs.HasKey("Village_0"));
        Assert.True(map.dailyRewardBox!.activeSelf);
        Assert.Single(Boxes(Point(map, 0)));
    }

    [Fact]
    public void Escape_on_the_menu_map_closes_the_reward_panel_first_and_the_next_one_goes_to_the_area_select()
    {
        using var host = MenuHost.Start(static s =>
        {
            // Here race 2 is the last open one, so the box used below sits under race 1.
            s.setCurrentRaceIdForLevel(LevelType.Village, 2);
            s.shouldDisplayTrainerForMap = false;
        });
        host.Step(3);
        MenuHost.Show(MenuState.MODESELECT);
        host.Step();
        var map = MapController.instance!;
        map.dailyRewardBoxOpen(Boxes(Point(map, 1))[0]);
        Assert.True(map.dailyRewardBox!.activeSelf);
        // Each tap is followed by a frame in which the key is handled. The first is used up by the
        // panel and leaves the menu state alone; the second reaches the map and goes back a
        // screen.
        host.TapKey(KeyCode.Escape);
        host.Step();
        Assert.False(map.dailyRewardBox.activeSelf);
        Assert.Equal(MenuState.MODESELECT, MenuController.menuState);
        host.TapKey(KeyCode.Escape);
        host.Step();
        Assert.Equal(MenuState.GANGS_MENU, MenuController.menuState);
    }
}
