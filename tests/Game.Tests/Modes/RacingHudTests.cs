/*
 * Drives the race HUD through CareerRaceFixture: a test sets the distances in kilometres with
 * at(), steps the host once so that the HUD refreshes, and then reads the widgets held by the
 * RacerCursor records. Index 0 is the player and the rivals follow, so the arguments of at() stand
 * in that order too. The duel test needs no HUD and calls placePoint directly on two hand-made
 * records.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Tests.Modes;

/// <summary>The career race HUD's racer list, progress bar and floating cursors.</summary>
public sealed class RacingHudTests
{
    private static float X(RacerCursor c) => c.progressPoint!.localPosition.x;

    // race mode, the player's and the rival's distance (km), the rival's point x, the player's point x and fill
    [Theory]
    [InlineData(RaceType.Normal, 2.58f, 1.5f, 200f, 344f, 0.8f)]
    [InlineData(RaceType.Elimination, 1.0f, 1.3f, 320f, 200f, 200f / 430f)]
    public void A_point_stands_along_the_bar_by_distance_or_around_the_player_without_a_finish(RaceType mode, float player, float rival, float rivalX, float playerX, float fill)
    {
        using var f = new CareerRaceFixture(mode, rivals: 1, distance: 3000f, time: 20f, widgets: true);
        f.at(player, rival);
        f.host.Step();
        // With a finish, 400 units stand for the whole distance: 1.5 of 3 km gives 200 and 2.58 km
        // gives 344, which fills 344 / 430 = 0.8 of the bar. In an elimination race the player
        // stays at 200 and a rival is offset by 400 units a kilometre, so 0.3 km ahead gives 200 +
        // 120 = 320.
        Assert.Equal(rivalX, X(f.racers[1]), 3);
        Assert.Equal(playerX, X(f.racers[0]), 3);
        Assert.Equal(fill, f.hud.test!.fillAmount, 3);
        if (mode != RaceType.Elimination) return;
        // Half a kilometre ahead or more, a rival's point keeps its last place.
        f.at(player, player + 0.5f);
        f.host.Step();
        Assert.Equal(rivalX, X(f.racers[1]), 3);
        Assert.True(f.racers[1].progressPoint!.gameObject.activeSelf);
    }

    [Fact]
    public void The_cursor_hangs_over_a_rival_just_ahead_only()
    {
        using var f = new CareerRaceFixture(rivals: 2, widgets: true);
        // The rivals are 0.1 and 0.2 km ahead; the second is already too far away for a cursor.
        f.at(1.0f, 1.1f, 1.2f);
        f.host.Step();
        Assert.True(f.racers[1].cursorGroup!.alpha > 0f, "0.1 km ahead: shown");
        Assert.Equal(0f, f.racers[2].cursorGroup!.alpha);
        Assert.Equal(0f, f.racers[0].cursorGroup!.alpha);
        Assert.Equal("2", f.racers[1].racerPos!.text); // behind the rival at 1.2 km
        f.at(1.0f, 0.95f, 1.2f);
        f.host.Step();
        Assert.Equal(0f, f.racers[1].cursorGroup!.alpha);
    }

    [Fact]
    public void Five_rivals_build_six_rows_numbered_down_from_the_players_before_the_start()
    {
        using var f = new CareerRaceFixture(rivals: 5, widgets: true, status: GameStatus.STARTING);
        Assert.Equal(6, f.racers.Length);
        // Before the start the place is the row count less the index, so the player at index 0
        // shows 6 and the last rival 1.
        Assert.Equal(["6", "5", "4", "3", "2", "1"], f.racers.Select(static c => c.listPos!.text));
        Assert.Equal(GameColors.racePlayerColor, f.racers[0].listPos!.color);
        Assert.Equal(Color.white, f.racers[1].listPos!.color);
        Assert.All(f.racers, static c => Assert.False(c.listFlag!.activeSelf));
    }

    [Fact]
    public void The_list_stays_in_place_order_through_ties_a_finish_and_an_elimination()
    {
        using var f = new CareerRaceFixture(rivals: 5, widgets: true);
        // Reads the place texts from the top row down, so a correct number in a wrong row fails as
        // well.
        string[] order() => rows(f).Select(i => f.racers[i].listPos!.text).ToArray();
        // A place is one more than the number of racers strictly ahead: three rivals tied at 0.5
        // km all show 3, and the one behind them shows 6.
        f.at(1.0f, 2.0f, 0.5f, 0.5f, 0.5f, 0.1f);
        f.host.Step();
        Assert.Equal(["1", "2", "3", "3", "3", "6"], order());
        f.at(1.0f, 2.0f, 0.6f, 1.2f, 0.5f, 1.5f);
        f.host.Step();
        Assert.Equal(["1", "2", "3", "4", "5", "6"], order());
        Assert.Equal(2, f.racers[5].shownPos);

        // The leader finishes on place 1 and keeps the top with its flag; an eliminated racer keeps its place at the bottom.
        f.hud.racerReachedFinish(1);
        f.racers[4].finalPos = 6;
        f.racers[4].eliminated = f.racers[4].raceEnded = true;
        // Racer 3 moves past racer 5, which shows that the rows between the finished leader and
        // the eliminated racer are still sorted by distance.
        f.at(1.0f, 2.0f, 0.6f, 1.6f, 0.5f, 1.5f);
        f.host.Step();
        Assert.Equal([1, 3, 5, 0, 2, 4], rows(f));
        Assert.True(f.racers[1].listFlag!.activeSelf);
    }

    [Fact]
    public void The_duel_places_its_points_on_its_own_bar_and_hides_an_opponent_out_of_the_window()
    {
        using var host = new GameHost();
        RacerCursor Point(int id) => new() { id = id, progressPoint = new GameObject("point").AddComponent<RectTransform>() };
        var player = Point(0);
        var opponent = Point(1);
        // Without a finish the point stands at (gap + 0.5) times the bar's width: no gap gives the
        // middle, 127, and 0.3 km gives 0.8 of 254. With the first argument true, the fraction 0.5
        // is used directly.
        Assert.Equal(127f, player.placePoint(false, 0f, 0f, 254f, hideOutside: true));
        Assert.Equal(0.8f * 254f, opponent.placePoint(false, 0f, 0.3f, 254f, hideOutside: true), 3);
        Assert.Equal(127f, opponent.placePoint(true, 0.5f, 0f, 254f, hideOutside: true));
        // A gap of 0.7 km would land at 1.2 times the width, past the end of the bar. The point is
        // hidden and keeps its last x, whereas the career list above leaves it visible.
        opponent.placePoint(false, 0f, 0.7f, 254f, hideOutside: true);
        Assert.False(opponent.progressPoint!.gameObject.activeSelf);
        Assert.Equal(127f, opponent.progressPoint.localPosition.x);
    }

    /// <summary>The records in the order their rows stand in the list.</summary>
    private static int[] rows(CareerRaceFixture f)
        => f.racers.OrderBy(static c => c.listRect!.GetSiblingIndex()).Select(static c => c.id).ToArray();
}
