using LaneRush.Game.Menus;

namespace LaneRush.Game.Tests.Menus;

/// <summary>Hosts whose tests are about other screens start as a player who pressed "Skip tour":
/// every step is still asked for (and clears its flag) but shows nothing over the screen.</summary>
internal static class TourOff
{
    public static void Skip()
    {
        PlayerPrefs.SetInt(TrainerController.SkippedKey, 1);
        PlayerPrefs.Save();
    }
}
