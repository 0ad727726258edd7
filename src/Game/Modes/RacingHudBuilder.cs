/*
 * Assembles the widgets of a race against computer racers and stores them in the fields of a
 * RacingUIController, which Build returns. Build hangs the title, bar, boxes, racer list and
 * cursors on a "racing" container, puts the fuel widgets next to that container and the race-end
 * list next to the whole HUD. RacerList, RacerCursorTemplate and RaceEndList take their parent as
 * an argument and return what they made, so they do not depend on the controller. Object names are
 * part of the contract: RacerCursor and RaceEndRow find the parts of a row by name, so renaming a
 * widget here means renaming it there.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race.Hud;

namespace LaneRush.Game.Modes;

/// <summary>
/// Builds the race HUD of races against computer racers under "UI" / "Canvas" / "INGAME": the title,
/// the progress bar with a point per racer, the place, the countdown, the bonus box, the racer list,
/// the floating cursors, the race-end list and the fuel widgets of the casual run, and the
/// <see cref="RacingUIController"/> that drives them.
/// </summary>
public static class RacingHudBuilder
{
    /// <summary>
    /// Sets the number of race-end rows Build asks for and the height of the box that holds them.
    /// The racer list's height is written with a 6 of its own, so a change here has to be carried
    /// over to it.
    /// </summary>
    public const int MaxRows = 6;

    /// <summary>The race-end list's animation, played half a second after it opens.</summary>
    public const string RaceEndAnimation = "raceEnd";
    /// <summary>The race-end list's state while it waits for its animation.</summary>
    public const string RaceEndIdle = "shown";

    private static Color Dark => new(0.06f, 0.07f, 0.1f, 0.78f);
    private static Color Flag => new(0.95f, 0.95f, 0.95f, 1f);

    /// <summary>
    /// Makes a new controller and a new set of widgets at each call. The order of creation matters,
    /// because later siblings are drawn over earlier ones.
    /// </summary>
    public static RacingUIController Build()
    {
        var ingame = RaceHud.ensureIngame();
        var hud = new GameObject("RacingUIController").AddComponent<RacingUIController>();

        var racing = UiBuilder.Stretch(ingame, "racing");
        racing.SetAsFirstSibling();
        hud.racingContainer = racing.gameObject;
        hud.titleLabel = label(racing, "title", "", Top, new Vector2(0f, -26f), new Vector2(640f, 40f), 26);

        // Progress bar: a pill track, the player's fill and the points, the finish flag at the end.
        var bar = UiBuilder.Rect(racing, "progress", Top, Top, new Vector2(0f, -62f), new Vector2(RacingUIController.FillLength + 20f, 16f));
        // The bar is 20 units longer than the fill, which leaves a margin of 10 at each end; the
        // fill and the points both start at x = 10 for that reason.
        hud.racingProgress = bar.gameObject;
        var track = bar.gameObject.AddComponent<Image>();
        track.sprite = UiTheme.PillSprite;
        track.color = Dark;
        var fill = UiBuilder.Rect(bar, "test", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(RacingUIController.FillLength, 10f), new Vector2(0f, 0.5f))
            .gameObject.AddComponent<Image>();
        fill.sprite = UiTheme.PillSprite;
        fill.color = GameColors.racePlayerColor;
        // The player's progress is shown by cutting the image with fillAmount, so its rectangle
        // keeps the full length.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        hud.test = fill;
        // An empty origin at the left end of the fill. RacerCursor.placePoint writes progress ×
        // bar length into a point's local x, so x = 0 under this parent has to be the start of the
        // race: on a bar 400 long, a quarter of the race gives 100.
        var points = UiBuilder.Rect(bar, "points", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(10f, 0f), Vector2.zero, new Vector2(0f, 0.5f));
        // Stands at the x a point reaches when its progress is 1.
        var end = UiBuilder.Rect(points, "progressEnd", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(RacingUIController.BarLength, 0f), new Vector2(26f, 34f));
        checker(end);
        hud.progressEnd = end.gameObject;
        var point = UiBuilder.Rect(points, "progressPoint", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.zero, new Vector2(38f, 38f));
        var pointBg = point.gameObject.AddComponent<Image>();
        pointBg.sprite = UiTheme.CircleSprite;
        pointBg.color = Color.white;
        roundPhoto(point, "photo", 30f);
        hud.progressPoint = point.gameObject;
        hud.playerPointer = Sprite.Triangle(SpriteDirection.Down, 40f, 46f);

        // Place, countdown and bonus.
        var place = UiBuilder.Panel(racing, "position", Vector2.zero, new Vector2(130f, 86f), Dark);
        // Beside the pause and camera buttons: the right-hand column is the score, speed and distance's.
        anchor(place.rectTransform, new Vector2(0f, 1f), new Vector2(262f, -60f));
        hud.position = place.gameObject;
        // The caption and the number are children of the panel, so showing or hiding the panel
        // takes them along.
        label(place.transform, "caption", "POS", Centre, new Vector2(0f, 28f), new Vector2(120f, 24f), 16, UiTheme.TextDim);
        hud.playerPosition = label(place.transform, "playerPosition", "0", Centre, new Vector2(0f, -8f), new Vector2(120f, 56f), 46, UiTheme.Accent);

        var timer = UiBuilder.Panel(racing, "timer", Vector2.zero, new Vector2(200f, 46f), Dark);
        timer.sprite = UiTheme.PillSprite;
        // The position given to Panel is only a placeholder; this sets the real one, 104 below the
        // top edge.
        anchor(timer.rectTransform, Top, new Vector2(0f, -104f));
        hud.timerContainer = timer.gameObject;
        hud.timerLabel = label(timer.transform, "timerLabel", "00:00:00", Centre, Vector2.zero, new Vector2(190f, 40f), 28);

        var bonus = UiBuilder.Panel(racing, "bonus", Vector2.zero, new Vector2(330f, 52f), Dark);
        anchor(bonus.rectTransform, Top, new Vector2(0f, -158f));
        hud.bonusContainer = bonus.gameObject;
        // The comment box spans x from -157 to 113 and the slot for the seconds begins at 113, so
        // a long comment has no spare room on its right.
        hud.bonusCommentLabel = label(bonus.transform, "comment", "", Centre, new Vector2(-22f, 0f), new Vector2(270f, 44f), 18);
        // The label helper centres its text; a comment reads better from a fixed left edge.
        hud.bonusCommentLabel.alignment = TextAnchor.MiddleLeft;
        hud.bonusTimeLabel = label(bonus.transform, "bonusTime", "", Centre, new Vector2(138f, 0f), new Vector2(50f, 44f), 24, UiTheme.Accent);
        // Takes the same place as the seconds, centred on x = 138, so the two would cover each
        // other if both were shown.
        hud.bonusStateIcon = UiBuilder.Image(bonus.transform, "state", new Vector2(138f, 0f), new Vector2(36f, 36f), null, Color.white);
        hud.bonusNoNitroSprite = BonusIcons.NoNitro();
        hud.bonusNoCrashSprite = BonusIcons.NoCrash();
        hud.bonusSuccessfulSprite = BonusIcons.Success();
        hud.bonusFailedSprite = BonusIcons.Failed();

        hud.messageLabel = label(racing, "message", "", Centre, new Vector2(0f, 150f), new Vector2(900f, 60f), 38, UiTheme.Accent);

        hud.listItem = RacerList(racing);
        hud.racerCursor = RacerCursorTemplate(racing);
        // The same handler serves the Continue button and the click area behind it.
        var list = RaceEndList(ingame, MaxRows, hud.buttonContinueClicked);
        hud.raceEndContainer = list.panel;
        hud.winnerLabel = list.winnerLabel;
        hud.loserLabel = list.loserLabel;
        hud.particles = list.particles;
        hud.vsGO = list.vs;
        hud.raceResults = list.rows;
        hud.starSprite = null;
        // Goes under the HUD itself and not under "racing", so hiding the racing container does
        // not hide the fuel widgets.
        buildFuel(ingame, hud);
        return hud;
    }

    /// <summary>
    /// Anchor at the middle of the top edge. Positions given with it count from there, so a
    /// negative y goes down the screen.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The racer list at the left under <paramref name="racing"/>; returns its row template (hidden once the rows are cloned).</summary>
    public static GameObject RacerList(Transform racing)
    {
        // Hangs from the top left corner and grows downward. The height is six rows of 44 plus a
        // spacing of 4 each, 288 in all.
        var list = UiBuilder.Rect(racing, "racerList", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(20f, -130f), new Vector2(360f, 6f * 48f), new Vector2(0f, 1f));
        var layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 4f;
        // Rows keep their own height of 44, while their width is set by the group.
        layout.childControlHeight = false;
        layout.childForceExpandHeight = false;
        layout.childForceExpandWidth = false;
        layout.childControlWidth = true;

        var row = UiBuilder.Rect(list, "listItem", Vector2.zero, new Vector2(300f, 44f));
        // The group asks each row for its preferred width, and the bare row object has no content
        // of its own to give one, so it is stated here.
        row.gameObject.AddComponent<LayoutElement>().preferredWidth = 300f;
        // A dark row with a frame and a strip at its left in the racer's colour; place and name take it too.
        var inner = UiBuilder.Rect(row, "inner", Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero).gameObject.AddComponent<Image>();
        inner.sprite = UiTheme.ButtonSprite;
        inner.type = Image.Type.Sliced;
        inner.color = Dark;
        var right = UiBuilder.Rect(row, "right_bg", new Vector2(0.04f, 0f), new Vector2(0.96f, 0f), new Vector2(0f, 2f), new Vector2(0f, 3f)).gameObject.AddComponent<Image>();
        right.sprite = UiTheme.PillSprite;
        // The strip at the left is 6 wide and spans 15 to 85 per cent of the height, about 31
        // units on a row of 44.
        var left = UiBuilder.Rect(row, "left_bg", new Vector2(0f, 0.15f), new Vector2(0f, 0.85f), new Vector2(6f, 0f), new Vector2(6f, 0f)).gameObject.AddComponent<Image>();
        left.sprite = UiTheme.PillSprite;
        var pos = UiBuilder.Label(row, "position", "1", Vector2.zero, new Vector2(40f, 44f), 26);
        // The columns are given by their centres from the left edge: the place covers 12 to 52,
        // the photo 55 to 89 and the name starts at 96.
        anchorLeft(pos.rectTransform, 32f);
        roundPhoto(row, "photo", 34f);
        anchorLeft(row.Find("photo")!.GetComponent<RectTransform>()!, 72f);
        var name = UiBuilder.Label(row, "name", "", Vector2.zero, new Vector2(180f, 40f), 20, TextAnchor.MiddleLeft);
        // Shows a name exactly as it was entered: markup tags inside a player's chosen name stay
        // plain text and cannot restyle the row.
        name.supportRichText = false;
        anchorLeft(name.rectTransform, 186f);
        var flag = UiBuilder.Rect(row, "flag", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-22f, 0f), new Vector2(24f, 28f));
        checker(flag);
        var cross = UiBuilder.Label(row, "cross", "X", Vector2.zero, new Vector2(30f, 30f), 26, TextAnchor.MiddleCenter, GameColors.raceEliminatedColor);
        // Takes the same spot as the finish flag, 22 units in from the right edge. The two mark
        // different outcomes, and RacerCursor keeps a separate reference to each.
        cross.rectTransform.anchorMin = cross.rectTransform.anchorMax = new Vector2(1f, 0.5f);
        cross.rectTransform.anchoredPosition = new Vector2(-22f, 0f);
        return row.gameObject;
    }

    /// <summary>The floating cursor's template on its own layer under <paramref name="racing"/>: a dark disc with the racer's photo, a tip and a rank badge.</summary>
    public static GameObject RacerCursorTemplate(Transform racing)
    {
        // The layer must cover the whole view, because RacerCursor.placeCursor writes viewport
        // coordinates from 0 to 1 straight into the cursor's anchors. Under a smaller parent the
        // cursors would drift away from their bikes.
        var layer = UiBuilder.Stretch(racing, "cursors");
        // The pivot at the bottom middle puts the cursor's foot on the bike's point and keeps it
        // there when placeCursor scales the cursor with distance.
        var cursor = UiBuilder.Rect(layer, "racerCursor", Centre, Centre, Vector2.zero, new Vector2(70f, 96f), new Vector2(0.5f, 0f));
        // Lets placeCursor fade the disc, photo, tip and badge together with one alpha; without
        // the group it returns at once and the cursor is never placed.
        cursor.gameObject.AddComponent<CanvasGroup>();
        var tip = UiBuilder.Image(cursor, "tip", new Vector2(0f, -34f), new Vector2(26f, 24f), Sprite.Triangle(SpriteDirection.Down), Dark);
        tip.raycastTarget = false;
        // The disc reaches down to 8 - 32 = -24 and the tip up to -34 + 12 = -22, so they overlap
        // by 2 and look like one shape.
        var disc = UiBuilder.Image(cursor, "disc", new Vector2(0f, 8f), new Vector2(64f, 64f), UiTheme.CircleSprite, Dark);
        disc.raycastTarget = false;
        roundPhoto(cursor, "photo", 52f);
        // The photo is made at the middle of the cursor and moved up by 8 to sit on the disc,
        // where its 52 units leave a rim of 6.
        cursor.Find("photo")!.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0f, 8f);
        var rank = UiBuilder.Image(cursor, "rankBg", new Vector2(26f, 34f), new Vector2(30f, 30f), UiTheme.CircleSprite, UiTheme.Accent);
        rank.raycastTarget = false;
        var r = UiBuilder.Label(cursor, "rank", "1", new Vector2(26f, 34f), new Vector2(30f, 30f), 20, TextAnchor.MiddleCenter, UiTheme.TextOnAccent);
        // The digit is drawn on the accent colour, where the label's shadow would blur it.
        r.GetComponent<Shadow>()!.enabled = false;
        return cursor.gameObject;
    }

    /// <summary>The widgets of a race-end list: the panel (with its "raceEnd" animation, "racers" and "clickArea"), the labels and the rows.</summary>
    public readonly record struct RaceEndWidgets(GameObject panel, GameObject winnerLabel, GameObject loserLabel, GameObject particles, GameObject vs, GameObject[] rows);

    /// <summary>
    /// The race-end list beside the HUD, hidden: a dimmed panel with YOU WIN / YOU LOSE, the confetti,
    /// "VS", <paramref name="rowCount"/> rows under "racers" and Continue (the click area too).
    /// </summary>
    public static RaceEndWidgets RaceEndList(Transform ingame, int rowCount, Action onContinue)
    {
        // Beside the HUD, not in it: the race end hides the HUD as the list opens.
        var panel = UiBuilder.Stretch(ingame.parent ?? ingame, "raceEnd");
        var dim = panel.gameObject.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.62f);
        // "raceEnd": the rows settle in with a short swell once the list is up. The list opens still
        // (its first state): were "raceEnd" the first, it would play as the panel shows and be over
        // when the list asks for it half a second later.
        var animator = panel.gameObject.AddComponent<Animator>();
        animator.AddState(RaceEndIdle, 0f);
        animator.AddState(RaceEndAnimation, 0.35f).OnSample(static (animator, t) =>
        {
            // Finds the rows by name at each sample, so the lambda captures nothing; if "racers"
            // is missing the swell is skipped.
            if (animator.transform.Find("racers") is not { } rows) return;
            // Half a sine wave: the scale is 1 at t = 0, 1.06 at t = 0.5 and 1 again at t = 1, so
            // the rows end at their true size.
            float s = 1f + 0.06f * MathF.Sin(t * MathF.PI);
            rows.localScale = new Vector3(s, s, 1f);
        });
        var click = UiBuilder.Stretch(panel, "clickArea");
        var hit = click.gameObject.AddComponent<Image>();
        // Invisible but still there to be hit: the button on this object needs a graphic to
        // receive the tap.
        hit.color = Color.clear;
        // The area is created before the Continue button and so lies beneath it. A tap on the
        // button goes to the button alone, and the handler is not called twice.
        click.gameObject.AddComponent<Button>().onClick.AddListener(onContinue);

        // The two verdicts share one position and are returned separately, so whoever opens the
        // list must show only the one that applies.
        var winner = label(panel, "winnerLabel", "YOU WIN", Top, new Vector2(0f, -56f), new Vector2(700f, 70f), 56, UiTheme.Accent).gameObject;
        var loser = label(panel, "loserLabel", "YOU LOSE", Top, new Vector2(0f, -56f), new Vector2(700f, 70f), 56, UiTheme.TextDim).gameObject;
        var particles = UiBuilder.Rect(panel, "particles", Top, Top, new Vector2(0f, -56f), new Vector2(900f, 100f));
        for (int i = 0; i < 14; i++)
        {
            // Fourteen bits run from x = -430 to -430 + 13 × 66 = 428, inside the 900 wide strip,
            // and cycle through the heights -28, 0 and 28.
            float x = -430f + i * 66f, y = (i % 3 - 1) * 28f;
            var bit = UiBuilder.Image(particles, "bit" + i, new Vector2(x, y), new Vector2(12f, 20f), UiTheme.ButtonSprite,
                (i % 4) switch { 0 => UiTheme.Accent, 1 => UiTheme.Good, 2 => new Color(0.3f, 0.6f, 1f), _ => UiTheme.Bad });
            bit.raycastTarget = false;
            // The tilt looks random but is the same at every build: i × 37 wrapped at 90, less 45,
            // gives values from -45 to below 45. Bit 3, for example, has 111, then 21, then -24
            // degrees.
            bit.rectTransform.localEulerAngles = new Vector3(0f, 0f, i * 37f % 90f - 45f);
        }

        // The height is six times 82, a row of 72 plus the spacing of 10, whatever rowCount is.
        var racers = UiBuilder.Rect(panel, "racers", Centre, Centre, new Vector2(0f, -20f), new Vector2(980f, MaxRows * 82f));
        racers.gameObject.AddComponent<CanvasGroup>();
        var layout = racers.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 10f;
        layout.childControlHeight = false;
        // Rows keep the size resultRow gives them, 900 by 72.
        layout.childControlWidth = false;
        layout.childForceExpandHeight = false;
        // A list with fewer rows than the box can hold fills it from the top instead of floating
        // in the middle.
        layout.childAlignment = TextAnchor.UpperCenter;
        var rows = new GameObject[rowCount];
        // The array follows the order on screen: rows[0] is the top row.
        for (int i = 0; i < rowCount; i++) rows[i] = resultRow(racers, i);
        var vs = label(panel, "vs", "VS", Top, new Vector2(300f, -56f), new Vector2(120f, 60f), 40, UiTheme.Accent).gameObject;
        var cont = UiBuilder.Button(panel, "continue", "Continue", Vector2.zero, new Vector2(260f, 64f), accent: true, onClick: onContinue);
        // Moves the button to the bottom edge, its centre 54 units up.
        anchor(cont.GetComponent<RectTransform>()!, new Vector2(0.5f, 0f), new Vector2(0f, 54f));
        // Hidden only after all the parts are in place. Activating the panel later starts the
        // animator in its idle state.
        panel.gameObject.SetActive(false);
        return new RaceEndWidgets(panel.gameObject, winner, loser, particles.gameObject, vs, rows);
    }

    /// <summary>
    /// Makes one hidden row with the part names RaceEndRow.Of looks for. "level", "flag" and
    /// "stars" have to stay under "info", because they are looked up through it. The texts and
    /// pictures are empty or placeholders until a result is written.
    /// </summary>
    private static GameObject resultRow(Transform parent, int i)
    {
        var row = UiBuilder.Rect(parent, "row" + i, Vector2.zero, new Vector2(900f, 72f));
        var glow = UiBuilder.Image(row, "glow", Vector2.zero, new Vector2(940f, 96f), UiTheme.PanelSprite, new Color(1f, 0.78f, 0.2f, 0.35f));
        glow.type = Image.Type.Sliced;
        var bg = UiBuilder.Panel(row, "bg", Vector2.zero, new Vector2(900f, 72f), UiTheme.PanelLight);
        bg.raycastTarget = false;
        var frame = UiBuilder.Image(row, "frame", Vector2.zero, new Vector2(906f, 78f), UiTheme.PanelSprite, Color.white);
        frame.type = Image.Type.Sliced;
        // Puts the frame behind the background. It is 6 units larger each way, so only a border of
        // 3 shows around the row.
        frame.rectTransform.SetAsFirstSibling();
        // Must come after the frame's call: the last one to move to the front of the sibling order
        // is drawn first. The result from back to front is glow, frame, background; swapped, the
        // glow would tint the frame.
        glow.rectTransform.SetAsFirstSibling();
        var numberBg = UiBuilder.Image(row, "numberbg", new Vector2(-410f, 0f), new Vector2(64f, 64f), UiTheme.CircleSprite, Color.white);
        numberBg.raycastTarget = false;
        // Created after its disc so that the digit is drawn on top of it.
        var number = UiBuilder.Label(row, "number", "1", new Vector2(-410f, 0f), new Vector2(64f, 64f), 34, TextAnchor.MiddleCenter, UiTheme.TextOnAccent);
        number.GetComponent<Shadow>()!.enabled = false;
        roundPhoto(row, "photo", 58f);
        row.Find("photo")!.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-330f, 0f);
        UiBuilder.Label(row, "name", "", new Vector2(-180f, 12f), new Vector2(220f, 32f), 24, TextAnchor.MiddleLeft);
        // Groups flag, stars and level on a second line under the name: the name is centred at y =
        // 12, this line at -18.
        var info = UiBuilder.Rect(row, "info", new Vector2(-180f, -18f), new Vector2(220f, 26f));
        UiBuilder.Image(info, "flag", new Vector2(-96f, 0f), new Vector2(30f, 20f), null, Color.white);
        var stars = UiBuilder.Image(info, "stars", new Vector2(-24f, 0f), new Vector2(100f, 20f), null, Color.white);
        // The rating picture is fitted into the 100 by 20 box without being stretched.
        stars.preserveAspect = true;
        UiBuilder.Label(info, "level", "", new Vector2(82f, 0f), new Vector2(90f, 24f), 16, TextAnchor.MiddleLeft, UiTheme.TextDim);
        UiBuilder.Label(row, "time", "", new Vector2(40f, 0f), new Vector2(160f, 40f), 26);
        var car = UiBuilder.Rect(row, "car", new Vector2(200f, 0f), new Vector2(128f, 64f)).gameObject.AddComponent<RawImage>();
        car.raycastTarget = false;
        UiBuilder.Label(row, "pr", "", new Vector2(310f, 0f), new Vector2(80f, 40f), 24, TextAnchor.MiddleCenter, UiTheme.Accent);
        // Both verdicts stand in the same place, so one at most should be visible. Their wording
        // is read once, here; a later change of language does not reach rows already built.
        UiBuilder.Label(row, "youwin", Localization.Get("youwin"), new Vector2(392f, 0f), new Vector2(120f, 40f), 20, TextAnchor.MiddleCenter, UiTheme.Good);
        UiBuilder.Label(row, "youlose", Localization.Get("youlose"), new Vector2(392f, 0f), new Vector2(120f, 40f), 20, TextAnchor.MiddleCenter, UiTheme.Bad);
        // Rows start hidden, and the layout group gives no room to inactive children, so a race
        // with fewer racers leaves no gaps.
        row.gameObject.SetActive(false);
        return row.gameObject;
    }

    /// <summary>
    /// Builds the fuel gauge and the track to the next station for the fuel-station run and leaves
    /// them hidden, so they stay out of other races until something switches newModUI on.
    /// </summary>
    private static void buildFuel(Transform ingame, RacingUIController hud)
    {
        var ui = UiBuilder.Rect(ingame, "newMod", Top, Top, new Vector2(0f, -40f), new Vector2(460f, 70f));
        hud.newModUI = ui.gameObject;
        label(ui, "fuelCaption", "FUEL", Centre, new Vector2(-200f, 16f), new Vector2(60f, 24f), 16, UiTheme.TextDim);
        hud.fuelSlider = UiBuilder.Slider(ui, "fuelSlider", new Vector2(30f, 16f), new Vector2(380f, 16f), 0f, 1f, 1f);
        // The sliders are used as gauges: the game writes their values and the player cannot drag
        // them.
        hud.fuelSlider.interactable = false;
        label(ui, "mapCaption", "NEXT", Centre, new Vector2(-200f, -16f), new Vector2(60f, 24f), 16, UiTheme.TextDim);
        hud.miniMap = UiBuilder.Slider(ui, "miniMap", new Vector2(30f, -16f), new Vector2(380f, 12f));
        hud.miniMap.interactable = false;
        ui.gameObject.SetActive(false);
    }

    /// <summary>
    /// Works like UiBuilder.Label with centred text, but counts pos from a chosen anchor: Top with
    /// (0, -26) is 26 units below the top edge. Both anchors are the same point, so size stays the
    /// real size of the box.
    /// </summary>
    private static Text label(Transform parent, string name, string text, Vector2 anchorAt, Vector2 pos, Vector2 size, int fontSize, Color? colour = null)
    {
        var l = UiBuilder.Label(parent, name, text, pos, size, fontSize, TextAnchor.MiddleCenter, colour);
        l.rectTransform.anchorMin = l.rectTransform.anchorMax = anchorAt;
        l.rectTransform.anchoredPosition = pos;
        return l;
    }

    /// <summary>
    /// Pins a widget to one point of its parent and sets its distance from there, replacing the
    /// position it was created with.
    /// </summary>
    private static void anchor(RectTransform rt, Vector2 at, Vector2 pos)
    {
        rt.anchorMin = rt.anchorMax = at;
        rt.anchoredPosition = pos;
    }

    /// <summary>
    /// Here x is the distance from the parent's left edge to the widget's pivot, at half the
    /// parent's height.
    /// </summary>
    private static void anchorLeft(RectTransform rt, float x)
    {
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 0.5f);
        rt.anchoredPosition = new Vector2(x, 0f);
    }

    /// <summary>
    /// Makes an empty square for a portrait; the sprite comes later, and code such as
    /// RacerCursor.takeListRow turns the image off when there is none. Nothing here masks the
    /// picture, so a round look has to come from the sprite itself.
    /// </summary>
    private static void roundPhoto(Transform parent, string name, float size)
    {
        var img = UiBuilder.Image(parent, name, Vector2.zero, new Vector2(size, size), null, Color.white);
        img.raycastTarget = false;
        img.preserveAspect = true;
    }

    /// <summary>A small chequered finish flag.</summary>
    private static void checker(RectTransform at)
    {
        // Reads the size from sizeDelta, which equals the real size only while both anchors of the
        // rectangle are the same point, as they are for the flags built here.
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 3; x++)
            {
                // Splits the rectangle into 3 by 4 cells placed around its middle. For the 24 by
                // 28 flag each cell is 8 by 7, with centres at x = -8, 0, 8 and y = -10.5, -3.5,
                // 3.5, 10.5. Cells whose x + y is even are light, so neighbours always differ.
                var sq = UiBuilder.Image(at, $"c{x}{y}", new Vector2((x - 1f) * at.sizeDelta.x / 3f, (y - 1.5f) * at.sizeDelta.y / 4f),
                    new Vector2(at.sizeDelta.x / 3f, at.sizeDelta.y / 4f), null, (x + y) % 2 == 0 ? Flag : Color.black);
                sq.raycastTarget = false;
            }
    }
}
