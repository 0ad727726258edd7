/*
 * Drives the refit screen on an owned bike. Opening a tab builds its tiles, clicking a tile that
 * is not owned previews the item on the bike and opens the buy bar, and the bar then buys it,
 * unlocks it by advert or is closed, which puts the usable item back. The tests read the result
 * from the bike's material, the tile objects and the player's store. A tab is opened before its
 * items are clicked, because the tiles do not exist until then.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Tests.Race;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The refit screen: tiles, previews of items not owned, buying and unlocking them, decals.</summary>
public sealed class GarageRefitTests
{
    /// <summary>
    /// Marks the bike as owned first, since the item tabs stay shut otherwise. The caller owns the
    /// returned host and disposes it.
    /// </summary>
    private static GarageHost Refit(int bike = 5)
    {
        var g = new GarageHost();
        g.Own(bike);
        g.Garage.gzBtnOnclick();
        g.Host.Step(2);
        return g;
    }

    private static Color BodyColor(GarageHost g) => g.Garage.currentCar!.bodyColorMat!.GetColor("_MainColor");

    /// <summary>
    /// The tiles lie under the container's first child, so counting the container's own children
    /// would miss them.
    /// </summary>
    private static int Tiles(GarageTab tab) => tab.container!.transform.GetChild(0).childCount;

    [Fact]
    public void The_refit_screen_opens_on_the_paint_tiles_built_once_per_bike()
    {
        using var g = Refit();
        Assert.Equal(MenuState.CAR_REFIT, MenuController.menuState);
        Assert.True(g.Garage.gzObj!.activeSelf);
        Assert.True(g.Garage.colorsTab.container!.activeSelf);
        int paints = g.Shown.availableColors.Length;
        Assert.Equal(paints, Tiles(g.Garage.colorsTab));
        // Kept to show that coming back to the tab reuses the same objects; an equal count alone
        // could also come from a rebuild.
        var first = g.Shown.availableColors[0].relatedGameObject;

        g.Garage.tabClicked(g.Garage.decalsTab.button!);
        g.Host.Step(2);
        g.Garage.tabClicked(g.Garage.colorsTab.button!);
        g.Host.Step(2);
        Assert.Equal(paints, Tiles(g.Garage.colorsTab));
        Assert.Same(first, g.Shown.availableColors[0].relatedGameObject);
        Assert.Equal(g.Shown.availableDecals.Length, Tiles(g.Garage.decalsTab));

        // Another bike empties the lists; its own tiles come when a tab opens again.
        g.Own(7);
        Assert.Equal(0, Tiles(g.Garage.colorsTab));
        g.Garage.tabClicked(g.Garage.tiresTab.button!);
        g.Host.Step(2);
        Assert.Equal(g.Shown.availableTires.Length, Tiles(g.Garage.tiresTab));
        // Anything that is not an item tab's button opens nothing.
        g.Garage.tabClicked(g.Garage.nextButtonGO!);
        Assert.True(g.Garage.tiresTab.container!.activeSelf);
    }

    [Fact]
    public void An_unowned_paint_is_previewed_and_closing_the_bar_puts_the_usable_one_back()
    {
        using var g = Refit();
        var paints = g.Shown.availableColors;
        var tile = paints[2].relatedGameObject!;
        Assert.True(GetChild.Object(tile, "purchase")!.activeSelf);
        Assert.Equal(GarageController.PricedTileSize, GetChild.Image(tile, "image")!.rectTransform.sizeDelta);
        Assert.True(paints[0].selected!.activeSelf);

        g.Garage.buttonColorClicked(paints[2]);
        Assert.Equal(paints[2].mainColor, BodyColor(g));
        // The previewed item is held in currentGarageItem, which is what the buy bar acts on.
        // Closing the bar sets it to null and paints the bike from the last selected colour, here
        // index 0.
        Assert.Same(paints[2], g.Garage.currentGarageItem);
        Assert.True(g.Garage.gzBuyBtn!.activeSelf);

        g.Garage.PurchaseBarUpdate();
        Assert.Equal(paints[0].mainColor, BodyColor(g));
        Assert.Null(g.Garage.currentGarageItem);
        Assert.Equal(0, g.Shown.lastSelectedColor.index);
    }

    [Fact]
    public void Buying_a_previewed_paint_spends_its_price_and_is_remembered_for_that_bike_only()
    {
        using var g = Refit();
        var paint = g.Shown.availableColors[3];
        int coins = GarageHost.Store.coins;
        g.Garage.buttonColorClicked(paint);
        g.Garage.buttonBuyClicked();

        Assert.Equal(coins - paint.price, GarageHost.Store.coins);
        var last = g.CoinLog()[^1];
        Assert.Equal(((int)CoinChangeType.GARAGEITEM, -paint.price), (last.transactionType, last.coins));
        Assert.Equal(1, g.Events("car_spraying", ""));
        // Ownership is asked by model and item together, so the paint with the same index on bike
        // 7 stays unbought.
        Assert.True(GarageHost.Store.isGarageItemPurchased(g.Shown.model, paint));
        Assert.Equal(3, g.Shown.lastSelectedColor.index);
        Assert.Equal(paint.mainColor, BodyColor(g));
        Assert.False(GetChild.Object(paint.relatedGameObject!, "purchase")!.activeSelf);
        Assert.False(g.Garage.gzBuyBtn!.activeSelf);

        var other = ApplicationController.instance!.cars[7];
        Assert.False(GarageHost.Store.isGarageItemPurchased(other.model, other.availableColors[3]));
        Assert.Equal(0, other.lastSelectedColor.index);

        // Leaving the screen keeps the bought paint on.
        g.Garage.gzBack();
        // The colour is read again after leaving because closing a preview restores the selected
        // paint, which must now be the bought one.
        Assert.Equal(MenuState.CARSELECT, MenuController.menuState);
        Assert.Equal(paint.mainColor, BodyColor(g));
    }

    [Fact]
    public void Too_few_coins_for_an_item_open_the_store_and_change_nothing()
    {
        using var g = Refit();
        var tyre = g.Shown.availableTires[2];
        g.Garage.tabClicked(g.Garage.tiresTab.button!);
        g.Host.Step(2);
        // One coin below the price, the closest amount that must still be refused.
        g.SetCoins(tyre.price - 1);
        g.Garage.buttonTireClicked(tyre);
        g.Garage.buttonBuyClicked();
        Assert.False(GarageHost.Store.isGarageItemPurchased(g.Shown.model, tyre));
        Assert.Equal(tyre.price - 1, GarageHost.Store.coins);
        Assert.True(StoreController.isOpen);
        Assert.Equal(StoreMods.Coin, StoreController.instance!.shownTab);
    }

    [Fact]
    public void The_advert_unlock_owns_the_item_without_coins()
    {
        using var g = Refit();
        g.Garage.tabClicked(g.Garage.decalsTab.button!);
        g.Host.Step(2);
        var decal = g.Shown.availableDecals[2];
        int coins = GarageHost.Store.coins;
        g.AdvertsReady();
        g.Garage.buttonDecalClicked(decal);
        g.Garage.gzADBtn();
        g.WatchAdvert();
        Assert.True(GarageHost.Store.isGarageItemPurchased(g.Shown.model, decal));
        Assert.Equal(coins, GarageHost.Store.coins);
        Assert.Equal(1, g.Events("car_paster_video", ""));
        // Without a value the count matches the event name with any value, so 0 means that the
        // purchase event was not sent at all.
        Assert.Equal(0, g.Events("car_paster"));
        Assert.Equal(2, g.Shown.lastSelectedDecal.index);
    }

    [Fact]
    public void A_decal_lays_its_texture_on_the_bike_and_folder_zero_clears_it()
    {
        using var g = Refit();
        var decals = g.Shown.availableDecals;
        g.Garage.tabClicked(g.Garage.decalsTab.button!);
        g.Host.Step(2);
        g.Garage.buttonDecalClicked(decals[1]);
        var body = g.Garage.currentCar!.bodyColorMat!;
        var texture = body.GetTexture("_DetailTex");
        Assert.NotNull(texture);
        // The texture is named after the decal's folder, so folder "1" would give "1_decal".
        Assert.Equal(decals[1].folder + "_decal", texture!.name);
        Assert.NotNull(GetChild.Image(decals[1].relatedGameObject!, "image", "decal")!.sprite);

        // Folder "0" is the bare look: choosing it takes the texture off the material and leaves
        // no buy bar open.
        Assert.Equal("0", decals[0].folder);
        g.Garage.buttonDecalClicked(decals[0]);
        Assert.Null(body.GetTexture("_DetailTex"));
        Assert.False(g.Garage.gzBuyBtn!.activeSelf);
    }

    [Fact]
    public void Clicking_the_worn_paint_with_nothing_previewed_does_nothing()
    {
        using var g = Refit();
        var sound = LaneRush.Game.Race.MenuSoundController.instance!;
        // A click that did something would play a cue, so an unchanged count shows that it was
        // ignored.
        int played = SoundLog.Cues.Count;
        g.Garage.buttonColorClicked(g.Shown.availableColors[0]);
        Assert.Equal(played, SoundLog.Cues.Count);
    }

    [Fact]
    public void The_item_tabs_stay_shut_for_a_bike_not_owned()
    {
        using var g = new GarageHost();
        g.Show(9);
        // The bike shown is not owned, so the click neither opens the tab nor builds a tile.
        g.Garage.tabClicked(g.Garage.colorsTab.button!);
        g.Host.Step(2);
        Assert.False(g.Garage.colorsTab.container!.activeSelf);
        Assert.Equal(0, Tiles(g.Garage.colorsTab));
    }
}
