using LaneRush.Game.Menus;

namespace LaneRush.Game.Garage;

/// <summary>The case-opening mini-game, opened from the home screen's case icon.</summary>
// LATER(cases): the spinning case strip, its prizes and its payout; a labelled panel stands in.
public sealed class MiniGameController : StandInScreen<MiniGameController>
{
    /// <summary>The panel is open.</summary>
    public static bool isOpen => Shown;

    /// <summary>A case's strip is turning.</summary>
    public static bool isSpining;

    /// <summary>The turning strip is deciding its prize and cannot be left.</summary>
    public static bool isBusy;

    static MiniGameController() => StaticState.Register(static () =>
    {
        isSpining = false;
        isBusy = false;
    });

    public static void display() => Open();

    // LATER(cases): each opener spins its case; until then it names the case and shows the panel.
    public static void openSilverCase() => openCase("silver");

    public static void openGoldCase() => openCase("gold");

    public static void openFremiumCaseFromDailyLoginBonus() => openCase("fremium");

    public static void openPremiumCaseFromDailyLoginBonus() => openCase("premium");

    private static void openCase(string kind)
    {
        Debug.Log($"case: {kind} (online reward)");
        Open();
    }

    public static void hide()
    {
        Close();
    }

    /// <summary>The mini-game's own Back: closes it and shows the current screen again.</summary>
    public static void buttonBackClicked()
    {
        Sound(LaneRush.Game.Race.AudioType.UI_BACK);
        Close();
        DisplayCurrent();
    }
}
