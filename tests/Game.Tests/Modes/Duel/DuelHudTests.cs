/*
 * Steps the race scene headless and reads the duel HUD's cursors, list rows and result rows at
 * chosen moments. Each test starts a Village duel through DuelRaceTests.Start, where the speed
 * given to the recorded rival decides who leads, and then steps until the gap or the race-end list
 * is as wanted. In both racerCursors and raceResults the player is index 0 and the rival index 1.
 * The HUD, the bikes and the hub are reached through statics, so they are read after Start has
 * loaded the scene.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Tests.Modes.Duel;

/// <summary>The duel HUD's racer list, the cursor over the rival and the race-end list's rows, headless.</summary>
public sealed class DuelHudTests
{
    /// <summary>
    /// Kilometres, positive while the rival leads: with the rival at 0.35 and the player at 0.2 it
    /// gives 0.15, the 150 m at which the cursor goes.
    /// </summary>
    private static float Ahead(MultiPlayerUIController hud) => hud.racerCursors[1].distance - hud.racerCursors[0].distance;

    /// <summary>
    /// An alpha of 0 is how these tests tell a hidden cursor, since the cursor object itself is not
    /// asked whether it is active.
    /// </summary>
    private static float Alpha(RacerCursor r) => r.cursorGroup!.alpha;

    [Fact]
    public void The_cursor_hangs_over_a_rival_up_to_150_m_ahead_and_the_list_puts_it_first()
    {
        // The rival rides away from a player who never opens the throttle.
        using var host = DuelRaceTests.Start(LevelType.Village, DuelRaceTests.Rival(25f, 2f));
        var hud = MultiPlayerUIController.instance!;
        var (me, rival) = (hud.racerCursors[0], hud.racerCursors[1]);
        Assert.Equal(0f, Alpha(rival));

        // 0.02 is 20 m, far enough for a clear lead and well inside the 150 m limit. The wait
        // gives up after 20 seconds of steps.
        Assert.True(host.StepUntil(() => Ahead(hud) > 0.02f, 60 * 20), "the rival never got ahead");
        // The wait stops as soon as the distances fit, so one more step lets the HUD draw with
        // that gap before its alpha and rows are read.
        host.Step();
        Assert.InRange(Ahead(hud), 0f, 0.15f);
        Assert.True(Alpha(rival) > 0f, "no cursor over the rival just ahead");
        Assert.Equal(0f, Alpha(me));
        // Anchored at the rival's point in the camera's view, no larger than 0.9.
        var view = Camera.main!.WorldToViewportPoint(GameController.opponentController!.transform.position + new Vector3(0f, 2f, 0f));
        Assert.Equal(view.x, rival.cursorRect!.anchorMin.x, 0.01f);
        Assert.Equal(view.y, rival.cursorRect.anchorMin.y, 0.01f);
        Assert.InRange(rival.cursorRect.localScale.x, 0.01f, 0.9f);
        // The cursor grows fainter with its depth before the camera: at a view.z of twice
        // CursorFade it is half opaque, and nearer than CursorFade it stays at 1.
        Assert.Equal(Math.Clamp(MultiPlayerUIController.CursorFade / view.z, 0f, 1f), Alpha(rival), 0.01f);
        // The list: the rival's row first and numbered 1, the player's second; nobody flagged yet.
        Assert.Equal(("1", "2"), (rival.listPos!.text, me.listPos!.text));
        // The printed number and the row's place among its siblings are separate values, so a list
        // numbered rightly but drawn in the wrong order fails here.
        Assert.True(rival.listRect!.GetSiblingIndex() < me.listRect!.GetSiblingIndex());
        Assert.False(rival.listFlag!.activeSelf || me.listFlag!.activeSelf);
        Assert.Equal(("Rec", "Tester"), (GetChild.Text(rival.listRect.gameObject, "name")!.text, GetChild.Text(me.listRect.gameObject, "name")!.text));

        // 10 m past the limit, so the small gain of the extra step cannot matter.
        Assert.True(host.StepUntil(() => Ahead(hud) > 0.16f, 60 * 30), "the rival never got far ahead");
        host.Step();
        Assert.Equal(0f, Alpha(rival));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_rival_behind_gets_no_cursor_and_the_player_leads_the_list()
    {
        // At 2 m/s the 200 s recording ends after 400 m, so this rival stays slow and has no
        // finish event.
        using var host = DuelRaceTests.Start(LevelType.Village, DuelRaceTests.Rival(2f, 2f));
        var hud = MultiPlayerUIController.instance!;
        host.PressKey(KeyCode.UpArrow);
        Assert.True(host.StepUntil(() => Ahead(hud) < -0.01f, 60 * 20), "the player never got ahead");
        host.StepSeconds(1f);
        var (me, rival) = (hud.racerCursors[0], hud.racerCursors[1]);
        Assert.Equal(0f, Alpha(rival));
        Assert.Equal(0f, Alpha(me));
        Assert.Equal(("1", "2"), (me.listPos!.text, rival.listPos!.text));
        Assert.True(me.listRect!.GetSiblingIndex() < rival.listRect!.GetSiblingIndex());
    }

    [Fact]
    public void The_race_end_flags_both_rows_shows_both_riders_flags_and_bikes_and_animates_in_half_a_second_later()
    {
        // 5 m/s for 200 s is 1000 m, half of the 2 km target, so the recording holds no finish and
        // the player is sure to win.
        using var host = DuelRaceTests.Start(LevelType.Village, DuelRaceTests.Rival(5f, 2f));
        var hud = MultiPlayerUIController.instance!;
        var player = GameController.carController!;
        // The player crosses the line well ahead of the rival.
        host.StepSeconds(1f);
        // A bike's distance is totalDistance plus its z, so the bike itself need not move. In a 2
        // km race with z at 30 this sets 1971, which puts the player at 2001 m, 1 m past the line.
        player.totalDistance = hud.totalRaceDistance * 1000f + 1f - player.transform.position.z;
        Assert.True(host.StepUntil(static () => MultiPlayerUIController.isOpen, 60), "the race-end list never opened");
        var (me, rival) = (hud.racerCursors[0], hud.racerCursors[1]);
        // The rival is still far short of the line, yet its row is flagged too: the flags mark the
        // end of the race and not each rider's own finish.
        Assert.True(me.listFlag!.activeSelf && rival.listFlag!.activeSelf, "a rider's row has no finish flag");
        Assert.Equal(0f, Alpha(rival));

        var hub = ApplicationController.instance!;
        var (mine, theirs) = (hud.raceResults[0], hud.raceResults[1]);
        Assert.Equal(("Tester", "Rec"), (mine.name!.text, theirs.name!.text));
        // Checked for null first, because Assert.Same would also pass on two nulls. "DE" is the
        // country Prepare gives the rival.
        Assert.NotNull(hub.getCountryFromCode("DE")?.flag);
        Assert.Same(hub.getCountryFromCode("DE")!.flag, theirs.flag!.sprite);
        Assert.Same(RacingController.instance!.getPlayerData()!.avatar.flag, mine.flag!.sprite);
        Assert.True(mine.flag.enabled && theirs.flag.enabled);
        // Both bikes' pictures, drawn at set-up when the duel did not come through the loading scene.
        Assert.NotNull(ApplicationController.playerCarPhoto);
        // Both pictures must exist before the identity checks below, which two missing textures
        // would satisfy as well.
        Assert.NotNull(MultiplayerConnection.OpponentCarPicture);
        Assert.Same(ApplicationController.playerCarPhoto, mine.car!.texture);
        Assert.Same(MultiplayerConnection.OpponentCarPicture, theirs.car!.texture);
        Assert.True(mine.car.gameObject.activeSelf && theirs.car.gameObject.activeSelf);
        Assert.True(mine.photo!.enabled && theirs.photo!.enabled, "a rider without a photo");
        Assert.True(mine.youwin!.activeSelf && !mine.youlose!.activeSelf && !theirs.youwin!.activeSelf);
        Assert.True(hud.vsGO!.activeSelf);

        var list = hud.raceEndContainer!;
        var animator = list.GetComponent<Animator>()!;
        var racers = GetChild.Get<CanvasGroup>(list, "racers")!;
        // The list opens still; half a second later its rows swell in once, the traffic goes and the bike stops.
        Assert.Equal(RacingHudBuilder.RaceEndIdle, animator.currentStateName);
        // 0.4 s stays short of the half second, so a list that animates too early fails. The wait
        // after it allows another 30 steps, about half a second.
        host.StepSeconds(0.4f);
        Assert.Equal(RacingHudBuilder.RaceEndIdle, animator.currentStateName);
        Assert.True(host.StepUntil(() => animator.currentStateName == RacingHudBuilder.RaceEndAnimation, 30), "the list never animated");
        // Ten steps, about 0.17 s, land in the middle of the swell. Half a second later the scale
        // must be back at 1, which a looping animation would miss.
        host.Step(10);
        Assert.True(racers.transform.localScale.x > 1.01f, "the rows did not swell");
        host.StepSeconds(0.5f);
        Assert.Equal(1f, racers.transform.localScale.x, 0.001f);
        Assert.Equal(0f, player.currentSpeed);

        // Continue fades the rows and takes the click area away as the results open.
        var click = GetChild.Object(list, "clickArea")!;
        Assert.True(racers.alpha == 1f && click.activeSelf);
        // Called directly, with no step before the next line, so the rows, the click area and the
        // list must change within the call itself. The results get two steps to open.
        hud.buttonContinueClicked();
        Assert.True(racers.alpha == 0f && !click.activeSelf && !list.activeSelf);
        host.Step(2);
        Assert.True(GameOverController.isOpen);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_lost_duel_marks_the_players_row_lost_and_the_rivals_row_first()
    {
        // At 150 m/s the rival passes 2000 m at its 13.4 s sample, long before the player can.
        using var host = DuelRaceTests.Start(LevelType.Village, DuelRaceTests.Rival(150f, 2f));
        DuelRaceTests.RideToTheEnd(host);
        var hud = MultiPlayerUIController.instance!;
        var (mine, theirs) = (hud.raceResults[0], hud.raceResults[1]);
        Assert.True(mine.youlose!.activeSelf && !mine.youwin!.activeSelf);
        Assert.Equal(Localization.Get("youlose"), mine.result!.text);
        Assert.True(theirs.glow!.activeSelf && !mine.glow!.activeSelf);
        Assert.True(mine.frame!.activeSelf, "the loser's frame is missing on the player's row");
        // The winner's row is drawn a tenth larger in x and y, and the loser's keeps its plain
        // size.
        Assert.Equal(new Vector3(1.1f, 1.1f, 1f), theirs.root!.transform.localScale);
        Assert.Equal(Vector3.one, mine.root!.transform.localScale);
        Assert.Equal(GameColors.racerLoserColors, mine.numberbg!.color);
        Assert.Equal(GameColors.racerWinnerColors, theirs.numberbg!.color);
    }
}
