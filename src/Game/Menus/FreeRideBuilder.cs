/*
 * Lays out the free-ride screen once, as a row of map cards under a title and back button, and
 * returns its controller with the references filled in. Build makes the frame and card makes each
 * entry. Captions that depend on language or progress start empty or at zero, and
 * FreeRideController writes them on opening, finding them by child name.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;

namespace LaneRush.Game.Menus;

/// <summary>
/// Builds the free-ride setup: the first four career maps as tall cards, each with its name, its
/// best distance (or its padlock and level) and a ride bar; the whole card starts the ride.
/// </summary>
public static class FreeRideBuilder
{
    /// <summary>
    /// The controller pairs cards 1 to 3 with its desert, winter and city unlock levels by index,
    /// so the count and the order of RaceTable.Chain must agree with it.
    /// </summary>
    public const int MapCount = 4;
    public static readonly Vector2 CardSize = new(290f, 470f);
    private const float ColumnStep = 306f;
    private const float CardY = -343f;

    public static FreeRideController Build(Transform parent)
    {
        var (screen, container, title, back) = AreaCards.Screen<FreeRideController>(parent, "FreeRide", "freeride", FreeRideController.OnButtonBackClicked);
        screen.container = container.gameObject;
        screen.titleLabel = title;
        screen.backLabel = back;
        var row = MenuLayout.At(container, "maps", new Vector2(0.5f, 1f), Vector2.zero, Vector2.zero);
        var buttons = new GameObject[MapCount];
        // Centres the row on its parent: four cards land at x = -459, -153, 153 and 459, leaving
        // 16 between cards 290 wide.
        for (int i = 0; i < MapCount; i++)
            buttons[i] = card(row, RaceTable.Chain[i], new Vector2((i - (MapCount - 1) / 2f) * ColumnStep, CardY), screen);
        screen.mapButtons = buttons;
        return screen;
    }

    /// <summary>
    /// The names "name", "titleBack", "title", "best", "bottomBar" and "go", and their nesting, are
    /// lookup paths in the controller; renaming one leaves its text unwritten.
    /// </summary>
    private static GameObject card(Transform row, LevelType map, Vector2 pos, FreeRideController screen)
    {
        var size = CardSize;
        var button = AreaCards.Card(row, map, pos, size, screen.OnButtonStartRace);
        var t = button.transform;
        AreaCards.Overlay(t, "shade", size, AreaCards.Shade());
        var top = AreaCards.Overlay(t, "topShade", new Vector2(size.x, 120f), Sprite.Gradient(new Color(0f, 0f, 0f, 0f), new Color(0.02f, 0.03f, 0.05f, 0.6f)));
        // Half the card less half the shade, 235 - 60 = 175, sets the shade flush with the top
        // edge.
        top.rectTransform.anchoredPosition = new Vector2(0f, size.y / 2f - 60f);
        var name = AreaCards.Caption(t, "name", AreaCards.mapName(map), new Vector2(0f, size.y / 2f - 44f), new Vector2(size.x - 20f, 52f), 32, TextAnchor.MiddleCenter, UiTheme.Text);
        name.fontStyle = FontStyle.BoldAndItalic;

        var titleBack = UiBuilder.Panel(t, "titleBack", new Vector2(0f, -58f), new Vector2(230f, 128f), new Color(0.03f, 0.04f, 0.06f, 0.84f));
        // Lets clicks through to the card's button, so the panel is no dead spot; the bottom bar
        // does the same.
        titleBack.raycastTarget = false;
        var distance = AreaCards.Caption(titleBack.transform, "title", FreeRideController.distanceText(0f), new Vector2(0f, -16f), new Vector2(220f, 56f), 38, TextAnchor.MiddleCenter, UiTheme.Accent);
        AreaCards.Caption(distance.transform, "best", "", new Vector2(0f, 44f), new Vector2(220f, 28f), 16, TextAnchor.MiddleCenter, UiTheme.TextDim);
        // The padlock and its caption start hidden, so a card looks open until the controller sets
        // its lock state.
        AreaCards.Padlock(titleBack.transform, "lock", new Vector2(0f, 22f), 48f).SetActive(false);
        AreaCards.Caption(titleBack.transform, "lockTitle", "", new Vector2(0f, -34f), new Vector2(220f, 40f), 24, TextAnchor.MiddleCenter, UiTheme.Text).gameObject.SetActive(false);

        var bar = UiBuilder.Image(t, "bottomBar", new Vector2(0f, -size.y / 2f + 30f), new Vector2(size.x, 60f), null, UiTheme.Accent);
        bar.raycastTarget = false;
        var go = AreaCards.Caption(bar.transform, "go", "", Vector2.zero, new Vector2(size.x - 20f, 56f), 26, TextAnchor.MiddleCenter, UiTheme.TextOnAccent);
        go.fontStyle = FontStyle.BoldAndItalic;
        // Relies on Caption supplying a Shadow; without one this line throws.
        go.GetComponent<Shadow>()!.effectColor = new Color(1f, 1f, 1f, 0.25f);
        return button.gameObject;
    }
}
