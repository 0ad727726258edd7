/*
 * Lets the player try on, choose and buy paint, decals and tyres for the shown bike. gzBtnOnclick
 * opens the screen, buildTiles fills a tab's list, and each tile's click goes to itemClicked. An
 * owned item goes through choose, which remembers it, and apply, which puts it on the bike; one
 * not owned is applied without choose and held in currentGarageItem until it is bought or
 * reverted. The three lastSelectedUsable fields hold what the bike returns to, so they must be set
 * before a preview can be undone.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform;
using LaneRush.Game.Platform.Plugin;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Garage;

// The refit screen: paint, decal and tyre tiles; an owned item is applied and remembered, one not
// owned is previewed and can be bought with coins or unlocked by an advert.
public sealed partial class GarageController
{
    /// <summary>
    /// These three are what revertPreview puts back and what publishOnlineCar sends by index, with
    /// 0 for a missing one. A preview does not change them.
    /// </summary>
    public CarColor? lastSelectedUsableColor;
    public CarDecal? lastSelectedUsableDecal;
    public CarTire? lastSelectedUsableTires;
    /// <summary>The previewed item that is not owned.</summary>
    public GarageItem? currentGarageItem;

    public GameObject? gzObj;
    public GameObject? infoObj;
    public GameObject? gzBuyBtn;
    public GameObject? colorDragScrollView, decalDragScrollView, tireDragScrollView;
    public GameObject? carColorPrefab, carDecalPrefab, carTirePrefab;

    public static readonly Vector2 OwnedTileSize = new(146f, 92f);
    /// <summary>
    /// The picture is 36 units lower than on an owned tile; buyGarageItem switches it to the owned
    /// size on purchase.
    /// </summary>
    public static readonly Vector2 PricedTileSize = new(146f, 56f);

    /// <summary>
    /// Swaps the garage's controls for the refit screen's and opens the colour tab, unless that tab
    /// is already open. gzBack undoes these switches, so an object hidden here needs its
    /// counterpart there.
    /// </summary>
    public void gzBtnOnclick()
    {
        upgradesTab.container?.SetActive(false);
        carProperties?.SetActive(false);
        infoObj?.SetActive(false);
        MenuController.menuState = MenuState.CAR_REFIT;
        showBackButton(true);
        gzObj?.SetActive(true);
        otherObj?.SetActive(false);
        // The tiles take the arrows' place; browsing waits until the screen is left. Next and the
        // refit button belong to the garage itself, and the menu's Back replaces the garage's.
        nextCarGO?.SetActive(false);
        previousCarGO?.SetActive(false);
        nextButtonGO?.SetActive(false);
        gzBtn?.SetActive(false);
        backButtonGO?.SetActive(false);
        if (colorsTab.container is not { activeSelf: true })
        {
            deactivateAllTabs();
            StartCoroutine(openTab(colorsTab));
        }
    }

    /// <summary>
    /// Restores the garage's controls, closes the three tabs and shows the bike again through
    /// ShowUsingCar.
    /// </summary>
    public void gzBack()
    {
        MenuController.menuState = MenuState.CARSELECT;
        colorDragScrollView?.SetActive(false);
        decalDragScrollView?.SetActive(false);
        tireDragScrollView?.SetActive(false);
        gzBuyBtn?.SetActive(false);
        upgradesTab.container?.SetActive(true);
        carProperties?.SetActive(true);
        infoObj?.SetActive(true);
        gzObj?.SetActive(false);
        otherObj?.SetActive(true);
        nextCarGO?.SetActive(true);
        previousCarGO?.SetActive(true);
        nextButtonGO?.SetActive(true);
        // The garage's own Back returns only where a menu exists to go back to; the menu's Back is
        // hidden in its place.
        backButtonGO?.SetActive(MenuController.instance is not null);
        showBackButton(false);
        foreach (var tab in new[] { colorsTab, tiresTab, decalsTab })
            if (tab.icon is not null) tab.icon.color = normalTabColor;
        // Closed here, not just hidden with the screen: the next entry opens and fills them again.
        colorsTab.container?.SetActive(false);
        decalsTab.container?.SetActive(false);
        tiresTab.container?.SetActive(false);
        ShowUsingCar();
    }

    /// <summary>
    /// The tiles hang under the container's first child, not under the container itself. Null means
    /// the tab has no list, and callers skip it.
    /// </summary>
    private static GameObject? listOf(GarageTab tab)
        => tab.container is not null && tab.container.transform.childCount > 0 ? tab.container.transform.GetChild(0).gameObject : null;

    public void updateColors() => buildTiles(colorsTab, currentCar?.carData.availableColors, carColorPrefab);

    public void updateCarDecals() => buildTiles(decalsTab, currentCar?.carData.availableDecals, carDecalPrefab);

    public void updateCarTires() => buildTiles(tiresTab, currentCar?.carData.availableTires, carTirePrefab);

    /// <summary>
    /// Makes one tile per item, ties it to itemClicked and keeps the tile and its marker on the
    /// item, so later clicks and purchases change tiles in place. Without a list, items or a shown
    /// bike it does nothing.
    /// </summary>
    private void buildTiles<T>(GarageTab tab, T[]? items, GameObject? template) where T : GarageItem
    {
        var list = listOf(tab);
        if (list is null || items is null || currentCar is null) return;
        // Built once per bike shown: showing a bike empties the lists.
        if (list.transform.childCount > 0) return;
        string model = currentCar.carData.model;
        GarageItem? worn = tab.type switch
        {
            GarageTabType.Color => lastSelectedUsableColor,
            GarageTabType.Decal => lastSelectedUsableDecal,
            _ => lastSelectedUsableTires,
        };
        // The index is the item's place in the bike's array. Tile names, the click check in
        // itemClicked and the online record depend on it, so reordering the array changes what a
        // given index means.
        for (int i = 0; i < items.Length; i++) items[i].index = i;
        foreach (var item in items)
        {
            var tile = Utilities.AddChild(list, template);
            if (tile is null) continue;
            tile.SetActive(true);
            tile.name = item.type + "_" + item.index.ToString(CultureInfo.InvariantCulture);
            var it = item;
            tile.GetComponent<Button>()?.onClick.AddListener(() => itemClicked(it));
            // byTile and buyGarageItem find the tile through this link.
            item.relatedGameObject = tile;
            var image = GetChild.Image(tile, "image");
            if (item is CarColor paint) paintSwatch(tile, paint.mainColor, paint.specColor, paint.reflection);
            else if (item is CarTire tire) paintSwatch(tile, tire.mainColor, tire.specColor, tire.reflection);
            else if (item is CarDecal decal && GetChild.Image(tile, "image", "decal") is { } picture)
            {
                // A decal in folder "x" loads "Decals/x/icon"; when nothing loads, the picture is
                // made transparent instead of showing a blank white square.
                var icon = Resources.Load<Texture2D>("Decals/" + decal.folder + "/icon");
                picture.sprite = icon is null ? null : Sprite.Create(icon);
                // The no-decal tile shows the bare plate.
                picture.color = icon is null ? Color.clear : Color.white;
            }
            // A price of zero or less counts as owned without a purchase record, the same rule
            // itemClicked uses.
            bool usable = item.price <= 0 || DataController.instance.isGarageItemPurchased(model, item);
            var price = GetChild.Text(tile, "price");
            var image_rt = image?.rectTransform;
            if (usable)
            {
                if (image_rt is not null) image_rt.sizeDelta = OwnedTileSize;
                if (price is not null) price.text = "";
                GetChild.Object(tile, "purchase")?.SetActive(false);
            }
            else
            {
                if (price is not null) price.text = Coins(item.price);
                if (image_rt is not null) image_rt.sizeDelta = PricedTileSize;
                GetChild.Object(tile, "purchase")?.SetActive(true);
            }
            // The marker is kept on the item so markSelected can switch it without searching the
            // tile again.
            item.selected = GetChild.Object(tile, "selected");
            // Compared by reference, so the worn item must be the same object as in the bike's
            // array; an equal copy would leave every tile unmarked.
            item.selected?.SetActive(usable && ReferenceEquals(item, worn));
        }
    }

    /// <summary>
    /// Tints the three layers of a sample tile; a layer the tile lacks is skipped.
    /// </summary>
    private static void paintSwatch(GameObject tile, Color main, Color specular, float reflection)
    {
        if (GetChild.Image(tile, "image") is { } image) image.color = main;
        if (GetChild.Image(tile, "image", "specular") is { } s) s.color = specular;
        // Reflection becomes the opacity of a white layer: 0 hides it, 0.5 shows it at half
        // strength.
        if (GetChild.Image(tile, "image", "reflection") is { } r) r.color = new Color(1f, 1f, 1f, reflection);
    }

    /// <summary>
    /// Empties the three lists so that buildTiles, which stops at a list with children, builds them
    /// again for the next bike.
    /// </summary>
    public void cleanDecalsTiresColors()
    {
        foreach (var tab in new[] { decalsTab, colorsTab, tiresTab })
        {
            var list = listOf(tab);
            if (list is null) continue;
            // Runs from the end because detaching a child shrinks the list; counting upward would
            // skip every second tile.
            for (int i = list.transform.childCount - 1; i >= 0; i--)
            {
                var child = list.transform.GetChild(i);
                // Detaching drops the child count at once, whenever the destruction itself takes
                // effect.
                child.SetParent(null, false);
                Object.Destroy(child.gameObject);
            }
        }
    }

    public void buttonColorClicked(CarColor item) => itemClicked(item);

    public void buttonDecalClicked(CarDecal item) => itemClicked(item);

    public void buttonTireClicked(CarTire item) => itemClicked(item);

    /// <summary>
    /// Gives the remembered item of the same kind as the argument; whatever is neither colour nor
    /// decal counts as a tyre.
    /// </summary>
    private GarageItem? usableOf(GarageItem item) => item switch
    {
        CarColor => lastSelectedUsableColor,
        CarDecal => lastSelectedUsableDecal,
        _ => lastSelectedUsableTires,
    };

    /// <summary>
    /// Handles every tile click. An item not owned is put on as a preview; an owned or free one is
    /// remembered and put on for good.
    /// </summary>
    private void itemClicked(GarageItem item)
    {
        if (currentCar is null) return;
        var car = currentCar.carData;
        // A second click on the previewed tile changes nothing.
        if (ReferenceEquals(item, currentGarageItem)) return;
        GarageItem lastChosen = item switch
        {
            CarColor => car.lastSelectedColor,
            CarDecal => car.lastSelectedDecal,
            _ => car.lastSelectedTire,
        };
        // The worn item is ignored only while nothing is on trial. With colour 0 worn and colour 3
        // previewed, a click on colour 0 must pass, since it is the way to take the preview off.
        if (currentGarageItem is null && lastChosen.index == item.index) return;
        playCue(item switch { CarColor => AudioType.UI_SPRAY, CarDecal => AudioType.UI_STICKER, _ => AudioType.UI_WRENCH });
        if (item.price > 0 && !DataController.instance.isGarageItemPurchased(car.model, item))
        {
            // Another preview first puts the usable item back, so only one item is ever tried on.
            if (currentGarageItem is not null) revertPreview();
            // This call replaces currentGarageItem, so the earlier preview has to be reverted
            // before it. Without choose, the item put on next is not remembered.
            activatePurchaseBar(item);
            apply(item);
            return;
        }
        // Reverting comes before choose, while the remembered items are still the old ones. It
        // also takes off a preview of another kind, such as a decal when an owned colour is
        // clicked.
        if (currentGarageItem is not null) revertPreview();
        choose(item);
        PurchaseBarUpdate();
        CarChangedCurrent(car.model);
        gzBuyBtn?.SetActive(false);
        // Comes after PurchaseBarUpdate, whose own revert may have touched the bike, so the
        // clicked item is the last one put on.
        apply(item);
    }

    // The item becomes the one the bike wears and is remembered for this bike.
    private void choose(GarageItem item)
    {
        // Both records are set together: the garage's field serves the shown bike, and carData
        // keeps the choice with the bike itself. Nothing visible changes until apply.
        if (currentCar is null) return;
        var car = currentCar.carData;
        switch (item)
        {
            case CarColor paint: lastSelectedUsableColor = paint; car.lastSelectedColor = paint; break;
            case CarDecal decal: lastSelectedUsableDecal = decal; car.lastSelectedDecal = decal; break;
            case CarTire tire: lastSelectedUsableTires = tire; car.lastSelectedTire = tire; break;
        }
    }

    /// <summary>
    /// Changes the look of the bike and moves the tile marker, without recording a choice;
    /// previews, reverts and final choices share it.
    /// </summary>
    private void apply(GarageItem item)
    {
        if (currentCar is null) return;
        switch (item)
        {
            case CarColor paint: setCarColor(currentCar, paint); break;
            case CarDecal decal: setCarDecal(currentCar, decal); break;
            case CarTire tire: CartireSet(currentCar, tire); break;
        }
    }

    /// <summary>
    /// Puts back the remembered item of the previewed kind. It leaves currentGarageItem set, so the
    /// caller has to clear or replace it; with no remembered item the preview stays on.
    /// </summary>
    private void revertPreview()
    {
        if (currentGarageItem is null || currentCar is null) return;
        GarageItem? usable = usableOf(currentGarageItem);
        if (usable is not null) apply(usable);
    }

    /// <summary>
    /// A null item leaves the bike and its markers as they are; otherwise the bike is painted first
    /// and the marker then follows within its colours. The decal and tyre setters work the same
    /// way.
    /// </summary>
    public void setCarColor(CarController bike, CarColor? item)
    {
        if (item is null) return;
        bike.setColor(item);
        markSelected(bike.carData.availableColors, item);
    }

    public void setCarDecal(CarController bike, CarDecal? item)
    {
        if (item is null) return;
        bike.setDecal(item);
        markSelected(bike.carData.availableDecals, item);
    }

    public void CartireSet(CarController bike, CarTire? item)
    {
        if (item is null) return;
        bike.setTires(item);
        markSelected(bike.carData.availableTires, item);
    }

    /// <summary>
    /// Clears the markers of one kind before lighting one, so at most one tile per kind is marked.
    /// Items whose tiles are not built have no marker and are passed over.
    /// </summary>
    private static void markSelected(GarageItem[] items, GarageItem item)
    {
        foreach (var i in items) i.selected?.SetActive(false);
        item.selected?.SetActive(true);
    }

    public GarageItem? getCarColorByGameObject(GameObject go) => byTile(currentCar?.carData.availableColors, go);

    public GarageItem? getCarDecalByGameObject(GameObject go) => byTile(currentCar?.carData.availableDecals, go);

    public GarageItem? getCarTireByGameObject(GameObject go) => byTile(currentCar?.carData.availableTires, go);

    /// <summary>
    /// Finds the item behind a tile by object identity; null when no bike is shown or the tile
    /// belongs to another list.
    /// </summary>
    private static GarageItem? byTile(GarageItem[]? items, GameObject go)
    {
        if (items is null) return null;
        foreach (var i in items)
            if (ReferenceEquals(i.relatedGameObject, go)) return i;
        return null;
    }

    /// <summary>
    /// Asks for an advert only while an item is on trial; if it is not watched, the preview simply
    /// stays.
    /// </summary>
    public void gzADBtn()
    {
        if (currentGarageItem is null) return;
        showAdvert(-17, gzADReward, null);
    }

    public void gzADReward()
    {
        // The reward goes to the item on trial when the callback arrives; if the preview has been
        // dropped by then, nothing is given.
        if (currentGarageItem is { } item) buyGarageItem(item, true);
    }

    // The previewed item becomes owned: for its price in coins, or for a watched advert.
    private void buyGarageItem(GarageItem item, bool byAdvert)
    {
        if (currentCar is null) return;
        var car = currentCar.carData;
        var store = DataController.instance;
        // An exact balance is enough: at a price of 500, 500 coins buy and 499 open the store. An
        // advert skips the check and, further down, the payment.
        if (!byAdvert && store.coins < item.price)
        {
            openCoinStore(false);
            return;
        }
        store.setGarageItemPurchased(car.model, item);
        if (!byAdvert) store.removeCoins(item.price, CoinChangeType.GARAGEITEM);
        // The tile is altered in place because buildTiles will not rebuild a list that already has
        // children.
        if (item.relatedGameObject is { } tile)
        {
            if (GetChild.Image(tile, "image") is { } image) image.rectTransform.sizeDelta = OwnedTileSize;
            GetChild.Object(tile, "purchase")?.SetActive(false);
        }
        // Picks the log name for a coin purchase, the one for an advert, and the games service
        // event; tyres share the paint's service event.
        var (coinEvent, advertEvent, serviceEvent) = item switch
        {
            CarColor => ("car_spraying", "count_spraying_video", GamesServiceIds.EventPaint),
            CarDecal => ("car_paster", "car_paster_video", GamesServiceIds.EventDecal),
            _ => ("car_tyre_spraying", "car_tyre_spraying_video", GamesServiceIds.EventPaint),
        };
        commLog(byAdvert ? advertEvent : coinEvent, "");
        if (PGS.IsSignedIn) PGS.IncrementEvent(serviceEvent, 1);
        // The order matters: the item is remembered and the preview cleared before
        // PurchaseBarUpdate, so the revert inside it finds nothing to undo. apply then marks the
        // bought tile and keeps the item on the bike.
        choose(item);
        currentGarageItem = null;
        PurchaseBarUpdate();
        apply(item);
        playCue(AudioType.UI_PURCHASE);
        CarChangedCurrent(car.model);
        gzBuyBtn?.SetActive(false);
    }
}
