using System.Collections;
using LaneRush.Game.Core;

namespace LaneRush.Game.Race;

/// <summary>
/// The race HUD's start and resume countdowns (3-2-1-go on the real-time clock) and their events.
/// The HUD's boxes, popups and digits come with the full HUD; the countdown keeps its timings.
/// </summary>
public sealed class InGameController : Behaviour
{
    public delegate void screenTimerBeganHandler();
    public delegate void screenTimerEndedHandler();

    public static event screenTimerBeganHandler? screenTimerBegan;
    public static event screenTimerEndedHandler? screenTimerEnded;
    public static event screenTimerEndedHandler? screenTimerEnded1;

    public static InGameController? instance
    {
        get => InstanceSlot<InGameController>.Find();
        private set => InstanceSlot<InGameController>.Set(value);
    }

    public bool btnShow = true;
    /// <summary>Coins picked up in this run (the casual mode's coins).</summary>
    public static int coinNum;
    /// <summary>The HUD's petrol icon, shown for a second after a petrol station.</summary>
    public GameObject? oilObj;
    /// <summary>The HUD is shown (the run's end hides it).</summary>
    public bool isUIShown { get; private set; } = true;
    /// <summary>The score popups asked for this run, newest last: the side (1 right, −1 left) and the points.</summary>
    public readonly List<(float direction, int score)> nearMissPopups = new();
    /// <summary>The side of the last broken-glass effect (true: left), when one was asked for.</summary>
    public bool? lastBrokenGlassLeft;
    /// <summary>How many times a forgiven collision's tip was asked for.</summary>
    public int mistakeTipsShown;
    /// <summary>The step the countdown shows: "3", "2", "1", "go", or empty.</summary>
    public string timerText { get; private set; } = "";

    public override void Awake()
    {
        instance = this;
        coinNum = 0;
    }

    /// <summary>A score popup beside the bike. The popup's drawing comes with the full HUD; this keeps the request.</summary>
    public void playNearMissAnimation(float direction, int score)
    {
        if (nearMissPopups.Count >= 64) nearMissPopups.RemoveRange(0, 32);
        nearMissPopups.Add((direction, score));
    }

    /// <summary>The cracked screen of a crash, on the side of the hit.</summary>
    public void displayBrokenGlass(bool isLeft) => lastBrokenGlassLeft = isLeft;

    /// <summary>Adds picked-up coins to the run's counter.</summary>
    public void ChangeScore(int num) => coinNum += num;

    public void hideUI() => isUIShown = false;

    public void displayUI() => isUIShown = true;

    /// <summary>The tip shown when a collision was forgiven.</summary>
    public void ShowMistakesTips() => mistakeTipsShown += 1;

    /// <summary>Start sequence: 1 s of game time, then the start countdown (the skill box comes with its own issue).</summary>
    public void startTimer1() => Invoke(nameof(Wait), 1f);

    public void Wait() => StartCoroutine(startScreenTimer(start: true));

    /// <summary>The resume countdown after a pause or a tutorial stop.</summary>
    public void startTimer() => StartCoroutine(startScreenTimer(start: false));

    private IEnumerator startScreenTimer(bool start)
    {
        screenTimerBegan?.Invoke();
        if (start) yield return new WaitForSeconds(1f);
        bool longSteps = ApplicationController.currentGameType == GameType.Racing && GameController.gameStatus == GameStatus.STARTING;
        float hold = longSteps ? 0.3f : 0.2f, fade = longSteps ? 0.7f : 0.1f;
        foreach (string step in new[] { "3", "2", "1", "go" })
        {
            timerText = step;
            if (step == "go")
            {
                if (start) screenTimerEnded1?.Invoke();
                else screenTimerEnded?.Invoke();
            }
            yield return new WaitForSecondsRealtime(hold);
            float t0 = Time.realtimeSinceStartup;
            yield return new WaitForSecondsRealtime(fade);
            // After "3" the wait is measured from the fade's start; after the later steps from its end.
            float rest = step == "3" ? t0 + hold - Time.realtimeSinceStartup : hold;
            if (rest > 0f) yield return new WaitForSecondsRealtime(rest);
        }
        timerText = "";
    }

    static InGameController() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        screenTimerBegan = null;
        screenTimerEnded = null;
        screenTimerEnded1 = null;
        coinNum = 0;
    }
}
