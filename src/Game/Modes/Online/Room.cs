/*
 * Fills a room's detail card from a MultiPlayerGameType. Setup stores the room and writes its
 * texts, colours, map picture and lock state in one pass; InfoClickableClicked later reads that
 * stored room to word the rules popup. Setup has to run again whenever another room is chosen, as
 * nothing here refreshes the card by itself. The widget fields may be left unset, and each part
 * that is missing is skipped.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Modes.Online;

/// <summary>The card of one room type: its map, name, players online, pay, target and stake; its "i" explains the rules.</summary>
public sealed class Room : Behaviour
{
    public MultiPlayerGameType? GameType;
    public RawImage? BgImage;
    public Image? OverlayImage;
    public Text? NameLabel;
    public Text? OnlineCountText;
    public Text? WinnerPaidText;
    public Text? TargetText;
    public Text? BetText;
    public Button? InfoClickable;
    public Texture? LevelDesertTexture, LevelVillageTexture, LevelCityTexture, LevelWinterTexture;
    public Text? RoomLockedDescription;
    public GameObject? LockedGroup;
    public GameObject? UnlockedGroup;

    /// <summary>
    /// Reads as the LevelType of value 0 until Setup has stored a room.
    /// </summary>
    public LevelType Level => (LevelType)(GameType?.Level ?? 0);

    /// <summary>
    /// The target shows as a distance when TargetDistance is above zero, otherwise as points: 5
    /// gives "5 KM", while 0 with a TargetPoint of 12000 gives "12,000".
    /// </summary>
    public void Setup(MultiPlayerGameType gameType)
    {
        GameType = gameType;
        var level = (LevelType)gameType.Level;
        if (NameLabel is not null)
        {
            NameLabel.text = Localization.Get(gameType.Name);
            NameLabel.color = gameType.Color;
        }
        if (OverlayImage is not null) OverlayImage.color = gameType.Color;
        if (BgImage is not null)
            BgImage.texture = level switch
            {
                LevelType.Village => LevelVillageTexture,
                LevelType.Desert => LevelDesertTexture,
                LevelType.City => LevelCityTexture,
                LevelType.Winter => LevelWinterTexture,
                _ => null,
            };
        set(OnlineCountText, gameType.Online.ToString("N0", CultureInfo.InvariantCulture));
        // A won duel pays the stake once and none is taken, so the winner is paid the bet itself.
        set(WinnerPaidText, gameType.Bet.ToString("N0", CultureInfo.InvariantCulture));
        set(BetText, gameType.Bet.ToString("N0", CultureInfo.InvariantCulture));
        set(TargetText, gameType.TargetDistance > 0
            ? gameType.TargetDistance.ToString(CultureInfo.InvariantCulture) + " KM"
            : gameType.TargetPoint.ToString("N0", CultureInfo.InvariantCulture));
        // A map counts as open here once its Day weather is unlocked, which is a separate test
        // from the unlock levels the races screen applies to its room buttons.
        bool locked = !DataController.instance.isWeatherUnlockedForLevel(level, WeatherType.Day);
        // The two groups take opposite states, so a repeated Setup also undoes the state of the
        // room shown before.
        LockedGroup?.SetActive(locked);
        UnlockedGroup?.SetActive(!locked);
        set(RoomLockedDescription, Localization.Get("roomnotunlockedshort").Replace("{0}", level.ToString(), StringComparison.Ordinal));
    }

    /// <summary>The rules of the room: first to the distance (or to the score) wins.</summary>
    public void InfoClickableClicked()
    {
        // With no room set, the pattern below fails and the score rule is shown with 0.
        var room = GameType;
        string rule = room is { TargetDistance: > 0 }
            ? Localization.Get("firstwhoreachdistance").Replace("%1", room.TargetDistance.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            : Localization.Get("firstwhoreachscore").Replace("%1", (room?.TargetPoint ?? 0).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        // The popup is opened first, then given its only button; the null action leaves OK with
        // nothing extra to run.
        PopupController.display(Localization.Get("multiplayergametype"), rule);
        PopupController.addButton(Localization.Get("ok"), null, PopupButtonColor.YELLOW);
    }

    private static void set(Text? t, string s)
    {
        if (t is not null) t.text = s;
    }
}
