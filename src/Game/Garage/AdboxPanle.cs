using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Platform.Ads;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

/// <summary>
/// The reward box's panel: two cards dealt face down every time it opens, a left one of a few
/// hundred coins and a right one of 1 ticket or a few thousand coins. Turning a card offers to
/// take both at once and, 3 s later, to collect the left card's coins alone. Closing it without
/// collecting pays nothing and leaves the cooldown running from the opening.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class AdboxPanle : Controller<AdboxPanle?>
{
    public const string LeftParameter = "left", RightParameter = "right";

    /// <summary>The panel is open.</summary>
    public static bool isOpen => instance is { } p && p.gameObject.activeSelf;

    /// <summary>The cards' animator, with the boolean parameters "left" and "right" (the card is turned).</summary>
    public Animator? AdBoxPanle;
    /// <summary>The right card's pictures: 0 coins, 1 a ticket.</summary>
    public Sprite[] icon = [];
    public Image? Ricon;
    public Text? Rtext;
    public Text? Ltext;
    public Image? Licon;
    /// <summary>The take-both controls.</summary>
    public GameObject? buttons;
    /// <summary>The collect button.</summary>
    public GameObject? normalBtn;

    public int leftNum, rightNum;
    /// <summary>The right card is tickets.</summary>
    public bool isTickt;

    /// <summary>Every opening deals the cards anew.</summary>
    public override void OnEnable()
    {
        CancelInvoke(nameof(SetNormalBtn));
        AdBoxPanle?.SetBool(LeftParameter, false);
        AdBoxPanle?.SetBool(RightParameter, false);
        if (Random.Range(0, 10) > 4)
        {
            isTickt = true;
            setRightIcon(1);
            rightNum = 1;
        }
        else
        {
            isTickt = false;
            setRightIcon(0);
            rightNum = 100 * Random.Range(20, 30);
        }
        if (Rtext is not null) Rtext.text = amount(rightNum);
        leftNum = 10 * Random.Range(10, 30);
        if (Ltext is not null) Ltext.text = amount(leftNum);
        normalBtn?.SetActive(false);
        buttons?.SetActive(false);
    }

    private void setRightIcon(int i)
    {
        if (Ricon is null) return;
        if (i < icon.Length) Ricon.sprite = icon[i];
        Ricon.color = i == 1 ? Menus.MenuLayout.Ticket : Color.white;
    }

    private static string amount(int n) => n.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The box button: the cooldown starts now and the panel opens.</summary>
    public void OpenBox()
    {
        if (ADBoxcontroller.GetinstanceCallBack is { } box) box.ADboxBegainTime = new TimeSpan(Clock.LocalNow.Ticks);
        else PlayerPrefs.SetString(ADBoxcontroller.StampKey, Clock.LocalNow.Ticks.ToString(CultureInfo.InvariantCulture));
        MenuSoundController.Play(AudioType.UI_POPUP);
        gameObject.SetActive(true);
        ADBoxcontroller.GetinstanceCallBack?.Updateicon();
    }

    public void CloseBox() => gameObject.SetActive(false);

    public void PlayLCardAnimation() => turn(LeftParameter);

    public void PlayRCardAnimation() => turn(RightParameter);

    private void turn(string card)
    {
        if (AdBoxPanle is { } a)
        {
            if (a.GetBool(card)) return;
            a.SetBool(card, true);
        }
        MenuSoundController.Play(AudioType.UI_CLICK);
        buttons?.SetActive(true);
        Invoke(nameof(SetNormalBtn), 3f);
    }

    public void SetNormalBtn() => normalBtn?.SetActive(true);

    /// <summary>Collects the left card's coins, whichever card was turned.</summary>
    public void Commonget()
    {
        DataController.instance.addCoins(leftNum, CoinChangeType.MISSIONCOMPLETE);
        sendEvent("video_box_get");
        MenuSoundController.Play(AudioType.UI_SMALL_WIN);
        CloseBox();
    }

    /// <summary>Takes both cards: the left card's coins and the right card's tickets or coins.</summary>
    public void ALLget()
    {
        var store = DataController.instance;
        store.addCoins(leftNum, CoinChangeType.MISSIONCOMPLETE);
        if (isTickt) store.tickets += rightNum;
        else store.addCoins(rightNum, CoinChangeType.MISSIONCOMPLETE);
        MenuSoundController.Play(AudioType.UI_MEDIUM_WIN);
        CloseBox();
    }

    /// <summary>The take-both button's event.</summary>
    public void allGetAD() => sendEvent("video_box_allget");

    // To the publisher's log the two ways an advert event goes.
    private static void sendEvent(string name)
    {
        TzAPI.SendFirsebaseEvent(name, "");
        TzAPI.sendFBEvent(name);
    }
}
