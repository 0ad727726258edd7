/*
 * Creates the ladder panel and the daily races screen entirely in code and returns the controller
 * of each. BuildLadder and BuildRaces follow the same path: add the controller to a stretched
 * root, let PopupBuilder frame the panel, create the widgets, store the changing ones in the
 * controller's fields, and leave the container inactive. Nothing here decides what a day looks
 * like. For the ladder, DailyBonusController.refreshDays later fills the empty labels and switches
 * frames, ticks, button and countdown, finding each step by its place in dailyBonuses.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Garage;

/// <summary>
/// Builds the daily-race ladder (six steps rising like a staircase, each with its day, coins and
/// tickets, today's step framed in gold, climbed ones ticked, then the race button or the
/// countdown) and the daily races screen (today's race and Start, or the countdown once it is won).
/// </summary>
public static class DailyLadderBuilder
{
    /// <summary>
    /// Positions in the panels are offsets from the centre, so half a size is an edge: the ladder's
    /// top is at 280 and its bottom at -280.
    /// </summary>
    private static readonly Vector2 LadderSize = new(1040f, 560f);
    private static readonly Vector2 RacesSize = new(700f, 470f);
    /// <summary>
    /// The height is that of the lowest step; step i adds i * StepRise, giving 170 for the first
    /// and 290 for the sixth.
    /// </summary>
    private static readonly Vector2 StepSize = new(146f, 170f);
    /// <summary>
    /// Six steps and five gaps take 6 * 146 + 5 * 18 = 966 units, which must stay within the 980
    /// (1040 - 60) given to the steps' area.
    /// </summary>
    private const float StepGap = 18f;
    /// <summary>How much taller each step stands than the one before.</summary>
    private const float StepRise = 24f;

    private static Color Card => new(0.13f, 0.15f, 0.21f, 1f);
    private static Color CardToday => new(0.24f, 0.19f, 0.08f, 1f);

    /// <summary>
    /// Returns the ladder closed. DailyBonusController.show() opens it a frame's end later, after
    /// refreshDays has filled the rows.
    /// </summary>
    public static DailyBonusController BuildLadder(Transform parent)
    {
        var root = UiBuilder.Stretch(parent, "DailyBonus");
        // The controller has to exist before the widgets, because the close and race buttons are
        // bound to its methods and the loop adds to its list.
        var ladder = root.gameObject.AddComponent<DailyBonusController>();
        var panel = PopupBuilder.Frame(root, LadderSize, out var container, out var title, out var close);
        title.text = Localization.Get("dailyladder");
        close.onClick.AddListener(ladder.buttonCloseClicked);
        var hint = UiBuilder.Label(panel.transform, "hint", Localization.Get("dailyladder_hint"), new Vector2(0f, LadderSize.y / 2f - 124f), new Vector2(LadderSize.x - 120f, 30f), 19, TextAnchor.MiddleCenter, UiTheme.TextDim);
        hint.horizontalOverflow = HorizontalWrapMode.Wrap;

        // As tall as the sixth step (170 + 5 * 24 = 290), so that all the steps can stand on its
        // lower edge.
        var steps = UiBuilder.Rect(panel.transform, "steps", new Vector2(0f, -10f), new Vector2(LadderSize.x - 60f, StepSize.y + 5f * StepRise));
        float width = 6f * StepSize.x + 5f * StepGap;
        // The count matches DailyBonusController.LastStep and the length of dailyBonusTickets; the
        // 6 and 5 in the width and height sums have to change with it.
        for (int i = 0; i < 6; i++)
        {
            float h = StepSize.y + i * StepRise;
            // Half of each step's own height is added to the area's lower edge, so the feet line
            // up and only the tops rise. Step 1 is centred at (-410, -60) with its foot at -60 -
            // 85 = -145; step 6 is at (410, 0) with its foot at 0 - 145 = -145.
            var pos = new Vector2(-width / 2f + StepSize.x / 2f + i * (StepSize.x + StepGap), -(StepSize.y + 5f * StepRise) / 2f + h / 2f);
            // The order of adding matters: refreshDays treats the list index as the step index
            // when it picks the prize, the frame and the tick.
            ladder.dailyBonuses.Add(step(steps, i, pos, new Vector2(StepSize.x, h)));
        }

        float bottom = -LadderSize.y / 2f + 58f;
        var race = UiBuilder.Button(panel.transform, "raceButton", "▶  " + Localization.Get("dailyladder_race"), new Vector2(0f, bottom), new Vector2(320f, 68f), accent: true, onClick: ladder.buttonDailyRacesClicked);
        // Relies on UiBuilder.Button naming its label child "Text". The ! only quiets the
        // compiler, so another name would fail here with a null reference.
        var raceLabel = race.transform.Find("Text")!.GetComponent<Text>()!;
        raceLabel.fontSize = 26;
        raceLabel.fontStyle = FontStyle.Bold;
        // The button and the waiting pill share one position. refreshDays shows exactly one of
        // them, by canClaim.
        ladder.raceButton = race.gameObject;

        (ladder.waitObj, ladder.timerLabel) = countdownPill(panel.transform, "waitObj", "timerLabel", new Vector2(0f, bottom), 520f,
            Localization.Get("dailyladder_next"), -90f, 300f, 21, 160f, 180f, 32);

        // DailyBonusController.isOpen reads this object's active state, so it is the container
        // that is switched off, and hide() does the same.
        ladder.container = container;
        container.SetActive(false);
        return ladder;
    }

    // One step: today's gold frame behind it, the day on top, the coins and the tickets, a tick once climbed.
    private static DailyBonus step(Transform parent, int i, Vector2 pos, Vector2 size)
    {
        // Created before the card under the same parent, so it draws behind it. Being 10 units
        // larger each way, it shows as a border 5 units wide.
        var frame = UiBuilder.Image(parent, "selection" + i, pos, size + new Vector2(10f, 10f), UiTheme.PanelSprite, UiTheme.Accent);
        frame.type = Image.Type.Sliced;
        // Decorations don't take part in pointer hits, so they can't catch a click meant for a
        // control.
        frame.raycastTarget = false;
        var todayCard = UiBuilder.Image(frame.transform, "fill", Vector2.zero, size, UiTheme.PanelSprite, CardToday);
        todayCard.type = Image.Type.Sliced;
        todayCard.raycastTarget = false;
        // A child of the frame, so it appears and disappears with it. refreshDays swaps its text
        // between today and up next.
        var tag = UiBuilder.Image(frame.transform, "today", new Vector2(0f, size.y / 2f + 18f), new Vector2(104f, 30f), UiTheme.PillSprite, UiTheme.Accent);
        tag.type = Image.Type.Sliced;
        tag.raycastTarget = false;
        var tagText = UiBuilder.FillLabel(tag.transform, "Text", Localization.Get("today"), 16, UiTheme.TextOnAccent);
        tagText.fontStyle = FontStyle.Bold;
        noShadow(tagText);

        var card = UiBuilder.Image(parent, "day" + (i + 1), pos, size, UiTheme.PanelSprite, new Color(Card.r, Card.g, Card.b, 0f));
        card.type = Image.Type.Sliced;
        card.raycastTarget = false;
        var plain = UiBuilder.Image(card.transform, "plate", Vector2.zero, size, UiTheme.PanelSprite, Card);
        plain.type = Image.Type.Sliced;
        plain.raycastTarget = false;
        var t = card.transform;
        // The day is placed from the card's top edge and the two prize labels from its bottom
        // edge, so they keep their margins as the cards grow taller.
        var day = UiBuilder.Label(t, "dayLabel", "", new Vector2(0f, size.y / 2f - 24f), new Vector2(size.x - 12f, 30f), 20, TextAnchor.MiddleCenter, UiTheme.Text);
        day.fontStyle = FontStyle.Bold;
        UiBuilder.Image(t, "rule", new Vector2(0f, size.y / 2f - 44f), new Vector2(size.x - 36f, 2f), null, new Color(1f, 1f, 1f, 0.1f)).raycastTarget = false;

        // The ticket prize grows up the ladder: a larger ticket disc on the higher steps.
        float disc = 40f + i * 4f;
        // Midway between the day's rule and the ticket count.
        var ticket = UiBuilder.Image(t, "ticketIcon", new Vector2(0f, 14f), new Vector2(disc, disc), UiTheme.CircleSprite, MenuLayout.Ticket);
        ticket.raycastTarget = false;
        // The glyph scales with its disc and the cast drops the fraction: on the fourth step the
        // disc is 52, and 52 * 0.45 = 23.4 gives font size 23.
        noShadow(UiBuilder.Label(ticket.transform, "glyph", "▲", Vector2.zero, new Vector2(disc, disc), (int)(disc * 0.45f), TextAnchor.MiddleCenter, new Color(0.05f, 0.2f, 0.08f, 1f)));
        var tickets = UiBuilder.Label(t, "ticketLabel", "", new Vector2(0f, -size.y / 2f + 56f), new Vector2(size.x - 12f, 30f), 24, TextAnchor.MiddleCenter, MenuLayout.Ticket);
        tickets.fontStyle = FontStyle.Bold;
        var coins = UiBuilder.Label(t, "coinLabel", "", new Vector2(0f, -size.y / 2f + 24f), new Vector2(size.x - 8f, 28f), 19, TextAnchor.MiddleCenter, MenuLayout.Coin);
        coins.fontStyle = FontStyle.Bold;

        // Created last so that it draws over the card's other contents, in the top right corner.
        var done = UiBuilder.Image(t, "doneMark", new Vector2(size.x / 2f - 16f, size.y / 2f - 16f), new Vector2(30f, 30f), UiTheme.CircleSprite, UiTheme.Good);
        done.raycastTarget = false;
        noShadow(UiBuilder.Label(done.transform, "glyph", "✔", Vector2.zero, new Vector2(30f, 30f), 18, TextAnchor.MiddleCenter, new Color(0.03f, 0.15f, 0.05f, 1f)));
        done.gameObject.SetActive(false);
        // Frame and tick both start hidden; refreshDays shows the frame on the current step and
        // ticks those before it. The frame is the card's sibling, not its parent, so hiding it
        // leaves the card visible.
        frame.gameObject.SetActive(false);
        return new DailyBonus { selection = frame.gameObject, selectionTag = tagText, dayLabel = day, coinLabel = coins, ticketLabel = tickets, doneMark = done.gameObject };
    }

    /// <summary>
    /// Builds the screen that buttonDailyRacesClicked puts in the ladder's place. The race's labels
    /// are created empty and handed to the controller through its fields.
    /// </summary>
    public static DailyRacesController BuildRaces(Transform parent)
    {
        var root = UiBuilder.Stretch(parent, "DailyRaces");
        var screen = root.gameObject.AddComponent<DailyRacesController>();
        var panel = PopupBuilder.Frame(root, RacesSize, out var container, out var title, out var close);
        title.text = Localization.Get("dailyraces");
        close.onClick.AddListener(screen.OnButtonClose);
        var t = panel.transform;

        var card = UiBuilder.Image(t, "race", new Vector2(0f, 10f), new Vector2(RacesSize.x - 80f, 200f), UiTheme.PanelSprite, new Color(1f, 1f, 1f, 0.05f));
        card.type = Image.Type.Sliced;
        card.raycastTarget = false;
        var c = card.transform;
        // The card is 620 wide, so its left edge is at -310; the 8-wide stripe centred at -304
        // sits 2 units inside it.
        var stripe = UiBuilder.Image(c, "stripe", new Vector2(-(RacesSize.x - 80f) / 2f + 6f, 0f), new Vector2(8f, 170f), UiTheme.PillSprite, UiTheme.Accent);
        stripe.raycastTarget = false;
        // The left column's labels are all centred at -150 and 280 wide, so their left-aligned
        // text starts at -290, just right of the stripe, and ends before the prize column.
        screen.stepLabel = UiBuilder.Label(c, "step", "", new Vector2(-150f, 62f), new Vector2(280f, 34f), 22, TextAnchor.MiddleLeft, UiTheme.Accent);
        screen.stepLabel.fontStyle = FontStyle.Bold;
        screen.modeLabel = UiBuilder.Label(c, "mode", "", new Vector2(-150f, 20f), new Vector2(280f, 40f), 30, TextAnchor.MiddleLeft);
        screen.modeLabel.fontStyle = FontStyle.BoldAndItalic;
        screen.distanceLabel = UiBuilder.Label(c, "distance", "", new Vector2(-150f, -22f), new Vector2(280f, 30f), 20, TextAnchor.MiddleLeft, UiTheme.TextDim);
        screen.weatherLabel = UiBuilder.Label(c, "weather", "", new Vector2(-150f, -54f), new Vector2(280f, 30f), 20, TextAnchor.MiddleLeft, UiTheme.TextDim);
        UiBuilder.Label(c, "prizeTitle", Localization.Get("prize"), new Vector2(170f, 62f), new Vector2(220f, 30f), 18, TextAnchor.MiddleCenter, UiTheme.TextDim).fontStyle = FontStyle.Bold;
        screen.coinLabel = UiBuilder.Label(c, "coins", "", new Vector2(170f, 18f), new Vector2(240f, 40f), 30, TextAnchor.MiddleCenter, MenuLayout.Coin);
        screen.coinLabel.fontStyle = FontStyle.Bold;
        var ticket = UiBuilder.Image(c, "ticketIcon", new Vector2(130f, -38f), new Vector2(40f, 40f), UiTheme.CircleSprite, MenuLayout.Ticket);
        ticket.raycastTarget = false;
        noShadow(UiBuilder.Label(ticket.transform, "glyph", "▲", Vector2.zero, new Vector2(40f, 40f), 18, TextAnchor.MiddleCenter, new Color(0.05f, 0.2f, 0.08f, 1f)));
        screen.ticketLabel = UiBuilder.Label(c, "tickets", "", new Vector2(196f, -38f), new Vector2(100f, 40f), 28, TextAnchor.MiddleLeft, MenuLayout.Ticket);
        screen.ticketLabel.fontStyle = FontStyle.Bold;

        float bottom = -RacesSize.y / 2f + 62f;
        // Spans -40 to 260, leaving 80 units to the Close button, which ends at -120. The won pill
        // is centred on the same point, so only one of the two should be active.
        var start = UiBuilder.Button(t, "Start", "▶  " + Localization.Get("start"), new Vector2(110f, bottom), new Vector2(300f, 68f), accent: true, onClick: screen.gotoDailyRace);
        var startLabel = start.transform.Find("Text")!.GetComponent<Text>()!;
        startLabel.fontSize = 28;
        startLabel.fontStyle = FontStyle.Bold;
        screen.startButton = start.gameObject;

        (screen.wonObj, screen.wonTimer) = countdownPill(t, "won", "timer", new Vector2(110f, bottom), 400f,
            Localization.Get("dailyraces_won"), -60f, 240f, 19, 130f, 140f, 28);

        var closeButton = UiBuilder.Button(t, "Close", Localization.Get("close"), new Vector2(-220f, bottom), new Vector2(200f, 64f), onClick: screen.OnButtonClose);
        closeButton.transform.Find("Text")!.GetComponent<Text>()!.fontStyle = FontStyle.Bold;

        screen.container = container;
        container.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Switches the shadow off rather than removing it, and does nothing for a text that has none.
    /// </summary>
    private static void noShadow(Component text)
    {
        if (text.GetComponent<Shadow>() is { } shadow) shadow.enabled = false;
    }

    /// <summary>A dark pill with a caption and a bold countdown beside it, hidden until the day is won.</summary>
    private static (GameObject pill, Text timer) countdownPill(Transform parent, string name, string timerName, Vector2 position, float width,
        string caption, float captionX, float captionWidth, int captionSize, float timerX, float timerWidth, int timerSize)
    {
        // The height of 68 equals that of the button the pill stands in for, so the row doesn't
        // change height when they swap.
        var pill = UiBuilder.Rect(parent, name, position, new Vector2(width, 68f));
        var bg = pill.gameObject.AddComponent<Image>();
        bg.sprite = UiTheme.PillSprite;
        bg.type = Image.Type.Sliced;
        bg.color = new Color(0f, 0f, 0f, 0.45f);
        bg.raycastTarget = false;
        // Right-aligned, with the timer left-aligned, so the two texts meet in the middle. On the
        // ladder the caption ends at -90 + 150 = 60 and the timer starts at 160 - 90 = 70.
        UiBuilder.Label(pill, "caption", caption, new Vector2(captionX, 0f), new Vector2(captionWidth, 40f), captionSize, TextAnchor.MiddleRight, UiTheme.TextDim);
        // The starting text has the shape DailyBonusController.countdown produces.
        var timer = UiBuilder.Label(pill, timerName, "00:00:00", new Vector2(timerX, 0f), new Vector2(timerWidth, 48f), timerSize, TextAnchor.MiddleLeft, UiTheme.Accent);
        timer.fontStyle = FontStyle.Bold;
        pill.gameObject.SetActive(false);
        return (pill.gameObject, timer);
    }
}
