/*
 * Rides whole duels headless and checks who wins, what is counted and stored, and where the finish
 * line and the progress bar's points stand. Its internal helpers also serve other duel tests:
 * Rival makes a recording, Prepare fills the static store and match, Start loads the race and
 * steps through the countdown, and RideToTheEnd steers until the race-end list opens. The race
 * takes its match from those statics, so they have to be filled before the scene loads. The
 * rival's speed and target settle the outcome of a ride.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Modes.Duel;

public sealed class DuelRaceTests
{
    internal const string FastBike = "kawasaki_ninja_zx10r";

    /// <summary>A recorded rival riding straight on the left at <paramref name="metresASecond"/>, finishing at <paramref name="targetKm"/>.</summary>
    internal static MultiplayerData Rival(float metresASecond, float targetKm, float seconds = 200f)
    {
        var floats = new List<float>();
        var events = new List<IngameData>();
        // Every sample past the target meets the distance test, so this flag keeps the finish to a
        // single event. The samples go on after it.
        bool finished = false;
        // Time is worked out from the index instead of being summed, so rounding does not pile up
        // over some 2000 samples. A rival too slow for the target within the given seconds gets no
        // finish event: 5 m/s makes 1000 m in 200 s.
        for (int i = 0; i * 0.1f <= seconds; i++)
        {
            float t = i * 0.1f, z = metresASecond * t;
            // Five floats make one sample: time, x, z, a zero and a tenth of z. At 25 m/s the
            // sample for i = 10 is 1, -1.75, 25, 0, 2.5.
            floats.AddRange([t, -1.75f, z, 0f, z * 0.1f]);
            if (!finished && z >= targetKm * 1000f)
            {
                finished = true;
                events.Add(new IngameDataFinished(t));
            }
        }
        return new MultiplayerData(MultiplayerData.PackPositions(floats), MultiplayerData.PackEvents(events));
    }

    /// <summary>A headless duel in the room of <paramref name="map"/> against <paramref name="rival"/>, stepped to the ride.</summary>
    internal static GameHost Start(LevelType map, MultiplayerData rival, string bike = FastBike, int seed = 12345, int trafficSeed = 99)
    {
        // The order matters: the host comes first, then the store and match, and the scene last,
        // so that the race finds them ready. The caller owns the host and disposes of it.
        var host = new GameHost(seed: seed);
        Prepare(map, rival, bike, trafficSeed);
        host.LoadScene(RaceScene.Name);
        host.Step();
        Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME, 60 * 10), "the countdown never ended");
        return host;
    }

    /// <summary>The store and the match of a duel in the room of <paramref name="map"/> against "Rec" of Germany, as a search leaves them.</summary>
    internal static void Prepare(LevelType map, MultiplayerData rival, string bike = FastBike, int trafficSeed = 99)
    {
        var store = DataController.Create();
        store.selectedGameType = GameType.Multiplayer;
        store.selectedLevel = map;
        store.lastSelectedCarModel = bike;
        store.playerName = "Tester";
        // Rooms are matched by the number of the map's enum value. First throws when the catalogue
        // has no such room, so a missing room fails here and not later in the race.
        var room = GameCatalogue.Current.settings.gameTypes!.First(r => r.Level == (int)map);
        MultiplayerConnection.SelectedRoomType = room;
        // GameID 5 becomes the name of the stored run, and the name, seed and speed come back in
        // the race's log line. IsPlayer1 goes with a player at x 1.75, which leaves -1.75 to the
        // recordings from Rival.
        MultiplayerConnection.GameData = new GameData
        {
            GameID = 5,
            RoomID = room.RoomID,
            IsPlayer1 = true,
            Seed = trafficSeed,
            Speed = 0.4f,
            MultiplayerData = rival,
            Opponent = new GameUserData { Name = "Rec", Country = "DE", Level = 3, CarData = new MultiPlayerCarData("strada_300", 300, 1, 0, 0, 160f, 1f, 1f, 1f, 0f) },
        };
    }

    /// <summary>Rides with full gas and the lane-gap rider until the race-end list opens.</summary>
    internal static void RideToTheEnd(GameHost host)
    {
        host.PressKey(KeyCode.UpArrow);
        var traffic = TrafficController.instance!;
        // The condition does work of its own: it steers towards a gap in the traffic each time it
        // is asked, and then tells whether the list is open. The limit is five minutes of steps.
        Assert.True(host.StepUntil(() =>
        {
            LaneGapRider.Steer(host, traffic);
            return MultiPlayerUIController.isOpen;
        }, 300 * 60), "the duel never ended");
        // Without this the steering last chosen would still be held during the steps a test takes
        // afterwards.
        LaneGapRider.ReleaseSteering(host);
    }

    [Fact]
    public void Finishing_first_wins_the_rival_without_a_finish_shows_no_time_and_the_run_is_stored()
    {
        // The rival covers 1000 m in its 200 s and has no finish event, which is why its time is
        // shown as dashes further down.
        using var host = Start(LevelType.Village, Rival(5f, 2f));
        var store = DataController.instance;
        Assert.Contains(host.Log, e => e.Message == "duel: Rec on Village, room 1, seed 99, speed 0.4");
        Assert.Contains(host.Log, e => e.Message.StartsWith("Duel traffic: 24 vehicles, pattern ", StringComparison.Ordinal));
        var rival = GameController.opponentController!;
        Assert.Equal(CarType.OPPONENT, rival.carType);
        Assert.Equal(1.75f, GameController.carController!.transform.position.x);
        RideToTheEnd(host);
        var hud = MultiPlayerUIController.instance!;
        Assert.True(MultiPlayerUIController.isWin);
        Assert.Equal(1, hud.racerCursors[0].finalPos);
        Assert.Equal(2, hud.racerCursors[1].finalPos);
        Assert.Equal("--:--:--", hud.raceResults[1].time!.text);
        Assert.Equal(MultiPlayerUIController.timeToString(hud.racerCursors[0].finalTime, false), hud.raceResults[0].time!.text);
        Assert.Equal("Rec", hud.raceResults[1].name!.text);
        Assert.Equal(Localization.Get("youwin"), hud.raceResults[0].result!.text);
        Assert.Equal((1, 1), (store.wins, store.multiplayerMap1WonCount));
        Assert.True(MultiplayerConnection.GameData!.SelfFinished);

        // The run is stored about half a second after the list opens, so looking for the log line
        // at once would fail.
        host.StepSeconds(0.6f);
        Assert.Contains(host.Log, e => e.Message == "duel end: won, stored 5");
        Assert.False(GameController.isRecording);
        // The file is named after the GameID from Prepare and read back under the current rules. A
        // null reason means the reader accepted it.
        var run = Game.Platform.Duel.DuelRunFile.Read(Path.Combine(host.DataDir, "duel_runs", "5.run"), Game.Platform.Duel.DuelRunRules.Current(), out string? why);
        Assert.Null(why);
        Assert.True(run!.Header.won && run.Header.finished);
        Assert.Equal("Tester", run.Header.rider);
        Assert.False(run.Header.player1 == false);
        // The recording is a list of floats and the file holds bytes, four to a float: 10 floats
        // make 40 bytes.
        Assert.Equal(GameController.multiplayerDataCar.Count * 4, run.Positions.Length);

        // Continue opens the results, titled a win.
        hud.buttonContinueClicked();
        host.Step(2);
        Assert.True(GameOverController.isOpen);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_rival_at_the_target_first_holds_first_place_and_the_duel_is_lost_and_the_rival_moves_along_its_samples()
    {
        var recorded = Rival(150f, 2f);
        using var host = Start(LevelType.Village, recorded);
        var rival = GameController.opponentController!;
        // The rival stands where its samples say at the race clock, counted from where both bikes were at "go".
        host.StepSeconds(1.03f);
        float clock = GameController.gameTime;
        float expected = GameController.duelOrigin + 150f * clock;
        // The margin is 0.02 s of riding, 3 m at this speed, a little more than the 2.5 m of one
        // step.
        Assert.InRange(rival.transform.position.z + rival.totalDistance, expected - 150f * 0.02f, expected + 150f * 0.02f);
        Assert.Equal(-1.75f, rival.transform.position.x);
        RideToTheEnd(host);
        var hud = MultiPlayerUIController.instance!;
        Assert.False(MultiPlayerUIController.isWin);
        Assert.Equal(1, hud.racerCursors[1].finalPos);
        Assert.Equal(2, hud.racerCursors[0].finalPos);
        Assert.NotEqual("--:--:--", hud.raceResults[1].time!.text);
        Assert.Equal(0, DataController.instance.wins);
        host.StepSeconds(0.6f);
        // A lost run is stored as well, because the player did reach the line.
        Assert.Contains(host.Log, e => e.Message == "duel end: lost, stored 5");
    }

    [Theory]
    [InlineData(LevelType.Desert)]
    [InlineData(LevelType.City)]
    public void A_win_counts_for_the_rooms_map(LevelType map)
    {
        // With a 10 km target and 1000 m of samples the rival cannot finish, whatever the room's
        // distance is.
        using var host = Start(map, Rival(5f, 10f));
        RideToTheEnd(host);
        var store = DataController.instance;
        Assert.True(MultiPlayerUIController.isWin);
        Assert.Equal(1, store.wins);
        // Desert counts in the second map's counter and City in the fourth's, so a win booked to
        // the wrong map shows up.
        Assert.Equal(map == LevelType.Desert ? (1, 0) : (0, 1), (store.multiplayerMap2WonCount, store.multiplayerMap4WonCount));
        Assert.Equal(0, store.multiplayerMap1WonCount + store.multiplayerMap3WonCount);
    }

    [Fact]
    public void A_duel_left_before_its_end_is_not_stored()
    {
        using var host = Start(LevelType.Village, Rival(30f, 2f));
        host.PressKey(KeyCode.UpArrow);
        host.StepSeconds(3f);
        GameController.instance!.homeButtonClicked();
        Assert.Contains(host.Log, e => e.Message == "duel end: lost, not stored");
        // The folder may not exist at all when nothing was stored, and listing a missing folder
        // throws, so its existence is asked first.
        Assert.False(Directory.Exists(Path.Combine(host.DataDir, "duel_runs")) && Directory.EnumerateFiles(Path.Combine(host.DataDir, "duel_runs"), "*.run").Any());
    }

    [Fact]
    public void The_finish_line_stands_at_the_rooms_distance_and_the_bar_shows_both_riders_until_the_player_crosses_it()
    {
        using var host = Start(LevelType.Village, Rival(5f, 10f));
        var line = GameController.instance!.finishLine!;
        var player = GameController.carController!;
        float target = MultiplayerConnection.SelectedRoomType!.TargetDistance * 1000f;
        float length = LevelController.instance!.levelLength;
        // Until the road reaches it the line is out of sight behind the start.
        Assert.Equal(target < length ? target : -3000f, line.transform.position.z);
        // The bar at the top shows how far along each rider is.
        var hud = MultiPlayerUIController.instance!;
        host.StepSeconds(2f);
        // Each point's x is the rider's share of the race times the bar's size, so a rider halfway
        // along stands at half of it.
        foreach (var (r, bike) in new[] { (hud.racerCursors[0], player), (hud.racerCursors[1], GameController.opponentController!) })
            Assert.Equal(bike.getDistance() / hud.totalRaceDistance * MultiPlayerUIController.progressBarSize, r.progressPoint!.localPosition.x, 0.5f);
        RideToTheEnd(host);
        // The player is by now a little past the line, yet the point sits exactly at the end: the
        // bar stops at its full size.
        Assert.Equal(MultiPlayerUIController.progressBarSize, hud.racerCursors[0].progressPoint!.localPosition.x);
        Assert.InRange(hud.racerCursors[1].progressPoint!.localPosition.x, 0.1f, MultiPlayerUIController.progressBarSize * 0.5f);
        // A place on the road is its world z plus the player's totalDistance. The sum must still
        // give the room's distance after the whole ride, however far the line's own z has shifted.
        Assert.Equal(target, line.transform.position.z + player.totalDistance, 0.5f);
        Assert.InRange(player.transform.position.z - line.transform.position.z, 0f, 5f);
    }
}
