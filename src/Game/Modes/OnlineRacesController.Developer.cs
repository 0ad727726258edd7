namespace LaneRush.Game.Modes;

// A developer's way into a duel from the command line: LANERUSH_ONLINE_ROOM=<map> chooses that
// room once the screen shows (a locked one is refused with a line), LANERUSH_ONLINE_FIND=1 then
// presses Find. Each acts once a run.
public sealed partial class OnlineRacesController
{
    public const string RoomVariable = "LANERUSH_ONLINE_ROOM", FindVariable = "LANERUSH_ONLINE_FIND";

    private static bool _developerDone;

    static OnlineRacesController() => StaticState.Register(static () => _developerDone = false);

    private void runDeveloperChoice()
    {
        if (_developerDone) return;
        _developerDone = true;
        string? room = Environment.GetEnvironmentVariable(RoomVariable);
        if (!string.IsNullOrWhiteSpace(room))
        {
            var button = mapButtons.FirstOrDefault(b => string.Equals(mapOf(b)?.ToString(), room.Trim(), StringComparison.OrdinalIgnoreCase));
            if (button?.GetComponent<Toggle>() is not { } toggle) Debug.Log($"online races: {RoomVariable}={room} names no room");
            else if (!toggle.interactable) Debug.Log($"online races: the {mapOf(button)} room is locked");
            else if (toggle.isOn) OnRoomButtonClicked(button);
            else toggle.isOn = true;
        }
        if (Environment.GetEnvironmentVariable(FindVariable) == "1" && !MultiplayerConnection.isSearching) buttonFindClicked();
    }
}
