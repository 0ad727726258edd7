/*
 * Builds two hidden overlays on one canvas, the skill row and the god-mode offer, and hands their
 * parts to the race director. Build makes the tree from the outside in: card makes each of the
 * three cards and wires its buttons to a Skills component, and godModBox does the same with a
 * GodModBox. Both overlays are left switched off, and the director's references are the way to
 * show them. Build has to run before InGameController's start sequence reaches Wait, which asks
 * the director for the skill box 1 s of game time after the start.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Race.Hud;

/// <summary>
/// Builds the pre-run skill box for the race director: a modal row over the frozen road with a title,
/// three cards (a picture in the skill's colour with its type badge, the caption, the key that takes
/// it, and the "AD" button that appears once the free card is taken) and a close cross; and the
/// god-mode offer, which no rule opens.
/// </summary>
public static class SkillBoxScreen
{
    /// <summary>
    /// Distance between card centres. Cards are 260 wide, so 290 leaves a gap of 30, and the outer
    /// cards end at 290 + 130 = 420, inside the panel's half width of 480.
    /// </summary>
    public const float CardSpacing = 290f;
    private static Color CardColor => new(0.12f, 0.14f, 0.19f, 0.96f);
    private static Color AdColor => new(0.25f, 0.72f, 0.32f, 1f);

    /// <summary>Above the race HUD and its controls, below the tutorial and the popups.</summary>
    public const int SortingOrder = 15;

    /// <summary>
    /// Looks its texts up once, at build time, so a later change of language does not reach these
    /// labels by itself.
    /// </summary>
    public static void Build(GameController director)
    {
        var canvas = UiBuilder.Canvas("SkillBoxCanvas", SortingOrder).transform;
        var root = UiBuilder.Stretch(canvas, "SKILLBOX");
        // Covers the whole canvas and stays a raycast target, which keeps presses off the HUD
        // below while the box is open.
        var dim = root.gameObject.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.62f);
        var panel = UiBuilder.Panel(root, "panel", new Vector2(0f, -10f), new Vector2(960f, 540f), new Color(0.07f, 0.08f, 0.11f, 0.96f));
        var title = UiBuilder.Label(panel.transform, "title", GameController.term("skillbox_title"), new Vector2(0f, 226f), new Vector2(860f, 56f), UiTheme.TitleSize, color: UiTheme.Accent);
        title.fontStyle = FontStyle.Bold;
        UiBuilder.Label(panel.transform, "hint", GameController.term("skillbox_hint"), new Vector2(0f, 186f), new Vector2(860f, 30f), 20, color: UiTheme.TextDim);

        var cards = new Skills[3];
        for (int i = 0; i < cards.Length; i++) cards[i] = card(panel.transform, i);
        director.skillsObj = cards;

        var close = UiBuilder.Image(panel.transform, "closeBtn", new Vector2(440f, 230f), new Vector2(64f, 64f), UiTheme.CircleSprite, UiTheme.ButtonGray);
        var cross = close.gameObject.AddComponent<Button>();
        cross.targetGraphic = close;
        var x = UiBuilder.FillLabel(close.transform, "Text", "X", 32);
        x.fontStyle = FontStyle.Bold;
        cross.onClick.AddListener(() =>
        {
            MenuSoundController.Play(AudioType.UI_CLICK);
            director.hideSkillBox();
        });
        // The cross is hidden separately from the box: turning the box on does not show it until
        // SkillBoxCloseBtn is turned on too.
        close.gameObject.SetActive(false);
        director.SkillBoxCloseBtn = close.gameObject;
        director.SkillBox = root.gameObject;
        root.gameObject.SetActive(false);

        // A sibling of SKILLBOX rather than a child, so either can be shown without the other.
        director.godModBox = godModBox(canvas, director);
    }

    /// <summary>
    /// Makes one card and returns its Skills with the fields assigned. Index 0, 1, 2 gives x =
    /// -290, 0, 290, and the key label reads index + 1, so the left card shows "1".
    /// </summary>
    private static Skills card(Transform panel, int index)
    {
        var rt = UiBuilder.Rect(panel, "card" + index, new Vector2((index - 1) * CardSpacing, -40f), new Vector2(260f, 380f));
        var bg = rt.gameObject.AddComponent<Image>();
        bg.sprite = UiTheme.PanelSprite;
        bg.type = Image.Type.Sliced;
        bg.color = CardColor;
        bg.raycastTarget = false;
        // Added before the parts because both buttons below bind to its methods; its fields fill
        // up as the parts are made.
        var skill = rt.gameObject.AddComponent<Skills>();

        // The free pick is the picture itself.
        var picture = UiBuilder.Image(rt, "icon", new Vector2(0f, 70f), new Vector2(220f, 190f), Sprite.RoundedRectangle(18f), Color.white);
        var pick = picture.gameObject.AddComponent<Button>();
        pick.targetGraphic = picture;
        pick.onClick.AddListener(skill.chooseSkill);
        skill.icon = picture;
        var badge = UiBuilder.Image(picture.transform, "type", new Vector2(0f, 8f), new Vector2(120f, 120f), UiTheme.CircleSprite, Color.black);
        // Raycasts are off here and on the key, so a press on either lands on the picture, which
        // is the button.
        badge.raycastTarget = false;
        skill.icontype = badge;
        var letters = UiBuilder.FillLabel(badge.transform, "Text", "", 34);
        letters.fontStyle = FontStyle.Bold;
        skill.typeLabel = letters;
        var key = UiBuilder.Image(picture.transform, "key", new Vector2(-84f, 70f), new Vector2(40f, 40f), Sprite.RoundedRectangle(8f), new Color(0f, 0f, 0f, 0.45f));
        key.raycastTarget = false;
        UiBuilder.FillLabel(key.transform, "Text", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 24).fontStyle = FontStyle.Bold;

        var caption = UiBuilder.Label(rt, "name", "", new Vector2(0f, -62f), new Vector2(240f, 60f), 26);
        caption.fontStyle = FontStyle.Bold;
        // Long captions shrink from 26 down to 16 to stay inside the 240 by 60 box.
        caption.resizeTextForBestFit = true;
        caption.resizeTextMinSize = 16;
        caption.resizeTextMaxSize = 26;
        // On Skills, name is the caption's Text, not the object's name.
        skill.name = caption;

        var ad = UiBuilder.Image(rt, "adBtn", new Vector2(0f, -140f), new Vector2(220f, 60f), UiTheme.ButtonSprite, AdColor);
        ad.type = Image.Type.Sliced;
        var watch = ad.gameObject.AddComponent<Button>();
        watch.targetGraphic = ad;
        watch.onClick.AddListener(skill.ShowSkillAD);
        var adBadge = UiBuilder.Image(ad.transform, "badge", new Vector2(-74f, 0f), new Vector2(54f, 36f), Sprite.RoundedRectangle(6f), UiTheme.Accent);
        adBadge.raycastTarget = false;
        UiBuilder.FillLabel(adBadge.transform, "Text", "AD", 20, UiTheme.TextOnAccent).fontStyle = FontStyle.Bold;
        UiBuilder.Label(ad.transform, "Text", GameController.term("garage_watch"), new Vector2(26f, 0f), new Vector2(140f, 50f), 24).fontStyle = FontStyle.Bold;
        ad.gameObject.SetActive(false);
        skill.adBtn = ad.gameObject;
        return skill;
    }

    /// <summary>
    /// The director's HUD must exist before this runs: its god button is read once, at the end, and
    /// godmodBtn stays null if there is none yet.
    /// </summary>
    private static GodModBox godModBox(Transform canvas, GameController director)
    {
        var root = UiBuilder.Stretch(canvas, "godModBox");
        var dim = root.gameObject.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.55f);
        var panel = UiBuilder.Panel(root, "panel", Vector2.zero, new Vector2(520f, 300f));
        var title = UiBuilder.Label(panel.transform, "title", GameController.term("skill_godmod"), new Vector2(0f, 100f), new Vector2(480f, 56f), UiTheme.TitleSize, color: UiTheme.Accent);
        title.fontStyle = FontStyle.Bold;
        // Switched off before the component is added, so its enable callback waits until the box
        // is first shown, when the buttons are already assigned.
        root.gameObject.SetActive(false);
        var box = root.gameObject.AddComponent<GodModBox>();
        box.fristBtn = UiBuilder.Button(panel.transform, "fristBtn", GameController.term("free"), new Vector2(0f, -10f), new Vector2(260f, 64f), accent: true, onClick: box.fristGodMod).gameObject;
        // Same place and size as the free button, so only one of the two should be on at a time;
        // this one, made second, covers the other.
        box.AdBtn = UiBuilder.Button(panel.transform, "AdBtn", GameController.term("garage_watch"), new Vector2(0f, -10f), new Vector2(260f, 64f), accent: true, onClick: box.showGameSecondsAD).gameObject;
        UiBuilder.Button(panel.transform, "closeBtn", GameController.term("close"), new Vector2(0f, -100f), new Vector2(200f, 56f), onClick: () => box.godMod(false));
        box.godmodBtn = director.inGameController?.godBtn?.gameObject;
        return box;
    }
}
