using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus.Map;

// The online rooms of the first four maps: room points beside the race points, the online tab, and
// the room panel from which the opponent search starts. Any other choice on the map stops a search.
public sealed partial class MapController
{
    /// <summary>The name of a map's first room point; the k-th is this number plus k.</summary>
    public const int FirstRoomPoint = 100;
    public const string MapCaseRewardTag = "MapCaseReward";
    public const string RewardRaceTag = "RewardRace";

    public GameObject? roomInfoContainer;
    /// <summary>The win-count track on the room panel.</summary>
    public Modes.Online.MultiPlayerController? multiplayerController;
    /// <summary>The room view of the panel.</summary>
    public GameObject? roomGO;
    /// <summary>The searching view of the panel.</summary>
    public GameObject? searchingGO;
    public GameObject? roomLockGO;
    public GameObject? vipLockGO;
    public GameObject? findButtonGO;
    public Text? roomTitle;
    public Text? roomOnline;
    public Text? roomPrize;
    public Text? roomDistance;

    /// <summary>Only the first four maps of the career have room points.</summary>
    public static bool hasRoomPoints(LevelType map) => map is LevelType.Village or LevelType.Desert or LevelType.City or LevelType.Winter;

    /// <summary>The rooms of a map: the remote settings' room types for it, in list order.</summary>
    public static List<MultiPlayerGameType> roomsOf(LevelType map)
        => (ApplicationController.instance?.syncedData.gameTypes ?? []).Where(r => r is not null && r.Level == (int)map).ToList();

    /// <summary>The room of a room point ("100" + k is the map's k-th room); none when the map has fewer.</summary>
    public MultiPlayerGameType? roomOfPoint(GameObject point)
    {
        if (!int.TryParse(point.name, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < FirstRoomPoint) return null;
        var rooms = roomsOf(currentMap);
        return n - FirstRoomPoint < rooms.Count ? rooms[n - FirstRoomPoint] : null;
    }

    /// <summary>The room the online tab opens: the shown map's first.</summary>
    public MultiPlayerGameType? mapRoom() => roomsOf(currentMap).FirstOrDefault();

    private static bool isRoomPoint(GameObject child)
        => !child.CompareTag(RacePointTag) && !child.CompareTag(MapCaseRewardTag) && !child.CompareTag(RewardRaceTag);

    /// <summary>Colours the shown map's room points: locked before any race there, above the player's VIP level, or without a room.</summary>
    private void refreshRoomPoints(Transform points, LvMaps map)
    {
        if (!hasRoomPoints(currentMap)) return;
        for (int c = 0; c < points.childCount; c++)
        {
            var point = points.GetChild(c).gameObject;
            if (!isRoomPoint(point) || point.GetComponent<Toggle>() is null) continue;
            var room = roomOfPoint(point);
            bool locked = map.lastRaceId < 0 || room is null || store.playerVipLevel < room.VipLevel;
            var colour = locked ? GameColors.onlinePointLocked : GameColors.onlinePointActive;
            tint(point, "bg", colour);
            tint(point, "selected", colour);
            tint(point, "line", locked ? GameColors.racePointLine : GameColors.onlinePointLine);
        }
    }

    /// <summary>Fills the room panel with the chosen room; a map with no race reached shows the lock instead of Find.</summary>
    public void setCurrRoomInfo()
    {
        if (roomInfoContainer is { activeSelf: false })
        {
            hideAllModeInfo();
            roomInfoContainer.SetActive(true);
        }
        // A panel opened with no search running shows its room, never a stale "searching".
        if (!MultiplayerConnection.isSearching) showRoomView();
        var room = MultiplayerConnection.SelectedRoomType;
        if (roomTitle is not null)
        {
            roomTitle.text = room is null ? "" : Localization.Get(room.Name);
            roomTitle.color = room is null ? Color.white : (Color)room.Color;
        }
        setText(roomOnline, room?.Online.ToString(CultureInfo.InvariantCulture) ?? "");
        setText(roomPrize, room is null ? "" : FloatText.N0(room.Bet) + Coin);
        setText(roomDistance, room is null ? "" : roomDistanceText(room.TargetDistance, store.speedUnitKMH));
        bool reached = (RacingController.instance?.getMapFromLevelType(currentMap)?.lastRaceId ?? -1) >= 0;
        bool open = reached && room is not null;
        roomLockGO?.SetActive(!open);
        findButtonGO?.SetActive(open);
        vipLockGO?.SetActive(false);
        multiplayerController?.Show(currentMap);
    }

    /// <summary>A room's target distance: kilometres as they stand, or miles in the float's own short text.</summary>
    public static string roomDistanceText(int km, bool kmh)
        => kmh ? km.ToString(CultureInfo.InvariantCulture) + " KM" : FloatText.Of(km * 1000f / 1609.344f) + " MI";

    /// <summary>A room point's toggle changed: its room is chosen; a search in another room stops.</summary>
    public void buttonRoomClicked(GameObject raceObj)
    {
        if (raceObj.GetComponent<Toggle>() is { isOn: false }) return;
        playSound(AudioType.UI_CLICK);
        selectRoom(roomOfPoint(raceObj));
        scrollToRacePoint(raceObj);
    }

    /// <summary>The online tab: the shown map's room.</summary>
    public void buttonMultiplayerClicked()
    {
        playSound(AudioType.UI_CLICK);
        selectRoom(mapRoom());
    }

    public void updateMultiPlayerRoom() => selectRoom(mapRoom());

    private void selectRoom(MultiPlayerGameType? room)
    {
        var before = MultiplayerConnection.SelectedRoomType;
        if (before is not null && before.RoomID != room?.RoomID && MultiplayerConnection.isSearching) buttonCancelSearchClicked();
        MultiplayerConnection.SelectedRoomType = room;
        setCurrRoomInfo();
    }

    /// <summary>Selects the shown map's first room point.</summary>
    public void buttonGoRoomList()
    {
        var point = level(currentMap)?.racePoints?.transform.Find(FirstRoomPoint.ToString(CultureInfo.InvariantCulture))?.gameObject;
        if (point?.GetComponent<Toggle>() is not { } toggle) return;
        if (toggle.isOn) buttonRoomClicked(point);
        else toggle.isOn = true;
    }

    public void buttonFindClicked()
    {
        playSound(AudioType.UI_CLICK);
        searchingGO?.SetActive(true);
        roomGO?.SetActive(false);
        MultiplayerConnection.FindRandomOpponent();
    }

    /// <summary>Stops a running opponent search and shows the room again.</summary>
    public void buttonCancelSearchClicked()
    {
        showRoomView();
        cancelFindOpponent();
    }

    public void cancelFindOpponent() => MultiplayerConnection.CancelFindRandomOpponent();

    /// <summary>The room panel's room view: the room shown, the searching view hidden.</summary>
    public void showRoomView()
    {
        roomGO?.SetActive(true);
        searchingGO?.SetActive(false);
    }

    // The map listens while it is loaded, also behind another screen: only a search of its own
    // room panel is its to answer, or a search from the online races screen would start twice.
    public void onPlayerGameReady(GameData match)
    {
        if (!isOpen) return;
        MultiplayerConnection.GameData = match;
        StoreController.hide(true);
        searchingGO?.SetActive(false);
        startMultiPlayerGame();
    }

    public void onPlayerGameNotFound()
    {
        if (!isOpen) return;
        showRoomView();
        PopupController.display(Localization.Get("error"), Localization.Get("multiplayer_servererror"));
        PopupController.addButton(Localization.Get("ok"), showRoomView, PopupButtonColor.YELLOW);
    }

    public void onPlayerSettingsReceived()
    {
        if (roomInfoContainer is { activeSelf: true }) setCurrRoomInfo();
    }
}
