/*
 * Fills the store's four tabs. Each Build method takes a hidden area from Content, lays out its
 * parts by fixed offsets from the centre, stores the parts that change later in the
 * StoreController's fields, and returns the area for Build to keep as that tab's object. The
 * controller must therefore exist before these methods run. Pack tiles get closed buy buttons,
 * while the free-coins tile and the offer template are wired to handlers. The offer template is
 * placed outside the panel, hidden, as the pattern for the rows of the free tab.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Garage;

public static partial class StoreBuilder
{
    // ---- Coins: the free-coins tile, then six packs in two rows -------------------------------------

    private static GameObject BuildCoins(Transform panel, StoreController store)
    {
        var content = Content(panel, "coinsTab");
        var free = Tile(content, "FreeGoldObj", new Vector2(-360f, 15f), new Vector2(220f, 380f));
        // Tile returns its outer edge image, so this colours only the thin rim and leaves the face
        // dark.
        free.color = new Color(1f, 0.77f, 0.1f, 0.55f);
        // The button sits on the edge image, which spans the whole tile, so a click anywhere on
        // the tile opens the box.
        free.gameObject.AddComponent<Button>().onClick.AddListener(store.OpenFreeGlodBox);
        var ft = free.transform;
        UiBuilder.Label(ft, "caption", T("store_freecoins"), new Vector2(0f, 148f), new Vector2(200f, 34f), 22, TextAnchor.MiddleCenter, UiTheme.Accent).fontStyle = FontStyle.Bold;
        var glow = UiBuilder.Image(ft, "glow", new Vector2(0f, 40f), new Vector2(170f, 170f), UiTheme.CircleSprite, new Color(1f, 0.77f, 0.1f, 0.14f));
        glow.raycastTarget = false;
        UiBuilder.Label(ft, "coin", "\u00A9", new Vector2(0f, 40f), new Vector2(140f, 140f), 110);
        // Takes the figure from the controller's constant, so the caption changes along with it.
        var amount = UiBuilder.Label(ft, "amount", "+" + N0(StoreController.FreeGoldCoins), new Vector2(0f, -70f), new Vector2(200f, 50f), 38, TextAnchor.MiddleCenter, GameColors.coinColor);
        amount.fontStyle = FontStyle.Bold;
        // Only looks like a button: it ignores clicks, and they land on the tile's own button.
        var watch = UiBuilder.Image(ft, "watch", new Vector2(0f, -142f), new Vector2(170f, 46f), UiTheme.PillSprite, GarageBuilder.AdvertBlue);
        watch.type = Image.Type.Sliced;
        watch.raycastTarget = false;
        UiBuilder.Label(watch.transform, "text", "\u25B6 " + T("garage_watch"), Vector2.zero, new Vector2(170f, 46f), 20).fontStyle = FontStyle.Bold;
        store.FreeGoldObj = free.gameObject;

        for (int i = 0; i < CoinPacks.Length; i++)
        {
            // Three columns, filled row by row: i = 4 gives column 1, row 1, so (120, -85). With
            // the free tile at -360 the columns stand 240 apart. A seventh pack would start a
            // third row at y = -275, below the content area.
            var pos = new Vector2(-120f + i % 3 * 240f, 105f - i / 3 * 190f);
            var tile = Tile(content, "coinPack" + (i + 1), pos, new Vector2(220f, 170f)).transform;
            // A pile that grows with the pack: one coin more for each pack, up to four.
            int pile = Math.Min(i + 1, 4);
            // Centres the pile on the tile: four coins stand at x = -33, -11, 11 and 33, with
            // every second one 6 units higher. Packs four to six all show four coins.
            for (int c = 0; c < pile; c++)
                UiBuilder.Label(tile, "coin" + c, "\u00A9", new Vector2((c - (pile - 1) / 2f) * 22f, 48f + (c % 2) * 6f), new Vector2(56f, 56f), 44).raycastTarget = false;
            var label = UiBuilder.Label(tile, "amount", N0(CoinPacks[i]), new Vector2(0f, -2f), new Vector2(200f, 40f), 30, TextAnchor.MiddleCenter, GameColors.coinColor);
            label.fontStyle = FontStyle.Bold;
            // The pack shows its amount but cannot be bought, which the line added by Unavailable
            // explains.
            ClosedBuyButton(tile, new Vector2(0f, -52f));
        }
        Unavailable(content);
        return content.gameObject;
    }

    // ---- Tickets: four packs in a row ------------------------------------------------------------

    private static GameObject BuildTickets(Transform panel)
    {
        var content = Content(panel, "ticketsTab");
        for (int i = 0; i < TicketPacks.Length; i++)
        {
            // Four tiles at x = -345, -115, 115 and 345, each 215 wide with 15 between them. The
            // row is full: a fifth would be centred at 575, outside the 960 wide content.
            var pos = new Vector2(-345f + i * 230f, 15f);
            var tile = Tile(content, "ticketPack" + (i + 1), pos, new Vector2(215f, 360f)).transform;
            // The glow gets stronger with the pack, from alpha 0.08 to 0.17.
            var glow = UiBuilder.Image(tile, "glow", new Vector2(0f, 60f), new Vector2(180f, 180f), UiTheme.CircleSprite, new Color(0.35f, 0.85f, 0.45f, 0.08f + i * 0.03f));
            glow.raycastTarget = false;
            // Bigger packs show a bigger ticket, up to a scale of 1.36. That is about 163 units
            // wide and still fits the tile.
            Ticket(tile, new Vector2(0f, 60f), 1f + i * 0.12f);
            var label = UiBuilder.Label(tile, "amount", "\u00D7 " + TicketPacks[i], new Vector2(0f, -62f), new Vector2(190f, 50f), 40, TextAnchor.MiddleCenter, MenuLayout.Ticket);
            label.fontStyle = FontStyle.Bold;
            UiBuilder.Label(tile, "caption", T("store_tickets"), new Vector2(0f, -100f), new Vector2(190f, 28f), 17, TextAnchor.MiddleCenter, UiTheme.TextDim);
            ClosedBuyButton(tile, new Vector2(0f, -148f));
        }
        Unavailable(content);
        return content.gameObject;
    }

    // A ticket: a green slip with a round notch in each side and a dashed tear line.
    private static void Ticket(Transform parent, Vector2 position, float scale)
    {
        // Nearly everything below is measured from this size or from scale, so the ticket keeps
        // its proportions; only the 3 unit width of the tear line is fixed.
        var size = new Vector2(120f, 70f) * scale;
        var slip = UiBuilder.Image(parent, "ticket", position, size, UiTheme.ButtonSprite, MenuLayout.Ticket);
        slip.type = Image.Type.Sliced;
        slip.raycastTarget = false;
        float notch = 22f * scale;
        // The notches are discs in the tile's face colour, centred on the slip's left and right
        // edges, so the inner half of each looks cut out. On a background of another colour they
        // would show up as discs.
        foreach (float side in new[] { -1f, 1f })
            UiBuilder.Image(slip.transform, side < 0f ? "notchLeft" : "notchRight", new Vector2(side * size.x / 2f, 0f), new Vector2(notch, notch), UiTheme.CircleSprite, MenuLayout.Tile).raycastTarget = false;
        // Four dashes centred on the slip's height: at scale 1 they stand at y = -21, -7, 7 and
        // 21, each 7.7 high, which leaves gaps of 6.3.
        for (int d = 0; d < 4; d++)
            UiBuilder.Image(slip.transform, "tear" + d, new Vector2(size.x * 0.22f, (d - 1.5f) * size.y * 0.2f), new Vector2(3f, size.y * 0.11f), null, new Color(0f, 0f, 0f, 0.25f)).raycastTarget = false;
        // The font size is a whole number, so the fraction is dropped: scale 1.12 gives 38.
        var star = UiBuilder.Label(slip.transform, "star", "\u2605", new Vector2(-size.x * 0.1f, 0f), new Vector2(size.y, size.y), (int)(34f * scale), TextAnchor.MiddleCenter, new Color(1f, 1f, 1f, 0.9f));
        star.raycastTarget = false;
    }

    // ---- Free: the offer tiles in a column, or a line when none is left --------------------------------

    private static GameObject BuildFree(Transform panel, StoreController store)
    {
        var content = Content(panel, "freeTab");
        var list = UiBuilder.Rect(content, "offers", new Vector2(0f, 196f), new Vector2(900f, 400f));
        // With the pivot at the top edge, the position set next places that edge at y = 200, and
        // it replaces the position given when the list was made.
        list.pivot = new Vector2(0.5f, 1f);
        list.anchoredPosition = new Vector2(0f, 200f);
        // The layout only places its children and neither stretches nor resizes them, so each tile
        // keeps its own 880 × 84. With the spacing a row takes 96 units: four tiles need 372 of
        // the list's 400, and a fifth would run past the bottom.
        var column = list.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 12f;
        column.childAlignment = TextAnchor.UpperCenter;
        column.childControlWidth = false;
        column.childControlHeight = false;
        column.childForceExpandWidth = false;
        column.childForceExpandHeight = false;
        store.freeOffersContainer = list;

        // Takes the place of the list when no offer is left. It starts hidden, and the controller
        // gets the whole group so that one switch shows the badge and the text together.
        var none = UiBuilder.Rect(content, "noOffersLeft", new Vector2(0f, 20f), new Vector2(700f, 200f));
        var check = UiBuilder.Image(none, "badge", new Vector2(0f, 40f), new Vector2(90f, 90f), UiTheme.CircleSprite, new Color(0.32f, 0.86f, 0.45f, 0.18f));
        check.raycastTarget = false;
        UiBuilder.Label(check.transform, "glyph", "\u2714", Vector2.zero, new Vector2(90f, 90f), 48, TextAnchor.MiddleCenter, UiTheme.Good);
        var text = UiBuilder.Label(none, "text", T("nooffersleft"), new Vector2(0f, -40f), new Vector2(700f, 60f), 24, TextAnchor.MiddleCenter, UiTheme.TextDim);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        none.gameObject.SetActive(false);
        store.noOffersLeftGO = none.gameObject;

        UiBuilder.Label(content, "hint", T("store_free_hint"), new Vector2(0f, -244f), new Vector2(900f, 28f), 18, TextAnchor.MiddleCenter, UiTheme.TextDim);
        // Two levels above the panel is the store's root, so the template lies outside the
        // container and is not part of what the container shows or hides.
        store.freeOfferPrefab = OfferTile(panel.parent!.parent!);
        return content.gameObject;
    }

    // The offer tile template, kept inactive outside the panel: a coloured badge with the icon, what to
    // do, the coins and the button.
    private static GameObject OfferTile(Transform holder)
    {
        // The positions of the badge and the button are counted from this width, so they stay at
        // the tile's two ends if it changes.
        var size = new Vector2(880f, 84f);
        var tile = Tile(holder, "freeOfferPrefab", Vector2.zero, size);
        var offer = tile.gameObject.AddComponent<FreeOffer>();
        // The offer's container is the tile itself, so switching it off takes the whole row away.
        offer.container = tile.gameObject;
        var badge = UiBuilder.Image(tile.transform, "badge", new Vector2(-size.x / 2f + 46f, 0f), new Vector2(68f, 68f), UiTheme.ButtonSprite, Color.white);
        badge.type = Image.Type.Sliced;
        badge.raycastTarget = false;
        offer.containerImage = badge;
        // Made without a sprite, because the picture depends on the kind of offer. The badge
        // behind it is white so that it can take any of the colours set below.
        offer.iconImage = UiBuilder.Image(badge.transform, "icon", Vector2.zero, new Vector2(OfferIcons.Size, OfferIcons.Size), null, Color.white);
        offer.iconImage.raycastTarget = false;
        offer.appIcon = UiBuilder.Rect(badge.transform, "appIcon", Vector2.zero, new Vector2(60f, 60f)).gameObject.AddComponent<RawImage>();
        offer.appIcon.texture = OfferIcons.App;
        offer.appIcon.raycastTarget = false;
        offer.appIcon.gameObject.SetActive(false);
        offer.description = UiBuilder.Label(tile.transform, "description", "", new Vector2(-120f, 0f), new Vector2(460f, 70f), 22, TextAnchor.MiddleLeft);
        // The app's name comes from outside the game: shown as plain text.
        offer.description.supportRichText = false;
        offer.description.horizontalOverflow = HorizontalWrapMode.Wrap;
        offer.coinText = UiBuilder.Label(tile.transform, "coins", "", new Vector2(150f, 0f), new Vector2(150f, 40f), 28, TextAnchor.MiddleRight, GameColors.coinColor);
        offer.coinText.fontStyle = FontStyle.Bold;
        UiBuilder.Label(tile.transform, "coinSign", "\u00A9", new Vector2(250f, 0f), new Vector2(40f, 40f), 28).raycastTarget = false;
        // Built with an empty caption. Its image and text are kept in the offer's fields so that
        // both can change with the offer's state.
        var button = UiBuilder.Button(tile.transform, "button", "", new Vector2(size.x / 2f - 84f, 0f), new Vector2(150f, 52f), false, offer.buttonClicked);
        offer.buttonImage = button.GetComponent<Image>();
        offer.buttonText = button.GetComponentInChildren<Text>(true);
        offer.buttonText!.fontStyle = FontStyle.Bold;
        // Expects the button's text to carry a Shadow, and switches it off.
        offer.buttonText.GetComponent<Shadow>()!.enabled = false;
        (offer.likeIcon, offer.signinIcon, offer.rateIcon, offer.mailIcon, offer.twitterIcon) = (OfferIcons.Like, OfferIcons.SignIn, OfferIcons.Rate, OfferIcons.Mail, OfferIcons.Twitter);
        // One badge colour for each kind of offer, kept on the template beside the matching icons.
        offer.facebookColor = new Color(0.26f, 0.4f, 0.7f, 1f);
        offer.signInColor = new Color(0.2f, 0.6f, 0.36f, 1f);
        offer.rateColor = new Color(1f, 0.78f, 0.22f, 1f);
        offer.appColor = new Color(1f, 0.6f, 0.32f, 1f);
        offer.mailColor = new Color(0.82f, 0.84f, 0.88f, 1f);
        offer.twitterColor = new Color(0.45f, 0.76f, 1f, 1f);
        // Hidden last, so the pattern never shows as a row itself; a copy has to be activated to
        // be seen.
        tile.gameObject.SetActive(false);
        return tile.gameObject;
    }

    // ---- VIP: the points, the bar over five bands and a box per level -----------------------------------

    private static GameObject BuildVip(Transform panel, StoreController store)
    {
        var content = Content(panel, "vipTab");
        UiBuilder.Label(content, "caption", T("store_vippoints"), new Vector2(0f, 170f), new Vector2(400f, 30f), 20, TextAnchor.MiddleCenter, UiTheme.TextDim);
        // Starts at "0"; the controller writes the real points through this field.
        store.vipPoint = UiBuilder.Label(content, "vipPoint", "0", new Vector2(0f, 118f), new Vector2(400f, 72f), 64, TextAnchor.MiddleCenter, MenuLayout.Vip);
        store.vipPoint.fontStyle = FontStyle.Bold;

        // The bar, the start label and the five levels are all placed from these two values, so
        // the whole scale moves or stretches together.
        const float barY = -10f, barWidth = 800f;
        var bg = UiBuilder.Image(content, "vipBarBg", new Vector2(0f, barY), new Vector2(barWidth, 16f), UiTheme.PillSprite, new Color(1f, 1f, 1f, 0.1f));
        bg.type = Image.Type.Sliced;
        bg.raycastTarget = false;
        store.vipBarBg = bg.rectTransform;
        // Anchor and pivot sit at the left middle of the bar and the width starts at 0, so the
        // fill grows to the right when only its width is changed.
        var fg = UiBuilder.Rect(bg.transform, "vipBarFg", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.zero, new Vector2(0f, 16f), new Vector2(0f, 0.5f));
        var fill = fg.gameObject.AddComponent<Image>();
        fill.sprite = UiTheme.PillSprite;
        fill.type = Image.Type.Sliced;
        fill.color = MenuLayout.Vip;
        fill.raycastTarget = false;
        store.vipBarFg = fg;
        UiBuilder.Label(content, "start", "0", new Vector2(-barWidth / 2f, barY - 52f), new Vector2(60f, 28f), 18, TextAnchor.MiddleCenter, UiTheme.TextDim);

        // The marker of the level reached sits under its box, so only its glow around the box shows.
        var selected = UiBuilder.Image(content, "vipSelected", Vector2.zero, new Vector2(116f, 84f), UiTheme.PanelSprite, MenuLayout.Vip);
        selected.type = Image.Type.Sliced;
        selected.raycastTarget = false;
        // Waits at the origin until it is moved to a level's position. It is 116 × 84 against a
        // box of 100 × 68, so 8 units show on each side, and it has to be made before the boxes to
        // be drawn behind them.
        store.vipSelected = selected.rectTransform;

        // Both arrays hold level n at index n - 1, and are copied into the controller's separate
        // fields after the loop.
        var boxes = new Image[5];
        var points = new Text[5];
        for (int level = 1; level <= 5; level++)
        {
            // Each level takes an equal fifth of the bar, whatever points it needs: level 1 stands
            // at x = -240 and level 5 at 400, the bar's right end. A fill that is to meet the
            // boxes has to be worked out band by band.
            var pos = new Vector2(-barWidth / 2f + barWidth * level / 5f, barY);
            var box = UiBuilder.Image(content, "vipLevel" + level + "Bg", pos, new Vector2(100f, 68f), UiTheme.ButtonSprite, Color.white);
            box.type = Image.Type.Sliced;
            box.raycastTarget = false;
            // Three units smaller on each side than the box, so the box's own colour shows only as
            // a rim.
            var inner = UiBuilder.Image(box.transform, "inner", Vector2.zero, new Vector2(94f, 62f), UiTheme.ButtonSprite, new Color(0.12f, 0.1f, 0.18f, 1f));
            inner.type = Image.Type.Sliced;
            inner.raycastTarget = false;
            UiBuilder.Label(box.transform, "level", "VIP " + level, Vector2.zero, new Vector2(96f, 40f), 24, TextAnchor.MiddleCenter).fontStyle = FontStyle.Bold;
            // Indexed by the level itself and not by level - 1, so vipGains needs at least six
            // entries and must be filled before the tab is built.
            var gain = UiBuilder.Label(content, "gain" + level, "+" + store.vipGains[level] + "%", pos + new Vector2(0f, 54f), new Vector2(100f, 28f), 20, TextAnchor.MiddleCenter, GameColors.coinColor);
            gain.fontStyle = FontStyle.Bold;
            // Left empty here; the threshold is written through the controller's field.
            points[level - 1] = UiBuilder.Label(content, "vipLevel" + level + "Point", "", pos + new Vector2(0f, -52f), new Vector2(100f, 28f), 18, TextAnchor.MiddleCenter, UiTheme.TextDim);
            boxes[level - 1] = box;
        }
        (store.vipLevel1Bg, store.vipLevel2Bg, store.vipLevel3Bg, store.vipLevel4Bg, store.vipLevel5Bg) = (boxes[0], boxes[1], boxes[2], boxes[3], boxes[4]);
        (store.vipLevel1Point, store.vipLevel2Point, store.vipLevel3Point, store.vipLevel4Point, store.vipLevel5Point) = (points[0], points[1], points[2], points[3], points[4]);

        // The tick: a green disc at the top right of the reached level's box.
        var tick = UiBuilder.Rect(content, "vipBarTick", Vector2.zero, new Vector2(100f, 68f));
        // The tick's rect has the same size as a level box, so giving it a box's position puts the
        // disc over that box's top right corner. It is made after the boxes, so it is drawn on top
        // of them.
        var disc = UiBuilder.Image(tick, "disc", new Vector2(46f, 30f), new Vector2(30f, 30f), UiTheme.CircleSprite, UiTheme.Good);
        disc.raycastTarget = false;
        UiBuilder.Label(disc.transform, "glyph", "\u2714", Vector2.zero, new Vector2(30f, 30f), 18, TextAnchor.MiddleCenter, Color.white);
        store.vipBarTick = tick;

        var hint = UiBuilder.Label(content, "hint", T("store_vip_hint"), new Vector2(0f, -150f), new Vector2(860f, 60f), 20, TextAnchor.MiddleCenter, UiTheme.TextDim);
        // Lets a long translation break into lines inside the 860 unit width.
        hint.horizontalOverflow = HorizontalWrapMode.Wrap;
        return content.gameObject;
    }
}
