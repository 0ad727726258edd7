/*
 * Decides where the player goes once the offers are done: a try-out box, a buy box or straight to
 * the garage. isOpenTryOutBox chooses, and the boxes' buttons then lead on to garage(). carIndex
 * carries the offered bike from showTryOutCar to setTryOutCar, which lends it through the store's
 * tryoutcar. The next results move that index to _lentBike, which drives the buy offer.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform;

namespace LaneRush.Game.Race;

// After the offers: the try-out bike lent for an advert, or the offer to buy the bike that was lent.
public sealed partial class GameOverController
{
    // The lent bike of the run the results closed (-1: none), for the buy offer.
    private int _lentBike = -1;

    public void isOpenTryOutBox()
    {
        var hub = ApplicationController.instance;
        if (runWon())
        {
            if (_lentBike != -1) offerToBuyLentBike();
            else garage();
            return;
        }
        // Below level 2 a lost run gets neither box, even when a bike had been lent.
        if (lv >= 2f)
        {
            if (_lentBike != -1)
            {
                offerToBuyLentBike();
                return;
            }
            // Five of the ten draws are odd, so steps 1 and 5 are equally likely.
            int step = Random.Range(0, 10) % 2 == 1 ? 1 : 5;
            int index = hub?.findboxCar(step) ?? 0;
            if (index > 24) index = 25;
            // An index past the catalogue or a bike already owned has nothing to lend.
            if (hub is null || index >= hub.cars.Count || hub.cars[index].isPurchased)
            {
                garage();
                return;
            }
            showTryOutCar(index);
            return;
        }
        garage();
    }

    private void offerToBuyLentBike()
    {
        showBuyTryOutBox();
        if (ApplicationController.instance is { } hub) hub.TryOutCarIndex = _lentBike;
    }

    private static void garage() => GameController.instance?.garageClicked();

    public void showTryOutCar(int index)
    {
        if (runWon()) return;
        var hub = ApplicationController.instance;
        tryOutBox?.SetActive(true);
        if (hub is not null && index < hub.cars.Count)
        {
            var bike = hub.cars[index];
            showPortrait(TryOutcar, bike);
            // Stars count from 1 and the sprites from 0, so 3 stars take hub.rate[2]; a value
            // outside the list leaves the old sprite.
            if (rate is not null && bike.carStars >= 1 && bike.carStars <= hub.rate.Count) rate.sprite = hub.rate[bike.carStars - 1];
        }
        set(winRate, term("winRate") + Random.Range(93, 98).ToString(CultureInfo.InvariantCulture) + "%");
        carIndex = index;
    }

    /// <summary>The portrait of a bike, drawn by the bike portrait camera.</summary>
    private static Texture? portrait(string model) => (MultiPlayerRenderCamera.instance ?? MultiPlayerRenderCamera.Create()).getCarTexture(model);

    private static void showPortrait(RawImage? picture, CarData bike)
    {
        if (picture is null) return;
        picture.texture = portrait(bike.model);
        // Without a texture the image is switched off rather than drawn blank.
        picture.enabled = picture.texture is not null;
        if (picture.transform.parent?.Find("name")?.GetComponent<Text>() is { } name) name.text = bike.displayName;
    }

    /// <summary>
    /// setTryOutCar goes along as the callback and lends whatever carIndex holds, so showTryOutCar
    /// has to run first.
    /// </summary>
    public void showTryOutAD()
    {
        showAdvert(-8, setTryOutCar, null);
        AdTools.commLog("try_button", "");
    }

    public void setTryOutCar()
    {
        DataController.instance.tryoutcar = carIndex;
        garage();
    }

    public void hidTryOutBox()
    {
        tryOutBox?.SetActive(false);
        garage();
    }

    /// <summary>
    /// The portrait comes from the player's current bike model, the stars from _lentBike; with no
    /// lent index the rating keeps its sprite.
    /// </summary>
    public void showBuyTryOutBox()
    {
        var hub = ApplicationController.instance;
        buytryOutBox?.SetActive(true);
        if (ApplicationController.playerCar is { } model) showPortrait(buyTryOutcar, ApplicationController.getCarWithModel(model));
        if (hub is not null && _lentBike >= 0 && _lentBike < hub.cars.Count && buyrate is not null)
        {
            int stars = hub.cars[_lentBike].carStars;
            if (stars >= 1 && stars <= hub.rate.Count) buyrate.sprite = hub.rate[stars - 1];
        }
        set(winRate1, term("winRate") + Random.Range(93, 98).ToString(CultureInfo.InvariantCulture) + "%");
    }

    public void BuyTryOutBtn()
    {
        AdTools.commLog("try_buy_button", "");
        // The flag goes up before garage() is called, so code run by that call already sees it.
        if (ApplicationController.instance is { } hub) hub.isGoTryOutCar = true;
        garage();
    }

    public void hideBuyTryOutBox()
    {
        buytryOutBox?.SetActive(false);
        garage();
    }
}
