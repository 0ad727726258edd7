using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus.Map;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

/// <summary>
/// What the area select and the free-ride screen share: the screen under the top bar with its title
/// and Back, the map cards cut from the career map's painted pictures, and the padlock of a locked card.
/// </summary>
public static class AreaCards
{
    /// <summary>Where the screens' Back sits: over the menu's own back button, so the two never show side by side.</summary>
    public static readonly Vector2 BackPosition = new(20f, -14f);
    public static readonly Vector2 BackSize = new(150f, 56f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>A screen's root (carrying <typeparamref name="T"/>), its container under the top bar, its title and its Back.</summary>
    public static (T screen, RectTransform container, Text title, Text back) Screen<T>(Transform parent, string name, string titleTerm, Action back) where T : Behaviour, new()
    {
        var root = UiBuilder.Stretch(parent, name);
        var screen = root.gameObject.AddComponent<T>();
        var container = UiBuilder.Stretch(root, "container");
        container.offsetMax = new Vector2(0f, -MenuLayout.TopBarHeight);
        var bg = container.gameObject.AddComponent<Image>();
        bg.sprite = Sprite.Gradient(new Color(0.03f, 0.04f, 0.07f, 1f), new Color(0.10f, 0.12f, 0.18f, 1f));
        var head = MenuLayout.At(container, "header", new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(700f, 80f));
        var title = UiBuilder.Label(head, "title", Localization.Get(titleTerm), new Vector2(0f, 8f), new Vector2(700f, 52f), UiTheme.TitleSize);
        title.fontStyle = FontStyle.BoldAndItalic;
        UiBuilder.Image(head, "accent", new Vector2(0f, -24f), new Vector2(72f, 4f), UiTheme.PillSprite, UiTheme.Accent).raycastTarget = false;
        var holder = MenuLayout.At(container, "Back", TopLeft, BackPosition, BackSize);
        var button = UiBuilder.Button(holder, "button", "", Vector2.zero, BackSize, onClick: back);
        var label = button.transform.Find("Text")!.GetComponent<Text>()!;
        label.fontStyle = FontStyle.Bold;
        label.text = backCaption();
        container.gameObject.SetActive(false);
        return (screen, container, title, label);
    }

    public static string backCaption() => "◀  " + Localization.Get("back");

    /// <summary>
    /// A map card: a button named after the map whose picture is a stretch of the map's road, with a
    /// shade over its lower part so the texts read; a click hands the card's own object on.
    /// </summary>
    public static Button Card(Transform parent, LevelType map, Vector2 position, Vector2 size, Action<GameObject> onClick)
    {
        var img = UiBuilder.Image(parent, map.ToString(), position, size, picture(map, size), Color.white);
        var button = img.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        var colours = ColorBlock.defaultColorBlock;
        // A locked card is greyed by its material; the tint keeps it opaque.
        colours.disabledColor = new Color(0.82f, 0.82f, 0.82f, 1f);
        button.colors = colours;
        var go = img.gameObject;
        button.onClick.AddListener(() => onClick(go));
        return button;
    }

    /// <summary>A full-card overlay (a shade, a veil) that takes no clicks.</summary>
    public static Image Overlay(Transform card, string name, Vector2 size, Sprite sprite)
    {
        var img = UiBuilder.Image(card, name, Vector2.zero, size, sprite, Color.white);
        img.raycastTarget = false;
        return img;
    }

    /// <summary>The lower shade of an open card and the grey veil of a locked one.</summary>
    public static Sprite Shade() => Sprite.Gradient(new Color(0.02f, 0.03f, 0.05f, 0.92f), new Color(0.02f, 0.03f, 0.05f, 0.05f));
    public static Sprite Veil() => Sprite.Gradient(new Color(0.05f, 0.05f, 0.06f, 0.9f), new Color(0.12f, 0.12f, 0.13f, 0.55f));

    /// <summary>A padlock: the shackle over the body, in the accent colour, taking no clicks.</summary>
    public static GameObject Padlock(Transform parent, string name, Vector2 position, float size)
    {
        var root = UiBuilder.Rect(parent, name, position, new Vector2(size, size));
        var shackle = UiBuilder.Image(root, "shackle", new Vector2(0f, size * 0.2f), new Vector2(size * 0.62f, size * 0.66f), Sprite.Ring(0.3f), new Color(0.86f, 0.88f, 0.93f, 1f));
        shackle.raycastTarget = false;
        var body = UiBuilder.Image(root, "body", new Vector2(0f, -size * 0.18f), new Vector2(size * 0.82f, size * 0.6f), UiTheme.ButtonSprite, UiTheme.Accent);
        body.raycastTarget = false;
        var hole = UiBuilder.Image(body.transform, "hole", new Vector2(0f, 0f), new Vector2(size * 0.12f, size * 0.22f), UiTheme.PillSprite, UiTheme.TextOnAccent);
        hole.raycastTarget = false;
        return root.gameObject;
    }

    /// <summary>A label that takes no clicks, bold.</summary>
    public static Text Caption(Transform parent, string name, string text, Vector2 position, Vector2 size, int fontSize, TextAnchor alignment, Color color)
    {
        var t = UiBuilder.Label(parent, name, text, position, size, fontSize, alignment, color);
        t.fontStyle = FontStyle.Bold;
        return t;
    }

    /// <summary>
    /// A run started from one of these screens: the menus give way to the plain loading panel, the
    /// music stops, and the run's type, map and a random time of day become the next race's selection
    /// (the time of day is also stored as the map's). The screen loads the race afterwards.
    /// </summary>
    public static WeatherType startRun(GameType type, LevelType map)
    {
        SharedMenusController.hide();
        DailyRacesController.hide();
        MenuController.instance?.ActiveScreenHide();
        MenuController.instance?.containerGO?.SetActive(false);
        LoadingController.displayScence(false, false);
        MenuSoundController.stopMenuMusic();
        var weather = (WeatherType)Random.Range(0, 3);
        var store = DataController.instance;
        store.selectedGameType = type;
        store.selectedLevel = map;
        store.setSelectedWeatherForLevel(map, weather);
        ApplicationController.currentGameType = type;
        ApplicationController.currentLevelType = map;
        ApplicationController.currentWeatherType = weather;
        ApplicationController.currentLaneType = WayType.Oneway;
        return weather;
    }

    /// <summary>The parts of a map card that lose their colour when it is locked.</summary>
    private static readonly string[] Recoloured = ["titleBack", "bottomBar"];

    /// <summary>
    /// Shows a map card open or locked: the children named in <paramref name="openOnly"/> under
    /// <paramref name="bar"/> show only while it is open, the bar's "lock" and "lockTitle" (with the
    /// level it opens at) only while it is locked, and a locked card is grey and takes no click.
    /// </summary>
    public static void setLocked(GameObject button, bool open, int lockLevel, string bar, params string[] openOnly)
    {
        foreach (var child in openOnly) GetChild.Object(button, bar, child)?.SetActive(open);
        GetChild.Object(button, bar, "lock")?.SetActive(!open);
        GetChild.Object(button, bar, "lockTitle")?.SetActive(!open);
        if (button.GetComponent<Button>() is { } b) b.interactable = open;
        if (open)
        {
            UIDesaturate.Saturate(button);
            UIDesaturate.SaturateChilds(button, Recoloured);
        }
        else
        {
            UIDesaturate.Desaturate(button);
            UIDesaturate.DesaturateChilds(button, Recoloured);
            if (GetChild.Text(button, bar, "lockTitle") is { } caption)
                caption.text = Localization.Get("Level") + " " + lockLevel.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The tour's first-race step, pointing at the screen's first map card.</summary>
    public static void showFirstMapStep(GameObject[] mapButtons)
    {
        var target = mapButtons.Length > 0 ? mapButtons[0].GetComponent<Image>() : null;
        TrainerController.display(TrainingModTypes.FirstRaceFromMap, target, 100f, true, 150f, 0f);
    }

    /// <summary>The map's name as the menus show it.</summary>
    public static string mapName(LevelType map) => Localization.Get(map.ToString().ToLowerInvariant());

    /// <summary>
    /// A stretch of the map's painted picture around its third race point, as wide as the card's
    /// shape asks; a plain gradient in the map's colours when the map has no picture data.
    /// </summary>
    private static Sprite picture(LevelType map, Vector2 size)
    {
        var level = Array.Find(GameCatalogue.Current.mapLevels.levels, l => l.type == map);
        if (level is null) return Sprite.Gradient(UiTheme.PanelLight, UiTheme.Panel);
        var full = level.mapSprite ??= Sprite.Create(MapPainter.Paint(level));
        var tex = full.texture!;
        float h = tex.height;
        float w = MathF.Min(tex.width, h * size.x / size.y);
        float centre = level.points.Length > 2 ? level.points[2].x / MapPainter.Scale : tex.width / 2f;
        float x = Mathf.Clamp(centre - w / 2f, 0f, tex.width - w);
        return Sprite.Create(tex, new Rect(x, 0f, w, h), new Vector2(0.5f, 0.5f));
    }
}
