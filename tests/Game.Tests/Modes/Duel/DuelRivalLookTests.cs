/*
 * Checks the rival's bike in the running race scene: its roll-out beside the player, its
 * see-through materials, its fading and its crash. The tests reach both bikes through
 * GameController's statics, and some set a position, a state or a speed by hand to get the case
 * they need. Opacity is one global shader value and not a property of a bike, so setting it
 * through any rival changes what they all read.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Modes.Duel;

/// <summary>The rival's bike as the player sees it: its start beside the player, its see-through look, its crash and blink.</summary>
public sealed class DuelRivalLookTests
{
    private static float Opacity => Shader.GetGlobalFloat(CarController.OpponentOpacity);

    [Fact]
    public void Both_bikes_roll_out_together_through_the_countdown_and_the_run_the_traffic_and_the_replay_count_from_go()
    {
        // DuelRaceTests.Start returns after the countdown, and the countdown is what has to be
        // watched here, so this test writes the same match itself and takes a single step.
        var host = new GameHost(seed: 12345);
        using var _ = host;
        var store = DataController.Create();
        store.selectedGameType = GameType.Multiplayer;
        store.selectedLevel = LevelType.Village;
        store.lastSelectedCarModel = DuelRaceTests.FastBike;
        var room = GameCatalogue.Current.settings.gameTypes!.First(r => r.Level == (int)LevelType.Village);
        MultiplayerConnection.SelectedRoomType = room;
        MultiplayerConnection.GameData = new GameData
        {
            GameID = 5,
            RoomID = room.RoomID,
            IsPlayer1 = true,
            Seed = 99,
            Speed = 0.4f,
            MultiplayerData = DuelRaceTests.Rival(30f, 2f),
            Opponent = new GameUserData { Name = "Rec", Country = "DE", Level = 3, CarData = new MultiPlayerCarData("strada_300", 300, 1, 0, 0, 160f, 1f, 1f, 1f, 0f) },
        };
        host.LoadScene(RaceScene.Name);
        host.Step();
        var player = GameController.carController!;
        var rival = GameController.opponentController!;
        var traffic = (MultiPlayerTrafficController)TrafficController.instance!;
        // Each call builds a new dictionary keyed by the vehicle, so an earlier snapshot keeps its
        // numbers while the traffic drives on.
        Dictionary<AIController, float> Zs() => traffic.aiControllers.ToDictionary(a => a, a => (a.aiTransform ?? a.transform).position.z);
        var before = Zs();
        while (GameController.gameStatus == GameStatus.STARTING)
        {
            Assert.Equal(player.transform.position.z, rival.transform.position.z);
            Assert.Equal(-1.75f, rival.transform.position.x);
            // Taken before every step, so when the loop ends it holds the traffic as it stood one
            // step before "go".
            before = Zs();
            host.Step();
        }
        float rolled = player.transform.position.z;
        Assert.True(GameController.duelOrigin > 5f, $"the bikes rolled only {GameController.duelOrigin} m in the countdown");
        // At "go" the rival is still level with the player, and no vehicle jumps.
        Assert.InRange(rival.transform.position.z, rolled - 1f, rolled + 1f);
        // The range leaves room for one step of driving. Traffic set back by the metres rolled in
        // the countdown, more than 5, would fall outside it.
        foreach (var (ai, z) in Zs()) Assert.InRange(z - before[ai], -0.5f, 3f);

        // The player's own recording counts from "go" too, so it can be raced as any run.
        host.StepSeconds(1f);
        // A sample starts with time, x and z, so index 2 is the first z recorded. Counted from the
        // start of the countdown it would be more than 5.
        Assert.InRange(GameController.multiplayerDataCar[2], -0.1f, 3f);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_rival_wears_its_own_see_through_materials_and_the_players_bike_of_the_same_model_keeps_its_paint()
    {
        using var host = DuelRaceTests.Start(LevelType.Village, DuelRaceTests.Rival(30f, 2f));
        var player = GameController.carController!;
        var paintBefore = player.bodyColorMat!.GetColor("_MainColor");
        var car = player.carData;
        // The numbers after the 300 pick the colour, the decal and the tyres: this bike has colour
        // 1, no decal and tyres 1, the next has colour 2, decal 1 and tyres 0.
        var plain = CarController.InstantiateOppo(new MultiPlayerCarData(player.model, 300, 1, 0, 1, 160f, 1f, 1f, 1f, 0f));
        var decal = CarController.InstantiateOppo(new MultiPlayerCarData(player.model, 300, 2, 1, 0, 160f, 1f, 1f, 1f, 0f));
        // Guards the two cases: decal entry 0 has to be the plain one and entry 1 a real decal, or
        // the shader names below would prove nothing.
        Assert.Equal("0", car.availableDecals[0].folder);
        Assert.NotEqual("0", car.availableDecals[1].folder);

        foreach (var (bike, body, colour) in new[] { (plain, "Opponent/Body", 1), (decal, "Opponent/Body Decal", 2) })
        {
            // Parts that are switched off count too, since they may be shown later in the race.
            var renderers = bike.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            var paints = renderers.SelectMany(r => r.sharedMaterials).Where(m => m?.name == "color (Instance)").ToArray();
            // Assert.All passes on an empty list, so a renamed paint material would otherwise slip
            // through.
            Assert.NotEmpty(paints);
            Assert.All(paints, m => Assert.Equal(body, m!.shader.name));
            Assert.All(paints, m => Assert.Equal(car.availableColors[colour].mainColor, m!.GetColor("_MainColor")));
            // Reflection from 0 to 1 is mapped to a gloss from 0.5 to 1, so even the dullest paint
            // keeps half.
            Assert.All(paints, m => Assert.Equal(0.5f + 0.5f * car.availableColors[colour].reflection, m!.GetFloat("_Gloss")));
            // The lamps stay as they are; everything else is drawn see-through.
            foreach (var r in renderers)
                foreach (var m in r.sharedMaterials)
                {
                    if (m is null) continue;
                    // The lamps are told by the name of their object, so renaming one in the model
                    // puts it among the see-through parts.
                    if (r.gameObject.name is "headlight" or "stoplight") Assert.DoesNotContain("Opponent", m.shader.name);
                    else Assert.Contains("Opponent", m.shader.name);
                }
        }
        Assert.NotNull(decal.bodyColorMat!.GetTexture("_DetailTex"));
        Assert.Null(plain.bodyColorMat!.GetTexture("_DetailTex"));
        Assert.Equal(car.availableTires[1].mainColor, plain.tireColorMat!.color);

        // The player's bike, built from the same template, is untouched.
        Assert.Equal(paintBefore, player.bodyColorMat!.GetColor("_MainColor"));
        Assert.All(player.GetComponentsInChildren<MeshRenderer>(includeInactive: true).SelectMany(r => r.sharedMaterials),
            m => Assert.DoesNotContain("Opponent", m?.shader.name ?? ""));
        Assert.Equal(1f, Opacity);
        // Set through one bike and read back from the global value.
        plain.SetOpacity(0.4f);
        Assert.Equal(0.4f, Opacity);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_rival_fades_as_it_comes_near_the_player_down_to_a_fifth()
    {
        using var host = DuelRaceTests.Start(LevelType.Village, DuelRaceTests.Rival(30f, 2f));
        host.StepSeconds(0.5f);
        var player = GameController.carController!;
        var rival = GameController.opponentController!;
        // The gaps cover both limits and the slope between: 0 and 1.2 m give the floor of 0.2, 1.8
        // m gives 0.4, 2.5 m gives 0.75 and 6 m the full 1.
        foreach (float gap in new[] { 0f, 1.2f, 1.8f, 2.5f, 6f })
        {
            player.transform.position = rival.transform.position + new Vector3(gap, 0f, 0f);
            // Called directly instead of through a step, so the player stays where it was put. The
            // distance is measured afterwards, in case the call moves the rival.
            rival.UpdateOpponent();
            float d = Vector3.Distance(player.transform.position, rival.transform.position);
            Assert.Equal(Math.Clamp((d - 1f) * 0.5f, 0.2f, 1f), Opacity, 0.0001f);
        }
    }

    [Fact]
    public void A_crashed_rival_slides_to_a_stop_and_then_blinks_for_a_second_before_it_is_whole_again()
    {
        using var host = DuelRaceTests.Start(LevelType.Village, DuelRaceTests.Rival(30f, 2f));
        host.StepSeconds(0.5f);
        var rival = GameController.opponentController!;
        rival.carStatus = CarState.CRASHED;
        rival.currentSpeed = 40f;
        float z = rival.transform.position.z;
        host.Step();
        Assert.True(rival.transform.position.z > z, "the crashed rival stood still");
        // The slide loses 100 m/s each second, so one step takes 40 down to about 38.33. The bike
        // stands after 0.4 s, well within the second stepped next.
        Assert.InRange(rival.currentSpeed, 40f - 100f / 60f - 0.01f, 40f - 100f / 60f + 0.01f);
        host.StepSeconds(1f);
        Assert.Equal(0f, rival.currentSpeed);

        rival.makeInvulnerable();
        var seen = new HashSet<bool>();
        Assert.True(host.StepUntil(() =>
        {
            // Notes on each step whether the bike is wholly drawn. One hidden renderer is enough
            // to count as blinked out.
            seen.Add(rival.renderers.All(r => r.enabled));
            return rival.carStatus == CarState.NORMAL;
        }, 90));
        // False sorts before true, so the bike must have been seen both hidden and drawn.
        Assert.Equal(new[] { false, true }, seen.OrderBy(b => b).ToArray());
        Assert.All(rival.renderers, r => Assert.True(r.enabled));
        // Whole again, it rides its samples once more.
        float at = rival.transform.position.z;
        host.StepSeconds(0.5f);
        // Half a second at 30 m/s is about 15 m, so 5 m is a low bar that a rival still standing
        // cannot pass.
        Assert.True(rival.transform.position.z > at + 5f);
        Assert.Empty(host.Errors);
    }
}
