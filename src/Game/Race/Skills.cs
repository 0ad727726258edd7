using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Platform;

namespace LaneRush.Game.Race;

/// <summary>
/// One card of the pre-run skill box: its picture, type badge and caption, the free pick (the child
/// button "icon") and, once the free pick is spent, the advert button that takes it.
/// </summary>
public sealed class Skills : Behaviour
{
    /// <summary>The rewarded advert placement of the skill box.</summary>
    public const int AdvertPlacement = -16;

    public Image? icon;
    public Image? icontype;
    /// <summary>The caption (hides the object's name on purpose: the card's text is its name).</summary>
    public new Text? name;
    /// <summary>The letters on the type badge.</summary>
    public Text? typeLabel;
    public GameObject? adBtn;
    public SKILLTYPE skillType;
    public SKillData? data;

    /// <summary>The card's free pick, the child button "icon".</summary>
    public Button? iconButton => transform.Find("icon")?.GetComponent<Button>();

    /// <summary>Shows a drawn skill on the card.</summary>
    public void init(SKillData skill)
    {
        data = skill;
        skillType = skill.type;
        if (icon is not null) icon.color = skill.color;
        if (icontype is not null) icontype.color = Color.Lerp(skill.color, Color.black, 0.35f);
        if (typeLabel is not null) typeLabel.text = badge(skill.type);
        if (name is not null) name.text = caption(skill);
    }

    /// <summary>The caption: the skill's name and straight after it the gain ("…5s", "…+10%", "…+20").</summary>
    public static string caption(SKillData skill)
    {
        string term = Localization.HasTerm(skill.name) ? Localization.Get(skill.name) : skill.name;
        return term + gainText(skill.type, skill.SKillagin);
    }

    /// <summary>The gain as a card shows it: seconds for god mode, a percentage for coins, a plus otherwise.</summary>
    public static string gainText(SKILLTYPE type, float gain) => type switch
    {
        SKILLTYPE.SKILL_GODMOD => FloatText.Of(gain) + "s",
        SKILLTYPE.SKILL_COIN => "+" + FloatText.Of(gain * 100f) + "%",
        _ => "+" + FloatText.Of(gain),
    };

    /// <summary>The short letters of a type's badge.</summary>
    public static string badge(SKILLTYPE type) => type switch
    {
        SKILLTYPE.SKILL_MAXSPEED => "MAX",
        SKILLTYPE.SKILL_ACCELERATION => "ACC",
        SKILLTYPE.SKILL_HANDLING => "HDL",
        SKILLTYPE.SKILL_BRAKING => "BRK",
        SKILLTYPE.SKILL_NITRO => "N2O",
        SKILLTYPE.SKILL_GODMOD => "GOD",
        _ => "$",
    };

    /// <summary>The free pick: the card's gain is taken, and the other cards now cost an advert each.</summary>
    public void chooseSkill()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        take();
        GameController.instance?.showSkillAdBtn();
    }

    /// <summary>The card's advert button: a rewarded advert, whose end takes the card.</summary>
    public void ShowSkillAD()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        AdTools.instace?.showAD(AdvertPlacement, addShowSkill, null);
        AdTools.commLog("count_down_video", "");
    }

    /// <summary>The advert played out: the card is taken, and the box closes when none is left.</summary>
    public void addShowSkill()
    {
        take();
        GameController.instance?.inspectSkillBox();
    }

    private void take()
    {
        if (data is null) return;
        setGain(ApplicationController.instance, skillType, data.SKillagin);
        gameObject.SetActive(false);
    }

    /// <summary>Writes one gain to the hub's field of that type.</summary>
    public static void setGain(ApplicationController? hub, SKILLTYPE type, float gain)
    {
        if (hub is null) return;
        switch (type)
        {
            case SKILLTYPE.SKILL_MAXSPEED: hub.SkillMaxSpeedgain = gain; break;
            case SKILLTYPE.SKILL_ACCELERATION: hub.SkillAccelerationgain = gain; break;
            case SKILLTYPE.SKILL_HANDLING: hub.SkillHandlinggain = gain; break;
            case SKILLTYPE.SKILL_BRAKING: hub.SkillBrakinggain = gain; break;
            case SKILLTYPE.SKILL_NITRO: hub.SkillNitrogain = gain; break;
            case SKILLTYPE.SKILL_GODMOD: hub.SkillGodModGain = gain; break;
            case SKILLTYPE.SKILL_COIN: hub.SkillCoinGain = gain; break;
        }
    }
}
