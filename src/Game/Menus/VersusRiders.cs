using LaneRush.Game.Modes;

namespace LaneRush.Game.Menus;

/// <summary>The computer riders of a race on the versus panel's cards.</summary>
public static class VersusRiders
{
    /// <summary>How many computer riders the race has.</summary>
    public static int count(RaceData? race) => 0;

    /// <summary>One card per rider, no more cards than the panel has.</summary>
    public static void fill(LoadingController panel, RaceData race) { }
}
