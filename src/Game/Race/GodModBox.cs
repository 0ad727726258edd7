using LaneRush.Game.Platform;

namespace LaneRush.Game.Race;

/// <summary>
/// The god-mode offer: free the first time, afterwards through an advert button. No rule of the race
/// opens it; once shown, its buttons work.
/// </summary>
public sealed class GodModBox : Behaviour
{
    public const string FirstKey = "fristGodMod";

    public GameObject? fristBtn;
    public GameObject? AdBtn;
    /// <summary>The god button the box reveals.</summary>
    public GameObject? godmodBtn;
    public Image? fill;
    /// <summary>The free offer was taken.</summary>
    public bool isHandle;
    public float resumeGameTimePoint;
    public float resumeGameDuration = 2.9f;

    public override void OnEnable()
    {
        isHandle = false;
        bool taken = PlayerPrefs.HasKey(FirstKey);
        fristBtn?.SetActive(!taken);
        AdBtn?.SetActive(taken);
    }

    /// <summary>The free first god mode: remembered, the box closes and the god button shows.</summary>
    public void fristGodMod()
    {
        isHandle = true;
        PlayerPrefs.SetInt(FirstKey, 0);
        CloseBox();
        Time.timeScale = 1f;
        godmodBtn?.SetActive(true);
    }

    /// <summary>The advert button pauses the run and notes the offer; it plays no advert itself.</summary>
    public void showGameSecondsAD()
    {
        GameController.instance?.pauseButtonClicked();
        AdTools.commLog("count_down_video", "");
    }

    public void godMod(bool isTrue)
    {
        CloseBox();
        if (isTrue) godmodBtn?.SetActive(true);
    }

    public void CloseBox() => gameObject.SetActive(false);
}
