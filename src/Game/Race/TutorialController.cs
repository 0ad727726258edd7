using LaneRush.Game.Core;

namespace LaneRush.Game.Race;

/// <summary>
/// The controls tutorial as far as the controls need it: its open state, the current step, the step
/// advance when the player steers far enough, the back key's close and the visibility event.
/// </summary>
// LATER(tutorial): the overlay, its spotlight and the popups.
public sealed class TutorialController : Controller<TutorialController?>
{
    public delegate void tutorialVisibilityChangedDelegate(TutorialStepType type);

    public static event tutorialVisibilityChangedDelegate? tutorialVisibilityChanged;

    /// <summary>The tutorial of this scene when one was created, without a scene search (for per-frame checks).</summary>
    internal static TutorialController? existing => Registered;

    public GameObject? controlsGO;
    public GameObject? highSpeedGO;
    public GameObject? frontLiftGO;
    public GameObject? nitroGO;
    public int tutorialStep = 1;

    /// <summary>An instance exists and one of its overlays is shown.</summary>
    public static bool isOpen
    {
        get
        {
            var t = instance;
            return t is not null && (shown(t.controlsGO) || shown(t.highSpeedGO) || shown(t.frontLiftGO) || shown(t.nitroGO));
        }
    }

    /// <summary>Moves to the next step; past the last steering step the overlay closes.</summary>
    public void buttonClicked()
    {
        tutorialStep += 1;
        if (tutorialStep >= 5) controlsGO?.SetActive(false);
    }

    /// <summary>The back key: closes the open overlay, the controls first.</summary>
    public static void closeActiveTutorial()
    {
        var t = instance;
        if (t is null) return;
        if (shown(t.controlsGO) || shown(t.frontLiftGO))
        {
            if (t.tutorialStep is 3 or 4) t.buttonClicked();
            else (shown(t.controlsGO) ? t.controlsGO : t.frontLiftGO)!.SetActive(false);
        }
        else if (shown(t.highSpeedGO)) t.highSpeedGO!.SetActive(false);
        else if (shown(t.nitroGO)) t.nitroGO!.SetActive(false);
    }

    /// <summary>Tells the listeners that a popup opened or closed.</summary>
    internal static void raiseVisibilityChanged(TutorialStepType type) => tutorialVisibilityChanged?.Invoke(type);

    private static bool shown(GameObject? go) => go is not null && go.activeSelf;

    static TutorialController() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        tutorialVisibilityChanged = null;
    }
}
