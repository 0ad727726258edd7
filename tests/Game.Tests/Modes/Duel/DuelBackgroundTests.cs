/*
 * Checks what ends a running duel besides the finish, namely a long stay in the background or a
 * lost connection, and how a rematch follows a finished one. Each scenario starts through
 * DuelRaceTests, raises focus or connectivity changes by hand and then steps game time past or
 * just short of a limit. The outcome is read from the game status, the popup or label, and the
 * log.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform.Plugin;
using LaneRush.Game.Race;

namespace LaneRush.Game.Tests.Modes.Duel;

public sealed class DuelBackgroundTests
{
    [Theory]
    [InlineData(2.5f, false)]
    [InlineData(3.5f, true)]
    public void A_stay_in_the_background_keeps_the_duel_with_the_rivals_clock_or_ends_it_when_longer_than_3_s(float away, bool ends)
    {
        using var host = DuelRaceTests.Start(LevelType.Village, DuelRaceTests.Rival(30f, 2f));
        host.PressKey(KeyCode.UpArrow);
        host.StepSeconds(2f);
        float before = GameController.gameTime;
        host.Backend.SetFocus(false);
        // The host keeps ticking without focus, and the two stays lie on either side of the 3 s
        // limit. The duel's fate is checked after the focus is back.
        host.StepSeconds(away);
        host.Backend.SetFocus(true);
        host.Step(2);
        if (ends)
        {
            Assert.Equal(GameStatus.GAMEOVER, GameController.gameStatus);
            Assert.Equal(0f, Time.timeScale);
            Assert.True(PopupController.isOpen);
            Assert.Equal(Localization.Get("youaredisconnected"), PopupController.instance!.messageLabel!.text);
            Assert.Contains(host.Log, e => e.Message == "duel: disconnected");
            return;
        }
        Assert.Equal(GameStatus.INGAME, GameController.gameStatus);
        // The desktop ticked on while away: the race clock counts the time away once, not twice.
        Assert.InRange(GameController.gameTime - before, away, away + 0.1f);
        Assert.False(PopupController.isOpen);
    }

    [Fact]
    public void A_connection_lost_and_back_within_4_s_hides_the_label_and_one_lost_for_4_s_ends_the_duel()
    {
        using var host = DuelRaceTests.Start(LevelType.Village, DuelRaceTests.Rival(30f, 2f));
        var director = GameController.instance!;
        VossarinManager.raiseConnectivityChanged(false);
        Assert.True(director.connectionLostLabel!.activeSelf);
        host.StepSeconds(3f);
        VossarinManager.raiseConnectivityChanged(true);
        Assert.False(director.connectionLostLabel.activeSelf);
        // Five seconds have now passed since the loss, more than the 4 s limit, so the duel is
        // still running only because the reconnection stopped the wait.
        host.StepSeconds(2f);
        Assert.Equal(GameStatus.INGAME, GameController.gameStatus);

        VossarinManager.raiseConnectivityChanged(false);
        // A repeated loss must not start the wait again or log a second time: the duel ends 4 s
        // after the first report, between 3.9 and 4.1 s, and the log holds two losses for the
        // whole test.
        VossarinManager.raiseConnectivityChanged(false);
        host.StepSeconds(3.9f);
        Assert.Equal(GameStatus.INGAME, GameController.gameStatus);
        host.StepSeconds(0.2f);
        Assert.Equal(GameStatus.GAMEOVER, GameController.gameStatus);
        Assert.False(director.connectionLostLabel.activeSelf);
        Assert.Single(host.Log, e => e.Message == "duel: disconnected");
        Assert.Equal(2, host.Log.Count(e => e.Message == "duel: connection lost"));
    }

    [Fact]
    public void Offline_loses_the_connection_at_the_countdowns_end()
    {
        // The variable belongs to the whole process, so its old value is put back in the finally
        // block even when a check fails. The host is declared inside the try and is therefore
        // disposed before that.
        string? kept = Environment.GetEnvironmentVariable("LANERUSH_DUEL");
        Environment.SetEnvironmentVariable("LANERUSH_DUEL", "offline");
        try
        {
            using var host = DuelRaceTests.Start(LevelType.Village, DuelRaceTests.Rival(30f, 2f));
            Assert.False(MultiplayerConnection.isConnected);
            Assert.True(GameController.instance!.connectionLostLabel!.activeSelf);
            Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.GAMEOVER, 60 * 5));
            Assert.Contains(host.Log, e => e.Message == "duel: disconnected");
        }
        finally
        {
            Environment.SetEnvironmentVariable("LANERUSH_DUEL", kept);
        }
    }

    /// <summary>
    /// The gap counts in either direction, so 52 against 50 passes like 50 against 52, while a gap
    /// of 4 is over the 3 allowed. The roll must be below the percentage: 10 passes against 30, but
    /// 30 does not. A rival time of 0 gives no offer.
    /// </summary>
    [Theory]
    [InlineData(50f, 52f, 3f, 30f, 10f, true)]
    [InlineData(50f, 52f, 3f, 30f, 30f, false)]
    [InlineData(50f, 54f, 3f, 30f, 10f, false)]
    [InlineData(0f, 52f, 3f, 30f, 10f, false)]
    [InlineData(52f, 50f, 3f, 100f, 99.9f, true)]
    public void The_rival_offers_a_rematch_only_when_it_finished_close_by_and_its_chance_comes_up(float rival, float self, float maxDiff, float percent, float roll, bool offers)
        => Assert.Equal(offers, GameController.ShouldOffer(rival, self, maxDiff, percent, roll));

    [Fact]
    public void A_rematch_asked_soon_after_the_finish_rides_a_new_match_on_the_same_run_and_a_cancel_or_too_few_coins_does_not()
    {
        using var host = DuelRaceTests.Start(LevelType.Village, DuelRaceTests.Rival(5f, 2f));
        DuelRaceTests.RideToTheEnd(host);
        host.StepSeconds(0.6f);
        var director = GameController.instance!;
        var store = DataController.instance;
        // The id of the finished match is kept, because a changed id is the sign that a rematch
        // has really begun.
        int firstId = MultiplayerConnection.GameData!.GameID;

        // With no coins left the request ends in a popup, which is closed by its button before the
        // next try.
        store.removeCoins(store.coins, CoinChangeType.SINGLEPLAYER);
        director.requestMultiplayerRematch();
        host.Step();
        Assert.Equal(Localization.Get("notenoughcoinsforroom"), PopupController.instance!.messageLabel!.text);
        PopupController.instance.activeButtons[0].button.onClick.Invoke();

        store.addCoins(100000, CoinChangeType.SINGLEPLAYER);
        director.requestMultiplayerRematch();
        Assert.True(director.waitingOpponentGO!.activeSelf);
        Assert.True(MultiplayerConnection.IsRematchRequested);
        director.rematchCancelButtonClicked();
        Assert.False(MultiplayerConnection.IsRematchRequested);
        // Waiting 2 s after the cancel shows that no match starts late from the withdrawn request.
        host.StepSeconds(2f);
        Assert.Equal(firstId, MultiplayerConnection.GameData.GameID);

        director.requestMultiplayerRematch();
        Assert.True(host.StepUntil(() => MultiplayerConnection.GameData.GameID != firstId, 60 * 3));
        // The new match must not inherit the old one's progress: the player has not finished, and
        // the rival's positions are read from the start again.
        Assert.False(MultiplayerConnection.GameData.SelfFinished);
        Assert.Equal(0, MultiplayerConnection.GameData.MultiplayerData!.OpponentPositionsIndex);
        Assert.Contains(host.Log, e => e.Message.StartsWith("rematch: match ", StringComparison.Ordinal));
        Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME && !MultiPlayerUIController.isOpen, 60 * 10), "the rematch never started");
    }
}
