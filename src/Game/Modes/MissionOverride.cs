using System.Globalization;
using LaneRush.Game.Core;

namespace LaneRush.Game.Modes;

/// <summary>
/// LANERUSH_MISSION=N (1 to 100) stores N as the mission the player stands at, read once when the
/// missions table is made. Unlike the selection variables it changes the stored progress.
/// </summary>
public static class MissionOverride
{
    public const string Variable = "LANERUSH_MISSION";

    public static void apply(Func<string, string?> variable)
    {
        string? text = variable(Variable);
        if (string.IsNullOrWhiteSpace(text)) return;
        text = text.Trim();
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int id) && id >= 1 && id <= MissionsManager.GetNumMissions())
        {
            DataController.instance.currentMissionId = id;
            Debug.Log($"{Variable}: mission {id}");
            return;
        }
        Debug.Log($"{Variable}: '{LogText.Outside(text, 32)}' is not a mission from 1 to {MissionsManager.GetNumMissions()}; ignored");
    }
}
