/*
 * Lays out the wide panel that describes one chosen race, from its rule on the left to the start
 * button on the right. Build puts the widgets into MapController fields and leaves the panel
 * hidden, to be filled and shown through those fields. Several parts are alternatives stacked on
 * one spot: the condition chips, the three rival views and the three end states. They are all left
 * active here, so showing a race means switching off those that do not apply.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Menus.Map;

/// <summary>Builds the race info panel of the career map: the race's rule, length, conditions, prizes, rivals and start button.</summary>
public static class RaceInfoBuilder
{
    private static Color Dark => new(0.06f, 0.07f, 0.1f, 0.9f);

    /// <summary>
    /// Positions are offsets from the panel's middle, so with a width of 1180 the usable x runs
    /// from -590 to 590. The panel takes the same place at the bottom as the daily and online ones,
    /// so they cannot be shown together.
    /// </summary>
    public static void Build(Transform screen, MapController map)
    {
        var panel = UiBuilder.Panel(screen, "raceInfo", Vector2.zero, new Vector2(1180f, 200f), Dark);
        MapScreenBuilder.at(panel.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 108f));
        map.raceInfoContainer = panel.gameObject;
        var t = panel.transform;

        // Left: rule, title, comment and rating.
        map.raceIconBg = UiBuilder.Image(t, "raceIconBg", new Vector2(-530f, 50f), new Vector2(84f, 84f), UiTheme.CircleSprite, Color.white);
        // RaceIcons paints in white, so this dark tint is the colour in which the icon is seen.
        map.raceIcon = UiBuilder.Image(t, "raceIcon", new Vector2(-530f, 50f), new Vector2(56f, 56f), null, new Color(0.1f, 0.12f, 0.16f, 1f));
        map.raceMode = UiBuilder.Label(t, "raceMode", "", new Vector2(-340f, 72f), new Vector2(280f, 40f), 28, TextAnchor.MiddleLeft);
        map.raceComment = UiBuilder.Label(t, "raceComment", "", new Vector2(-340f, 30f), new Vector2(280f, 50f), 17, TextAnchor.UpperLeft, UiTheme.TextDim);
        map.MapRP = UiBuilder.Label(t, "MapRP", "", new Vector2(-420f, -30f), new Vector2(320f, 32f), 22, TextAnchor.MiddleLeft);
        map.distanceLabel = UiBuilder.Label(t, "distanceLabel", "", new Vector2(-500f, -70f), new Vector2(150f, 30f), 18, TextAnchor.MiddleLeft, UiTheme.TextDim);
        map.distance = UiBuilder.Label(t, "distance", "", new Vector2(-360f, -70f), new Vector2(180f, 30f), 22, TextAnchor.MiddleLeft);
        UiBuilder.Label(t, "difficultyLabel", "", new Vector2(-500f, -100f), new Vector2(150f, 26f), 16, TextAnchor.MiddleLeft, UiTheme.TextDim);
        // Runs from 0 to 10 and is then made non-interactive, so it shows a value and cannot be
        // dragged.
        map.difficultyBar = UiBuilder.Slider(t, "difficultyBar", new Vector2(-360f, -100f), new Vector2(240f, 12f), 0f, 10f);
        map.difficultyBar.interactable = false;

        // Conditions.
        var icons = UiBuilder.Rect(t, "icons", new Vector2(-80f, 70f), new Vector2(220f, 40f));
        map.iconsContainer = icons.gameObject;
        string[] names = ["day", "evening", "night", "sunny", "rain", "snow", "police", "noPolice", "traffic", "noTraffic"];
        string[] glyphs = ["DAY", "DUSK", "NIGHT", "DRY", "RAIN", "SNOW", "COPS", "NO COPS", "TRAFFIC", "EMPTY"];
        // The three arrays go together by index. Equal slots are alternatives: day, evening and
        // night at -110, the weather at -26, police at 58, traffic at 142. The pitch of 84 leaves
        // 4 between chips 80 wide. No field keeps a single chip, so it has to be reached through
        // iconsContainer.
        float[] slot = [-110f, -110f, -110f, -26f, -26f, -26f, 58f, 58f, 142f, 142f];
        for (int i = 0; i < names.Length; i++)
        {
            var chip = UiBuilder.Image(icons, names[i], new Vector2(slot[i], 0f), new Vector2(80f, 30f), UiTheme.PillSprite, new Color(1f, 1f, 1f, 0.14f));
            UiBuilder.FillLabel(chip.transform, "label", glyphs[i], 13);
        }

        // Prizes.
        UiBuilder.Label(t, "prizeLabel", "Prize", new Vector2(-120f, 20f), new Vector2(120f, 28f), 17, TextAnchor.MiddleLeft, UiTheme.TextDim);
        map.prizeCoin = UiBuilder.Label(t, "prizeCoin", "", new Vector2(0f, 20f), new Vector2(160f, 30f), 24, TextAnchor.MiddleLeft, UiTheme.Accent);
        map.bonusComment = UiBuilder.Label(t, "bonusComment", "", new Vector2(-60f, -20f), new Vector2(240f, 30f), 17, TextAnchor.MiddleLeft, UiTheme.TextDim);
        map.bonusCoin = UiBuilder.Label(t, "bonusCoin", "", new Vector2(0f, -52f), new Vector2(160f, 30f), 22, TextAnchor.MiddleLeft, UiTheme.Good);

        // Rivals: three slots, the boss, or the time limit.
        var rivals = UiBuilder.Rect(t, "iconBG", new Vector2(290f, 0f), new Vector2(330f, 200f));
        map.iconBG = rivals.gameObject;
        var bgs = new List<GameObject>();
        var photos = new List<Image>();
        var cars = new List<GameObject>();
        var prs = new List<Text>();
        for (int i = 0; i < 3; i++)
        {
            // Gives x = -110, 0 and 110. Index i means the same rival in all four arrays filled
            // here.
            float x = -110f + i * 110f;
            var slotBg = UiBuilder.Image(rivals, "racerBg" + i, new Vector2(x, 40f), new Vector2(96f, 96f), UiTheme.CircleSprite, new Color(1f, 1f, 1f, 0.1f));
            bgs.Add(slotBg.gameObject);
            var photo = UiBuilder.Image(rivals, "racerPhoto" + i, new Vector2(x, 40f), new Vector2(80f, 80f), null, Color.white);
            photos.Add(photo);
            // carPhoto keeps this holder, not the picture: the Image is its child "car", and
            // switching the holder off hides it.
            var car = UiBuilder.Rect(rivals, "carPhoto" + i, new Vector2(x, -34f), new Vector2(100f, 50f));
            var carImage = UiBuilder.Image(car, "car", Vector2.zero, new Vector2(100f, 50f), null, Color.white);
            carImage.preserveAspect = true;
            cars.Add(car.gameObject);
            prs.Add(UiBuilder.Label(rivals, "CarRp" + i, "", new Vector2(x, -72f), new Vector2(104f, 26f), 17, TextAnchor.MiddleCenter, UiTheme.Accent));
        }
        map.racerBg = bgs.ToArray();
        map.racerPhoto = photos.ToArray();
        map.carPhoto = cars.ToArray();
        map.CarRp = prs.ToArray();

        // bossBg and timedBg take exactly the place of iconBG, so one of the three should be
        // active at a time.
        var boss = UiBuilder.Rect(t, "bossBg", new Vector2(290f, 0f), new Vector2(330f, 200f));
        map.bossBg = boss.gameObject;
        UiBuilder.Image(boss, "ring", new Vector2(-80f, 10f), new Vector2(130f, 130f), UiTheme.CircleSprite, new Color(1f, 0.3f, 0.25f, 0.25f));
        map.bossPhoto = UiBuilder.Image(boss, "bossPhoto", new Vector2(-80f, 10f), new Vector2(110f, 110f), null, Color.white);
        map.bossName = UiBuilder.Label(boss, "bossName", "", new Vector2(80f, 30f), new Vector2(170f, 36f), 26);
        map.bossStars = UiBuilder.Image(boss, "bossStars", new Vector2(80f, -14f), new Vector2(130f, 26f), null, Color.white);
        map.bossStars.preserveAspect = true;

        var timed = UiBuilder.Rect(t, "timedBg", new Vector2(290f, 0f), new Vector2(330f, 200f));
        map.timedBg = timed.gameObject;
        UiBuilder.Image(timed, "clock", new Vector2(0f, 30f), new Vector2(70f, 70f), RaceIcons.Icon(RaceType.Timed), Color.white);
        map.timedLabel = UiBuilder.Label(timed, "timedLabel", "", new Vector2(0f, -40f), new Vector2(200f, 50f), 40, TextAnchor.MiddleCenter, UiTheme.Accent);

        // The end state: locked, done or the start button.
        map.buttonRedSprite = Sprite.Gradient(new Color(0.95f, 0.3f, 0.25f), new Color(0.7f, 0.12f, 0.1f));
        map.buttonYellowSprite = Sprite.Gradient(new Color(1f, 0.82f, 0.3f), new Color(0.88f, 0.58f, 0.08f));
        var go = UiBuilder.Button(t, "raceButton", "GO", new Vector2(510f, 0f), new Vector2(130f, 84f), accent: true, onClick: map.openGameSeconds);
        map.raceButton = go.gameObject;
        map.raceButtonBg = go.GetComponent<Image>();
        // White leaves the button's sprite untinted, so a red or yellow gradient put on it shows
        // in its own colours.
        map.raceButtonBg!.color = Color.white;
        // Both labels share the button's place and are made after it, so they are drawn over it
        // while they are active.
        map.raceLocked = UiBuilder.Label(t, "raceLocked", "LOCKED", new Vector2(510f, 0f), new Vector2(140f, 40f), 24, TextAnchor.MiddleCenter, UiTheme.TextDim).gameObject;
        map.raceDone = UiBuilder.Label(t, "raceDone", "DONE", new Vector2(510f, 0f), new Vector2(140f, 40f), 26, TextAnchor.MiddleCenter, UiTheme.Good).gameObject;
        // Under the start: the way to the garage, badged when the tour asks for an upgrade.
        var garage = UiBuilder.Image(t, "garageHolder", new Vector2(510f, -72f), new Vector2(130f, 40f), UiTheme.PillSprite, UiTheme.PanelLight);
        // With no MenuController instance the click does nothing. The field keeps the button's
        // object, not the holder's, so hiding it leaves the plate behind it in view.
        map.mapGarageButton = UiBuilder.Button(garage.transform, "mapGarageButton", Localization.Get("garage"), Vector2.zero, new Vector2(124f, 36f),
            onClick: () => MenuController.instance?.buttonGarageClicked("")).gameObject;
        var badge = UiBuilder.Image(garage.transform, "mapGarageUpgrade", new Vector2(60f, 16f), new Vector2(22f, 22f), UiTheme.CircleSprite, UiTheme.Bad);
        UiBuilder.FillLabel(badge.transform, "Text", "!", 16);
        // The badge is a child of the holder, not of the button, so it has to be switched
        // separately.
        map.mapGarageUpgrade = badge.gameObject;
        map.mapGarageUpgrade.SetActive(false);
        panel.gameObject.SetActive(false);
    }
}
