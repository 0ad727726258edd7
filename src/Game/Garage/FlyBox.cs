using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

/// <summary>
/// The newspaper: a small coin gift that flies in 20 s after its screen shows, and 60 s after each
/// collection. Tapping it opens a panel offering coins by the player's level, collected plain or
/// five times over after a rewarded advert. One call to show the icon is pending at most; leaving
/// the screen cancels it, and the advert pays only while its panel is still open.
/// </summary>
public sealed class FlyBox : Behaviour
{
    public const float FirstDelay = 20f, RepeatDelay = 60f;
    public const int AdvertPlacement = -13;
    public const int AdvertFactor = 5;

    /// <summary>The flying icon.</summary>
    public GameObject? icon;
    /// <summary>The reward panel.</summary>
    public GameObject? TK;
    public Text? numText;
    public Text? numText5;
    public GameObject? adBtn;

    /// <summary>The plain amount of the open panel.</summary>
    public int num;

    // The box whose panel is open, for the back key.
    private static FlyBox? _open;

    static FlyBox() => StaticState.Register(static () => _open = null);

    /// <summary>The panel is open.</summary>
    public bool isPanelOpen => TK is { activeSelf: true };

    public override void OnEnable()
    {
        CancelInvoke(nameof(openIcon));
        Invoke(nameof(openIcon), FirstDelay);
    }

    public override void OnDisable()
    {
        CancelInvoke(nameof(openIcon));
        icon?.SetActive(false);
    }

    public void openIcon()
    {
        if (icon is null || icon.activeSelf) return;
        icon.SetActive(true);
        Debug.Log("fly box: icon shown");
    }

    /// <summary>The icon: the panel opens with a new offer.</summary>
    public void OpenTk()
    {
        if (isPanelOpen) return;
        MenuSoundController.Play(AudioType.UI_POPUP);
        CancelInvoke(nameof(openIcon));
        icon?.SetActive(false);
        TK?.SetActive(true);
        _open = this;
        num = offer(DataController.instance.playerLevel, Random.Range(0, 2));
        if (numText is not null) numText.text = coins(num);
        if (numText5 is not null) numText5.text = coins(num * AdvertFactor);
        adBtn?.SetActive(true);
    }

    /// <summary>The offer: the level × 0.995 × 1000 or × 500 (<paramref name="r"/> 1 or 0), in single precision, truncated.</summary>
    public static int offer(int level, int r) => (int)(level * 0.995f * (r == 1 ? 1000f : 500f));

    /// <summary>An amount as the menus show coins: the coin sign, then the number with thousands separators.</summary>
    public static string coins(int amount) => "\u00A9" + amount.ToString("N0", CultureInfo.InvariantCulture);

    public void CommonReward()
    {
        if (!isPanelOpen) return;
        DataController.instance.addCoins(num, CoinChangeType.MISSIONCOMPLETE);
        AdTools.commLog("newspaper", "");
        MenuSoundController.Play(AudioType.UI_MEDIUM_WIN);
        Debug.Log("fly box: collected " + num.ToString(CultureInfo.InvariantCulture));
        CloseTk();
    }

    public void AdBtn()
    {
        if (!isPanelOpen) return;
        AdTools.commLog("newspaper_video", "");
        AdTools.instace?.showAD(AdvertPlacement, AdReward, null);
    }

    /// <summary>The advert played: five times the offer, unless the panel was closed meanwhile.</summary>
    public void AdReward()
    {
        if (!isPanelOpen) return;
        DataController.instance.addCoins(num * AdvertFactor, CoinChangeType.MISSIONCOMPLETE);
        MenuSoundController.Play(AudioType.UI_BIG_WIN);
        Debug.Log("fly box: collected " + (num * AdvertFactor).ToString(CultureInfo.InvariantCulture) + " after the advert");
        CloseTk();
        if (MenuController.menuState == MenuState.CARSELECT && GarageController.instance is { } garage)
        {
            garage.updateBtns(true);
            garage.showTryOutCar();
        }
    }

    public void CloseTk()
    {
        TK?.SetActive(false);
        if (_open == this) _open = null;
        CancelInvoke(nameof(openIcon));
        Invoke(nameof(openIcon), RepeatDelay);
    }

    /// <summary>The back key: closes an open newspaper panel; false when none is open.</summary>
    public static bool closeOpenPanel()
    {
        if (_open is not { } box || !Object.IsAlive(box) || !box.isPanelOpen) return false;
        MenuSoundController.Play(AudioType.UI_CLICK);
        box.CloseTk();
        return true;
    }
}
