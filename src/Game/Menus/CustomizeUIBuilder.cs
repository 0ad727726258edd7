/*
 * Builds the whole setup in code and hands its live parts to a CustomizeUIController. Build adds
 * the controller first, because the four section methods store sliders, tiles, labels and rows in
 * its fields and register its methods as listeners. Those sections share Row, SliderRow, Stepper
 * and Tile for their lines, and Localized for fixed captions. Controls get their starting value
 * before the controller's handler is attached, so building does not report changes to it. The
 * sections run in drawing order, with the list of kinds last, on top of the rest.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus.Map;
using LaneRush.Game.Menus.Widgets;

namespace LaneRush.Game.Menus;

/// <summary>
/// Builds the customizable-mode setup: a 1000 × 600 panel over a dim, the ride kind on the left
/// (a click on it opens the list of kinds), the traffic, weather and lane or race settings on the
/// right, and the prize with Start and Close along the bottom.
/// </summary>
public static class CustomizeUIBuilder
{
    public static readonly Vector2 PanelSize = new(1000f, 600f);
    /// <summary>
    /// The columns are measured from the panel's centre. The left one is 300 wide and spans -480 to
    /// -180, the right one spans -130 to 470, and the panel's edges are at ±500. A row is 48 high
    /// in a step of 54, which leaves 6 between rows.
    /// </summary>
    private const float RowHeight = 48f, RowStep = 54f, RowWidth = 600f, RightX = 170f, LeftX = -330f;
    private const float LabelWidth = 210f, ControlX = 115f, SliderWidth = 300f;

    public static CustomizeUIController Build(Transform parent)
    {
        var root = UiBuilder.Stretch(parent, "CustomizeUI");
        var ui = root.gameObject.AddComponent<CustomizeUIController>();
        var container = UiBuilder.Stretch(root, "container");
        // Besides darkening the menu, this full-size image catches clicks that miss the panel, so
        // they don't reach what lies behind.
        container.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.62f);
        ui.container = container.gameObject;
        var panel = UiBuilder.Panel(container, "panel", Vector2.zero, PanelSize, new Color(0.08f, 0.09f, 0.13f, 0.97f));
        var p = panel.transform;

        var title = Localized(UiBuilder.Label(p, "title", "", new Vector2(0f, 262f), new Vector2(900f, 48f), 34), "customrace");
        title.fontStyle = FontStyle.Bold;
        UiBuilder.Image(p, "accent", new Vector2(0f, 232f), new Vector2(72f, 4f), UiTheme.PillSprite, UiTheme.Accent).raycastTarget = false;

        BuildHeader(p, ui);
        BuildSettings(p, ui);
        BuildBottom(p, ui);
        // Has to come last: siblings draw and take clicks in the order they are made, and the
        // list's backdrop must cover the header, the settings and the bottom buttons.
        BuildModeList(p, ui);

        // Only the container is switched off. The root that carries the controller stays active,
        // and ui.container is the object to switch on to show the setup.
        container.gameObject.SetActive(false);
        return ui;
    }

    // The ride kind: its icon, name and comment over a hit area that opens the list; the map above.
    private static void BuildHeader(Transform p, CustomizeUIController ui)
    {
        Localized(UiBuilder.Label(p, "mapCaption", "", new Vector2(LeftX, 192f), new Vector2(300f, 26f), 17, TextAnchor.MiddleCenter, UiTheme.TextDim), "custom_map");
        ui.mapLabel = UiBuilder.Label(p, "map", "", new Vector2(LeftX, 164f), new Vector2(300f, 34f), 26, TextAnchor.MiddleCenter, UiTheme.Accent);
        ui.mapLabel.fontStyle = FontStyle.Bold;

        // The header and its children all give up their raycasts, which leaves the hit area as the
        // one thing here that answers a click. A new child should do the same.
        var header = UiBuilder.Image(p, "header", new Vector2(LeftX, 10f), new Vector2(300f, 260f), UiTheme.ButtonSprite, UiTheme.PanelLight);
        header.type = Image.Type.Sliced;
        header.raycastTarget = false;
        var h = header.transform;
        var iconBack = UiBuilder.Image(h, "iconBack", new Vector2(0f, 62f), new Vector2(100f, 100f), UiTheme.CircleSprite, new Color(1f, 0.76f, 0.18f, 0.18f));
        iconBack.raycastTarget = false;
        ui.modeIcon = UiBuilder.Image(h, "modeIcon", new Vector2(0f, 62f), new Vector2(64f, 64f), null, UiTheme.Accent);
        ui.modeIcon.raycastTarget = false;
        ui.modeLabel = UiBuilder.Label(h, "modeLabel", "", new Vector2(0f, -10f), new Vector2(280f, 40f), 28, TextAnchor.MiddleCenter, UiTheme.Text);
        ui.modeLabel.fontStyle = FontStyle.BoldAndItalic;
        ui.modeLabel.raycastTarget = false;
        ui.modeComment = UiBuilder.Label(h, "modeComment", "", new Vector2(0f, -62f), new Vector2(270f, 60f), 17, TextAnchor.MiddleCenter, UiTheme.TextDim);
        // The comment is the one longer text here, so it wraps within its 270 units and does not
        // run out of the header.
        ui.modeComment.horizontalOverflow = HorizontalWrapMode.Wrap;
        ui.modeComment.raycastTarget = false;
        var change = Localized(UiBuilder.Label(h, "change", "", new Vector2(-12f, -108f), new Vector2(200f, 26f), 17, TextAnchor.MiddleCenter, UiTheme.Accent), "custom_change");
        change.raycastTarget = false;
        var arrow = UiBuilder.Image(h, "arrow", new Vector2(88f, -108f), new Vector2(16f, 11f), Sprite.Triangle(SpriteDirection.Down), UiTheme.Accent);
        arrow.raycastTarget = false;

        // The whole header takes the click, drawing nothing of its own.
        var hit = UiBuilder.Stretch(h, "hit");
        // A Button needs a graphic that receives raycasts, and Clickable is that graphic. As it
        // shows nothing there is nothing to tint, hence no transition.
        var clickable = hit.gameObject.AddComponent<Clickable>();
        var open = hit.gameObject.AddComponent<Button>();
        open.targetGraphic = clickable;
        open.transition = Selectable.Transition.None;
        open.onClick.AddListener(ui.openModeSelect);
    }

    private static void BuildSettings(Transform p, CustomizeUIController ui)
    {
        ui.rightTitle = UiBuilder.Label(p, "rightTitle", "", new Vector2(RightX, 196f), new Vector2(RowWidth, 36f), 24, TextAnchor.MiddleLeft, UiTheme.Text);
        ui.rightTitle.fontStyle = FontStyle.Bold;
        // y is the centre of the current row, and each "y -= RowStep" in an argument lowers it
        // before the row is made. The sliders land at 148, 94 and 40 and the weather at -14; the
        // last step leaves -68 for the settings blocks.
        float y = 148f;
        ui.trafficRateSlider = SliderRow(p, "trafficRate", "custom_traffic", y, 0f, 1f, false, ui.trafficRateChanged, out _);
        ui.trafficSpeedSlider = SliderRow(p, "trafficSpeed", "custom_speed", y -= RowStep, 0f, 1f, false, ui.trafficSpeedChanged, out _);
        ui.trafficMobilitySlider = SliderRow(p, "trafficMobility", "custom_lanechanges", y -= RowStep, 0f, 1f, false, ui.trafficMobilityChanged, out _);

        var weather = Row(p, "weather", "custom_weather", y -= RowStep);
        // The group keeps one weather on at a time. Changing from open to rain raises an event on
        // both tiles, off for one and on for the other, so each handler passes on just the "on"
        // and the controller hears of one change.
        var weatherGroup = weather.gameObject.AddComponent<ToggleGroup>();
        ui.weatherOpen = Tile(weather, "open", "weather_open", 0, weatherGroup, on => { if (on) ui.weatherChanged("open"); });
        ui.weatherRain = Tile(weather, "rain", "weather_rain", 1, weatherGroup, on => { if (on) ui.weatherChanged("rain"); });
        ui.weatherSnow = Tile(weather, "snow", "weather_snow", 2, weatherGroup, on => { if (on) ui.weatherChanged("snow"); });
        y -= RowStep;

        // Both settings blocks start under the weather; the race rows close up when some are hidden.
        var lane = UiBuilder.Rect(p, "laneSettings", new Vector2(RightX, y - 80f), new Vector2(RowWidth, 200f));
        ui.laneSettings = lane.gameObject;
        // Positions in this block count from its own centre, with its top at 100. The first row's
        // centre is therefore at 76, and the police row is one step lower at 22.
        var lanes = Row(lane, "lanes", "custom_lanes", 100f - RowHeight / 2f);
        var laneGroup = lanes.gameObject.AddComponent<ToggleGroup>();
        // Both tiles call the same method: true stands for one-way and false for two-way. The flag
        // is fixed per tile and is not the toggle's own state, which is only tested for "on".
        ui.oneWayRow = Tile(lanes, "oneway", "custom_oneway", 0, laneGroup, on => { if (on) ui.laneModeChanged(true); });
        ui.twoWayRow = Tile(lanes, "twoway", "custom_twoway", 1, laneGroup, on => { if (on) ui.laneModeChanged(false); });
        var police = Row(lane, "police", "custom_police", 100f - RowHeight / 2f - RowStep);
        ui.policeRateNumerator = Stepper(police, "policeRate", 0f, CustomizeUIController.maxPolice, ui.policeRateChanged);
        var hint = UiBuilder.Label(lane, "policeHint", "", new Vector2(ControlX, 100f - RowHeight / 2f - 2f * RowStep + 8f), new Vector2(SliderWidth + 40f, 26f), 17, TextAnchor.MiddleCenter, MenuLayout.Vip);
        hint.raycastTarget = false;
        Localized(hint, "custom_police_hint");
        // The hint starts hidden, and the controller gets its object to show it when needed.
        hint.gameObject.SetActive(false);
        ui.policeHint = hint.gameObject;

        // Takes exactly the place of the lane settings, so only one of the two blocks may be
        // active at a time. The lane block starts active and this one is switched off at the end
        // of the method.
        var race = UiBuilder.Rect(p, "racingSettings", new Vector2(RightX, y - 80f), new Vector2(RowWidth, 200f));
        ui.racingSettings = race.gameObject;
        // The layout group places the rows, so the y of 0 given to each of them below has no
        // effect. It skips inactive rows, which is how the gaps close. Spacing is 54 - 48 = 6, the
        // same step as in the rows above, and the rows keep their own size because the group
        // controls neither width nor height. There is room for three: they end at -204 on the
        // panel, and Start's top edge is at -212.
        var column = race.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = RowStep - RowHeight;
        column.childAlignment = TextAnchor.UpperCenter;
        column.childControlWidth = column.childControlHeight = false;
        column.childForceExpandWidth = column.childForceExpandHeight = false;
        // The row object is kept along with the slider, since hiding the slider alone would leave
        // its caption behind and the layout would still hold the space.
        ui.raceDifficultySlider = SliderRow(race, "raceDifficulty", "custom_difficulty", 0f, 0f, 1f, false, ui.raceDifficultyChanged, out var difficultyRow);
        ui.raceDifficultyRow = difficultyRow;
        var racers = Row(race, "raceRacerCount", "custom_racers", 0f);
        ui.raceRacerCountRow = racers.gameObject;
        ui.racerCountNumerator = Stepper(racers, "racerCount", 1f, CustomizeUIController.RacerStepperMaximum, ui.racerCountChanged);
        // Distance and time move in whole steps, and their value labels are handed to the
        // controller, which has to write the text. The other sliders drop theirs, so those labels
        // stay empty.
        ui.raceDistanceSlider = SliderRow(race, "raceDistance", "distance", 0f, 1f, 20f, true, ui.raceDistanceChanged, out var distanceRow, out var distanceLabel);
        ui.raceDistanceRow = distanceRow;
        ui.raceDistanceLabel = distanceLabel;
        ui.raceTimeSlider = SliderRow(race, "raceTime", "time", 0f, CustomizeUIController.TimeMinimum, CustomizeUIController.TimeMaximum, true, ui.raceTimeChanged, out var timeRow, out var timeLabel);
        ui.raceTimeRow = timeRow;
        ui.raceTimeLabel = timeLabel;
        race.gameObject.SetActive(false);
    }

    private static void BuildBottom(Transform p, CustomizeUIController ui)
    {
        var bar = UiBuilder.Panel(p, "prize", new Vector2(-250f, -250f), new Vector2(420f, 76f), new Color(0.03f, 0.04f, 0.06f, 0.8f));
        bar.raycastTarget = false;
        ui.prizeTitle = UiBuilder.Label(bar.transform, "prizeTitle", "", new Vector2(-80f, 0f), new Vector2(220f, 60f), 18, TextAnchor.MiddleLeft, UiTheme.TextDim);
        ui.prizeTitle.horizontalOverflow = HorizontalWrapMode.Wrap;
        ui.prizeText = UiBuilder.Label(bar.transform, "prizeText", "", new Vector2(110f, 0f), new Vector2(180f, 60f), 34, TextAnchor.MiddleRight, UiTheme.Accent);
        ui.prizeText.fontStyle = FontStyle.Bold;

        // The button is made without text and its own Text child is then bound to a term, so the
        // caption follows the language. The child must exist, or Localized fails on null.
        var close = UiBuilder.Button(p, "Close", "", new Vector2(150f, -250f), new Vector2(200f, 70f), onClick: ui.buttonCloseClicked);
        Localized(close.GetComponentInChildren<Text>()!, "close").fontStyle = FontStyle.Bold;
        var start = UiBuilder.Button(p, "Start", "", new Vector2(380f, -250f), new Vector2(220f, 76f), accent: true, onClick: ui.buttonStartClicked);
        var caption = Localized(start.GetComponentInChildren<Text>()!, "custom_start");
        caption.fontStyle = FontStyle.Bold;
        caption.fontSize = 32;
        // Start breathes gently, between 0.96 and 1.04 of its size.
        var pulse = start.gameObject.AddComponent<scaleTX>();
        // At its largest Start is about 229 wide and reaches from 266 to 494, still clear of
        // Close, which ends at 250, and of the panel's edge at 500. Widening either button or the
        // swing uses up that margin.
        pulse.MinScale = 0.96f;
        pulse.MaxScale = 1.04f;
        pulse.speed = 0.12f;
    }

    // The list of kinds over the left half, with a backdrop over the whole panel that closes it.
    private static void BuildModeList(Transform p, CustomizeUIController ui)
    {
        var list = UiBuilder.Stretch(p, "modeList");
        var backdrop = UiBuilder.Stretch(list, "bg");
        var clickable = backdrop.gameObject.AddComponent<Clickable>();
        var close = backdrop.gameObject.AddComponent<Button>();
        close.targetGraphic = clickable;
        close.transition = Selectable.Transition.None;
        // A click beside the list only hides it and leaves the chosen kind as it was. The box is
        // made after the backdrop and takes its own clicks, so a click on its rim does not close
        // the list.
        close.onClick.AddListener(() => list.gameObject.SetActive(false));

        const float entry = 58f;
        var kinds = CustomizeUIController.Kinds;
        // The height follows the number of kinds: seven give 58 × 7 + 12 = 418. The name "list" is
        // part of the path by which CustomSetupOverride finds a row.
        var box = UiBuilder.Image(list, "list", new Vector2(LeftX, 10f), new Vector2(320f, entry * kinds.Length + 12f), UiTheme.ButtonSprite, new Color(0.11f, 0.12f, 0.16f, 0.99f));
        box.type = Image.Type.Sliced;
        UiBuilder.AddShadow(box.gameObject);
        var group = box.gameObject.AddComponent<ToggleGroup>();
        var icons = new Sprite[kinds.Length];
        for (int i = 0; i < kinds.Length; i++)
        {
            // A copy made inside the loop, so each row's handler keeps its own kind. Capturing i
            // instead would give all of them its final value.
            string k = kinds[i];
            // The first kind must be the free ride, which gets its own icon and is not looked up
            // in RaceType. Each later name has to match a RaceType member, in any letter case, or
            // Enum.Parse throws and the setup is not built.
            icons[i] = i == 0 ? RaceIcons.FreeRideIcon() : RaceIcons.Icon(Enum.Parse<RaceType>(k, ignoreCase: true));
            // Spreads the rows evenly around the box's centre, first kind on top. With seven kinds
            // they run from 174 down to -174.
            float y = (kinds.Length - 1) / 2f * entry - i * entry;
            // The row is named exactly after its kind, because CustomSetupOverride looks it up as
            // "list/" plus the kind.
            var row = UiBuilder.Image(box.transform, k, new Vector2(0f, y), new Vector2(304f, entry - 4f), UiTheme.ButtonSprite, UiTheme.PanelLight);
            row.type = Image.Type.Sliced;
            var icon = UiBuilder.Image(row.transform, "icon", new Vector2(-124f, 0f), new Vector2(36f, 36f), icons[i], UiTheme.Accent);
            icon.raycastTarget = false;
            Localized(UiBuilder.Label(row.transform, "label", "", new Vector2(24f, 0f), new Vector2(240f, 40f), 20, TextAnchor.MiddleLeft, UiTheme.Text), "race_opt_" + k).raycastTarget = false;
            var mark = UiBuilder.Image(row.transform, "selected", Vector2.zero, new Vector2(304f, entry - 4f), UiTheme.ButtonSprite, new Color(1f, 0.76f, 0.18f, 0.3f));
            mark.type = Image.Type.Sliced;
            mark.raycastTarget = false;
            var toggle = row.gameObject.AddComponent<Toggle>();
            toggle.targetGraphic = row;
            // The toggle shows this translucent accent overlay only while its kind is selected.
            toggle.graphic = mark;
            toggle.group = group;
            toggle.SetIsOnWithoutNotify(false);
            // Added after the toggle is set to off, and it ignores the off event of the row that
            // loses the selection, so a choice reaches the controller once.
            toggle.onValueChanged.AddListener(on => { if (on) ui.raceModeChanged(k); });
        }
        // In the same order as Kinds, so an index into one is an index into the other.
        ui.modeIcons = icons;
        list.gameObject.SetActive(false);
        ui.modeList = list.gameObject;
    }

    /// <summary>
    /// Makes the caption part of a line and returns the line for its control. The horizontal place
    /// depends on the parent's name: under the object called "panel" the row moves to x = 170,
    /// elsewhere it stays centred. Renaming the panel in Build would shift the traffic and weather
    /// rows to the left.
    /// </summary>
    private static RectTransform Row(Transform parent, string name, string labelTerm, float y)
    {
        // Rows straight on the panel sit in the right column; rows of a settings block fill it.
        float x = parent.gameObject.name == "panel" ? RightX : 0f;
        var row = UiBuilder.Rect(parent, name, new Vector2(x, y), new Vector2(RowWidth, RowHeight));
        // The caption starts at the row's left edge, -300, and its box ends at -90, where the
        // controls begin.
        var label = Localized(UiBuilder.Label(row, "label", "", new Vector2(-RowWidth / 2f + LabelWidth / 2f, 0f), new Vector2(LabelWidth, RowHeight), 19, TextAnchor.MiddleLeft, UiTheme.TextDim), labelTerm);
        label.raycastTarget = false;
        return row;
    }

    /// <summary>
    /// For rows whose value text is not needed; the label is still made, and stays blank.
    /// </summary>
    private static Slider SliderRow(Transform parent, string name, string labelTerm, float y, float min, float max, bool whole, Action<float> changed, out GameObject row)
        => SliderRow(parent, name, labelTerm, y, min, max, whole, changed, out row, out _);

    private static Slider SliderRow(Transform parent, string name, string labelTerm, float y, float min, float max, bool whole, Action<float> changed, out GameObject row, out Text value)
    {
        var r = Row(parent, name + "Row", labelTerm, y);
        row = r.gameObject;
        // min is given a second time as the starting value, so a new slider stands at its low end.
        // It spans -95 to 205 in the row, and the value label to its right spans 215 to 295.
        var slider = UiBuilder.Slider(r, name + "Slider", new Vector2(ControlX - 60f, 0f), new Vector2(SliderWidth, 30f), min, max, min, whole);
        // With a CanvasGroup the slider can be dimmed or made unresponsive as a whole, its handle
        // and fill included.
        slider.gameObject.AddComponent<CanvasGroup>();
        value = UiBuilder.Label(r, name + "Label", "", new Vector2(RowWidth / 2f - 45f, 0f), new Vector2(80f, RowHeight), 20, TextAnchor.MiddleRight, UiTheme.Text);
        value.raycastTarget = false;
        // Attached after the starting value is in place, so the handler hears later changes only.
        slider.onValueChanged.AddListener(changed);
        return slider;
    }

    private static Numerator Stepper(Transform row, string name, float min, float max, Action<float> changed)
    {
        // min is passed twice, as the lower limit and as the starting value: the police count
        // begins at 0 and the racer count at 1.
        var n = MenuWidgets.Numerator(row, name, new Vector2(ControlX - 70f, 0f), new Vector2(200f, RowHeight), min, min, max);
        n.eventListener.AddListener(changed);
        return n;
    }

    private static Toggle Tile(Transform row, string name, string captionTerm, int index, ToggleGroup group, Action<bool> changed)
    {
        // index is the tile's place in the row, from 0. Centres fall at -25, 93 and 211, and tiles
        // 108 wide in a step of 118 leave 10 between them. The third ends at 265, so a fourth
        // would pass the row's edge at 300.
        var t = MenuWidgets.SelectionTile(row, name, "", new Vector2(ControlX - 140f + index * 118f, 0f), new Vector2(108f, RowHeight + 4f), group, false);
        // Tiles here carry their caption alone, centred.
        GetChild.Object(t.gameObject, "icon")?.SetActive(false);
        GetChild.Object(t.gameObject, "mark")?.SetActive(false);
        // Drops the listeners that came with the tile, so it ends up with exactly two, in this
        // order: sel.select, then the caller's handler. The tile has taken its new state by the
        // time the controller reacts. Adding the handler before this line would lose it.
        t.onValueChanged.RemoveAllListeners();
        var sel = t.GetComponent<ToggleSelection>()!;
        // The icon is switched off above, so the selection is left without a default one.
        sel.defaultIcon = null;
        t.onValueChanged.AddListener(sel.select);
        if (GetChild.Text(t.gameObject, "caption") is { } caption)
        {
            caption.rectTransform.anchoredPosition = Vector2.zero;
            Localized(caption, captionTerm);
        }
        t.onValueChanged.AddListener(changed);
        t.gameObject.AddComponent<CanvasGroup>();
        return t;
    }

    // A caption that follows the language.
    private static Text Localized(Text label, string term)
    {
        // Each call adds another binding, so use it once per label. The same label comes back,
        // which lets callers set its style or raycasts in the same expression.
        var binding = label.gameObject.AddComponent<LocalizedText>();
        binding.target = label;
        binding.term = term;
        return label;
    }
}
