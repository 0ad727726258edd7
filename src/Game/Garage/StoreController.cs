using LaneRush.Game.Menus;

namespace LaneRush.Game.Garage;

/// <summary>The store panel, opened on a tab over any screen. Its offers come with the store; until then it has none.</summary>
public sealed class StoreController : StandInScreen<StoreController>
{
    public static StoreController? instance => Instance;

    /// <summary>The panel is open.</summary>
    public static bool isOpen => Shown;

    public static void hide(bool force)
    {
        Close();
    }

    /// <summary>The tab the store was last opened on.</summary>
    public StoreMods shownTab;

    /// <summary>Raised when the free offers change (never, until the offers come).</summary>
    public static event Action? offersChanged;

    /// <summary>Tells the screens that show offers to refresh them.</summary>
    public static void raiseOffersChanged() => offersChanged?.Invoke();

    public static void display(StoreMods tab)
    {
        if (instance is { } s) s.shownTab = tab;
        Open();
    }

    /// <summary>The first free offer of a kind; there are none yet.</summary>
    public static OfferFreeData? getOfferWithType(FreeOfferType type) => null;

    public static void buttonOfferClicked(OfferFreeData offer) { }

    /// <summary>The page of the game's social account; a desktop opens nothing.</summary>
    public static void displayFacebookPage() { }

    static StoreController() => StaticState.Register(static () => offersChanged = null);
}
