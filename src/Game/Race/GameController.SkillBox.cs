using LaneRush.Game.Core;
using LaneRush.Game.Data;

namespace LaneRush.Game.Race;

// The pre-run skill box: three cards drawn from three different pairs of the skill catalogue, one
// taken free, the others for a rewarded advert each, over the road held at time scale 0.
public sealed partial class GameController
{
    /// <summary>The skill box's panel (a modal over the frozen road).</summary>
    public GameObject? SkillBox;
    /// <summary>The cross that ends the choice; shown once the free card is taken.</summary>
    public GameObject? SkillBoxCloseBtn;
    public Skills[] skillsObj = Array.Empty<Skills>();
    /// <summary>The god-mode offer; no rule of the race opens it.</summary>
    public GodModBox? godModBox;

    /// <summary>The skill box is showing.</summary>
    public static bool isSkillBoxOpen => instance?.SkillBox is { activeSelf: true };

    /// <summary>Every card back and free to take, the close button hidden, no gain for the run yet.</summary>
    public void recoverSkillBox()
    {
        SkillBoxCloseBtn?.SetActive(false);
        foreach (var card in skillsObj)
        {
            card.gameObject.SetActive(true);
            card.adBtn?.SetActive(false);
            if (card.iconButton is { } pick) pick.interactable = true;
        }
        if (ApplicationController.instance is { } hub)
            hub.SkillMaxSpeedgain = hub.SkillAccelerationgain = hub.SkillHandlinggain = hub.SkillBrakinggain
                = hub.SkillNitrogain = hub.SkillGodModGain = hub.SkillCoinGain = 0f;
    }

    /// <summary>Stops the road and deals three cards (only when this race stops before its start).</summary>
    public void ShowSkillBox()
    {
        if (!PreRun.active || SkillBox is null || skillsObj.Length == 0) return;
        var drawn = GetRandom(ApplicationController.instance?.skills ?? new List<SKillData>(), skillsObj.Length);
        if (drawn is null)
        {
            // A catalogue too short for the box cannot hold the run at time scale 0.
            Debug.Log($"skill box: the skill catalogue holds fewer than {skillsObj.Length} skills; no box");
            return;
        }
        Time.timeScale = 0f;
        SkillBox.SetActive(true);
        for (int i = 0; i < skillsObj.Length; i++) skillsObj[i].init(drawn[i]);
        Debug.Log("skill box: " + string.Join(", ", drawn.Select(static s => s.type + " " + FloatText.Of(s.SKillagin))));
    }

    /// <summary>
    /// Draws <paramref name="count"/> skills, each from a different pair of the catalogue (positions 2k
    /// and 2k + 1), in the order drawn; the nitro pair (8 and 9) only for a bike whose nitro can be
    /// upgraded. None when the catalogue holds fewer than <paramref name="count"/> skills.
    /// </summary>
    public static List<SKillData>? GetRandom(List<SKillData> nums, int count)
    {
        if (nums.Count < count) return null;
        var positions = Enumerable.Range(0, nums.Count).ToList();
        if (positions.Count >= 10 && !riddenBikeUpgradesNitro()) positions.RemoveRange(8, 2);
        var result = new List<SKillData>(count);
        for (int i = 0; i < count && positions.Count > 0; i++)
        {
            int a = Random.Range(0, positions.Count);
            result.Add(nums[positions[a]]);
            int from = a % 2 == 0 ? a : a - 1;
            positions.RemoveRange(from, Math.Min(2, positions.Count - from));
        }
        return result.Count == count ? result : null;
    }

    private static bool riddenBikeUpgradesNitro()
    {
        var hub = ApplicationController.instance;
        var bike = carController?.carData;
        if (hub is null || bike is null) return true;
        var record = hub.cars.FirstOrDefault(c => c.index == bike.index) ?? bike;
        return record.nitroMaxUpgrades > 0;
    }

    /// <summary>After the free pick: the cross shows and every card left needs an advert.</summary>
    public void showSkillAdBtn()
    {
        SkillBoxCloseBtn?.SetActive(true);
        foreach (var card in skillsObj)
        {
            card.adBtn?.SetActive(true);
            if (card.iconButton is { } pick) pick.interactable = false;
        }
    }

    /// <summary>Every card taken closes the box by itself.</summary>
    public void inspectSkillBox()
    {
        if (skillsObj.All(static c => !c.gameObject.activeSelf)) hideSkillBox();
    }

    /// <summary>Ends the choice: the run starts afresh with the gains taken, the god button shows for
    /// a god card, and the road moves again (the start countdown goes on).</summary>
    public void hideSkillBox()
    {
        resetProperties();
        upadteCarDate?.Invoke();
        float god = ApplicationController.instance?.SkillGodModGain ?? 0f;
        inGameController?.godBtn?.gameObject.SetActive(god > 0f);
        SkillBox?.SetActive(false);
        Time.timeScale = 1f;
    }

    /// <summary>Key 1–3: the card's free pick while it is free, else its advert.</summary>
    public void skillKey(int index)
    {
        if (!isSkillBoxOpen || index < 0 || index >= skillsObj.Length) return;
        var card = skillsObj[index];
        if (!card.gameObject.activeSelf) return;
        if (card.iconButton is { interactable: true } pick) pick.onClick.Invoke();
        else if (card.adBtn is { activeSelf: true } ad) ad.GetComponent<Button>()?.onClick.Invoke();
    }

    /// <summary>The back key over the box: it closes the box once the cross shows and does nothing
    /// before (the free card must be taken). False when no box is open.</summary>
    public static bool skillBoxBackKey()
    {
        if (!isSkillBoxOpen) return false;
        if (instance!.SkillBoxCloseBtn is { activeSelf: true } close) close.GetComponent<Button>()?.onClick.Invoke();
        return true;
    }
}
