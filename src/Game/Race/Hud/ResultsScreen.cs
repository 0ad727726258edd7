/*
 * Lays out the results screen and fills in the GameOverController it creates, which updates the
 * parts later. Build makes the rows of points and coins on the left, the totals, level and buttons
 * on the right, and two offer windows over both, then hides the container. The helpers row, badge,
 * stampBox and offer make the pieces and return the objects to be shown or hidden.
 * BuildRematchWait is a separate window with no tie to that controller, and its caller keeps the
 * returned object. Some panels share one place on screen, so the code that shows them has to
 * choose between them.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Race.Hud;

/// <summary>Builds the results screen for <see cref="GameOverController"/>: the run's rows with their
/// coins on the left; the total, the level bar, the double-coins or home panel and the buttons on the
/// right; the try-out and buy offers over it.</summary>
public static class ResultsScreen
{
    private static Color Row => UiTheme.PanelLight;

    public static GameOverController Build(Transform canvas)
    {
        var root = UiBuilder.Stretch(canvas, "GAMEOVER");
        // On the root and not on the container, so the controller stays active while the container
        // is hidden.
        var results = root.gameObject.AddComponent<GameOverController>();
        var container = UiBuilder.Stretch(root, "container");
        container.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        results.container = container.gameObject;

        var panel = UiBuilder.Panel(container, "panel", Vector2.zero, new Vector2(1060f, 640f));
        var p = panel.transform;
        // The title and the next mission's line keep the top corners free for the high-score stamp.
        results.title = UiBuilder.Label(p, "title", "", new Vector2(0f, 284f), new Vector2(600f, 56f), 40);
        // The title is 600 wide in a panel of 1060, which leaves 230 free on either side. The
        // stamp spans -505 to -305 and so ends 5 short of the title's left edge.
        results.title.fontStyle = FontStyle.Bold;
        results.nextMissionTitle = UiBuilder.Label(p, "nextMission", "", new Vector2(0f, 240f), new Vector2(600f, 30f), 20, color: UiTheme.TextDim);

        // The rows in a column: a row hidden for this game type leaves no gap.
        var list = UiBuilder.Rect(p, "rows", new Vector2(-230f, -20f), new Vector2(540f, 470f));
        var column = list.gameObject.AddComponent<VerticalLayoutGroup>();
        // Rows stack in the order they are created below. No alignment is set, so they fill from
        // the top, each taking 40 plus a gap of 6, and those below a hidden row move up.
        column.spacing = 6f;
        column.childControlWidth = column.childControlHeight = false;
        column.childForceExpandWidth = column.childForceExpandHeight = false;
        var l = list.transform;
        Text? points, coins;
        var scoreRow = row(l, "score", "row_score", out results.scorePointsLabel, out results.scoreCoinsLabel);
        // The prize and cup badges take the same spot on the score row. While both are active the
        // cup covers the prize, as it is created later.
        results.prizeGO = badge(scoreRow.transform, "prize", UiTheme.Accent);
        results.cupGO = badge(scoreRow.transform, "cup", UiTheme.TextDim);
        // A row's object is kept only where the controller may need to hide the row. The distance,
        // near-pass, high-speed, front-lift and car-sum rows drop it, and just their labels are
        // updated.
        results.eliminateRowGO = row(l, "eliminate", "row_eliminate", out results.eliminatePointsLabel, out results.eliminateCoinsLabel);
        row(l, "distance", "row_distance", out results.distancePointsLabel, out results.distanceCoinsLabel);
        row(l, "nearpass", "row_nearpass", out results.nearpassPointsLabel, out results.nearpassCoinsLabel);
        row(l, "highspeed", "row_highspeed", out results.highspeedPointsLabel, out results.highspeedCoinsLabel);
        row(l, "frontlift", "row_frontlift", out results.frontliftPointsLabel, out results.frontliftCoinsLabel);
        results.wrongLaneRowGO = row(l, "wronglane", "row_wronglane", out results.wronglanePointsLabel, out results.wronglaneCoinsLabel);
        row(l, "carsum", "row_carsum", out results.carsumPointsLabel, out results.carsumCoinsLabel);
        results.oilRowGO = row(l, "oilnum", "row_oilnum", out results.oilnumPointsLabel, out results.oilnumCoinsLabel);
        results.coinRowGO = row(l, "coin", "row_coin", out points, out coins);
        results.coinPointsLabel = points;
        results.coinCoinsLabel = coins;
        // A row like the others: the tick or the cross where the points stand, the bonus in the coins.
        results.raceBonusGO = row(l, "raceBonus", "row_racebonus", out _, out results.raceBonusCoinsLabel);
        // The icon reaches from 106 to 134, near the right end of the unused points label at 140,
        // so it lines up with the numbers of the other rows. It has no sprite until the tick or
        // the cross is assigned.
        results.raceBonusIcon = UiBuilder.Image(results.raceBonusGO.transform, "icon", new Vector2(120f, 0f), new Vector2(BonusIconSize, BonusIconSize), null, Color.white);
        results.raceBonusIcon.raycastTarget = false;
        // Both icons are prepared now, so showing the result is just a change of sprite.
        results.tickIcon = rowIcon(Modes.BonusIcons.Success());
        results.crossIcon = rowIcon(Modes.BonusIcons.Failed());

        // The right column: total, level, gains, offers and buttons.
        var right = UiBuilder.Rect(p, "right", new Vector2(290f, -10f), new Vector2(420f, 560f)).transform;
        // From the top: the total, a row of gains (multiplier, rider, ticket), the level with its bar and
        // the XP gained under it, each on lines of their own.
        UiBuilder.Label(right, "totalCaption", GameController.term("total"), new Vector2(0f, 200f), new Vector2(400f, 30f), 20, color: UiTheme.TextDim);
        results.totalCoinsLabel = UiBuilder.Label(right, "total", "0C", new Vector2(0f, 152f), new Vector2(400f, 64f), 56, color: UiTheme.Accent);
        results.totalCoinsLabel.fontStyle = FontStyle.Bold;
        results.gainMultiplierGO = UiBuilder.Image(right, "gain", new Vector2(-120f, 100f), new Vector2(120f, 30f), UiTheme.PillSprite, UiTheme.PanelLight).gameObject;
        results.gainMultiplierLabel = UiBuilder.FillLabel(results.gainMultiplierGO.transform, "Text", "", 20, UiTheme.Good);
        results.figureCion = UiBuilder.Label(right, "figure", "", new Vector2(10f, 100f), new Vector2(110f, 30f), 20, color: UiTheme.Good);
        results.ticket = UiBuilder.Label(right, "ticket", "+1 " + GameController.term("ticket"), new Vector2(140f, 100f), new Vector2(120f, 30f), 20, color: UiTheme.Accent).gameObject;
        // The label's text is complete from the start, so activating the object is enough to show
        // it.
        results.ticket.SetActive(false);

        var levelBadge = UiBuilder.Image(right, "levelBadge", new Vector2(-176f, 50f), new Vector2(54f, 54f), UiTheme.CircleSprite, UiTheme.Accent);
        levelBadge.raycastTarget = false;
        results.levelLabel = UiBuilder.FillLabel(levelBadge.transform, "level", "1", 26, UiTheme.TextOnAccent);
        results.levelLabel.fontStyle = FontStyle.Bold;
        UiBuilder.Label(right, "levelCaption", GameController.term("row_level"), new Vector2(-40f, 72f), new Vector2(200f, 22f), 16, TextAnchor.MiddleLeft, UiTheme.TextDim);
        // The track and the bar below have the same place and size. The track must be created
        // first, or it would cover the green fill.
        UiBuilder.Image(right, "levelBg", new Vector2(20f, 48f), new Vector2(320f, 18f), UiTheme.PillSprite, UiTheme.PanelLight);
        var bar = UiBuilder.Image(right, "levelBar", new Vector2(20f, 48f), new Vector2(320f, 18f), UiTheme.PillSprite, UiTheme.Good);
        // Filled with the Horizontal method makes fillAmount the share of the 320 width that
        // shows.
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        results.levelBar = bar;
        results.levelXPLabel = UiBuilder.Label(right, "xp", "+0 XP", new Vector2(120f, 24f), new Vector2(120f, 24f), 18, TextAnchor.MiddleRight, UiTheme.TextDim);

        // These two labels are assigned to the controller but disabled, so they hold text without
        // drawing it. Their tiny size and font do not matter while they stay that way.
        results.initialRewardLabel = UiBuilder.Label(right, "initialReward", "", new Vector2(-150f, 30f), new Vector2(10f, 10f), 1);
        results.multipliedRewardLabel = UiBuilder.Label(right, "multipliedReward", "", new Vector2(-150f, 30f), new Vector2(10f, 10f), 1);
        results.initialRewardLabel.enabled = results.multipliedRewardLabel.enabled = false;

        // This panel and "Homebox" below have the same position and size, and neither is hidden
        // here, so the controller must show one and hide the other.
        var dbl = UiBuilder.Panel(right, "doublebox", new Vector2(0f, -72f), new Vector2(400f, 150f), UiTheme.PanelLight);
        results.doublebox = dbl.gameObject;
        UiBuilder.Label(dbl.transform, "caption", GameController.term("doublecoins"), new Vector2(0f, 46f), new Vector2(380f, 30f), 20);
        results.watchAndMultiplyButton = UiBuilder.Button(dbl.transform, "watch", "", new Vector2(-20f, -18f), new Vector2(260f, 66f), accent: true, onClick: () => results.watchRewardedVideo()).gameObject;
        // The button is created with an empty caption, and its label is fetched here so that the
        // text can be set later. This depends on UiBuilder.Button naming that child "Text"; under
        // another name the line would throw.
        results.cionLable = results.watchAndMultiplyButton.transform.Find("Text")!.GetComponent<Text>();
        // The timer and the close button share one spot of 50 by 50, so the number can stand there
        // until closing is offered. The button is drawn on top when both are visible.
        results.TimeLable = UiBuilder.Label(dbl.transform, "timer", "", new Vector2(160f, -18f), new Vector2(50f, 50f), 30, color: UiTheme.TextDim);
        results.EscBtn = UiBuilder.Button(dbl.transform, "close", "X", new Vector2(160f, -18f), new Vector2(50f, 50f), onClick: () => results.continueClicked()).gameObject;

        var home = UiBuilder.Rect(right, "Homebox", new Vector2(0f, -72f), new Vector2(400f, 150f));
        results.Homebox = home.gameObject;
        // Leads to the same continueClicked as the X of the double-coins panel, so both panels
        // leave the screen by one path.
        UiBuilder.Button(home, "continue", GameController.term("continue"), new Vector2(0f, 0f), new Vector2(300f, 70f), accent: true, onClick: () => results.continueClicked());

        var buttons = UiBuilder.Rect(right, "buttons", new Vector2(0f, -200f), new Vector2(400f, 64f));
        // The layout passes over inactive children, so the buttons that are shown close up around
        // a hidden one.
        var layout = buttons.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 10f;
        layout.childForceExpandWidth = layout.childForceExpandHeight = true;
        // The instance is looked up at the press, so the screen may be built before the
        // InputController exists; a press with none does nothing.
        UiBuilder.Button(buttons, "home", GameController.term("home"), Vector2.zero, new Vector2(120f, 60f), onClick: () => InputController.instance?.homeClicked());
        results.restartButton = UiBuilder.Button(buttons, "restart", GameController.term("restart"), Vector2.zero, new Vector2(120f, 60f), onClick: () => InputController.instance?.restartClicked()).gameObject;
        results.nextButton = UiBuilder.Button(buttons, "next", GameController.term("next"), Vector2.zero, new Vector2(120f, 60f), onClick: () => InputController.instance?.nextClicked()).gameObject;
        results.buyButton = UiBuilder.Button(buttons, "buy", GameController.term("buy"), Vector2.zero, new Vector2(120f, 60f), onClick: () => InputController.instance?.garageClicked()).gameObject;
        results.upgradeCarGO = UiBuilder.Label(right, "upgrade", GameController.term("upgradehint"), new Vector2(0f, -250f), new Vector2(400f, 28f), 16, color: UiTheme.TextDim).gameObject;
        results.upgradeCarGO.SetActive(false);
        // Buy starts hidden while restart and next start visible; the objects of all three are
        // kept so that the controller can change this.
        results.buyButton.SetActive(false);

        // On the panel's top left corner, beside the title and over nothing that counts.
        results.newHighScoreGO = stampBox(p, "newHighScore", GameController.term("newhighscore"), new Vector2(-405f, 288f));

        // Both offers are made after the panel and under the container, not the panel, so their
        // dimming covers the panel and they hide with the screen. The calls go through lambdas on
        // results, which already exists here.
        results.tryOutBox = offer(container, "tryOutBox", "tryout", out results.TryOutcar, out results.rate, out results.winRate,
            () => results.showTryOutAD(), () => results.hidTryOutBox());
        results.buytryOutBox = offer(container, "buytryOutBox", "buytryout", out results.buyTryOutcar, out results.buyrate, out results.winRate1,
            () => results.BuyTryOutBtn(), () => results.hideBuyTryOutBox());
        // Hidden last. Objects inside keep their own active flags, so the ones switched off above
        // stay hidden when the container is shown.
        container.gameObject.SetActive(false);
        return results;
    }

    /// <summary>The duel's wait for the opponent's answer to a rematch, with its cancel.</summary>
    public static GameObject BuildRematchWait(Transform canvas)
    {
        // The dimming fills the canvas behind the box. The object returned at the end is this
        // root, so one SetActive shows or hides the whole window.
        var dim = UiBuilder.Stretch(canvas, "waitingOpponent");
        dim.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var box = UiBuilder.Panel(dim, "panel", Vector2.zero, new Vector2(520f, 240f), new Color(0.08f, 0.09f, 0.13f, 0.98f));
        UiBuilder.Label(box.transform, "message", GameController.term("pleasewaitopponent"), new Vector2(0f, 40f), new Vector2(480f, 80f), 26);
        // Only calls the GameController, if there is one. The window does not close itself, so the
        // cancelling code has to hide it.
        UiBuilder.Button(box.transform, "cancel", GameController.term("cancel"), new Vector2(0f, -66f), new Vector2(200f, 64f),
            onClick: () => GameController.instance?.rematchCancelButtonClicked());
        dim.gameObject.SetActive(false);
        return dim.gameObject;
    }

    /// <summary>
    /// Builds one row with a caption, points and coins, and hands the two labels out for the
    /// controller to fill. The caption argument is a term's key, not the text shown.
    /// </summary>
    private static GameObject row(Transform parent, string name, string caption, out Text? points, out Text? coins)
    {
        // The position is zero because the column sets it; only the size of 540 by 40 counts.
        var rt = UiBuilder.Rect(parent, name + "Row", Vector2.zero, new Vector2(540f, 40f));
        var bg = rt.gameObject.AddComponent<Image>();
        bg.sprite = UiTheme.ButtonSprite;
        bg.type = Image.Type.Sliced;
        bg.color = Row;
        bg.raycastTarget = false;
        UiBuilder.Label(rt, "name", GameController.term(caption), new Vector2(-138f, 0f), new Vector2(220f, 36f), 20, TextAnchor.MiddleLeft, UiTheme.TextDim);
        // Points span -20 to 140 and coins 140 to 260, both aligned right, so the figures of all
        // the rows line up in two columns.
        points = UiBuilder.Label(rt, "points", "", new Vector2(60f, 0f), new Vector2(160f, 36f), 20, TextAnchor.MiddleRight);
        coins = UiBuilder.Label(rt, "coins", "+0C", new Vector2(200f, 0f), new Vector2(120f, 36f), 22, TextAnchor.MiddleRight, UiTheme.Accent);
        return rt.gameObject;
    }

    /// <summary>
    /// A thin upright strip from -262 to -256, between the row's left edge at -270 and its caption
    /// at -248.
    /// </summary>
    private static GameObject badge(Transform row, string name, Color color)
    {
        var img = UiBuilder.Image(row, name, new Vector2(-259f, 0f), new Vector2(6f, 24f), UiTheme.PillSprite, color);
        img.raycastTarget = false;
        return img.gameObject;
    }

    /// <summary>The tick and the cross of the race-bonus row, at the row's own size.</summary>
    public const float BonusIconSize = 28f;

    private static Sprite rowIcon(Sprite picture)
    {
        var texture = picture.texture!;
        // An Image's native size is the sprite's pixels times the canvas's reference pixels per
        // unit, 100 by default, over the sprite's own. A picture 56 wide gets 56 * 100 / 28 = 200,
        // and 56 * 100 / 200 gives back 28, so any source width ends at BonusIconSize. The texture
        // is shared, not redrawn.
        return Sprite.Create(texture, picture.rect, picture.pivot, pixelsPerUnit: picture.rect.width * 100f / BonusIconSize);
    }

    private static GameObject stampBox(Transform parent, string name, string text, Vector2 position)
    {
        var img = UiBuilder.Image(parent, name, position, new Vector2(200f, 40f), Sprite.RoundedRectangle(8f), UiTheme.Bad);
        var label = UiBuilder.FillLabel(img.transform, "Text", text, 16);
        label.fontStyle = FontStyle.Bold;
        // Lets a long translation run past the 200-wide box on one line instead of wrapping.
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        img.gameObject.SetActive(false);
        return img.gameObject;
    }

    /// <summary>
    /// Builds one offer window, hidden, and hands out the picture, the stars and the rate label for
    /// the controller to fill. captionTerm gives two texts: "tryout" is the title, and
    /// "tryout_button" the caption of the accept button, so both terms must exist for a new offer.
    /// </summary>
    private static GameObject offer(Transform parent, string name, string captionTerm, out RawImage? picture, out Image? stars, out Text? winRate, Action accept, Action close)
    {
        var dim = UiBuilder.Stretch(parent, name);
        dim.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var box = UiBuilder.Panel(dim, "panel", Vector2.zero, new Vector2(560f, 460f), new Color(0.08f, 0.09f, 0.13f, 0.98f));
        var t = box.transform;
        UiBuilder.Label(t, "title", GameController.term(captionTerm), new Vector2(0f, 190f), new Vector2(520f, 50f), UiTheme.TitleSize, color: UiTheme.Accent);
        var frame = UiBuilder.Image(t, "frame", new Vector2(0f, 40f), new Vector2(380f, 220f), UiTheme.PanelSprite, UiTheme.PanelLight);
        frame.type = Image.Type.Sliced;
        // The bike's name under its picture (and in its place while no portrait is drawn).
        UiBuilder.Label(frame.transform, "name", "", new Vector2(0f, -86f), new Vector2(360f, 36f), 24, color: UiTheme.TextDim);
        picture = UiBuilder.Rect(frame.transform, "car", Vector2.zero, new Vector2(360f, 200f)).gameObject.AddComponent<RawImage>();
        // A RawImage without a texture draws a plain white block, so it stays disabled until a
        // picture is set. Once enabled it covers the name label, which was created before it.
        picture.enabled = false;
        stars = UiBuilder.Image(t, "rate", new Vector2(-120f, -100f), new Vector2(120f, 28f), null, Color.white);
        winRate = UiBuilder.Label(t, "winRate", "", new Vector2(90f, -100f), new Vector2(260f, 36f), 24, color: UiTheme.Good);
        // Both buttons only run the action passed in, and neither hides the window, so accept and
        // close have to see to that.
        UiBuilder.Button(t, "accept", GameController.term(captionTerm + "_button"), new Vector2(70f, -175f), new Vector2(260f, 64f), accent: true, onClick: accept);
        UiBuilder.Button(t, "close", GameController.term("close"), new Vector2(-150f, -175f), new Vector2(140f, 64f), onClick: close);
        dim.gameObject.SetActive(false);
        return dim.gameObject;
    }
}
