/*
 * Prepares the weather pictures of all levels and builds the panel in which the player picks a
 * time of day for the selected map. Build stores shared sprites, labels, buttons and the tile
 * array on the MapController, and tile makes one toggle with its picture, name, score and lock.
 * The tiles only report presses to the controller, which holds every object needed to fill in
 * pictures, prices and locks. The panel is left inactive at the end.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;

namespace LaneRush.Game.Menus.Map;

/// <summary>
/// Builds the weather panel of the career map: the mode's title and comment, one tile per time of
/// day (painted picture, padlock, score or price) in a toggle group, and the Buy and Next buttons.
/// Paints every map's weather pictures.
/// </summary>
public static class WeatherPanelBuilder
{
    /// <summary>
    /// This order is both the left-to-right order on screen and the index order of map.weathers.
    /// The row width and the (i - 1) centring below assume three entries, so a fourth needs those
    /// changed too.
    /// </summary>
    private static readonly WeatherType[] Tiles = [WeatherType.Day, WeatherType.Evening, WeatherType.Night];
    private static readonly Vector2 TileSize = new(176f, 176f);
    private static Color Dark => new(0.06f, 0.07f, 0.1f, 0.9f);

    public static void Build(Transform screen, MapController map)
    {
        // Each level's weather entry gets its own sprite. The loop stays cheap because Paint
        // returns a deferred texture, whose pixels are worked out only when it is first drawn.
        foreach (var level in map.levels)
            foreach (var w in level.weathers)
                w.sprite = Sprite.Create(WeatherPainter.Paint(level, w.type));
        map.weatherScoreSprite = Sprite.Create(WeatherPainter.Star());
        map.weatherCoinSprite = Sprite.Create(CoinPainter.Paint());
        map.desaturatedLevelMaterial = UIMaterials.Desaturate;

        var panel = UiBuilder.Panel(screen, "weathersContainer", Vector2.zero, new Vector2(1180f, 200f), Dark);
        MapScreenBuilder.at(panel.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 108f));
        map.weathersContainer = panel.gameObject;
        var t = panel.transform;
        map.weatherTitle = UiBuilder.Label(t, "weatherTitle", "", new Vector2(-410f, 50f), new Vector2(330f, 44f), 30, TextAnchor.MiddleLeft);
        map.weatherTitle.fontStyle = FontStyle.BoldAndItalic;
        map.weatherComment = UiBuilder.Label(t, "weatherComment", "", new Vector2(-410f, -20f), new Vector2(330f, 90f), 18, TextAnchor.UpperLeft, UiTheme.TextDim);
        map.weatherComment.horizontalOverflow = HorizontalWrapMode.Wrap;

        // Each tile takes 176 units plus a gap of 12, a step of 188, so the row is 564 wide and
        // the tiles sit at x = -188, 0 and 188.
        var row = UiBuilder.Rect(t, "weathers", new Vector2(80f, 0f), new Vector2(3f * (TileSize.x + 12f), TileSize.y));
        var group = row.gameObject.AddComponent<ToggleGroup>();
        // Lets the group have no tile chosen, which is the state it starts in, as each tile is
        // built switched off.
        group.allowSwitchOff = true;
        var tiles = new WeatherUI[Tiles.Length];
        for (int i = 0; i < Tiles.Length; i++)
            tiles[i] = tile(row, Tiles[i], new Vector2((i - 1) * (TileSize.x + 12f), 0f), group, map);
        map.weathers = tiles;

        var buy = UiBuilder.Button(t, "weatherBuyButton", Localization.Get("buy"), new Vector2(480f, 14f), new Vector2(170f, 96f), accent: true, onClick: map.buttonBuyWeather);
        var caption = buy.transform.Find("Text")!.GetComponent<RectTransform>()!;
        // Lifts the caption's lower edge to leave room for the price, which is centred 20 units
        // below the middle of the button.
        caption.offsetMin = new Vector2(0f, 34f);
        map.weatherBuyPrice = UiBuilder.Label(buy.transform, "price", "", new Vector2(0f, -20f), new Vector2(160f, 34f), 24, TextAnchor.MiddleCenter, UiTheme.TextOnAccent);
        map.weatherBuyPrice.fontStyle = FontStyle.Bold;
        map.weatherBuyButton = buy.gameObject;
        // Next has the same position and size as Buy. Both are left active here, and Next, being
        // the later sibling, would cover Buy if the two were shown together.
        var next = UiBuilder.Button(t, "weatherNextButton", Localization.Get("go"), new Vector2(480f, 14f), new Vector2(170f, 96f), accent: true, onClick: map.gotoGame);
        next.transform.Find("Text")!.GetComponent<Text>()!.fontSize = 34;
        map.weatherNextButton = next.gameObject;
        panel.gameObject.SetActive(false);
    }

    private static WeatherUI tile(Transform row, WeatherType type, Vector2 pos, ToggleGroup group, MapController map)
    {
        var root = UiBuilder.Rect(row, type.ToString(), pos, TileSize);
        var bg = root.gameObject.AddComponent<Image>();
        bg.sprite = UiTheme.ButtonSprite;
        bg.type = Image.Type.Sliced;
        bg.color = MenuLayout.Tile;
        // The highlight is a full-size plate with inner laid over it, 8 units smaller each way, so
        // a chosen tile shows a 4-unit accent border. Creating inner before selection would hide
        // that border.
        var selection = UiBuilder.Image(root, "selection", Vector2.zero, TileSize, UiTheme.ButtonSprite, UiTheme.Accent);
        selection.type = Image.Type.Sliced;
        selection.raycastTarget = false;
        var inner = UiBuilder.Image(root, "inner", Vector2.zero, TileSize - new Vector2(8f, 8f), UiTheme.ButtonSprite, MenuLayout.Tile);
        inner.type = Image.Type.Sliced;
        inner.raycastTarget = false;
        // Starts without a sprite. The 160 by 96 size equals WeatherPainter's Width and Height, so
        // the painting keeps its proportions.
        var picture = UiBuilder.Image(root, "image", new Vector2(0f, 26f), new Vector2(160f, 96f), null, Color.white);
        picture.raycastTarget = false;
        // The text key comes from the enum name in lower case, so Evening reads "weather_evening".
        // A new weather type needs a matching text entry.
        var name = UiBuilder.Label(root, "name", Localization.Get("weather_" + type.ToString().ToLowerInvariant()), new Vector2(0f, -38f), new Vector2(160f, 26f), 18);
        name.fontStyle = FontStyle.Bold;
        name.raycastTarget = false;
        var icon = UiBuilder.Image(root, "icon", new Vector2(-58f, -68f), new Vector2(24f, 24f), null, Color.white);
        icon.raycastTarget = false;
        icon.preserveAspect = true;
        var score = UiBuilder.Label(root, "score", "", new Vector2(22f, -68f), new Vector2(120f, 28f), 20, TextAnchor.MiddleLeft, UiTheme.Accent);
        score.raycastTarget = false;
        // Has the picture's position and size and comes after it, so the shade darkens just the
        // picture and leaves the name and score readable.
        var padlock = UiBuilder.Rect(root, "lock", new Vector2(0f, 26f), new Vector2(160f, 96f));
        var shade = padlock.gameObject.AddComponent<Image>();
        shade.color = new Color(0f, 0f, 0f, 0.35f);
        shade.raycastTarget = false;
        ModeTabsBuilder.Padlock(padlock, Vector2.zero, 1f);

        var toggle = root.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = bg;
        toggle.graphic = selection;
        toggle.group = group;
        // Set silently and before the listener is added, so building the panel sends no weather
        // click. Later the listener runs on switching off as well as on, with only the tile object
        // passed.
        toggle.SetIsOnWithoutNotify(false);
        var go = root.gameObject;
        toggle.onValueChanged.AddListener(_ => map.buttonWeatherClicked(go));
        return new WeatherUI { type = type, containerGO = go, image = picture, icon = icon, score = score, selection = selection, lockGO = padlock.gameObject };
    }
}
