/*
 * Fills the pause screen from GameController's final figures and shows it, then hides it again.
 * display sets the optional rows by game type, lane type and the presence of a settings
 * controller, writes the labels, and only then activates the objects. The static isOpen tells
 * other code whether the screen is up; hide, OnDisable and the static reset each clear it.
 */
using System.Globalization;
using LaneRush.Game.Core;

namespace LaneRush.Game.Race;

/// <summary>The pause screen: the run's score, distance, near passes and streak times, with restart
/// (not in the casual mode), home, resume and, where the scene has one, settings.</summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class PauseController : Controller<PauseController?>
{
    public static bool isOpen;

    public GameObject? container;
    public GameObject? restartObj;
    public GameObject? settingsObj;
    public GameObject? wrongLaneRowGO;
    public Text? scorePointsLabel, distancePointsLabel, nearpassPointsLabel, highspeedPointsLabel, frontliftPointsLabel, wronglanePointsLabel;

    /// <summary>
    /// Clears the flag also when the object is disabled without a call to hide.
    /// </summary>
    public override void OnDisable() => isOpen = false;

    public void display()
    {
        restartObj?.SetActive(ApplicationController.currentGameType != GameType.Relaxation);
        isOpen = true;
        wrongLaneRowGO?.SetActive(ApplicationController.currentLaneType == WayType.Twoway);
        settingsObj?.SetActive(Menus.SettingsController.instance is not null);
        // The leading space separates number and unit, as the word is appended directly to each
        // time.
        string seconds = " " + Localization.Get("seconds");
        set(scorePointsLabel, GameController.finalScore.ToString("N0", CultureInfo.InvariantCulture));
        set(distancePointsLabel, GameController.finalDistance.ToString("0.0", CultureInfo.InvariantCulture) + " KM");
        set(nearpassPointsLabel, GameController.finalNearPassCount.ToString("0", CultureInfo.InvariantCulture));
        set(highspeedPointsLabel, GameController.getFinalHighSpeed() + seconds);
        set(frontliftPointsLabel, GameController.getFinalFrontLift() + seconds);
        set(wronglanePointsLabel, GameController.getFinalWrongLane() + seconds);
        container?.SetActive(true);
        // Needed when the object itself starts inactive; hide switches off just the container.
        gameObject.SetActive(true);
        ApplicationController.displayBanner();
    }

    public void hide()
    {
        isOpen = false;
        container?.SetActive(false);
        ApplicationController.hideBanner();
    }

    private static void set(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }

    /// <summary>
    /// Runs once, before the first use of isOpen or the first instance.
    /// </summary>
    static PauseController() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        isOpen = false;
    }
}
