using LaneRush.Game.Core;

namespace LaneRush.Game.Race;

/// <summary>
/// The god-mode timer on the race HUD. A god card taken in the skill box puts the god button on the
/// HUD; pressing it gives the card's seconds of god mode, in which every vehicle contact is a smash,
/// while the bar around the button drains. Then the button goes for the rest of the run.
/// </summary>
public sealed class GameSeconds : Behaviour
{
    /// <summary>God mode is on: the bike smashes what it meets.</summary>
    public static bool isGod;

    /// <summary>The enabled timer; the bike and the camera find it here.</summary>
    public static GameSeconds? GetinstanceCallBack => _enabled is { } t && Object.IsAlive(t) ? t : null;

    private static GameSeconds? _enabled;

    /// <summary>Time of god mode left, in seconds; −1 while idle.</summary>
    public float godTime = -1f;

    public Button? godModBtn;
    public Image? godBar;
    /// <summary>The pulsing ring that says the button can be pressed.</summary>
    public GameObject? glow;

    static GameSeconds() => StaticState.Register(static () =>
    {
        isGod = false;
        _enabled = null;
    });

    public override void OnEnable()
    {
        godTime = -1f;
        if (godBar is not null) godBar.fillAmount = 1f;
        _enabled = this;
    }

    public override void OnDisable()
    {
        if (_enabled == this) _enabled = null;
    }

    /// <summary>The god button: god mode for the card's seconds, and the button is spent.</summary>
    public void GodModBtn()
    {
        float gain = ApplicationController.instance?.SkillGodModGain ?? 0f;
        godTime = gain;
        if (godModBtn is not null) godModBtn.interactable = false;
        if (InGameController.instance is { } hud) hud.btnShow = false;
        Debug.Log("god mode: on for " + FloatText.Of(gain) + " s");
    }

    public override void Update()
    {
        if (glow is not null)
        {
            bool pressable = godModBtn is not null && godModBtn.interactable && godModBtn.gameObject.activeInHierarchy;
            if (glow.activeSelf != pressable) glow.SetActive(pressable);
        }
        if (godTime == -1f) return;
        if (godTime > 0f)
        {
            godTime -= Time.deltaTime;
            float gain = ApplicationController.instance?.SkillGodModGain ?? 0f;
            if (godBar is not null) godBar.fillAmount = gain > 0f ? Mathf.Clamp01(godTime / gain) : 0f;
            isGod = true;
        }
        else end();
    }

    // God mode ends once: the timer goes idle, so a later card of the same run (after a restart) can
    // show its button again and the store is written one time.
    private void end()
    {
        bool wasOn = isGod;
        isGod = false;
        GameController.godNum = 1;
        godModBtn?.gameObject.SetActive(false);
        PlayerPrefs.SetInt("godMod", 0);
        godTime = -1f;
        if (wasOn) Debug.Log("god mode: ended");
    }

    /// <summary>A new run: god mode still on ends, the timer is idle, the bar full and the button may
    /// be pressed again once a card shows it.</summary>
    public void resetRun()
    {
        if (godTime != -1f || isGod) end();
        if (godBar is not null) godBar.fillAmount = 1f;
        if (InGameController.instance is { } hud) hud.btnShow = true;
    }
}
