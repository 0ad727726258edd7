/*
 * Checks the tiles of the case strips at three stages: the icon picked for an amount, the effect,
 * sound and display time that complete() fills in, and the bike card shown after a win. The first
 * tests call the piece's methods directly or inspect the strips as loaded. The card tests replace
 * the standard table with a single bike prize, so the winner is certain, then open a case and step
 * until the card's buttons appear. From there the card is left in one of two ways: its close icon
 * returns to the cases, and its view button leads to the garage.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Race;
using LaneRush.Game.Tests.Menus;
using static LaneRush.Game.Tests.Garage.MiniGameHost;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The strip's tiles: their icons, what their prize completes at creation, and the bike card's two buttons.</summary>
public sealed class MiniGamePieceTests
{
    /// <summary>
    /// The rows sit on the edges of the coin ranges, whose upper bounds are inclusive: 1000 still
    /// shows icon 1 and 1001 shows icon 2, 5000 shows icon 2 and 5001 shows icon 3, 100000 shows
    /// icon 5 and 100001 shows icon 6.
    /// </summary>
    public static TheoryData<MiniGamePieceType, int, int> Icons => new()
    {
        { MiniGamePieceType.COIN, 1000, 1 },
        { MiniGamePieceType.COIN, 1001, 2 },
        { MiniGamePieceType.COIN, 5000, 2 },
        { MiniGamePieceType.COIN, 5001, 3 },
        { MiniGamePieceType.COIN, 50000, 4 },
        { MiniGamePieceType.COIN, 100000, 5 },
        { MiniGamePieceType.COIN, 100001, 6 },
        { MiniGamePieceType.TICKET, 1, 11 },
        { MiniGamePieceType.TICKET, 2, 12 },
        { MiniGamePieceType.TICKET, 5, 13 },
    };

    /// <summary>Icon numbers: coin piles 1 to 6, tickets 11 to 13.</summary>
    [Theory]
    [MemberData(nameof(Icons))]
    public void A_tile_shows_the_icon_of_its_amount(MiniGamePieceType type, int amount, int icon)
    {
        using var host = Open();
        var g = MiniGame;
        // The position in this array is the icon number used by the rows, so nulls fill 0 and the
        // gap from 7 to 10.
        Sprite?[] icons = [null, g.coinIcon1, g.coinIcon2, g.coinIcon3, g.coinIcon4, g.coinIcon5, g.coinIcon6, null, null, null, null, g.ticketIcon1, g.ticketIcon2, g.ticketIcon3];
        Assert.Same(icons[icon], MiniGamePiece.iconFor(g, new MiniGamePieceData { type = type, amount = amount }));
    }

    [Fact]
    public void The_shipped_tiles_show_their_amount_and_only_bike_tiles_keep_the_card()
    {
        using var host = Open();
        host.Step();
        foreach (var strip in new[] { MiniGame.standartPieces!, MiniGame.premiumPieces! })
            for (int i = 0; i < strip.childCount; i++)
            {
                var piece = strip.GetChild(i).GetComponent<MiniGamePiece>()!;
                if (piece.data.type == MiniGamePieceType.CAR)
                {
                    // A bike tile has no amount to show, so its label is the localized text and
                    // its bike picture stands in place of the usual icon child.
                    Assert.Equal(Localization.Get("freecar"), piece.text!.text);
                    Assert.True(piece.iconCar!.gameObject.activeSelf);
                    Assert.NotNull(piece.button);
                    Assert.Null(strip.GetChild(i).Find("icon"));
                    continue;
                }
                Assert.Equal(piece.data.amount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), piece.text!.text);
                Assert.Same(MiniGamePiece.iconFor(MiniGame, piece.data), piece.iconImage!.sprite);
                // The parts that make up the bike card must be missing from coin and ticket tiles,
                // so code that handles a tile cannot count on them being there.
                foreach (string part in new[] { "iconCar", "iconClose", "carTexture", "youwinLabel", "button" })
                    Assert.Null(strip.GetChild(i).Find(part));
            }
    }

    /// <summary>type, sound → effect ("7", "3", "confetti", "none", "kept"), seconds shown.</summary>
    public static TheoryData<MiniGamePieceType, AudioType, string, float> Completions => new()
    {
        { MiniGamePieceType.COIN, AudioType.UI_BIG_WIN, "7", 6f },
        { MiniGamePieceType.COIN, AudioType.UI_MEDIUM_WIN, "3", 3f },
        { MiniGamePieceType.COIN, AudioType.UI_SMALL_WIN, "none", 1.5f },
        { MiniGamePieceType.COIN, AudioType.UI_CLICK, "kept", 4f },
        { MiniGamePieceType.TICKET, AudioType.UI_BIG_WIN, "confetti", 3f },
        { MiniGamePieceType.TICKET, AudioType.UI_TICKET_BIG, "none", 1.5f },
        { MiniGamePieceType.CAR, AudioType.UI_SMALL_WIN, "none", 2.5f },
    };

    /// <summary>
    /// The sound acts as the size of the win: for coins, a big, medium or small win gives 6, 3 or
    /// 1.5 seconds. A coin prize with another sound, as in the UI_CLICK row, keeps the effect it
    /// was given and gets 4 seconds.
    /// </summary>
    [Theory]
    [MemberData(nameof(Completions))]
    public void A_tile_completes_its_effect_and_time_from_its_prize_and_sound(MiniGamePieceType type, AudioType sound, string effect, float seconds)
    {
        using var host = Open();
        var kept = new GameObject("authored effect");
        var piece = new GameObject("tile").AddComponent<MiniGamePiece>();
        // An effect is supplied in each row, so the "none" rows prove that complete() clears it,
        // not merely that nothing was set.
        piece.data = new MiniGamePieceData { type = type, amount = 5, audioType = sound, particleGO = kept };
        piece.complete();
        var expected = effect switch
        {
            "7" => MiniGame.coinRain7Seconds,
            "3" => MiniGame.coinRain3Seconds,
            "confetti" => MiniGame.confettiRain2Seconds,
            "kept" => kept,
            _ => null,
        };
        Assert.Same(expected, piece.data.particleGO);
        Assert.Equal(seconds, piece.data.waitDuration);
        // A bike's sound is replaced whatever the table gave; the row passes UI_SMALL_WIN in and
        // expects UI_CAR_WIN out.
        if (type == MiniGamePieceType.CAR) Assert.Equal(AudioType.UI_CAR_WIN, piece.data.audioType);
    }

    [Fact]
    public void The_bike_card_turns_over_and_its_close_turns_it_back_and_restarts_the_music()
    {
        using var host = Open();
        MiniGame.standartPieceDatas = Only(MiniGamePieceType.CAR, 0);
        MiniGameController.openSilverCase();
        var card = MiniGame.winningPiece!;
        // The limit has to outlast the whole spin, since the close icon appears only once the
        // strip has stopped and the card is presented.
        Assert.True(host.StepUntil(() => card.iconClose!.gameObject.activeInHierarchy, 60 * 25));
        Assert.True(card.presented);
        Assert.True(card.button!.gameObject.activeSelf);
        Assert.True(card.youwinLabel!.gameObject.activeSelf);
        Assert.False(card.text!.gameObject.activeSelf);
        Assert.NotNull(card.carTexture!.texture);
        // The buttons are already active while the card is still turning, so the angle is read
        // after a further 1.1 seconds.
        host.StepSeconds(1.1f);
        Assert.Equal(180f, card.transform.localEulerAngles.y, 0.5f);
        // The card waits for the player.
        host.StepSeconds(5f);
        Assert.True(MiniGameController.isBusy);

        Assert.True(host.ClickButton(card.iconClose!.gameObject));
        Assert.True(host.StepUntil(() => !MiniGameController.isBusy, 60 * 5));
        Assert.False(card.presented);
        // Closing has to undo the presentation: the tile is back in its strip as the first child,
        // unturned, with its label shown and its view button hidden. A tile left elsewhere would
        // be missing from the strip at the next spin.
        Assert.Same(MiniGame.standartPieces, card.transform.parent);
        Assert.Equal(0, card.transform.GetSiblingIndex());
        Assert.Equal(0f, card.transform.localEulerAngles.y, 0.5f);
        Assert.True(card.text.gameObject.activeSelf);
        Assert.False(card.button.gameObject.activeSelf);
        // Closing the card ends the case but not the screen, which stays open with its music
        // playing again.
        Assert.True(MiniGameController.isOpen);
        Assert.True(MenuSoundController.instance!.miniGameMusicSource.isPlaying);
    }

    [Fact]
    public void The_view_button_opens_the_garage_on_the_won_bike_and_the_screen_closes_when_its_case_has()
    {
        // The full menu is started here instead of the check scene, because the view button leads
        // on to the garage.
        using var host = MenuHost.Start();
        host.Step(3);
        MenuController.instance!.buttonBonusGameClicked();
        var game = MiniGameController.instance!;
        game.standartPieceDatas = Only(MiniGamePieceType.CAR, 0);
        // The bike has to be read before the case opens: once it is granted, getNextLockedCar
        // would move on to another one.
        var bike = MiniGameController.getNextLockedCar()!;
        MiniGameController.openSilverCase();
        var card = game.winningPiece!;
        Assert.True(host.StepUntil(() => card.button!.gameObject.activeInHierarchy, 60 * 25));
        host.StepSeconds(1.1f);
        Assert.True(host.ClickButton(card.button!.gameObject));
        // The click takes effect at once on the card and the music, while the case itself stays
        // busy a little longer. The screen may close only after isBusy has dropped, hence the wait
        // and the extra step before isOpen is checked.
        Assert.False(card.presented);
        Assert.False(MenuSoundController.instance!.miniGameMusicSource.isPlaying);
        Assert.True(host.StepUntil(() => !MiniGameController.isBusy, 60 * 3));
        host.Step();
        Assert.False(MiniGameController.isOpen);
        Assert.Contains(host.Log, e => e.Message == "garage: showing " + bike.model);
        // The won bike also becomes the selected one in the store, not just the one on display.
        Assert.Equal(bike.model, DataController.instance.lastSelectedCarModel);
        Assert.False(MenuSoundController.instance.miniGameMusicSource.isPlaying);
        Assert.Empty(host.Errors);
    }
}
