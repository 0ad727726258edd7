/*
 * Lays out the police menu's cards and wires them to a PoliceController. Build makes the screen,
 * adds one card for each of the first maps in RaceTable.Chain and gives the controller the
 * container and the buttons. The controller then finds the texts by object name and sets locks by
 * position in the array, so the names and the card order used here are a contract with it. Records
 * start as placeholders and are filled in when the menu opens.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Modes;

/// <summary>
/// Builds the police mode's map menu: the first four career maps as tall cards, each with its name
/// over a red and blue light bar, and a record bar below with the best distance and the most police
/// eliminated there (or the padlock and the level that opens it); the whole card starts the chase.
/// </summary>
public static class PoliceBuilder
{
    /// <summary>
    /// RaceTable.Chain must hold at least this many maps, as Build indexes it without a check.
    /// </summary>
    public const int MapCount = 4;
    public static readonly Vector2 CardSize = new(290f, 470f);
    /// <summary>
    /// Card width 290 plus a gap of 16.
    /// </summary>
    private const float ColumnStep = 306f;
    /// <summary>
    /// Measured down from the top centre, where the row is anchored.
    /// </summary>
    private const float CardY = -343f;

    public static readonly Color SirenRed = new(0.95f, 0.18f, 0.2f, 1f);
    public static readonly Color SirenBlue = new(0.2f, 0.45f, 1f, 1f);

    public static PoliceController Build(Transform parent)
    {
        var (screen, container, _, _) = AreaCards.Screen<PoliceController>(parent, "Police", "police", PoliceController.OnButtonBackClicked);
        // The controller shows and hides this object, and its isOpen reads the same one.
        screen.container = container.gameObject;
        var row = MenuLayout.At(container, "maps", new Vector2(0.5f, 1f), Vector2.zero, Vector2.zero);
        var buttons = new GameObject[MapCount];
        // Centres the row on zero: the four cards sit at x = -459, -153, 153 and 459.
        for (int i = 0; i < MapCount; i++)
            buttons[i] = card(row, RaceTable.Chain[i], new Vector2((i - (MapCount - 1) / 2f) * ColumnStep, CardY), screen);
        // The controller gives indexes 1, 2 and 3 the desert, winter and city unlock levels and
        // never locks index 0, so a change in the chain's order would put locks on the wrong maps.
        screen.mapButtons = buttons;
        return screen;
    }

    private static GameObject card(Transform row, LevelType map, Vector2 pos, PoliceController screen)
    {
        var size = CardSize;
        var button = AreaCards.Card(row, map, pos, size, screen.OnButtonStartRace);
        var t = button.transform;
        AreaCards.Overlay(t, "shade", size, AreaCards.Shade());

        // Flush with the card's top: centre 189 plus half of 92 is 235, half the card's height.
        var titleBack = UiBuilder.Panel(t, "titleBack", new Vector2(0f, size.y / 2f - 46f), new Vector2(size.x, 92f), new Color(0.03f, 0.04f, 0.06f, 0.84f));
        titleBack.raycastTarget = false;
        var name = AreaCards.Caption(titleBack.transform, "name", AreaCards.mapName(map), new Vector2(0f, 8f), new Vector2(size.x - 20f, 52f), 32, TextAnchor.MiddleCenter, UiTheme.Text);
        name.fontStyle = FontStyle.BoldAndItalic;
        // The light bar of a patrol car under the name.
        UiBuilder.Image(titleBack.transform, "sirenRed", new Vector2(-size.x / 4f, -36f), new Vector2(size.x / 2f - 6f, 8f), UiTheme.PillSprite, SirenRed).raycastTarget = false;
        // Each half is 139 wide and centred 72.5 from the middle, which leaves a gap of 6 between
        // the colours.
        UiBuilder.Image(titleBack.transform, "sirenBlue", new Vector2(size.x / 4f, -36f), new Vector2(size.x / 2f - 6f, 8f), UiTheme.PillSprite, SirenBlue).raycastTarget = false;

        var bar = UiBuilder.Panel(t, "bottomBar", new Vector2(0f, -size.y / 2f + 80f), new Vector2(size.x, 160f), new Color(0.03f, 0.04f, 0.06f, 0.88f));
        bar.raycastTarget = false;
        var b = bar.transform;
        // Left empty because the controller writes the localized caption on opening; the name must
        // match its Records list, which the lock switch uses.
        AreaCards.Caption(b, "labelDistance", "", new Vector2(0f, 58f), new Vector2(size.x - 20f, 26f), 16, TextAnchor.MiddleCenter, UiTheme.TextDim);
        AreaCards.Caption(b, "distance", PoliceController.distanceText(0f), new Vector2(0f, 28f), new Vector2(size.x - 20f, 40f), 32, TextAnchor.MiddleCenter, UiTheme.Accent);
        AreaCards.Caption(b, "labelPolice", "", new Vector2(0f, -16f), new Vector2(size.x - 20f, 26f), 16, TextAnchor.MiddleCenter, UiTheme.TextDim);
        AreaCards.Caption(b, "police", "0", new Vector2(0f, -46f), new Vector2(size.x - 20f, 40f), 32, TextAnchor.MiddleCenter, SirenBlue);
        // The padlock and its title share the bar with the records, so they start hidden and the
        // card is built in its open state.
        AreaCards.Padlock(b, "lock", new Vector2(0f, 26f), 52f).SetActive(false);
        AreaCards.Caption(b, "lockTitle", "", new Vector2(0f, -38f), new Vector2(size.x - 20f, 40f), 26, TextAnchor.MiddleCenter, UiTheme.Text).gameObject.SetActive(false);
        return button.gameObject;
    }
}
