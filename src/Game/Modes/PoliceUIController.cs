using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Modes;

/// <summary>
/// The police chase's HUD at the top centre of the race: a red and blue lights overlay that grows as
/// the nearest police car closes in from behind, the difficulty bar and its label, the police
/// eliminated in this run and a badge per police level with the cars of that level on the road.
/// In any other mode it switches itself off and does no per-frame work.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class PoliceUIController : Controller<PoliceUIController?>
{
    public GameObject? policeContainer;
    public CanvasGroup? policeLights;
    /// <summary>The overlay's two colours, shown in turn.</summary>
    public GameObject? lightsRed;
    public GameObject? lightsBlue;
    public Image? difficultyFG;
    public Text? difficultyLabel;
    public GameObject? police1;
    public GameObject? police2;
    public GameObject? police3;
    public Text? police1Value;
    public Text? police2Value;
    public Text? police3Value;
    public Text? eliminatedValueLabel;
    public int level1Count;
    public int level2Count;
    public int level3Count;

    /// <summary>Seconds each colour of the lights shows before the other.</summary>
    public const float FlashPeriod = 0.25f;
    /// <summary>A police car this close behind (m) starts the lights; level with the bike they are full.</summary>
    public const float LightsRange = 80f;

    private bool _logged;

    public override void Start()
    {
        if (ApplicationController.currentGameType != GameType.Police)
        {
            policeContainer?.SetActive(false);
            enabled = false;
            return;
        }
        policeContainer?.SetActive(true);
        police1?.SetActive(false);
        police2?.SetActive(false);
        police3?.SetActive(false);
        if (policeLights is not null) policeLights.alpha = 0f;
    }

    public override void Update()
    {
        if (!_logged)
        {
            _logged = true;
            Debug.Log("police HUD: on");
        }
        UpdatePoliceCursors();
    }

    /// <summary>The overlay's transparency for the nearest police car <paramref name="distance"/> m behind.</summary>
    public static float lightsAlpha(float distance) => distance < LightsRange + 1f ? Mathf.Clamp01((LightsRange - distance) / LightsRange) : 0f;

    /// <summary>The difficulty in tenths, as the label shows it.</summary>
    public static int difficultyTenths(float difficulty) => (int)MathF.Floor(difficulty * 10f);

    public void UpdatePoliceCursors()
    {
        var traffic = GameController.instance?.trafficController;
        float d = 100f;
        float difficulty = 0f;
        if (traffic is not null)
        {
            d = traffic.getPoliceDistance(out level1Count, out level2Count, out level3Count);
            difficulty = traffic.policeDifficulty;
        }
        if (policeLights is not null) policeLights.alpha = lightsAlpha(d);
        bool red = (int)MathF.Floor(Time.time / FlashPeriod) % 2 == 0;
        if (lightsRed is not null && lightsRed.activeSelf != red) lightsRed.SetActive(red);
        if (lightsBlue is not null && lightsBlue.activeSelf == red) lightsBlue.SetActive(!red);
        if (difficultyFG is not null) difficultyFG.fillAmount = difficulty;
        setText(difficultyLabel, difficultyTenths(difficulty));
        setText(eliminatedValueLabel, GameController.eliminatedPolice);
        badge(police1, police1Value, level1Count);
        badge(police2, police2Value, level2Count);
        badge(police3, police3Value, level3Count);
    }

    // A badge is switched only when its state changes.
    private static void badge(GameObject? badge, Text? value, int count)
    {
        if (badge is null) return;
        if (count > 0)
        {
            if (!badge.activeSelf) badge.SetActive(true);
            setText(value, count);
        }
        else if (badge.activeSelf)
        {
            badge.SetActive(false);
        }
    }

    private static void setText(Text? label, int value)
    {
        if (label is null) return;
        var text = RacingUIController.number(value);
        if (label.text != text) label.text = text;
    }
}
