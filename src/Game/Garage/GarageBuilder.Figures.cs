/*
 * Builds the rider box, its card template, its tip strip and the button that opens it.
 * BuildFigures lays out the panel and gives the Figurebox an inactive card from BuildFigureCard
 * and an empty grid; Figurebox later clones that card into the grid, once per figure of the
 * catalogue. The catalogue must be loaded before this runs, because the tip and the name labels of
 * the card are made from it at build time.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;

namespace LaneRush.Game.Garage;

public static partial class GarageBuilder
{
    /// <summary>A card at its drawn size; the box shows it at three quarters.</summary>
    public static readonly Vector2 FigureCardSize = new(280f, 310f);
    /// <summary>
    /// Figurebox.initCards sets the same 0.75 on each clone as a number of its own. Change both
    /// together, or the panel size and grid spacing no longer fit the cards.
    /// </summary>
    private const float CardScale = 0.75f;
    private const float CardGap = 14f;

    // Perk rows in card order: the object's name, its glyph and its colour.
    private static readonly (string name, string glyph, Color tint)[] Perks =
    {
        ("mistakeNum", "\u271A", new Color(0.95f, 0.4f, 0.45f, 1f)),
        ("winAddCion", "\u00A9", new Color(1f, 0.82f, 0.25f, 1f)),
        ("winAddTicket", "\u2605", new Color(0.55f, 0.8f, 1f, 1f)),
        ("speedUP", "\u00BB", new Color(0.45f, 0.95f, 0.55f, 1f)),
        ("gain", "\u25B2", new Color(0.85f, 0.6f, 1f, 1f)),
    };

    /// <summary>The RIDERS button beside the rating and the figure box it opens.</summary>
    private static void BuildFigures(Transform container, Transform info, GarageController g)
    {
        // The host sits beside the box, not inside it, so it stays active while the box is closed.
        var host = new GameObject("FigurController");
        host.transform.SetParent(container, false);
        host.AddComponent<FigurController>();

        var shade = UiBuilder.Stretch(container, "Figurebox").gameObject.AddComponent<Image>();
        shade.color = new Color(0f, 0f, 0f, 0.66f);
        Menus.MenuLayout.AsBox(shade.gameObject);
        var boxGo = shade.gameObject;
        // Room for three columns and two rows of scaled cards: 3 × 210 + 2 × 14 + 60 = 718 wide
        // and 2 × 232.5 + 14 + 200 = 679 high. The extra 200 holds the title above the grid and
        // the tip strip below it.
        var size = new Vector2(3f * FigureCardSize.x * CardScale + 2f * CardGap + 60f, 2f * FigureCardSize.y * CardScale + CardGap + 200f);
        var panel = UiBuilder.Panel(shade.transform, "panel", new Vector2(0f, 0f), size, new Color(0.09f, 0.1f, 0.14f, 0.98f));
        var title = UiBuilder.Label(panel.transform, "title", T("riders"), new Vector2(0f, size.y * 0.5f - 34f), new Vector2(size.x - 140f, 44f), 30, TextAnchor.MiddleCenter, UiTheme.Accent);
        title.fontStyle = FontStyle.BoldAndItalic;
        var figurebox = boxGo.AddComponent<Figurebox>();
        // The box object is also the one that carries the Figurebox, so closing it disables the
        // component and drops its event subscriptions; opening it subscribes again and refreshes
        // the cards.
        figurebox.fiurgboxobj = boxGo;
        UiBuilder.Button(panel.transform, "close", "\u2715", new Vector2(size.x * 0.5f - 40f, size.y * 0.5f - 34f), new Vector2(52f, 52f), false, figurebox.closeBox);

        var grid = UiBuilder.Rect(panel.transform, "box", new Vector2(0f, 18f), new Vector2(size.x - 40f, 2f * FigureCardSize.y * CardScale + CardGap));
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        // Cells at the card's drawn size; the negative spacing takes back what the quarter scale leaves.
        layout.cellSize = FigureCardSize;
        // The layout counts a cell as 280 × 310 although the card shows at 210 × 232.5. Spacing of
        // 14 − 70 = −56 across and 14 − 77.5 = −63.5 down gives steps of 224 and 246.5, which
        // leaves a visible gap of 14 both ways.
        layout.spacing = new Vector2(CardGap - FigureCardSize.x * (1f - CardScale), CardGap - FigureCardSize.y * (1f - CardScale));
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = 3;
        layout.childAlignment = TextAnchor.MiddleCenter;
        // Hidden while empty; Figurebox.initCards switches it on once the cards are in.
        grid.gameObject.SetActive(false);
        figurebox.box = grid;
        figurebox.fiurgCard = BuildFigureCard(panel.transform);

        var hub = ApplicationController.instance;
        // With no catalogue or an empty one there is no tip strip, and Figurebox skips its tip
        // steps when these fields are null.
        if (hub is { figures.Count: > 0 })
        {
            // The tip offers the first figure, with its card's price, until it is owned.
            var first = hub.figures[0];
            // A separate record, not the catalogue's own entry. Ownership is not copied, so
            // Figurebox looks the entry up by riderModel to see whether the figure was bought on
            // its card, and a purchase from the tip marks both.
            figurebox.FigureTips = new FigureData
            {
                riderModel = first.riderModel,
                price = first.price,
                speedUP = first.speedUP,
                winAddCion = first.winAddCion,
                winAddTicket = first.winAddTicket,
                mistakeNum = first.mistakeNum,
                gain = first.gain,
                iswoman = first.iswoman,
                displayName = first.displayName,
                suitColor = first.suitColor,
                helmetColor = first.helmetColor,
            };
            figurebox.fiurgTip = BuildFigureTip(panel.transform, size, figurebox, figurebox.FigureTips);
        }
        // Switched off only after everything is wired; the riders button opens it through showBox.
        boxGo.SetActive(false);
        g.figureBoxGO = boxGo;

        // The instance is looked up at each click, not captured while building.
        var riders = UiBuilder.Button(info, "ridersBtn", T("riders"), new Vector2(314f, -42f), new Vector2(120f, 44f), true, () => Figurebox.instance?.showBox());
        riders.transform.Find("Text")!.GetComponent<Text>()!.fontStyle = FontStyle.Bold;
    }

    private static GameObject BuildFigureTip(Transform panel, Vector2 size, Figurebox figurebox, FigureData tip)
    {
        // The strip's centre is 48 above the panel's lower edge. With a height of 679 its top lies
        // at −257.5, clear of the grid, which ends at −221.5.
        var strip = UiBuilder.Panel(panel, "fiurgTip", new Vector2(0f, -size.y * 0.5f + 48f), new Vector2(size.x - 40f, 68f), new Color(0.2f, 0.16f, 0.06f, 0.95f));
        UiBuilder.Image(strip.transform, "icon", new Vector2(-(size.x - 40f) * 0.5f + 40f, 0f), new Vector2(56f, 56f), tip.icon, Color.white).raycastTarget = false;
        string name = T("figure_" + tip.riderModel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        UiBuilder.Label(strip.transform, "text", T("offer") + ": " + name, new Vector2(-80f, 0f), new Vector2(size.x - 420f, 50f), 22, TextAnchor.MiddleLeft, UiTheme.Text);
        UiBuilder.Label(strip.transform, "price", FloatText.N0(tip.price) + Menus.Map.MapController.Coin, new Vector2(size.x * 0.5f - 250f, 0f), new Vector2(140f, 50f), 22, TextAnchor.MiddleRight, UiTheme.Accent);
        UiBuilder.Button(strip.transform, "buy", T("buy"), new Vector2(size.x * 0.5f - 130f, 0f), new Vector2(110f, 48f), true, figurebox.buyBtnOnClick);
        UiBuilder.Button(strip.transform, "close", "\u2715", new Vector2(size.x * 0.5f - 48f, 0f), new Vector2(44f, 44f), false, figurebox.fiurgTipClose);
        return strip.gameObject;
    }

    /// <summary>The card template: portrait, one name per figure, five perk rows, price, BUY, USE and IN USE.</summary>
    private static GameObject BuildFigureCard(Transform parent)
    {
        var s = FigureCardSize;
        var bg = UiBuilder.Panel(parent, "fiurgCard", Vector2.zero, s, new Color(0.14f, 0.16f, 0.21f, 1f));
        var go = bg.gameObject;
        var card = go.AddComponent<FigureCard>();
        card.icon = UiBuilder.Image(bg.transform, "icon", new Vector2(-s.x * 0.5f + 72f, s.y * 0.5f - 92f), new Vector2(120f, 120f), null, Color.white);
        card.icon.raycastTarget = false;
        var hub = ApplicationController.instance;
        int count = hub?.figures.Count ?? 0;
        // One label per figure, all at the same spot and all hidden, so no more than one may be
        // shown at a time. Their order in the list and their terms follow the position in the
        // catalogue, counted from 1: index 0 is "name1" with the term "figure_1".
        for (int i = 0; i < count; i++)
        {
            string term = "figure_" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var label = UiBuilder.Label(bg.transform, "name" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Localization.Get(term),
                new Vector2(0f, -s.y * 0.5f + 96f), new Vector2(s.x - 20f, 36f), 26, TextAnchor.MiddleCenter, UiTheme.Text);
            label.fontStyle = FontStyle.Bold;
            label.gameObject.AddComponent<LocalizedText>().term = term;
            label.gameObject.SetActive(false);
            card.name.Add(label.gameObject);
        }

        // A hidden row leaves no gap: the column packs the shown ones from the top.
        var perks = UiBuilder.Rect(bg.transform, "perks", new Vector2(s.x * 0.5f - 72f, s.y * 0.5f - 92f), new Vector2(124f, 140f));
        var column = perks.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 2f;
        column.childAlignment = TextAnchor.UpperCenter;
        // The rows keep their own size of 124 × 26. Five of them with four gaps of 2 need 138 of
        // the column's 140, so a sixth row would need a taller column.
        column.childControlWidth = column.childControlHeight = false;
        column.childForceExpandWidth = column.childForceExpandHeight = false;
        for (int i = 0; i < Perks.Length; i++)
        {
            var (name, glyph, tint) = Perks[i];
            var row = UiBuilder.Rect(perks, name, Vector2.zero, new Vector2(124f, 26f));
            UiBuilder.Label(row, "glyph", glyph, new Vector2(-48f, 0f), new Vector2(26f, 26f), 20, TextAnchor.MiddleCenter, tint).raycastTarget = false;
            var text = UiBuilder.Label(row, "Text", "", new Vector2(14f, 0f), new Vector2(96f, 26f), 19, TextAnchor.MiddleLeft, UiTheme.Text);
            text.raycastTarget = false;
            // Ties each row to its card fields by the name in Perks. The default branch takes
            // "gain", so a perk added or renamed without a case of its own would overwrite the
            // gain fields.
            switch (name)
            {
                case "mistakeNum": card.mistakeNum = row.gameObject; card.mistakeNum_Text = text; break;
                case "winAddCion": card.winAddCion = row.gameObject; card.winAddCion_Text = text; break;
                case "winAddTicket": card.winAddTicket = row.gameObject; card.winAddTicket_Text = text; break;
                case "speedUP": card.speedUP = row.gameObject; card.speedUP_Text = text; break;
                default: card.gain = row.gameObject; card.gain_Text = text; break;
            }
        }

        card.price = UiBuilder.Label(bg.transform, "price", "", new Vector2(-s.x * 0.5f + 74f, -s.y * 0.5f + 40f), new Vector2(136f, 40f), 21, TextAnchor.MiddleCenter, UiTheme.Accent);
        card.price.fontStyle = FontStyle.Bold;
        // Buy, use and in-use share this place, so the card should show one of them at a time.
        // They span x from 6 to 130, just right of the price, which ends at 2.
        var at = new Vector2(s.x * 0.5f - 72f, -s.y * 0.5f + 40f);
        var buttonSize = new Vector2(124f, 50f);
        card.buyBtn = UiBuilder.Button(bg.transform, "buyBtn", T("buy"), at, buttonSize, true, card.buyBtnOnClick).gameObject;
        card.useBtn = UiBuilder.Button(bg.transform, "useBtn", T("figure_use"), at, buttonSize, false, card.useBtnOnClick).gameObject;
        var inUse = UiBuilder.Label(bg.transform, "usingText", T("figure_inuse"), at, buttonSize, 22, TextAnchor.MiddleCenter, UiTheme.Good);
        inUse.fontStyle = FontStyle.Bold;
        card.usingText = inUse.gameObject;
        // The template itself stays hidden; initCards activates each clone.
        go.SetActive(false);
        return go;
    }
}
