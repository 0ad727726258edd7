/*
 * Assembles the settings panel in code and hands back the SettingsController that runs it. Build
 * creates the object tree under an inactive root, stores references to the widgets in the
 * controller's fields, and activates the root last, so the controller binds and fills widgets that
 * already exist. The private helpers each make one kind of row or button, and controlAt keeps
 * controls aligned with their captions. The panel comes back closed; the controller's open or
 * display shows it later.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus.Widgets;

namespace LaneRush.Game.Menus;

/// <summary>
/// Builds the settings panel: a dimmed modal with the sound and music switches, the sensitivity
/// slider, the speed-unit and traffic-side pairs on the left, the five lists on the right, and
/// Reset, Saved games and Close along the bottom. The same panel serves the menu and the race.
/// </summary>
public static class SettingsBuilder
{
    public static readonly Vector2 PanelSize = new(1040f, 640f);
    /// <summary>
    /// Five rows start at y 184 and step down to 184 - 4 * 84 = -152, which leaves room for the
    /// button row centred at -270.
    /// </summary>
    private const float RowStep = 84f;
    private static readonly Vector2 ControlSize = new(260f, 46f);

    public static SettingsController Build(Transform parent, bool offersProgress)
    {
        // Read here only for starting values; the controller's fillControls sets the controls from
        // the store again on waking and at each opening.
        var store = DataController.instance;
        var root = UiBuilder.Stretch(parent, "SettingsScreen");
        // Built inactive: the panel's references are all set before it wakes and fills its controls.
        root.gameObject.SetActive(false);
        var screen = root.gameObject.AddComponent<SettingsController>();
        // Only stored here: the controller hides Reset and Saved games when it wakes, and
        // updateButtons applies this flag each time the panel opens.
        screen.offersProgress = offersProgress;
        // The controller's open switches the container's parent off and on to rebuild the layout.
        // This layer takes that switch, so the root, which carries the controller and its
        // coroutines, stays active.
        var holder = UiBuilder.Stretch(root, "holder");
        var container = UiBuilder.Stretch(holder, "container");
        var dim = container.gameObject.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.66f);
        var panel = UiBuilder.Panel(container, "panel", Vector2.zero, PanelSize, new Color(0.08f, 0.09f, 0.13f, 0.98f)).transform;
        var title = UiBuilder.Label(panel, "title", Localization.Get("settings"), new Vector2(0f, PanelSize.y / 2f - 46f), new Vector2(PanelSize.x - 80f, 52f), UiTheme.TitleSize);
        title.gameObject.AddComponent<LocalizedText>().term = "settings";
        title.fontStyle = FontStyle.Bold;
        UiBuilder.Image(panel, "accent", new Vector2(0f, PanelSize.y / 2f - 80f), new Vector2(72f, 4f), UiTheme.PillSprite, UiTheme.Accent).raycastTarget = false;

        float top = PanelSize.y / 2f - 136f;
        // Column centres at -260 and 260, a quarter of the width either side of the middle.
        float left = -PanelSize.x / 4f, right = PanelSize.x / 4f;

        caption(panel, "sfxLabel", "settings_sound", new Vector2(left, top));
        screen.sfxToggle = MenuWidgets.Checkbox(panel, "sfx", controlAt(left, top) + new Vector2(-60f, 0f), store.sfxVolume > 0f);
        caption(panel, "musicLabel", "settings_music", new Vector2(left, top - RowStep));
        screen.musicToggle = MenuWidgets.Checkbox(panel, "music", controlAt(left, top - RowStep) + new Vector2(-60f, 0f), store.musicVolume > 0f);
        caption(panel, "sensitivityLabel", "settings_sensitivity", new Vector2(left, top - 2f * RowStep));
        // The slider's limits are the same constants that sensitivityChanged clamps to, so both
        // ends of the track can be stored.
        screen.sensitivitySlider = UiBuilder.Slider(panel, "sensitivity", controlAt(left, top - 2f * RowStep), new Vector2(ControlSize.x, 36f),
            SettingsController.SensitivityMin, SettingsController.SensitivityMax, store.sensitivity);

        caption(panel, "unitLabel", "settings_unit", new Vector2(left, top - 3f * RowStep));
        var units = pair(panel, "unit", controlAt(left, top - 3f * RowStep), "settings_kmh", "kmh", "settings_mph", "mph", store.speedUnitKMH);
        screen.speedUnitKMHToggle = units.first;
        screen.speedUnitMPHToggle = units.second;
        caption(panel, "trafficLabel", "settings_traffic", new Vector2(left, top - 4f * RowStep));
        var sides = pair(panel, "traffic", controlAt(left, top - 4f * RowStep), "settings_traffic_right", "right", "settings_traffic_left", "left", store.trafficDirRight);
        screen.trafficDirRightToggle = sides.first;
        screen.trafficDirLeftToggle = sides.second;

        // The lists, top to bottom; a later list is built after (so above) an earlier one, and each
        // open list moves to the top of the canvas anyway.
        screen.controlList = list(panel, "control", "settings_control", new Vector2(right, top), SettingsController.ControlOptions.Select(static o => o.value), "control_opt");
        screen.accelerationList = list(panel, "acceleration", "settings_acceleration", new Vector2(right, top - RowStep), SettingsController.AccelerationOptions.Select(static o => o.value), "acceleration_opt");
        screen.cameraList = list(panel, "camera", "settings_camera", new Vector2(right, top - 2f * RowStep), SettingsController.CameraOptions.Select(static o => o.value), "camera_opt");
        screen.qualityList = list(panel, "quality", "settings_quality", new Vector2(right, top - 3f * RowStep), SettingsController.QualityOptions.Select(static o => o.value), "quality_opt");
        // These rows hold each language's own name, which languageChanged maps back to a table
        // name through nativeLanguageKeys.
        screen.languageList = list(panel, "language", "settings_language", new Vector2(right, top - 4f * RowStep), SettingsController.LanguagesByName().Select(static l => l.ownName), "");

        var buttons = UiBuilder.Rect(panel, "buttons", new Vector2(0f, -PanelSize.y / 2f + 50f), new Vector2(PanelSize.x - 40f, 64f));
        var layout = buttons.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 20f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        // The group only positions the buttons, which keep their own 240 by 60 size. Three take 3
        // * 240 + 2 * 20 = 760 of the 1000 available, and hidden ones take no space, so Close
        // alone sits in the middle.
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        screen.resetButton = button(buttons, "reset", "settings_reset", screen.buttonResetGameClicked).gameObject;
        screen.saveButton = button(buttons, "savedgames", "settings_savedgames", screen.buttonSaveGameClicked).gameObject;
        button(buttons, "close", "close", screen.buttonCloseClicked, accent: true);

        screen.container = container.gameObject;
        // Closed before the root wakes, so isOpen is false from the start while the controller on
        // the root is active and able to run display's coroutine.
        container.gameObject.SetActive(false);
        root.gameObject.SetActive(true);
        return screen;
    }

    // The control's centre in a column: right of its caption.
    private static Vector2 controlAt(float column, float y) => new(column + 100f, y);

    /// <summary>
    /// The caption's centre is 140 left of the column's and the control's 100 right. In the left
    /// column the caption spans -500 to -300 and a full-width control -290 to -30.
    /// </summary>
    private static void caption(Transform panel, string name, string term, Vector2 rowCentre)
    {
        var label = UiBuilder.Label(panel, name, Localization.Get(term), new Vector2(rowCentre.x - 140f, rowCentre.y), new Vector2(200f, 44f), 22, TextAnchor.MiddleLeft, UiTheme.TextDim);
        label.gameObject.AddComponent<LocalizedText>().term = term;
        label.raycastTarget = false;
    }

    /// <summary>
    /// The options must not be empty, because the first one is the starting value and indexing it
    /// would throw. The stored choice replaces it when the controller fills its controls.
    /// </summary>
    private static SelectBox list(Transform panel, string name, string captionTerm, Vector2 rowCentre, IEnumerable<string> options, string prefix)
    {
        caption(panel, name + "Label", captionTerm, rowCentre);
        var values = options.ToList();
        return MenuWidgets.SelectBox(panel, name, controlAt(rowCentre.x, rowCentre.y), ControlSize, values, values[0], prefix, maxHeight: 200f);
    }

    private static (Toggle first, Toggle second) pair(Transform panel, string name, Vector2 centre, string firstTerm, string firstName, string secondTerm, string secondName, bool firstOn)
    {
        var holder = UiBuilder.Rect(panel, name, centre, new Vector2(ControlSize.x, 44f));
        var group = holder.gameObject.AddComponent<ToggleGroup>();
        // Clicking the toggle that is already on leaves it on, so one of the two is always chosen.
        // The controller's listeners act only on the one turning on, giving one store write per
        // change.
        group.allowSwitchOff = false;
        // Each half is 260 / 2 - 6 = 124 wide and centred 65 from the middle, leaving a gap of 6
        // between them.
        var a = UiBuilder.Toggle(holder, firstName, Localization.Get(firstTerm), new Vector2(-ControlSize.x / 4f, 0f), new Vector2(ControlSize.x / 2f - 6f, 40f), firstOn, group);
        var b = UiBuilder.Toggle(holder, secondName, Localization.Get(secondTerm), new Vector2(ControlSize.x / 4f, 0f), new Vector2(ControlSize.x / 2f - 6f, 40f), !firstOn, group);
        a.transform.Find("Label")!.gameObject.AddComponent<LocalizedText>().term = firstTerm;
        b.transform.Find("Label")!.gameObject.AddComponent<LocalizedText>().term = secondTerm;
        return (a, b);
    }

    private static Button button(Transform row, string name, string term, Action onClick, bool accent = false)
    {
        var b = UiBuilder.Button(row, name, Localization.Get(term), Vector2.zero, new Vector2(240f, 60f), accent, onClick);
        // Depends on the button having a direct child named "Text" with a Text component; without
        // it the next lines fail on null.
        var label = b.transform.Find("Text")!.GetComponent<Text>()!;
        label.fontStyle = FontStyle.Bold;
        label.gameObject.AddComponent<LocalizedText>().term = term;
        return b;
    }
}
