/*
 * Lays the pages out so that a plain horizontal scroll can centre each of them. Build takes the
 * map order from RaceTable.Chain and uses the same index for the card, its slot in mapButtons, its
 * ScrollElement and its dot, so these must stay in step. The wide "areas" strip is the
 * ScrollRect's content, and ScrollSnap on the same view handles paging, scaling and the dots. card
 * leaves the locked and open parts side by side in one bottom bar, with the open ones showing, and
 * passes clicks on to the GangsController.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Menus.Widgets;

namespace LaneRush.Game.Menus;

/// <summary>
/// Builds the area select: the seven career maps as pages of a carousel, one card a page with its
/// leader's portrait, its progress, its crew and police button while open, its padlock and level while
/// locked, and a row of page dots below.
/// </summary>
public static class AreaSelectBuilder
{
    /// <summary>
    /// A page step of 470 leaves 50 units between two cards at full size. With the neighbour shrunk
    /// to 0.85 (357 wide) the gap beside the current card is 81.5.
    /// </summary>
    public static readonly Vector2 CardSize = new(420f, 340f);
    /// <summary>From one page's centre to the next, in canvas units.</summary>
    public const float PageStep = 470f;
    public const float InactiveScale = 0.85f;
    // The first and last pages can be centred in a view this wide (a 16:9 canvas); in a wider one the
    // carousel stops at its ends with those pages a little off centre.
    private const float ViewWidth = 1280f;
    /// <summary>
    /// The band is 80 units taller than a card, so drags also start 40 above and below it.
    /// </summary>
    private const float BandY = -20f, BandHeight = 420f;
    /// <summary>The leader portrait is drawn larger than its painted size.</summary>
    public const float LeaderScale = 1.4f;

    public static GangsController Build(Transform parent, GameObject? mask)
    {
        var (screen, container, title, back) = AreaCards.Screen<GangsController>(parent, "Gangs", "areaselect", GangsController.OnButtonBackClicked);
        screen.container = container.gameObject;
        screen.titleLabel = title;
        screen.backLabel = back;
        screen.mask = mask;
        var chain = RaceTable.Chain;
        var view = UiBuilder.Rect(container, "scroll", new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, BandY), new Vector2(0f, BandHeight));
        // A clear band takes the drags between and beside the cards.
        view.gameObject.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
        // The strip has half a view of room before the first centre and after the last, which is
        // what lets the end pages reach the middle. With seven maps it is 1280 + 470 × 6 = 4100
        // wide. Its pivot is on the left edge, so it grows to the right as maps are added.
        var grid = UiBuilder.Rect(view, "areas", new Vector2(0f, 0f), new Vector2(0f, 1f), Vector2.zero,
            new Vector2(ViewWidth + PageStep * (chain.Length - 1), 0f), new Vector2(0f, 0.5f));
        var buttons = new GameObject[chain.Length];
        for (int i = 0; i < chain.Length; i++)
        {
            buttons[i] = card(grid, chain[i], Vector2.zero, screen);
            var rt = (RectTransform)buttons[i].transform;
            // The anchors move to the strip's left middle before the position is set, because
            // anchoredPosition is measured from them. Card 0 then lies at 640 and card 6 at 3460,
            // again 640 short of the strip's end.
            rt.anchorMin = rt.anchorMax = new Vector2(0f, 0.5f);
            rt.anchoredPosition = new Vector2(ViewWidth / 2f + i * PageStep, 0f);
            buttons[i].AddComponent<ScrollElement>().levelType = chain[i];
        }
        screen.mapButtons = buttons;

        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = view;
        scroll.content = grid;
        scroll.vertical = false;
        scroll.movementType = ScrollRect.MovementType.Elastic;
        // The row sits 18 units under the band, at y = -20 - 210 - 18 = -248, with 26 units of
        // width for each dot.
        var dots = UiBuilder.Rect(container, "dots", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, BandY - BandHeight / 2f - 18f), new Vector2(chain.Length * 26f, 20f));
        for (int i = 0; i < chain.Length; i++) dot(dots, i, chain.Length);
        var snap = view.gameObject.AddComponent<ScrollSnap>();
        snap.activeElementScale = 1f;
        snap.inactiveElementScale = InactiveScale;
        snap.snapInV = false;
        snap.pagination = dots;
        // The page counts from zero and indexes the chain directly, so it has to stay within the
        // number of maps.
        snap.pageChanged += page => Debug.Log($"area select: page {page + 1}/{chain.Length} ({chain[page]})");
        // Runs last, once the labels and mapButtons are assigned and every card exists.
        screen.updateText();
        return screen;
    }

    /// <summary>A page dot: a dim disc, lit by the toggle's accent disc while its page is current.</summary>
    private static void dot(Transform dots, int i, int count)
    {
        // Centres the row on its parent: of seven dots the first is at (0 - 3) × 26 = -78, the
        // fourth at 0 and the last at 78.
        var root = UiBuilder.Image(dots, "dot" + i, new Vector2((i - (count - 1) / 2f) * 26f, 0f), new Vector2(14f, 14f), UiTheme.CircleSprite, new Color(1f, 1f, 1f, 0.3f));
        root.raycastTarget = false;
        var lit = UiBuilder.Image(root.transform, "on", Vector2.zero, new Vector2(14f, 14f), UiTheme.CircleSprite, UiTheme.Accent);
        lit.raycastTarget = false;
        var toggle = root.gameObject.AddComponent<Toggle>();
        toggle.transition = Selectable.Transition.None;
        toggle.graphic = lit;
        toggle.SetIsOnWithoutNotify(false);
        // Turning off a toggle that is already off need not refresh its graphic, so the accent
        // disc is made transparent here at once. Without this a dot could look lit before its page
        // is first reached.
        lit.CrossFadeAlpha(0f, 0f, true);
    }

    /// <summary>
    /// Later children draw over earlier ones, so the order here is the stacking order: shades,
    /// glow, portrait, the two plates, then the bottom bar.
    /// </summary>
    private static GameObject card(Transform grid, LevelType map, Vector2 pos, GangsController screen)
    {
        var size = CardSize;
        var button = AreaCards.Card(grid, map, pos, size, screen.OnButtonMapClicked);
        var t = button.transform;
        AreaCards.Overlay(t, "half_transparent", size, AreaCards.Shade());
        AreaCards.Overlay(t, "half_transparent_bw", size, AreaCards.Veil()).gameObject.SetActive(false);

        var glow = UiBuilder.Image(t, "leaderBg", new Vector2(0f, 4f), new Vector2(128f, 128f), UiTheme.CircleSprite, new Color(1f, 1f, 1f, 0.14f));
        glow.raycastTarget = false;
        var leader = UiBuilder.Image(t, "leader", new Vector2(0f, 4f), new Vector2(96f, 96f), null, Color.white);
        leader.raycastTarget = false;
        // An Image without a sprite draws a plain white square, so the portrait stays disabled
        // while it has none.
        leader.enabled = false;
        // At this scale the 96 unit portrait covers about 134 units, slightly more than the 128
        // unit glow behind it.
        leader.rectTransform.localScale = new Vector3(LeaderScale, LeaderScale, 1f);

        var titleBack = UiBuilder.Image(t, "titleBack", new Vector2(-size.x / 2f + 92f, size.y / 2f - 26f), new Vector2(168f, 36f), UiTheme.PillSprite, new Color(0.03f, 0.04f, 0.06f, 0.82f));
        titleBack.type = Image.Type.Sliced;
        titleBack.raycastTarget = false;
        AreaCards.Caption(titleBack.transform, "name", "", Vector2.zero, new Vector2(156f, 32f), 19, TextAnchor.MiddleCenter, UiTheme.Text);

        var percentBack = UiBuilder.Image(t, "percentBack", new Vector2(size.x / 2f - 48f, size.y / 2f - 26f), new Vector2(78f, 36f), UiTheme.PillSprite, UiTheme.Accent);
        percentBack.type = Image.Type.Sliced;
        percentBack.raycastTarget = false;
        var percent = AreaCards.Caption(percentBack.transform, "percent", "%0", Vector2.zero, new Vector2(74f, 32f), 19, TextAnchor.MiddleCenter, UiTheme.TextOnAccent);
        percent.GetComponent<Shadow>()!.effectColor = new Color(1f, 1f, 1f, 0.25f);

        var bar = UiBuilder.Image(t, "bottomBar", new Vector2(0f, -size.y / 2f + 27f), new Vector2(size.x, 54f), null, new Color(0.03f, 0.04f, 0.06f, 0.86f));
        bar.raycastTarget = false;
        // Crew and police button share this parent, so one switch hides both. The padlock and its
        // caption are its siblings, not its children, and start inactive.
        var open = UiBuilder.Rect(bar.transform, "title", Vector2.zero, new Vector2(size.x, 54f));
        AreaCards.Caption(open, "crew", "", new Vector2(-58f, 0f), new Vector2(150f, 40f), 17, TextAnchor.MiddleLeft, UiTheme.TextDim);
        // The handler needs the button's own object, which exists only after this call, so the
        // click is wired below. The object is named after the map, and that object is all
        // OnButtonStartRace receives.
        var police = UiBuilder.Button(open, map.ToString(), "", new Vector2(74f, 0f), new Vector2(116f, 38f), onClick: null);
        police.GetComponent<Image>()!.color = new Color(0.22f, 0.42f, 0.95f, 1f);
        var policeGo = police.gameObject;
        police.onClick.AddListener(() => screen.OnButtonStartRace(policeGo));
        var policeLabel = police.transform.Find("Text")!.GetComponent<Text>()!;
        policeLabel.fontSize = 16;
        policeLabel.fontStyle = FontStyle.Bold;
        AreaCards.Padlock(bar.transform, "lock", new Vector2(-74f, 0f), 34f).SetActive(false);
        AreaCards.Caption(bar.transform, "lockTitle", "", new Vector2(22f, 0f), new Vector2(140f, 40f), 21, TextAnchor.MiddleLeft, UiTheme.Text).gameObject.SetActive(false);
        return button.gameObject;
    }
}
