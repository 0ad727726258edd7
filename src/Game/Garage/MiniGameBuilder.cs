/*
 * Puts together the case-opening screen and hands its parts to a MiniGameController. Build makes
 * the root and container, then calls tickets, strip and chests for their sections; strip goes
 * through tiles and tile to make a MiniGamePiece for each strip entry, and chests calls chest for
 * each box. These section helpers write what they make into the controller's fields, which are the
 * state they share. Order matters twice: later siblings are drawn over earlier ones, and the
 * pieces are prepared only once the icons and both strips are in place.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Data;

namespace LaneRush.Game.Garage;

/// <summary>
/// Builds the case-opening screen: the strip band with its pointer and pins, the two case chests
/// with painted lids that open, the free-case and VIP buttons, the darkening behind a prize and the
/// coin and confetti rains. The prize tables and strips come from data/cases.json.
/// </summary>
public static class MiniGameBuilder
{
    /// <summary>
    /// Band, viewport and pins are all centred on StripY, so the strip moves as one. TileHeight
    /// sets the rest: the viewport is 212 high, the band 236, and the pins sit 134 above and below
    /// the middle.
    /// </summary>
    public const float StripY = 120f, TileHeight = 200f;

    private static readonly Color Silver = new(0.86f, 0.88f, 0.92f, 1f), SilverDark = new(0.42f, 0.46f, 0.54f, 1f), SilverStrap = new(0.3f, 0.56f, 0.9f, 1f);
    private static readonly Color Gold = new(1f, 0.84f, 0.36f, 1f), GoldDark = new(0.62f, 0.38f, 0.06f, 1f), GoldStrap = new(0.78f, 0.16f, 0.2f, 1f);

    /// <summary>
    /// Returns the controller with its screen hidden and the standard strip current. When cases is
    /// null, the tables of the current catalogue are used.
    /// </summary>
    public static MiniGameController Build(Transform parent, CaseTables.FileData? cases = null)
    {
        cases ??= GameCatalogue.Current.cases;
        var root = UiBuilder.Stretch(parent, "MiniGame");
        var game = root.gameObject.AddComponent<MiniGameController>();
        var container = UiBuilder.Stretch(root, "container");
        game.container = container.gameObject;
        game.standartPieceDatas = cases.standard.odds;
        game.premiumPieceDatas = cases.premium.odds;

        var bg = container.gameObject.AddComponent<Image>();
        bg.sprite = Sprite.Gradient(new Color(0.04f, 0.03f, 0.08f, 1f), new Color(0.13f, 0.1f, 0.22f, 1f));
        var title = UiBuilder.Label(container, "title", Localization.Get("cases"), new Vector2(0f, 310f), new Vector2(600f, 56f), UiTheme.TitleSize);
        title.fontStyle = FontStyle.BoldAndItalic;
        UiBuilder.Image(container, "accent", new Vector2(0f, 278f), new Vector2(72f, 4f), UiTheme.PillSprite, UiTheme.Accent).raycastTarget = false;
        UiBuilder.Button(container, "back", "‹ " + Localization.Get("back"), new Vector2(-540f, 310f), new Vector2(170f, 54f), onClick: MiniGameController.buttonBackClicked);
        tickets(container, game);

        // The pictures are taken by position, six coin piles here and three tickets below; a
        // painter that returned fewer would fail with an index error.
        var icons = CasePainter.CoinPiles();
        (game.coinIcon1, game.coinIcon2, game.coinIcon3, game.coinIcon4, game.coinIcon5, game.coinIcon6) = (icons[0], icons[1], icons[2], icons[3], icons[4], icons[5]);
        var ticketIcons = CasePainter.TicketIcons();
        (game.ticketIcon1, game.ticketIcon2, game.ticketIcon3) = (ticketIcons[0], ticketIcons[1], ticketIcons[2]);

        strip(container, game, cases);
        chests(container, game);

        // With the anchors at the corners, a zero size means the whole container. It is made after
        // the strip and chests and before the rains, so it darkens the former while coins and
        // confetti fall in front of it.
        var fade = UiBuilder.Image(container, "fadeSprite", Vector2.zero, Vector2.zero, null, new Color(0f, 0f, 0f, 0f));
        fade.rectTransform.anchorMin = Vector2.zero;
        fade.rectTransform.anchorMax = Vector2.one;
        fade.gameObject.SetActive(false);
        game.fadeSprite = fade;

        // Both coin rains share this sprite. The seconds in a rain's name are also passed as a
        // number, so the two have to be changed together.
        var coin = CasePainter.CoinPile("rainCoin", 1, 0, 48, 40);
        game.coinRain7Seconds = CaseRain.Build(container, "coinRain7Seconds", 7f, 90, coin, [Color.white], new Vector2(44f, 36f)).gameObject;
        game.coinRain3Seconds = CaseRain.Build(container, "coinRain3Seconds", 3f, 60, coin, [Color.white], new Vector2(40f, 33f)).gameObject;
        game.confettiRain2Seconds = CaseRain.Build(container, "confettiRain2Seconds", 2f, 90, null,
            [UiTheme.Accent, UiTheme.Good, UiTheme.Bad, new Color(0.35f, 0.6f, 1f, 1f), new Color(0.9f, 0.4f, 1f, 1f)], new Vector2(10f, 20f)).gameObject;

        // Each tile completes its record and is dressed for the strip.
        foreach (var piece in container.GetComponentsInChildren<MiniGamePiece>(true))
        {
            // prepare hands the piece its controller before complete runs. The search passes true,
            // so inactive pieces are found as well.
            piece.prepare(game);
            piece.complete();
        }
        // The current strip is chosen before placeTiles runs. The premium strip is hidden because
        // both start from the same place on the wheel.
        game.currentPieces = game.standartPieces;
        game.premiumPieces?.gameObject.SetActive(false);
        game.placeTiles();
        // Only the container goes off; the controller sits on the root above it and stays active.
        container.gameObject.SetActive(false);
        return game;
    }

    private static void tickets(RectTransform container, MiniGameController game)
    {
        var pill = UiBuilder.Image(container, "tickets", new Vector2(500f, 310f), new Vector2(220f, 54f), UiTheme.PillSprite, new Color(0f, 0f, 0f, 0.45f));
        pill.type = Image.Type.Sliced;
        // While ticketIcon1 is null the picture comes from a fresh TicketIcons call, so the pill
        // can be built before the controller has its icons.
        UiBuilder.Image(pill.transform, "icon", new Vector2(-72f, 0f), new Vector2(56f, 38f), game.ticketIcon1 ?? CasePainter.TicketIcons()[0], Color.white).raycastTarget = false;
        var label = UiBuilder.Label(pill.transform, "count", "0", new Vector2(4f, 0f), new Vector2(90f, 44f), 26, TextAnchor.MiddleCenter, UiTheme.Text);
        label.fontStyle = FontStyle.Bold;
        game.ticketsLabel = label;
        var plus = UiBuilder.Button(pill.transform, "buyTickets", "+", new Vector2(80f, 0f), new Vector2(46f, 42f), accent: true, onClick: game.buttonBuyTicketsClicked);
        plus.transform.Find("Text")!.GetComponent<Text>()!.fontSize = 30;
    }

    private static void strip(RectTransform container, MiniGameController game, CaseTables.FileData cases)
    {
        // Zero width with anchors at 0 and 1 stretches the band across the container, however wide
        // it is; only the height is fixed.
        var band = UiBuilder.Image(container, "band", new Vector2(0f, StripY), new Vector2(0f, TileHeight + 36f), null, new Color(0f, 0f, 0f, 0.55f));
        band.rectTransform.anchorMin = new Vector2(0f, 0.5f);
        band.rectTransform.anchorMax = new Vector2(1f, 0.5f);
        band.raycastTarget = false;
        var viewport = UiBuilder.Rect(container, "viewport", new Vector2(0f, StripY), new Vector2(0f, TileHeight + 12f));
        viewport.anchorMin = new Vector2(0f, 0.5f);
        viewport.anchorMax = new Vector2(1f, 0.5f);
        // Clips the tiles to the viewport, which reaches 6 past a tile at top and bottom. The pins
        // stick out further and so are put in the container instead.
        viewport.gameObject.AddComponent<RectMask2D>();
        // The frame the strips move in: its origin sits PointerX left of the screen's middle, so the pointer is at the middle.
        var wheel = UiBuilder.Rect(viewport, "wheel", new Vector2(-MiniGameController.PointerX, 0f), new Vector2(0f, TileHeight));
        game.standartPieces = tiles(wheel, "standartPieces", cases.standard.strip);
        game.premiumPieces = tiles(wheel, "premiumPieces", cases.premium.strip);

        // Made after the strips so that it is drawn over the tiles. As a child of the wheel, its x
        // can be compared directly with the strips' positions.
        var pointer = UiBuilder.Image(wheel, "pointer", new Vector2(MiniGameController.PointerX, 0f), new Vector2(4f, TileHeight + 12f), null, new Color(1f, 0.86f, 0.3f, 0.9f));
        pointer.raycastTarget = false;
        game.pointer = pointer.rectTransform;
        // Soft shade at both ends of the band, so tiles come in out of the dark.
        foreach (var (name, x, from, to) in new[] { ("shadeLeft", 0f, 0.85f, 0f), ("shadeRight", 1f, 0f, 0.85f) })
        {
            var shade = UiBuilder.Image(viewport, name, Vector2.zero, new Vector2(220f, 0f), Sprite.Gradient(new Color(0f, 0f, 0f, from), new Color(0f, 0f, 0f, to), horizontal: true), Color.white);
            // x is both anchor and pivot: 0 pins the shade's left edge to the viewport's left, 1
            // its right edge to the right, so both lie inside. Their zero height stretches to the
            // full height between the anchors.
            shade.rectTransform.anchorMin = new Vector2(x, 0f);
            shade.rectTransform.anchorMax = new Vector2(x, 1f);
            shade.rectTransform.pivot = new Vector2(x, 0.5f);
            shade.rectTransform.anchoredPosition = Vector2.zero;
            shade.raycastTarget = false;
        }

        var pins = UiBuilder.Rect(container, "pins", new Vector2(0f, StripY), new Vector2(0f, 0f));
        var pin = CasePainter.Pin();
        var top = UiBuilder.Image(pins, "topPin", new Vector2(0f, TileHeight / 2f + 34f), new Vector2(40f, 64f), pin, Color.white);
        // The pin turns about a point three quarters up. With that point at y 134, its 64 run from
        // 86 to 150, so the lower end reaches 14 into a tile, whose top is at 100.
        top.rectTransform.pivot = new Vector2(0.5f, 0.75f);
        top.raycastTarget = false;
        var bottom = UiBuilder.Image(pins, "bottomPin", new Vector2(0f, -(TileHeight / 2f + 34f)), new Vector2(40f, 64f), pin, Color.white);
        bottom.rectTransform.pivot = new Vector2(0.5f, 0.75f);
        // The same picture mirrored about its pivot, so the bottom pin runs from -150 to -86.
        bottom.rectTransform.localScale = new Vector3(1f, -1f, 1f);
        bottom.raycastTarget = false;
        game.topPin = top.rectTransform;
        game.bottomPin = bottom.rectTransform;
    }

    /// <summary>
    /// Lays a strip's tiles side by side. The rect is pivoted on its left edge at the wheel's
    /// origin, so a tile's x counts from the start of the strip. An empty strip gives a rect of no
    /// width and no tiles.
    /// </summary>
    private static RectTransform tiles(RectTransform wheel, string name, MiniGamePieceData[] strip)
    {
        float w = CaseTables.TileWidth;
        var rt = UiBuilder.Rect(wheel, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(strip.Length * w, TileHeight), new Vector2(0f, 0.5f));
        // Each tile gets its own copy, since Build later completes the tile's record and the
        // table's entry should stay as it was read.
        for (int i = 0; i < strip.Length; i++) tile(rt, i, strip[i].Copy());
        return rt;
    }

    /// <summary>A tile's colour by its prize: cooler for small prizes, warmer for large ones.</summary>
    private static Color tint(MiniGamePieceData d) => d.type switch
    {
        MiniGamePieceType.CAR => new Color(0.86f, 0.2f, 0.22f, 1f),
        MiniGamePieceType.TICKET => d.amount >= 3 ? new Color(0.72f, 0.22f, 0.62f, 1f) : new Color(0.14f, 0.56f, 0.58f, 1f),
        _ => d.amount switch
        {
            <= 1000 => new Color(0.3f, 0.38f, 0.5f, 1f),
            <= 5000 => new Color(0.2f, 0.42f, 0.78f, 1f),
            <= 20000 => new Color(0.44f, 0.3f, 0.8f, 1f),
            <= 50000 => new Color(0.7f, 0.26f, 0.72f, 1f),
            <= 100000 => new Color(0.9f, 0.5f, 0.14f, 1f),
            _ => new Color(0.95f, 0.72f, 0.16f, 1f),
        },
    };

    /// <summary>
    /// Makes one tile with both faces: the prize in front, the winner's card on the back. The
    /// back's parts and both prize pictures start switched off, and each is handed to the
    /// MiniGamePiece so that it can turn them on.
    /// </summary>
    private static void tile(RectTransform strip, int index, MiniGamePieceData data)
    {
        float w = CaseTables.TileWidth;
        // The pivot is in the middle, so the tile turns about its own centre, while slotX keeps
        // its left edge. At index 2 the centre is 2.5 tile widths along and slotX is 2.
        var rt = UiBuilder.Rect(strip, "piece" + index.ToString(CultureInfo.InvariantCulture), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f),
            new Vector2(index * w + w / 2f, 0f), new Vector2(w, TileHeight), new Vector2(0.5f, 0.5f));
        var piece = rt.gameObject.AddComponent<MiniGamePiece>();
        piece.data = data;
        piece.slotX = index * w;
        // A car goes by type alone, and tickets change colour at three: 2 is teal, 3 is magenta.
        // Any other type goes by amount with inclusive limits, so 5000 is still blue and 5001 is
        // violet.
        var colour = tint(data);
        var bg = UiBuilder.Image(rt, "bg", Vector2.zero, new Vector2(w - 8f, TileHeight - 8f), UiTheme.PanelSprite, colour);
        bg.type = Image.Type.Sliced;
        piece.bg = bg;
        piece.pon1 = UiBuilder.Image(rt, "pon1", new Vector2(0f, TileHeight / 2f - 30f), new Vector2(w - 24f, 36f), UiTheme.PillSprite, new Color(1f, 1f, 1f, 0.1f));
        piece.pon2 = UiBuilder.Image(rt, "pon2", new Vector2(0f, -TileHeight / 2f + 10f), new Vector2(w - 8f, 12f), UiTheme.PillSprite, new Color(0f, 0f, 0f, 0.25f));
        piece.pon1Transform = piece.pon1.rectTransform;
        piece.pon2Transform = piece.pon2.rectTransform;
        piece.pon1.raycastTarget = piece.pon2.raycastTarget = false;
        // This icon and the bike below are alternatives in almost the same place. Both start
        // hidden, so neither shows before the piece has been set up.
        var icon = UiBuilder.Image(rt, "icon", new Vector2(0f, 20f), new Vector2(100f, 80f), null, Color.white);
        icon.raycastTarget = false;
        icon.gameObject.SetActive(false);
        piece.iconImage = icon;
        var bike = UiBuilder.Image(rt, "iconCar", new Vector2(0f, 22f), new Vector2(150f, 96f), CasePainter.Bike(), Color.white);
        bike.raycastTarget = false;
        bike.gameObject.SetActive(false);
        piece.iconCar = bike;
        var text = UiBuilder.Label(rt, "text", "", new Vector2(0f, -60f), new Vector2(w - 20f, 44f), 30, TextAnchor.MiddleCenter, UiTheme.Text);
        text.fontStyle = FontStyle.Bold;
        piece.text = text;

        // The winner's card, shown on the tile's back: its parts face the other way so they read once it has turned.
        var back = Quaternion.Euler(0f, 180f, 0f);
        var label = UiBuilder.Label(rt, "youwinLabel", Localization.Get("youwin"), new Vector2(0f, 72f), new Vector2(w - 30f, 34f), 24, TextAnchor.MiddleCenter, UiTheme.Accent);
        label.fontStyle = FontStyle.BoldAndItalic;
        label.rectTransform.localRotation = back;
        label.gameObject.SetActive(false);
        piece.youwinLabel = label;
        var picture = UiBuilder.Rect(rt, "carTexture", new Vector2(0f, 6f), new Vector2(196f, 104f)).gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        picture.rectTransform.localRotation = back;
        picture.gameObject.SetActive(false);
        piece.carTexture = picture;
        var view = UiBuilder.Button(rt, "button", Localization.Get("viewcar"), new Vector2(0f, -70f), new Vector2(150f, 40f), accent: true, onClick: piece.buttonViewITEMClicked);
        view.transform.localRotation = back;
        view.transform.Find("Text")!.GetComponent<Text>()!.fontSize = 20;
        view.gameObject.SetActive(false);
        piece.button = view.GetComponent<Image>();
        // At the card's top right once it has turned (the card's x runs the other way then).
        var close = UiBuilder.Button(rt, "iconClose", "✕", new Vector2(-(w / 2f - 22f), TileHeight / 2f - 22f), new Vector2(32f, 32f), onClick: piece.closeClicked);
        // The offset of 22 leaves the 32 wide button 6 from the tile's side and top.
        close.transform.localRotation = back;
        close.transform.Find("Text")!.GetComponent<Text>()!.fontSize = 18;
        close.gameObject.SetActive(false);
        piece.iconClose = close.GetComponent<Image>();
    }

    /// <summary>
    /// Builds the two chests, the row of buttons under them and the animator that moves the lids.
    /// The buttons mirror each other at -360, -160, 160 and 360, with 20 between the two of a pair.
    /// </summary>
    private static void chests(RectTransform container, MiniGameController game)
    {
        var cases = UiBuilder.Rect(container, "cases", new Vector2(0f, -170f), new Vector2(1000f, 300f));
        // The lids are kept for the animator states below. The chests are named with standard,
        // while the fields and states say standart; the spellings are not interchangeable.
        var standardLid = chest(cases, "standard", -260f, Silver, SilverDark, SilverStrap, "standardcase", null);
        var premiumLid = chest(cases, "premium", 260f, Gold, GoldDark, GoldStrap, "premiumcase", "premiumcasehint");

        // Standard: a ticket a case, or a free case the player holds.
        var open = UiBuilder.Button(cases, "buttonStandartCase", Localization.Get("opencase") + "  1 ▲", new Vector2(-360f, -142f), new Vector2(190f, 54f), accent: true, onClick: game.buttonStandartCaseClicked);
        open.transform.Find("Text")!.GetComponent<Text>()!.fontSize = 22;
        var sFree = UiBuilder.Button(cases, "sFreeBtn", "", new Vector2(-160f, -142f), new Vector2(170f, 54f), onClick: game.sBoxFreeBtn);
        sFree.GetComponent<Image>()!.color = UiTheme.Good;
        game.sFreeBtn = sFree.gameObject;
        game.sText = freeLabel(sFree);

        // Premium: the free cases held and the VIP's case of the day.
        var gFree = UiBuilder.Button(cases, "gFreeBtn", "", new Vector2(160f, -142f), new Vector2(170f, 54f), onClick: game.gBoxFreeBtn);
        gFree.GetComponent<Image>()!.color = UiTheme.Good;
        game.gFreeBtn = gFree.gameObject;
        game.gText = freeLabel(gFree);
        var vipFree = UiBuilder.Button(cases, "premiumCaseFreeButton", Localization.Get("vipfreecase"), new Vector2(360f, -142f), new Vector2(190f, 54f), accent: true, onClick: game.buttonFreePremiumCaseClicked);
        vipFree.transform.Find("Text")!.GetComponent<Text>()!.fontSize = 22;
        vipFree.gameObject.SetActive(false);
        game.premiumCaseFreeButton = vipFree.gameObject;
        // Has the same place and size as the VIP button above, so only one of the two should be
        // active at a time. Both start hidden.
        var timer = UiBuilder.Image(cases, "premiumCaseTimer", new Vector2(360f, -142f), new Vector2(190f, 54f), UiTheme.PillSprite, new Color(0f, 0f, 0f, 0.45f));
        timer.type = Image.Type.Sliced;
        UiBuilder.Label(timer.transform, "vip", "VIP", new Vector2(-62f, 0f), new Vector2(56f, 40f), 20, TextAnchor.MiddleCenter, UiTheme.Accent).fontStyle = FontStyle.Bold;
        game.premiumCaseTimeLabel = UiBuilder.Label(timer.transform, "time", "", new Vector2(24f, 0f), new Vector2(120f, 40f), 22, TextAnchor.MiddleCenter, UiTheme.Text);
        timer.gameObject.SetActive(false);
        game.premiumCaseTimer = timer.gameObject;

        var animator = container.gameObject.AddComponent<Animator>();
        // No length and no sampler: as the default state it leaves both lids as they were built.
        animator.AddState("idle", 0f);
        void Lid(string state, RectTransform lid, bool opening) => animator.AddState(state, MiniGameController.OpenSeconds).OnSample((_, t) =>
        {
            // k is how far the lid is open, with t running from 0 to 1. Opening at t = 0.5 gives
            // 11 degrees, 7 above LidY and a glow at 0.8 scale. Closing ends at k = 0, the pose
            // that chest builds.
            float k = opening ? t : 1f - t;
            lid.localRotation = Quaternion.Euler(0f, 0f, 22f * k);
            // Worked out from LidY each time and not added to the last position, so repeated
            // samples can't make the lid drift.
            lid.anchoredPosition = new Vector2(lid.anchoredPosition.x, LidY + 14f * k);
            // The glow is found by its name beside the lid. If it were renamed, the lid would
            // still move but nothing would light up, and no error would say so.
            if (lid.parent?.Find("glow") is { } glow)
            {
                glow.gameObject.SetActive(k > 0.01f);
                glow.localScale = new Vector3(0.6f + 0.4f * k, 0.6f + 0.4f * k, 1f);
            }
        });
        // These strings are the states' keys, so a change here needs the same change wherever they
        // are played.
        Lid("standartCaseOpen", standardLid, true);
        Lid("premiumCaseOpen", premiumLid, true);
        Lid("standartCaseClose", standardLid, false);
        Lid("premiumCaseClose", premiumLid, false);
        animator.defaultState = "idle";
        game.wheelAnimator = animator;
    }

    /// <summary>
    /// Resting height of the lid's hinge. chest and the animator both use it; with different values
    /// the lid would jump at the first sample.
    /// </summary>
    private const float LidY = 62f;

    private static Text freeLabel(Button button)
    {
        var label = button.transform.Find("Text")!.GetComponent<Text>()!;
        label.fontSize = 22;
        label.fontStyle = FontStyle.Bold;
        return label;
    }

    /// <summary>A chest with its lid (the lid's pivot is its back hinge); the lid is returned for the animator.</summary>
    private static RectTransform chest(RectTransform parent, string name, float x, Color light, Color dark, Color strap, string term, string? hintTerm)
    {
        var at = UiBuilder.Rect(parent, name, new Vector2(x, 40f), new Vector2(240f, 200f));
        var glow = FreeCarPopupBuilder.LightBurst(at, new Vector2(0f, 50f), 300f);
        // The animator's sampler looks for this name. The glow is made first, so it is drawn
        // behind the body and lid.
        glow.gameObject.name = "glow";
        glow.gameObject.SetActive(false);
        UiBuilder.Image(at, "shadow", new Vector2(0f, -62f), new Vector2(230f, 26f), UiTheme.CircleSprite, new Color(0f, 0f, 0f, 0.4f)).raycastTarget = false;
        UiBuilder.Image(at, "body", new Vector2(0f, -10f), new Vector2(220f, 130f), CasePainter.Chest(name + "Chest", light, dark, strap), Color.white).raycastTarget = false;
        var lid = UiBuilder.Image(at, "lid", new Vector2(-116f, LidY), new Vector2(232f, 70f), CasePainter.Lid(name + "Lid", light, dark, strap), Color.white);
        lid.raycastTarget = false;
        // Puts the hinge at the left end, three tenths up, so turning raises the right end. With
        // the hinge at y 62 the lid spans 41 to 111 and overlaps the body, whose top is at 55, by
        // 14.
        lid.rectTransform.pivot = new Vector2(0f, 0.3f);
        // Set again now that the pivot has moved, so -116 is the hinge itself. The lid then
        // reaches to 116, 6 beyond the body on each side.
        lid.rectTransform.anchoredPosition = new Vector2(-116f, LidY);
        var label = UiBuilder.Label(at, "name", Localization.Get(term), new Vector2(0f, -96f), new Vector2(300f, 34f), 26, TextAnchor.MiddleCenter, UiTheme.Text);
        label.fontStyle = FontStyle.BoldAndItalic;
        if (hintTerm is not null)
            UiBuilder.Label(at, "hint", Localization.Get(hintTerm), new Vector2(0f, -124f), new Vector2(420f, 26f), 16, TextAnchor.MiddleCenter, UiTheme.TextDim);
        return lid.rectTransform;
    }
}
