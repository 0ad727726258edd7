/*
 * Assembles the login calendar's object tree and wires it to a DailyLoginBonusController. Build
 * puts the controller on a stretched root and hands it the parts as they are made: DayRow runs
 * once a day, BuildMultiply and BuildCarPlan add the two overlays, and RewardSprites fills the
 * picture table. Parts reach the controller through its fields or by their object names, so a
 * change to either has to be made on both sides. The calendar and both overlays end up inactive,
 * while the root with the controller stays on.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Garage;

/// <summary>
/// Builds the login calendar over the menu: a row of seven painted day cards (to come, today,
/// claimed) with each day's reward, the claim and doubled-claim buttons or the countdown to the next
/// day, the doubling panel, and the bike-plan panel that shows a granted bike. Every part the
/// calendar looks up by name is named here.
/// </summary>
public static class LoginCalendarBuilder
{
    public static readonly Vector2 PanelSize = new(1100f, 580f);
    public static readonly Vector2 CardSize = new(134f, 222f);
    /// <summary>
    /// Distance between card centres: 134 of card and a gap of 14. Seven steps make a row 1036
    /// wide, which leaves 32 on each side of the 1100 panel.
    /// </summary>
    private const float CardStep = 148f;

    /// <summary>
    /// Texts are read from Localization while building, so they show the language in force at that
    /// moment.
    /// </summary>
    public static DailyLoginBonusController Build(Transform parent)
    {
        var root = UiBuilder.Stretch(parent, "DailyLoginBonus");
        var calendar = root.gameObject.AddComponent<DailyLoginBonusController>();
        calendar.bonusRewardSprites = RewardSprites();

        var panel = PopupBuilder.Frame(root, PanelSize, out var container, out var title, out var close);
        title.text = Localization.Get("logincalendar");
        close.onClick.AddListener(calendar.buttonCloseClicked);
        calendar.containerBonus = container;

        var days = UiBuilder.Rect(panel.transform, "days", new Vector2(0f, 30f), new Vector2(CardStep * 7f, CardSize.y));
        // The three looks are painted once and shared by all the rows, so a week needs three
        // sprites and not twenty-one.
        var cards = (toCome: Sprite.Create(RewardPainter.DayCard(RewardPainter.Card.ToCome)),
            today: Sprite.Create(RewardPainter.DayCard(RewardPainter.Card.Today)),
            claimed: Sprite.Create(RewardPainter.DayCard(RewardPainter.Card.Claimed)));
        for (int d = 1; d <= DailyLoginBonusController.WeekDays; d++)
            DayRow(days, d, cards, calendar);
        calendar.container = days;

        // Under the cards: what to do today, or how long until the next day.
        var description = UiBuilder.Label(panel.transform, "collectDescription", Localization.Get("login_claimhint"), new Vector2(0f, -134f), new Vector2(PanelSize.x - 80f, 34f), 21, TextAnchor.MiddleCenter, UiTheme.TextDim);
        // The hint and the buttons take the same strip of the panel as the come-back line and
        // countdown made below (hint at y -134, that line at -150, both 34 high). Both pairs are
        // left active here, so the calendar has to show one at a time.
        calendar.collectDescription = description.gameObject;
        var buttons = UiBuilder.Rect(panel.transform, "collectButton", new Vector2(0f, -210f), new Vector2(620f, 70f));
        var claim = UiBuilder.Button(buttons, "claim", Localization.Get("lingqu"), new Vector2(-160f, 0f), new Vector2(280f, 66f), accent: true, onClick: calendar.buttonClaimNowClicked);
        bold(claim, 28);
        var twice = UiBuilder.Button(buttons, "double", "▶  " + Localization.Get("login_double"), new Vector2(160f, 0f), new Vector2(280f, 66f), onClick: calendar.showADobj);
        bold(twice, 24);
        calendar.collectButton = buttons.gameObject;
        var wait = UiBuilder.Label(panel.transform, "title", Localization.Get("login_comeback"), new Vector2(0f, -150f), new Vector2(PanelSize.x - 80f, 34f), 22, TextAnchor.MiddleCenter, UiTheme.TextDim);
        // The controller's title is this come-back line, not the popup's heading, which is the
        // local variable title.
        calendar.title = wait.gameObject;
        var countdown = UiBuilder.Label(panel.transform, "waitTimeLeftLabel", "", new Vector2(0f, -204f), new Vector2(360f, 56f), 40, TextAnchor.MiddleCenter, UiTheme.Accent);
        countdown.fontStyle = FontStyle.Bold;
        calendar.waitTimeLeftLabel = countdown;

        // The doubling panel goes inside the container and is hidden along with it. The bike-plan
        // panel hangs from the root, so it can be up while the container is off.
        BuildMultiply(container.transform, calendar);
        BuildCarPlan(root, calendar);
        container.SetActive(false);
        return calendar;
    }

    /// <summary>
    /// Needs a button with a child named Text that carries a Text component. The ! marks only quiet
    /// the compiler; if either is missing, this throws.
    /// </summary>
    private static void bold(Button b, int size)
    {
        var label = b.transform.Find("Text")!.GetComponent<Text>()!;
        label.fontSize = size;
        label.fontStyle = FontStyle.Bold;
    }

    /// <summary>One day: its card in the three looks, the day's name, the reward and a line under it.</summary>
    private static void DayRow(Transform days, int d, (Sprite toCome, Sprite today, Sprite claimed) cards, DailyLoginBonusController calendar)
    {
        // Day 4 is the middle of the row: d = 1 gives x = -444, d = 4 gives 0 and d = 7 gives 444.
        // The 4 only centres a week of seven, so a change to WeekDays needs a change here and in
        // the row's width.
        var row = UiBuilder.Rect(days, "day" + d, new Vector2((d - 4) * CardStep, 0f), CardSize);
        // The three looks lie on the same spot and are all left active, for the calendar to pick
        // one by its name.
        void card(string name, Sprite sprite)
            => UiBuilder.Image(row, name, Vector2.zero, CardSize, sprite, Color.white).raycastTarget = false;
        card("next_day", cards.toCome);
        // Today's card glows a little beyond its edge.
        var glow = UiBuilder.Image(row, "current_day", Vector2.zero, CardSize + new Vector2(14f, 14f), UiTheme.PanelSprite, new Color(1f, 0.8f, 0.3f, 0.35f));
        glow.type = Image.Type.Sliced;
        glow.raycastTarget = false;
        // The card is a child of its glow, so switching current_day turns both on or off. The glow
        // is 148 wide, 7 beyond the card on each side, which just fills the step between two
        // cards.
        UiBuilder.Image(glow.transform, "card", Vector2.zero, CardSize, cards.today, Color.white).raycastTarget = false;
        card("past_day", cards.claimed);

        var day = UiBuilder.Label(row, "day", Localization.Get("login_day"), new Vector2(0f, CardSize.y / 2f - 24f), new Vector2(CardSize.x - 10f, 30f), 20, TextAnchor.MiddleCenter, UiTheme.Text);
        day.fontStyle = FontStyle.Bold;
        var icon = UiBuilder.Image(row, "rewardIcon", new Vector2(0f, 20f), new Vector2(80f, 80f), null, Color.white);
        icon.raycastTarget = false;
        var reward = UiBuilder.Label(row, "reward", "", new Vector2(0f, -46f), new Vector2(CardSize.x - 10f, 30f), 22, TextAnchor.MiddleCenter, UiTheme.Text);
        reward.fontStyle = FontStyle.Bold;

        // The dark pill and the accent pill share one place, centred 89 below the card's middle.
        // Text is made after them so that it is drawn over whichever is showing.
        var gbg = UiBuilder.Image(row, "gbg", new Vector2(0f, -CardSize.y / 2f + 22f), new Vector2(CardSize.x - 16f, 32f), UiTheme.PillSprite, new Color(0f, 0f, 0f, 0.45f));
        gbg.type = Image.Type.Sliced;
        gbg.raycastTarget = false;
        var tips = UiBuilder.Image(row, "tipsbg", new Vector2(0f, -CardSize.y / 2f + 22f), new Vector2(CardSize.x - 16f, 32f), UiTheme.PillSprite, UiTheme.Accent);
        tips.type = Image.Type.Sliced;
        tips.raycastTarget = false;
        var text = UiBuilder.Label(row, "Text", "", new Vector2(0f, -CardSize.y / 2f + 22f), new Vector2(CardSize.x - 20f, 30f), 16, TextAnchor.MiddleCenter, UiTheme.Text);
        text.fontStyle = FontStyle.Bold;

        var done = UiBuilder.Image(row, "completedIcon", new Vector2(0f, 4f), new Vector2(70f, 70f), UiTheme.CircleSprite, UiTheme.Good);
        done.raycastTarget = false;
        var tick = UiBuilder.Label(done.transform, "tick", "✔", new Vector2(0f, 1f), new Vector2(70f, 70f), 40, TextAnchor.MiddleCenter, Color.white);
        tick.fontStyle = FontStyle.Bold;

        // The whole of today's card is its claim button.
        var hit = UiBuilder.Rect(row, "Button", Vector2.zero, CardSize);
        // Zero alpha keeps the image unseen, yet it gives the Button a surface to catch clicks. It
        // is made last in the row and so lies on top.
        hit.gameObject.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
        // Every row gets this same handler, and the call carries no day, so the handler can't tell
        // from it which card was clicked.
        hit.gameObject.AddComponent<Button>().onClick.AddListener(calendar.OnClickdailyLoginBonus);
    }

    /// <summary>The doubling panel: the reward's icon, its amount and the advert's button.</summary>
    private static void BuildMultiply(Transform container, DailyLoginBonusController calendar)
    {
        var shade = UiBuilder.Stretch(container, "containerMultiply");
        shade.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.55f);
        var box = UiBuilder.Panel(shade, "panel", new Vector2(0f, 0f), new Vector2(520f, 380f), new Color(0.10f, 0.11f, 0.16f, 0.99f));
        var heading = UiBuilder.Label(box.transform, "title", Localization.Get("login_double_title"), new Vector2(0f, 140f), new Vector2(460f, 50f), 30);
        heading.fontStyle = FontStyle.Bold;
        FreeCarPopupBuilder.LightBurst(box.transform, new Vector2(0f, 30f), 200f);
        var icon = UiBuilder.Image(box.transform, "ss", new Vector2(0f, 30f), new Vector2(96f, 96f), null, Color.white);
        icon.raycastTarget = false;
        icon.preserveAspect = true;
        calendar.ss = icon;
        var amount = UiBuilder.Label(box.transform, "num", "", new Vector2(70f, -14f), new Vector2(200f, 44f), 32, TextAnchor.MiddleLeft, UiTheme.Accent);
        amount.fontStyle = FontStyle.Bold;
        calendar.num = amount;
        UiBuilder.Label(box.transform, "hint", Localization.Get("login_double_hint"), new Vector2(0f, -64f), new Vector2(460f, 34f), 19, TextAnchor.MiddleCenter, UiTheme.TextDim);
        var watch = UiBuilder.Button(box.transform, "adButton", "▶  " + Localization.Get("login_double"), new Vector2(0f, -128f), new Vector2(300f, 64f), accent: true, onClick: calendar.adButton);
        bold(watch, 26);
        // In a panel of 520 by 380, a 44 wide button centred at (226, 156) keeps 12 from the top
        // and right edges.
        var close = UiBuilder.Button(box.transform, "close", "×", new Vector2(226f, 156f), new Vector2(44f, 44f), onClick: calendar.closeMultiply);
        close.GetComponent<Image>()!.sprite = UiTheme.CircleSprite;
        close.GetComponent<Image>()!.color = new Color(1f, 1f, 1f, 0.1f);
        calendar.containerMultiply = shade.gameObject;
        // Switched off separately from its container, so that showing the calendar doesn't bring
        // this panel up too.
        shade.gameObject.SetActive(false);
    }

    /// <summary>The bike plan's panel: the granted bike on a burst of light, its name and grade.</summary>
    private static void BuildCarPlan(Transform root, DailyLoginBonusController calendar)
    {
        var plan = UiBuilder.Stretch(root, "GetCarPlan");
        plan.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.62f);
        var size = new Vector2(640f, 520f);
        var panel = UiBuilder.Panel(plan, "panel", new Vector2(0f, 10f), size, new Color(0.08f, 0.09f, 0.13f, 0.97f));
        var heading = UiBuilder.Label(panel.transform, "title", Localization.Get("login_bikeplan_title"), new Vector2(0f, size.y / 2f - 56f), new Vector2(size.x - 80f, 50f), UiTheme.TitleSize);
        heading.fontStyle = FontStyle.Bold;
        FreeCarPopupBuilder.LightBurst(panel.transform, new Vector2(0f, 20f), 300f);
        // A RawImage, since it shows a texture and not a sprite. Both sides of the render camera's
        // small size are scaled by 0.72, which keeps the picture's proportions.
        var portrait = UiBuilder.Rect(panel.transform, "carTexture", new Vector2(0f, 20f), new Vector2(Modes.MultiPlayerRenderCamera.SmallWidth, Modes.MultiPlayerRenderCamera.SmallHeight) * 0.72f).gameObject.AddComponent<RawImage>();
        portrait.raycastTarget = false;
        calendar.carTexture = portrait;
        var name = UiBuilder.Label(panel.transform, "CarName", "", new Vector2(0f, -124f), new Vector2(size.x - 80f, 40f), 28, TextAnchor.MiddleCenter, UiTheme.Accent);
        name.fontStyle = FontStyle.BoldAndItalic;
        calendar.CarName = name;
        var stars = UiBuilder.Image(panel.transform, "rate", new Vector2(0f, -164f), new Vector2(120f, 30f), null, Color.white);
        stars.raycastTarget = false;
        calendar.rate = stars;
        var ok = UiBuilder.Button(panel.transform, "ok", Localization.Get("ok"), new Vector2(0f, -214f), new Vector2(230f, 60f), accent: true, onClick: calendar.HideCarPlan);
        bold(ok, 26);
        calendar.GetCarPlan = plan.gameObject;
        plan.gameObject.SetActive(false);
    }

    /// <summary>The reward kinds' pictures, in <see cref="RewardDailyType"/> order.</summary>
    private static DailyBonusSprites[] RewardSprites()
    {
        var coin = Sprite.Create(CoinPainter.Paint());
        var ticket = Sprite.Create(RewardPainter.Ticket());
        var plan = Sprite.Create(RewardPainter.BikePlan());
        var figures = ApplicationController.instance?.figures;
        // Uses the second figure's icon if there is one. A missing ApplicationController, a null
        // list or fewer than two figures falls through to a painted portrait, so the calendar can
        // still be built.
        var figure = figures is { Count: >= 2 } ? figures[1].icon : Sprite.Create(FigurePainter.Portrait(new FigureData { riderModel = 2 }));
        // Turns a wanted width into a scale for a picture of any resolution: 60 units for an icon
        // 120 wide gives 0.5. The Max keeps a sprite of zero width from dividing by zero.
        DailyBonusSprites entry(Sprite icon, float units) => new() { icon = icon, scale = units / MathF.Max(1f, icon.rect.width) };
        // Entries are found by position: three coins, three tickets, two cases, one figure, two
        // bike plans. A kind added to or moved in the enum has to be added or moved here as well.
        return
        [
            entry(coin, 60f), entry(coin, 70f), entry(coin, 80f),
            entry(ticket, 66f), entry(ticket, 74f), entry(ticket, 82f),
            entry(Sprite.Create(RewardPainter.Case(gold: false)), 80f), entry(Sprite.Create(RewardPainter.Case(gold: true)), 80f),
            entry(figure, 84f),
            entry(plan, 78f), entry(plan, 78f),
        ];
    }
}
