/*
 * Fills the strip under the map tabs with the mode switch and makes the panels that some modes
 * open at the bottom of the screen. Build lays out the bar from one table, has tab make a toggle
 * for each row, and stores the toggles in the controller's fields by position. Clicks go to the
 * MapController along with the clicked object. The panels start hidden and nothing here shows them
 * again. Placement leans on MapScreenBuilder's constants and at(), which in turn borrows Padlock
 * for its map tabs.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Menus.Map;

/// <summary>
/// Builds the career map's mode tab bar (six tabs in one group, each locked one with its "arrow" and
/// its padlock "Lock" with the level "Text"), and the small panels of the online, daily and locked
/// customizable tabs.
/// </summary>
public static class ModeTabsBuilder
{
    /// <summary>
    /// Works out to -84 - 340 - 66 = -490, which is 42 below the map tabs' bar at -448.
    /// </summary>
    public const float BarY = MapScreenBuilder.MapTop - MapScreenBuilder.ViewHeight - 66f;
    private static readonly Vector2 TabSize = new(172f, 36f);
    private static Color Dark => new(0.06f, 0.07f, 0.1f, 0.9f);

    public static void Build(Transform screen, MapController map)
    {
        var bar = UiBuilder.Rect(screen, "modeTabs", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, BarY), new Vector2(6f * (TabSize.x + 8f), TabSize.y));
        var group = bar.gameObject.AddComponent<ToggleGroup>();
        group.allowSwitchOff = true;
        (string name, string term, bool locked)[] tabs =
        [
            ("Racing", "tab_racing", false), ("Missions", "tab_missions", true), ("Police", "tab_police", true),
            ("Customizable", "tab_customizable", true), ("Multiplayer", "tab_online", true), ("Daily", "tab_daily", true),
        ];
        // The fields below are filled by index, so moving a row of the table means moving its
        // made[...] line too.
        var made = new Toggle[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            // Centres the row on 0: with six tabs at a pitch of 180, i = 0 gives -2.5 * 180 = -450
            // and i = 5 gives 450.
            float x = (i - (tabs.Length - 1) / 2f) * (TabSize.x + 8f);
            made[i] = tab(bar, tabs[i].name, Localization.Get(tabs[i].term), x, tabs[i].locked, group, map);
        }
        map.racesToggle = made[0];
        map.missionsToggle = made[1];
        map.policeToggle = made[2];
        map.customizableToggle = made[3];
        map.onlineToggle = made[4];
        map.dailyToggle = made[5];

        // An empty frame in the same place as the other mode panels; two of them active together
        // would overlap.
        var online = UiBuilder.Rect(screen, "onlineContainer", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 108f), new Vector2(560f, 200f));
        map.onlineContainer = online.gameObject;
        online.gameObject.SetActive(false);
        customizablePanel(screen, map);
        dailyPanel(screen, map);
    }

    /// <summary>
    /// The locked flag means the tab can be locked: it gets the arrow and the cover, and its
    /// caption moves 14 to the left. Without the flag the toggle is returned early and has neither
    /// child.
    /// </summary>
    private static Toggle tab(Transform bar, string name, string caption, float x, bool locked, ToggleGroup group, MapController map)
    {
        var root = UiBuilder.Rect(bar, name, new Vector2(x, 0f), TabSize);
        var bg = root.gameObject.AddComponent<Image>();
        bg.sprite = UiTheme.PillSprite;
        bg.type = Image.Type.Sliced;
        bg.color = Dark;
        var on = UiBuilder.Image(root, "on", Vector2.zero, TabSize, UiTheme.PillSprite, UiTheme.Accent);
        on.type = Image.Type.Sliced;
        on.raycastTarget = false;
        var label = UiBuilder.Label(root, "caption", caption, new Vector2(locked ? -14f : 0f, 0f), new Vector2(TabSize.x - 40f, TabSize.y), 17);
        label.fontStyle = FontStyle.Bold;
        label.raycastTarget = false;
        var toggle = root.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = bg;
        toggle.graphic = on;
        toggle.group = group;
        toggle.SetIsOnWithoutNotify(false);
        var go = root.gameObject;
        // Dark on the yellow of the chosen tab, as on the accent buttons.
        var shadow = label.GetComponent<Shadow>();
        // Here on is the toggle's new state, not the Image above. The caption is recoloured
        // through this event alone, so SetIsOnWithoutNotify would move the highlight but leave the
        // old text colour.
        toggle.onValueChanged.AddListener(on =>
        {
            label.color = on ? UiTheme.TextOnAccent : UiTheme.Text;
            if (shadow is not null) shadow.effectColor = on ? new Color(1f, 1f, 1f, 0.25f) : UiTheme.TextShadow;
        });
        // Added second, so the caption is already recoloured when the controller runs. It is
        // called for the tab going off as well as for the one coming on.
        toggle.onValueChanged.AddListener(_ => map.buttonModeClicked(go));
        if (!locked) return toggle;

        var arrow = UiBuilder.Image(root, "arrow", new Vector2(TabSize.x / 2f - 16f, 0f), new Vector2(10f, 10f), Sprite.Triangle(SpriteDirection.Right), new Color(1f, 1f, 1f, 0.55f));
        arrow.raycastTarget = false;
        // The padlock covers the tab, dims its caption and names the level at the tab's right end.
        var cover = UiBuilder.Image(root, "Lock", Vector2.zero, TabSize, UiTheme.PillSprite, new Color(0.02f, 0.02f, 0.04f, 0.62f));
        cover.type = Image.Type.Sliced;
        var lockGo = cover.gameObject;
        // The cover's own Button takes the click, so the toggle stays as it was. The handler gets
        // the cover, whereas a map tab's lock hands over the tab.
        lockGo.AddComponent<Button>().onClick.AddListener(() => map.buttonModeLockClicked(lockGo));
        Padlock(cover.transform, new Vector2(48f, 0f), 0.6f);
        var level = UiBuilder.Label(cover.transform, "Text", "", new Vector2(84f, 0f), new Vector2(40f, 32f), 18, TextAnchor.MiddleLeft, UiTheme.Accent);
        level.fontStyle = FontStyle.Bold;
        level.raycastTarget = false;
        // The cover is left active, so the tab stays shut until something hides it.
        return toggle;
    }

    /// <summary>
    /// Of the labels here, customizableVipLock alone is kept in a field, so it is the one whose
    /// text can be set later.
    /// </summary>
    private static void customizablePanel(Transform screen, MapController map)
    {
        var panel = UiBuilder.Panel(screen, "customizableContainer", Vector2.zero, new Vector2(560f, 200f), Dark);
        MapScreenBuilder.at(panel.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 108f));
        map.customizableContainer = panel.gameObject;
        var t = panel.transform;
        UiBuilder.Label(t, "title", Localization.Get("modecustomizabletitle"), new Vector2(0f, 66f), new Vector2(520f, 40f), 28).fontStyle = FontStyle.BoldAndItalic;
        UiBuilder.Label(t, "message", Localization.Get("customizable_locked"), new Vector2(0f, 24f), new Vector2(520f, 32f), 18, TextAnchor.MiddleCenter, UiTheme.TextDim);
        map.customizableVipLock = UiBuilder.Label(t, "customizableVipLock", "", new Vector2(0f, -14f), new Vector2(520f, 34f), 24, TextAnchor.MiddleCenter, MenuLayout.Vip);
        UiBuilder.Button(t, "vipButton", Localization.Get("vip_get"), new Vector2(0f, -64f), new Vector2(220f, 50f), accent: true, onClick: map.goToVIPPanel);
        panel.gameObject.SetActive(false);
    }

    /// <summary>
    /// Holds two alternative bodies under one title: dailyRaceGO with the race and its start,
    /// dailyClosedGO with the countdown. Both are left active and overlap, so one has to be
    /// switched off before the panel is shown.
    /// </summary>
    private static void dailyPanel(Transform screen, MapController map)
    {
        var panel = UiBuilder.Panel(screen, "dailyContainer", Vector2.zero, new Vector2(560f, 200f), Dark);
        MapScreenBuilder.at(panel.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 108f));
        map.dailyContainer = panel.gameObject;
        var t = panel.transform;
        UiBuilder.Label(t, "title", Localization.Get("daily_today"), new Vector2(0f, 66f), new Vector2(520f, 40f), 28).fontStyle = FontStyle.BoldAndItalic;
        var race = UiBuilder.Rect(t, "dailyRace", Vector2.zero, new Vector2(560f, 200f));
        map.dailyRaceGO = race.gameObject;
        map.dailyMode = UiBuilder.Label(race, "mode", "", new Vector2(-110f, 22f), new Vector2(300f, 34f), 24, TextAnchor.MiddleLeft);
        map.dailyDistance = UiBuilder.Label(race, "distance", "", new Vector2(-110f, -14f), new Vector2(300f, 30f), 20, TextAnchor.MiddleLeft, UiTheme.TextDim);
        map.dailyPrize = UiBuilder.Label(race, "prize", "", new Vector2(-110f, -50f), new Vector2(300f, 32f), 24, TextAnchor.MiddleLeft, UiTheme.Accent);
        UiBuilder.Button(race, "go", Localization.Get("go"), new Vector2(170f, -20f), new Vector2(150f, 70f), accent: true, onClick: map.gotoDailyRace);
        // While today's race is won: the ladder's countdown to the next one.
        var closed = UiBuilder.Rect(t, "dailyClosed", new Vector2(0f, -14f), new Vector2(500f, 110f));
        UiBuilder.Label(closed, "caption", Localization.Get("dailyladder_next"), new Vector2(0f, 26f), new Vector2(500f, 30f), 20, TextAnchor.MiddleCenter, UiTheme.TextDim);
        map.dailyClosed = UiBuilder.Label(closed, "timer", "", new Vector2(0f, -18f), new Vector2(500f, 50f), 40, TextAnchor.MiddleCenter, UiTheme.Accent);
        map.dailyClosed.fontStyle = FontStyle.Bold;
        map.dailyClosedGO = closed.gameObject;
        panel.gameObject.SetActive(false);
    }

    /// <summary>A padlock drawn from a ring and a yellow body, 30 by 42 units at scale 1, taking no clicks.</summary>
    internal static void Padlock(Transform parent, Vector2 centre, float scale)
    {
        // At scale 1 the shackle reaches from y = -6 to 22 and the body from -18 to 6, so the
        // body, drawn second, covers the shackle's lowest 12 units. The scale does not touch
        // centre, which stays in the parent's units.
        UiBuilder.Image(parent, "shackle", centre + new Vector2(0f, 8f) * scale, new Vector2(24f, 28f) * scale, Sprite.Ring(0.25f), new Color(0.86f, 0.88f, 0.93f, 1f)).raycastTarget = false;
        UiBuilder.Image(parent, "body", centre + new Vector2(0f, -6f) * scale, new Vector2(32f, 24f) * scale, UiTheme.ButtonSprite, UiTheme.Accent).raycastTarget = false;
    }
}
