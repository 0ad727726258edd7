/*
 * Shows and hides the loading overlay through two static calls that act on the live controller and
 * do nothing when there is none. displayScence turns on the flag container and one panel; for a
 * race it first runs setGameRacers, which fills the versus panel from the current race, the player
 * store and the online connection. That method draws the player's card, with playerBike for the
 * bike, hides the rival cards, then fills either the online opponent's card or, through
 * VersusRiders, the offline ones. The bike pictures are also left in static members of
 * ApplicationController and MultiplayerConnection.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Menus;

/// <summary>
/// The loading overlay of the menu and race scenes: a plain loading panel, or before a race the
/// versus panel with the player's card and bike against the computer riders or the online opponent.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class LoadingController : Controller<LoadingController?>
{
    public GameObject? loadingContainer;
    public GameObject? racingContainer;
    /// <summary>
    /// Turned on with either panel, but isOpen does not look at it.
    /// </summary>
    public GameObject? flagContainer;
    public GameObject? vsContainer;
    public Text? prize;
    public Text? title;
    public Text? comment;
    public Sprite? star;
    /// <summary>
    /// Gets the same texture as the bike picture on the player's card.
    /// </summary>
    public RawImage? playerCar;
    public RawImage? opponentCar;
    public RacerLoadingUI? player;
    public RacerLoadingUI? opponent;
    public RacerLoadingUI[] racers = [];
    /// <summary>Hidden for the casual mode.</summary>
    public GameObject? racesObj;
    /// <summary>The player's picture when no rider figure is chosen.</summary>
    public Sprite? defaultAvatar;

    /// <summary>The loading panel or the versus panel is showing.</summary>
    public static bool isOpen => instance is { } l && ((l.loadingContainer?.activeSelf ?? false) || (l.racingContainer?.activeSelf ?? false));

    /// <summary>
    /// With isRace false, isOnline plays no part and the versus panel is not refilled.
    /// </summary>
    public static void displayScence(bool isRace, bool isOnline)
    {
        if (instance is not { } l) return;
        l.flagContainer?.SetActive(true);
        if (!isRace)
        {
            l.loadingContainer?.SetActive(true);
            return;
        }
        // Filled before the panel is turned on, so it does not appear with the previous race's
        // riders and texts.
        l.setGameRacers(isOnline);
        l.racingContainer?.SetActive(true);
    }

    /// <summary>
    /// Turns off both panels whichever was showing, so the caller need not remember how the overlay
    /// was opened.
    /// </summary>
    public static void hideScence()
    {
        if (instance is not { } l) return;
        l.loadingContainer?.SetActive(false);
        l.racingContainer?.SetActive(false);
        l.flagContainer?.SetActive(false);
    }

    /// <summary>
    /// Nothing in this class turns racesObj on again; once hidden it stays so until other code
    /// shows it.
    /// </summary>
    public void hideRace() => racesObj?.SetActive(false);

    /// <summary>
    /// Groups thousands the same way on every system language: 12500 gives "12,500".
    /// </summary>
    private static string N0(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Fills the versus panel for the next race.</summary>
    public void setGameRacers(bool isOnlineMode)
    {
        var race = RacingController.instance?.currentRace;
        // Online, the offline race is ignored even if one is still selected, and its three texts
        // are blanked.
        if (isOnlineMode || race is null)
        {
            setText(prize, "");
            setText(title, "");
            setText(comment, "");
        }
        else
        {
            // The lower-case mode name completes both text keys: NoTraffic reads
            // "race_opt_notraffic" and "race_comment_notraffic". A new mode needs both keys.
            string mode = race.raceMode.ToString().ToLowerInvariant();
            setText(prize, N0(race.prizeCoin));
            setText(title, Localization.Get("race_opt_" + mode));
            setText(comment, Localization.Get("race_comment_" + mode));
        }
        // An online race counts as against someone even before the opponent's data is there;
        // offline it takes at least one rider.
        bool against = isOnlineMode || VersusRiders.count(race) > 0;
        vsContainer?.SetActive(against);
        // Alone on the road the player's card takes the middle.
        if (player?.container.transform is RectTransform playerCard) playerCard.anchoredPosition = new Vector2(against ? -390f : 0f, playerCard.anchoredPosition.y);

        var store = DataController.instance;
        var hub = ApplicationController.instance;
        if (player is { } p)
        {
            p.container.SetActive(true);
            var figure = hub?.GetFigureData();
            p.photo.sprite = figure?.icon ?? defaultAvatar;
            p.name.text = store.playerName;
            setFlag(p.flag, hub?.getCountryFromCode(store.playerCountry));
            p.level.text = Localization.Get("Level") + " " + store.playerLevel.ToString(CultureInfo.InvariantCulture);
            p.stars.sprite = star;
            // Must follow the sprite assignment, because the size is taken from the sprite.
            p.stars.SetNativeSize();
            playerBike(p, store, hub);
        }

        // Clears what an earlier call left showing, since this race may have fewer riders or be of
        // the other kind.
        opponent?.container.SetActive(false);
        foreach (var card in racers) card.container.SetActive(false);

        if (isOnlineMode)
        {
            if (opponent is not { } o) return;
            o.container.SetActive(true);
            // May still be missing: the card then shows an empty name and level 0.
            var rival = MultiplayerConnection.GameData?.Opponent;
            o.name.text = rival?.Name ?? "";
            setFlag(o.flag, hub?.getCountryFromCode(rival?.Country ?? ""));
            o.level.text = Localization.Get("Level") + " " + (rival?.Level ?? 0).ToString(CultureInfo.InvariantCulture);
            o.stars.sprite = star;
            // Without the opponent's bike, the card's picture and rating are left untouched.
            if (MultiplayerConnection.OpponentCarData is { } bike)
            {
                var picture = MultiPlayerRenderCamera.instance?.getCarTexture(bike);
                MultiplayerConnection.OpponentCarPicture = picture;
                if (opponentCar is not null) opponentCar.texture = picture;
                o.car.texture = picture;
                o.pr.text = bike.CarPR.ToString(CultureInfo.InvariantCulture);
            }
            return;
        }
        if (race is not null) VersusRiders.fill(this, race);
    }

    /// <summary>
    /// Picks the bike in this order: the tryout bike when tryoutcar is not -1, then the bike
    /// published in MultiplayerConnection.CarData, then the last selected model. Without a render
    /// camera the picture is null, but the rating is still shown.
    /// </summary>
    private void playerBike(RacerLoadingUI p, DataController store, ApplicationController? hub)
    {
        Texture? picture;
        int pr;
        var camera = MultiPlayerRenderCamera.instance;
        if (store.tryoutcar == -1)
        {
            if (MultiplayerConnection.CarData is { } chosen)
            {
                picture = camera?.getCarTexture(chosen);
                pr = chosen.CarPR;
            }
            else
            {
                // No bike published yet: the selected catalogue bike as it stands.
                var car = ApplicationController.getCarWithModel(store.lastSelectedCarModel);
                picture = camera?.getCarTexture(car.model);
                pr = car.currentPR;
            }
        }
        else
        {
            var cars = hub?.cars;
            // tryoutcar is an index into the hub's list: with five cars, 0 to 4 are valid, and 5
            // falls back to the lookup by an empty model name, as does a missing list.
            var car = cars is not null && store.tryoutcar >= 0 && store.tryoutcar < cars.Count ? cars[store.tryoutcar] : ApplicationController.getCarWithModel("");
            picture = camera?.getCarTexture(car.model);
            pr = car.currentPR;
        }
        if (playerCar is not null) playerCar.texture = picture;
        p.car.texture = picture;
        p.pr.text = pr.ToString(CultureInfo.InvariantCulture);
        // Kept outside the overlay, so the picture can be read without rendering the bike again.
        ApplicationController.playerCarPhoto = picture;
    }

    private static void setText(Text? t, string s)
    {
        if (t is not null) t.text = s;
    }

    /// <summary>
    /// An unknown country, or one without a flag picture, switches the image off instead of leaving
    /// an empty one on the card.
    /// </summary>
    private static void setFlag(Image flag, CountryData? country)
    {
        flag.sprite = country?.flag;
        flag.enabled = country?.flag is not null;
    }
}
