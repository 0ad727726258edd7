namespace LaneRush.Game.Menus;

/// <summary>The games-service panel (sign-in, achievements, leaderboards), opened over any screen.</summary>
// LATER(games-service): sign-in, achievements and leaderboards; a labelled panel stands in.
public sealed class PlayCenterController : StandInScreen<PlayCenterController>
{
    /// <summary>The panel is open.</summary>
    public static bool isOpen => Shown;

    public static void show() => Open();

    public static void hide()
    {
        Close();
    }
}
