using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus.Map;

// The reward boxes under won race points: the race's prize and bonus once more, paid after a
// rewarded advert, once per race for good (a plain key per race point remembers it).
public sealed partial class MapController
{
    /// <summary>The tag of a reward box under a race point.</summary>
    public const string RewardBoxTag = "dailyRewardBox";
    /// <summary>The rewarded-advert placement of a reward box.</summary>
    public const int RewardBoxPlacement = -11;
    /// <summary>Where a box sits under its point, in canvas units.</summary>
    public static readonly Vector3 RewardBoxOffset = new(0f, -62f, 0f);

    /// <summary>The box template; its button opens the panel.</summary>
    public GameObject? raceBox;
    /// <summary>The reward panel.</summary>
    public GameObject? dailyRewardBox;
    public Text? rewardText;
    /// <summary>The reward key of the box whose panel is open.</summary>
    public string boxKey = "";

    /// <summary>The plain key that remembers a race point's collected box: its map, "_" and its race index.</summary>
    public static string rewardKey(GameObject racePoint) => racePoint.transform.parent?.name + "_" + racePoint.name;

    /// <summary>A won race point carries one box until its reward is taken, and none after.</summary>
    public void rewardBoxRule(GameObject point)
    {
        var t = point.transform;
        if (PlayerPrefs.HasKey(rewardKey(point)))
        {
            for (int i = 0; i < t.childCount; i++)
                if (t.GetChild(i).gameObject is var c && c.CompareTag(RewardBoxTag)) c.SetActive(false);
            return;
        }
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.CompareTag(RewardBoxTag)) return;
        if (raceBox is null) return;
        var box = Instantiate(raceBox, t);
        box.SetActive(true);
        box.transform.localScale = Vector3.one;
        box.transform.localPosition = RewardBoxOffset;
        // The copy's button opens its own box, not the template's.
        if (box.GetComponent<Button>() is { } button)
        {
            button.onClick.RemoveAllListeners();
            button.onClick.AddListener(() => dailyRewardBoxOpen(box));
        }
    }

    /// <summary>A box tapped: the panel shows its race's prize and bonus.</summary>
    public void dailyRewardBoxOpen(GameObject obj)
    {
        var point = obj.transform.parent?.gameObject;
        if (point is null || !int.TryParse(point.name, NumberStyles.None, CultureInfo.InvariantCulture, out int id)) return;
        var race = RacingController.instance?.getRaceData(id);
        if (race is null) return;
        playSound(AudioType.UI_CLICK);
        boxKey = rewardKey(point);
        setText(rewardText, (race.prizeCoin + race.bonusCoin).ToString(CultureInfo.InvariantCulture));
        dailyRewardBox?.SetActive(true);
    }

    public void dailyRewardBoxhide() => dailyRewardBox?.SetActive(false);

    /// <summary>The panel's advert: the reward comes only when it played.</summary>
    public void dailyRewardBoxADBtn()
    {
        AdTools.instace?.showAD(RewardBoxPlacement, dailyRewardBoxAD, null);
        AdTools.commLog("pass_box_video", "");
    }

    /// <summary>Pays the open box once: a box already collected pays nothing again.</summary>
    public void dailyRewardBoxAD()
    {
        if (string.IsNullOrEmpty(boxKey) || PlayerPrefs.HasKey(boxKey))
        {
            dailyRewardBoxhide();
            return;
        }
        int coins = int.TryParse(rewardText?.text, NumberStyles.None, CultureInfo.InvariantCulture, out int c) ? c : 0;
        store.addCoins(coins, CoinChangeType.MISSIONCOMPLETE);
        PlayerPrefs.SetInt(boxKey, 1);
        Debug.Log("reward box: " + boxKey + " paid " + coins.ToString(CultureInfo.InvariantCulture));
        dailyRewardBoxhide();
        displayCurrentMap();
    }
}
