/*
 * Lays out the garage's upgrade panel, bottom buttons, browsing arrows, Back, purchase bar and
 * refit screen, and hands each object that changes later to the GarageController. Build calls the
 * Build methods once each while the controller's object is inactive, so its Awake cannot run
 * before these fields are set. Nothing here reads prices or stats: labels start empty, and clicks
 * go to the controller or to the menu. Call order matters twice over: later siblings draw on top
 * of earlier ones, and BuildFreeGold places its button by the sibling index of the advert button
 * made in BuildPurchase.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Garage;

public static partial class GarageBuilder
{
    // ---- The upgrade panel ---------------------------------------------------------------

    private static void BuildUpgrades(Transform root, GarageController g)
    {
        // The five rows stand 60 apart, at y 100, 40, -20, -80 and -140, and each is 56 high. The
        // last one reaches down to -168, just inside the panel's half height of 175, so a sixth
        // row would need a taller panel.
        var panel = UiBuilder.Panel(root, "upgrades", Vector2.zero, new Vector2(470f, 350f));
        var prt = panel.rectTransform;
        // Anchors and pivot move to the middle of the right edge, so the position set next is the
        // gap between the panel's right side and the screen part it hangs on. It must be set after
        // them, because the same numbers mean another place under other anchors.
        prt.anchorMin = prt.anchorMax = prt.pivot = new Vector2(1f, 0.5f);
        prt.anchoredPosition = new Vector2(-26f, -10f);
        // The tab object is used while the controller has not yet woken, so it has to exist from
        // the controller's construction and cannot be created in Awake.
        g.upgradesTab.container = panel.gameObject;
        UiBuilder.Label(panel.transform, "heading", T("garage_upgrades"), new Vector2(-120f, 150f), new Vector2(200f, 30f), 18, TextAnchor.MiddleLeft, UiTheme.Accent);
        for (int i = 0; i < 5; i++)
        {
            // A fresh local for each pass: both click handlers below capture it and so keep their
            // own track. Capturing i instead would give them all the value 5 after the loop.
            // TrackNames, StatTerms and the switch below must keep the same order, or a button
            // would upgrade another stat than its row shows.
            string arg = GarageController.TrackNames[i];
            var row = UiBuilder.Rect(panel.transform, "row_" + arg, new Vector2(0f, 100f - i * 60f), new Vector2(450f, 56f));
            UiBuilder.Label(row, "name", T(StatTerms[i]), new Vector2(-150f, 12f), new Vector2(130f, 22f), 17, TextAnchor.MiddleLeft, UiTheme.TextDim);
            // The name, value, bar and level keep left of where the advert button and its rest show.
            var value = UiBuilder.Label(row, "value", "", new Vector2(-52f, 12f), new Vector2(114f, 24f), 19, TextAnchor.MiddleRight);
            var level = UiBuilder.Label(row, "level", "", new Vector2(-18f, -12f), new Vector2(42f, 20f), 15, TextAnchor.MiddleRight, UiTheme.TextDim);
            var track = UiBuilder.Image(row, "track", new Vector2(-130f, -12f), new Vector2(170f, 10f), UiTheme.PillSprite, Track);
            track.type = Image.Type.Sliced;
            // The green bar is made before the white one and so lies under it. Only the stretch
            // where its right anchor goes beyond the white bar's is seen, which is the gain from
            // upgrades. Swapping the two lines would hide that gain.
            var up = AnchorBar(track.transform, "upgraded", Upgraded);
            var bar = AnchorBar(track.transform, "base", Color.white);

            // Both buttons are placed by their right edge. Buy ends at -6 and is 118 wide, so it
            // starts at -124; the advert button ends at -130, which leaves a gap of 6. Widening
            // either one needs the other moved.
            var buy = IconButton(row, "buy", "", new Vector2(1f, 0.5f), new Vector2(-6f, 0f), new Vector2(118f, 46f), true, () => g.buttonUpgradeClicked(arg));
            buy.GetComponent<Image>()!.color = new Color(0.2f, 0.23f, 0.3f, 1f);
            // The button is built with an empty caption, and that caption's Text becomes the row's
            // price label, so the controller writes the price straight onto the button.
            var price = buy.GetComponentInChildren<Text>()!;
            price.fontSize = 19;
            var ad = IconButton(row, "advert", "\u25B6 " + T("garage_advert"), new Vector2(1f, 0.5f), new Vector2(-130f, 0f), new Vector2(86f, 40f), false, () => g.buttonUpgradeAD(arg));
            ad.GetComponent<Image>()!.color = new Color(0.16f, 0.5f, 0.85f, 1f);
            ad.GetComponentInChildren<Text>()!.fontSize = 16;
            // The rest panel takes the same right edge and the same 86 by 40 size as the advert
            // button, so one can stand in for the other without the row shifting. Both start
            // hidden, and the controller holds them in separate fields.
            var cd = UiBuilder.Panel(row, "cooldown", new Vector2(-2f, 0f), new Vector2(86f, 40f), new Color(0f, 0f, 0f, 0.6f));
            cd.rectTransform.anchorMin = cd.rectTransform.anchorMax = cd.rectTransform.pivot = new Vector2(1f, 0.5f);
            cd.rectTransform.anchoredPosition = new Vector2(-130f, 0f);
            var cdText = UiBuilder.Label(cd.transform, "time", "", Vector2.zero, new Vector2(80f, 36f), 18, TextAnchor.MiddleCenter, UiTheme.TextDim);
            cd.gameObject.SetActive(false);
            // IconButton returns the inner button, while its parent is the named holder. The
            // holder is what gets stored and switched, so that the button and its highlight
            // picture go together.
            var adHolder = ad.transform.parent!.gameObject;
            adHolder.SetActive(false);
            var buyHolder = buy.transform.parent!.gameObject;
            // Gives the row's nine objects to the fields of its stat; both sides of each tuple
            // must stay in the same order, since several items share a type and a swap would still
            // compile. The default case is row 4, nitro, which also stores the whole row so that
            // it can be switched as one.
            switch (i)
            {
                case 0: (g.barMaxSpeed, g.barMaxSpeedUpgrade, g.barMaxSpeedValue, g.upgradeMaxSpeedPercent, g.upgradeMaxSpeedCoinLabel, g.maxSpeedADGO, g.maxSpeedCDObj, g.maxSpeedText, g.maxSpeedObj) = (bar, up, value, level, price, adHolder, cd.gameObject, cdText, buyHolder); break;
                case 1: (g.barAcceleration, g.barAccelerationUpgrade, g.barAccelerationValue, g.upgradeAccelerationPercent, g.upgradeAccelerationCoinLabel, g.accelerationADGO, g.accelerationCDObj, g.accelerationText, g.accelerationObj) = (bar, up, value, level, price, adHolder, cd.gameObject, cdText, buyHolder); break;
                case 2: (g.barHandling, g.barHandlingUpgrade, g.barHandlingValue, g.upgradeHandlingPercent, g.upgradeHandlingCoinLabel, g.handlingADGO, g.handlingCDObj, g.handlingText, g.handlingObj) = (bar, up, value, level, price, adHolder, cd.gameObject, cdText, buyHolder); break;
                case 3: (g.barBraking, g.barBrakingUpgrade, g.barBrakingValue, g.upgradeBrakingPercent, g.upgradeBrakingCoinLabel, g.brakingADGO, g.brakingCDObj, g.brakingText, g.brakingObj) = (bar, up, value, level, price, adHolder, cd.gameObject, cdText, buyHolder); break;
                default: (g.barNitro, g.barNitroUpgrade, g.barNitroValue, g.upgradeNitroPercent, g.upgradeNitroCoinLabel, g.NitroADGO, g.nitroCDObj, g.nitroText, g.nitroObj) = (bar, up, value, level, price, adHolder, cd.gameObject, cdText, buyHolder); g.upgradeNitroGO = row.gameObject; break;
            }
        }
    }

    // ---- Bottom row: modes, casual box, cases, paint, next ------------------------------------

    private static void BuildBottom(Transform root, GarageController g)
    {
        // The three buttons are 130 wide and start at x 0, 140 and 280, so they end at 410 inside
        // a holder 420 wide. They sit under otherObj, so switching that one object switches them
        // all.
        var other = At(root, "otherObj", new Vector2(0f, 0f), new Vector2(26f, 24f), new Vector2(420f, 70f));
        g.otherObj = other.gameObject;
        var modes = IconButton(other, "freemodBtn", T("garage_modes"), new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(130f, 60f), false, g.FreeModBtn);
        g.freemodBtn = modes.transform.parent!.gameObject;
        var newMark = UiBuilder.Panel(g.freemodBtn.transform, "FreeModeNew", new Vector2(58f, 28f), new Vector2(52f, 24f), UiTheme.Bad);
        UiBuilder.Label(newMark.transform, "text", T("garage_new"), Vector2.zero, new Vector2(50f, 22f), 14);
        g.FreeModeNew = newMark.gameObject;
        newMark.gameObject.SetActive(false);
        var casual = IconButton(other, "xxBtn", T("garage_casual"), new Vector2(0f, 0.5f), new Vector2(140f, 0f), new Vector2(130f, 60f), false, g.openxxBOX);
        var xxNew = UiBuilder.Panel(casual.transform.parent!, "xxNew", new Vector2(58f, 28f), new Vector2(52f, 24f), UiTheme.Bad);
        UiBuilder.Label(xxNew.transform, "text", T("garage_new"), Vector2.zero, new Vector2(50f, 22f), 14);
        g.xxNew = xxNew.gameObject;
        // The menu is looked up at the click, not while building, so the garage can be built
        // before a menu exists; with no instance the click does nothing.
        var cases = IconButton(other, "caseOpenBtn", T("garage_cases"), new Vector2(0f, 0.5f), new Vector2(280f, 0f), new Vector2(130f, 60f), false, () => Menus.MenuController.instance?.buttonBonusGameClicked());
        g.caseOpenBtn = cases.transform.parent!.gameObject;
        // Both fields name the same object, so hiding or showing it through one does so for the
        // other too.
        g.RLBtn = g.caseOpenBtn;

        // Placed from the right edge like the next button: that one ends at -26 and is 180 wide,
        // so it starts at -206, and this one ends 20 before it at -226.
        var refit = IconButton(root, "gzBtn", T("garage_refit"), new Vector2(1f, 0f), new Vector2(-226f, 24f), new Vector2(150f, 60f), false, g.gzBtnOnclick);
        g.gzBtn = refit.transform.parent!.gameObject;
        var next = IconButton(root, "nextButton", T("garage_next") + "  \u25B6", new Vector2(1f, 0f), new Vector2(-26f, 24f), new Vector2(180f, 60f), true, g.buttonNextClicked);
        next.GetComponentInChildren<Text>()!.fontSize = 24;
        g.nextButtonGO = next.transform.parent!.gameObject;
    }

    /// <summary>
    /// The arrows are 64 wide and centred at -230 and 230, so their inner edges stand at 198 on
    /// either side, clear of the price box between them, which reaches 150.
    /// </summary>
    private static void BuildArrows(Transform root, GarageController g)
    {
        var prev = IconButton(root, "previousCar", "\u25C0", new Vector2(0.5f, 0f), new Vector2(-230f, 120f), new Vector2(64f, 64f), false, g.buttonPreviousCarClicked);
        var next = IconButton(root, "nextCar", "\u25B6", new Vector2(0.5f, 0f), new Vector2(230f, 120f), new Vector2(64f, 64f), false, g.buttonNextCarClicked);
        // The captions are resized before the holders are hidden, because GetComponentInChildren
        // by default skips inactive objects and would return null afterwards.
        prev.GetComponentInChildren<Text>()!.fontSize = 30;
        next.GetComponentInChildren<Text>()!.fontSize = 30;
        g.previousCarGO = prev.transform.parent!.gameObject;
        g.nextCarGO = next.transform.parent!.gameObject;
        g.previousCarGO.SetActive(false);
        g.nextCarGO.SetActive(false);
    }

    // The way back to where the garage was opened from, where the other screens have theirs (the
    // refit screen hides it: the menu's own Back stands in the same place there).
    private static void BuildBack(Transform root, GarageController g)
    {
        // Y grows upwards, so subtracting the bar's height moves the button down from the shared
        // Back position by that much. Position and size come from AreaCards, so a change there
        // moves this button as well.
        var holder = At(root, "backButton", new Vector2(0f, 1f), Menus.AreaCards.BackPosition - new Vector2(0f, Menus.MenuLayout.TopBarHeight), Menus.AreaCards.BackSize);
        var button = UiBuilder.Button(holder, "button", Menus.AreaCards.backCaption(), Vector2.zero, Menus.AreaCards.BackSize, false, () => Menus.MenuController.instance?.buttonBackClicked());
        button.GetComponentInChildren<Text>()!.fontStyle = FontStyle.Bold;
        g.backButtonGO = holder.gameObject;
        holder.gameObject.SetActive(false);
    }

    // ---- The purchase bar --------------------------------------------------------------------

    private static void BuildPurchase(Transform root, GarageController g)
    {
        // The box spans y 118 to 178, above the buy button, which spans 30 to 96. The discount
        // mark is a child of the box, so it can only be seen while the box is shown, whatever its
        // own state.
        var priceBox = At(root, "purchasePrice", new Vector2(0.5f, 0f), new Vector2(0f, 118f), new Vector2(300f, 60f));
        var bg = UiBuilder.Panel(priceBox, "bg", Vector2.zero, new Vector2(300f, 60f), new Color(0f, 0f, 0f, 0.55f));
        bg.raycastTarget = false;
        g.purchasePrice = UiBuilder.Label(priceBox, "price", "", new Vector2(0f, 0f), new Vector2(280f, 56f), 34, TextAnchor.MiddleCenter, GameColors.coinColor);
        var off = UiBuilder.Panel(priceBox, "disCountText", new Vector2(130f, 30f), new Vector2(76f, 30f), UiTheme.Bad);
        UiBuilder.Label(off.transform, "text", T("garage_discount"), Vector2.zero, new Vector2(72f, 28f), 18);
        g.disCountText = off.gameObject;
        g.purchasePriceContainerGO = priceBox.gameObject;
        priceBox.gameObject.SetActive(false);

        var buy = IconButton(root, "buyButton", T("garage_buy"), new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(220f, 66f), true, g.buttonBuyClicked);
        buy.GetComponentInChildren<Text>()!.fontSize = 30;
        g.buyButtonGO = buy.transform.parent!.gameObject;
        g.buyButtonGO.SetActive(false);

        // Starts at x 165, to the right of the buy button's edge at 110, and tops out at y 88,
        // below the right arrow, which starts at 120.
        var free = IconButton(root, "adFreeCarBtn", "\u25B6 " + T("garage_free_bike"), new Vector2(0.5f, 0f), new Vector2(250f, 36f), new Vector2(170f, 52f), false, g.FreeBtnAD);
        free.GetComponent<Image>()!.color = new Color(0.16f, 0.5f, 0.85f, 1f);
        g.adFreeCarBtn = free.transform.parent!.gameObject;
        // The garage is assigned only after AddComponent returns, and on an active object Awake
        // and OnEnable run inside that call. The offer can therefore rely on this field from Start
        // onwards, not in those two.
        g.adFreeCarBtn.AddComponent<AdFreeCarOffer>().garage = g;
    }

    // ---- The refit screen ------------------------------------------------------------------------

    private static void BuildRefit(Transform root, GarageController g)
    {
        var gz = UiBuilder.Stretch(root, "gzObj");
        g.gzObj = gz.gameObject;
        var strip = UiBuilder.Panel(gz, "strip", Vector2.zero, new Vector2(0f, 170f));
        var srt = strip.rectTransform;
        // The strip stretches along the bottom edge. The offsets replace the size given above: 20
        // in from each side and from y 150 to 280, so 130 high. They come last because they are
        // measured from the anchors.
        srt.anchorMin = new Vector2(0f, 0f);
        srt.anchorMax = new Vector2(1f, 0f);
        srt.pivot = new Vector2(0.5f, 0f);
        srt.offsetMin = new Vector2(20f, 150f);
        srt.offsetMax = new Vector2(-20f, 280f);

        (GarageTab tab, string term, GameObject template, float x)[] tabs =
        {
            (g.colorsTab, "garage_paint", g.carColorPrefab = Tile(root, "carColorPrefab", false), 0f),
            (g.decalsTab, "garage_decals", g.carDecalPrefab = Tile(root, "carDecalPrefab", true), 170f),
            (g.tiresTab, "garage_tyres", g.carTirePrefab = Tile(root, "carTirePrefab", false), 340f),
        };
        // The tile templates were already made and stored while the array was filled, so the loop
        // drops that item. The tab buttons are 160 wide with steps of 170, which leaves gaps of
        // 10, and they start at y 288, 8 above the strip.
        foreach (var (tab, term, _, x) in tabs)
        {
            // The click action is empty at first because the handler needs the holder, which
            // exists only once IconButton has returned. The listener added below passes that
            // holder, the same object as tab.button, so a click can be matched to its tab.
            var button = IconButton(gz, "tab_" + tab.type, T(term), new Vector2(0f, 0f), new Vector2(30f + x, 288f), new Vector2(160f, 50f), false, () => { });
            var holder = button.transform.parent!.gameObject;
            button.onClick.AddListener(() => g.tabClicked(holder));
            tab.button = holder;
            var icon = UiBuilder.Image(button.transform, "icon", new Vector2(-56f, 0f), new Vector2(22f, 22f), UiTheme.CircleSprite, Dim);
            icon.raycastTarget = false;
            tab.icon = icon;
            // The panel is wider than the screen on the left: its list sits at (1500, -51).
            var panel = UiBuilder.Rect(gz, "container_" + tab.type, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 96f), new Vector2(0f, 170f), new Vector2(0f, 0f));
            // The left side lies at 40 - 1500 = -1460, so the list at x 1500 begins 40 from the
            // screen's left side. Vertically, the list's middle is at 266 - 51 = 215, the middle
            // of the strip (150 to 280). The two 1500s must change together.
            panel.offsetMin = new Vector2(40f - 1500f, 96f);
            panel.offsetMax = new Vector2(-40f, 266f);
            var list = UiBuilder.Rect(panel, "list", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(1500f, -51f), new Vector2(0f, 110f), new Vector2(0f, 0.5f));
            // With child control and expansion off, tiles keep their own size, and the fitter
            // widens the list to hold them: four tiles 150 wide give 4 * 150 + 3 * 14 = 642. The
            // list's pivot is on its left edge, so it grows to the right only.
            var row = list.gameObject.AddComponent<HorizontalLayoutGroup>();
            row.spacing = 14f;
            row.childControlWidth = false;
            row.childControlHeight = false;
            row.childForceExpandWidth = false;
            row.childForceExpandHeight = false;
            list.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
            tab.container = panel.gameObject;
            panel.gameObject.SetActive(false);
        }
        // These are second names for the containers set in the loop, so they must be assigned
        // after it.
        g.colorDragScrollView = g.colorsTab.container;
        g.decalDragScrollView = g.decalsTab.container;
        g.tireDragScrollView = g.tiresTab.container;

        var buyBox = At(gz, "gzBuyBtn", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(420f, 64f));
        // Runs the same handler as the buy button of the purchase bar, so buttonBuyClicked has to
        // tell from the garage's state what is being bought.
        var buy = UiBuilder.Button(buyBox, "buy", T("garage_buy"), new Vector2(-100f, 0f), new Vector2(200f, 60f), true, g.buttonBuyClicked);
        buy.GetComponentInChildren<Text>()!.fontSize = 28;
        var ad = UiBuilder.Button(buyBox, "advert", "\u25B6 " + T("garage_advert"), new Vector2(110f, 0f), new Vector2(180f, 56f), false, g.gzADBtn);
        ad.GetComponent<Image>()!.color = new Color(0.16f, 0.5f, 0.85f, 1f);
        g.gzBuyBtn = buyBox.gameObject;
        buyBox.gameObject.SetActive(false);
        // The buy box and the three lists were hidden one by one as well, so showing gzObj alone
        // brings up only the strip and the tab buttons; a list and the buy box must be switched on
        // separately.
        gz.gameObject.SetActive(false);
    }

    // A tile template: "image" (with "specular" and "reflection", or "decal"), "price", "purchase", "selected".
    private static GameObject Tile(Transform root, string name, bool decal)
    {
        var tile = UiBuilder.Rect(root, name, new Vector2(0f, 0f), new Vector2(150f, 100f));
        // This background is the tile's click area and the graphic the button tints. The pictures
        // and labels laid over it have raycastTarget off, so they don't catch the pointer in its
        // place.
        var bg = tile.gameObject.AddComponent<Image>();
        bg.sprite = UiTheme.ButtonSprite;
        bg.type = Image.Type.Sliced;
        bg.color = UiTheme.PanelLight;
        var button = tile.gameObject.AddComponent<Button>();
        button.targetGraphic = bg;
        // Larger than the 150 by 100 tile and made before the 148 by 98 frame, which covers its
        // middle. What remains visible is a border of (156 - 148) / 2 = 4 on each side.
        var selected = UiBuilder.Image(tile, "selected", Vector2.zero, new Vector2(156f, 106f), UiTheme.ButtonSprite, UiTheme.Accent);
        selected.type = Image.Type.Sliced;
        selected.raycastTarget = false;
        var inner = UiBuilder.Image(tile, "frame", Vector2.zero, new Vector2(148f, 98f), UiTheme.ButtonSprite, UiTheme.PanelLight);
        inner.type = Image.Type.Sliced;
        inner.raycastTarget = false;
        var image = UiBuilder.Image(tile, "image", Vector2.zero, GarageController.OwnedTileSize, UiTheme.ButtonSprite, decal ? new Color(0.78f, 0.8f, 0.84f, 1f) : Color.white);
        image.type = Image.Type.Sliced;
        var irt = image.rectTransform;
        // Hung from the tile's top edge, 4 below it, so a change of height moves only the lower
        // edge. A shorter picture thus makes room for the price band at the bottom.
        irt.anchorMin = irt.anchorMax = irt.pivot = new Vector2(0.5f, 1f);
        irt.anchoredPosition = new Vector2(0f, -4f);
        image.raycastTarget = false;
        if (decal)
        {
            // Has no sprite yet; preserveAspect fits whichever one is set later inside 120 by 50
            // without stretching it.
            var pic = UiBuilder.Image(image.transform, "decal", Vector2.zero, new Vector2(120f, 50f), null, Color.white);
            pic.preserveAspect = true;
            pic.raycastTarget = false;
        }
        else
        {
            // A small highlight in the specular colour and a gloss line as strong as the reflection.
            var highlight = UiBuilder.Image(image.transform, "specular", new Vector2(-50f, -12f), new Vector2(16f, 16f), UiTheme.CircleSprite, Color.white);
            var srt = highlight.rectTransform;
            // Changing the anchors from code keeps the position numbers, so the -12 given above
            // now counts from the picture's top edge. The highlight, and the gloss line below,
            // stay at the top when the picture's height changes.
            srt.anchorMin = srt.anchorMax = new Vector2(0.5f, 1f);
            highlight.raycastTarget = false;
            var sheen = UiBuilder.Image(image.transform, "reflection", new Vector2(14f, -12f), new Vector2(96f, 4f), UiTheme.PillSprite, Color.white);
            var rrt = sheen.rectTransform;
            rrt.anchorMin = rrt.anchorMax = new Vector2(0.5f, 1f);
            sheen.type = Image.Type.Sliced;
            sheen.raycastTarget = false;
        }
        // Not owned: a dark band under the picture carries the price.
        var purchase = UiBuilder.Image(tile, "purchase", new Vector2(0f, -32f), new Vector2(140f, 30f), UiTheme.ButtonSprite, new Color(0f, 0f, 0f, 0.45f));
        purchase.type = Image.Type.Sliced;
        purchase.raycastTarget = false;
        var price = UiBuilder.Label(tile, "price", "", new Vector2(0f, -32f), new Vector2(136f, 28f), 18, TextAnchor.MiddleCenter, GameColors.coinColor);
        price.raycastTarget = false;
        // A copy of an inactive object is inactive too, so each tile made from this template must
        // be switched on after it is instantiated.
        tile.gameObject.SetActive(false);
        return tile.gameObject;
    }
}
