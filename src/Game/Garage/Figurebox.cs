using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Menus;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

/// <summary>
/// The box of rider figures over the garage: one card per figure, and a tip strip that offers one
/// figure. While it is open it shows every card again whenever a card, the login calendar or the
/// language changes something.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class Figurebox : Controller<Figurebox?>
{
    public GameObject? fiurgboxobj;
    public Transform? box;
    public GameObject? fiurgCard;
    public GameObject? fiurgTip;

    /// <summary>The figure the tip strip offers.</summary>
    public FigureData? FigureTips;

    public readonly List<FigureCard> figureList = new();

    /// <summary>The box is open.</summary>
    public static bool isOpen => instance is { fiurgboxobj: { activeInHierarchy: true } };

    private static List<FigureData> figures => ApplicationController.instance?.figures ?? new List<FigureData>();

    public override void Start() => initCards();

    public override void OnEnable()
    {
        FigureCard.updateInfo += updateCardsInfo;
        DailyLoginBonusController.figureInfoUpadte += updateCardsInfo;
        SettingsController.changeLanguageAcrion += updateCardsInfo;
        updateCardsInfo();
    }

    public override void OnDisable()
    {
        FigureCard.updateInfo -= updateCardsInfo;
        DailyLoginBonusController.figureInfoUpadte -= updateCardsInfo;
        SettingsController.changeLanguageAcrion -= updateCardsInfo;
    }

    public void showBox()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        fiurgboxobj?.SetActive(true);
        if (figureList.Count == 0) initCards();
        Debug.Log($"figures: {figureList.Count.ToString(CultureInfo.InvariantCulture)} cards, in use {DataController.instance.currentFigure.ToString(CultureInfo.InvariantCulture)}");
    }

    public void closeBox()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        fiurgboxobj?.SetActive(false);
    }

    public void fiurgTipClose() => fiurgTip?.SetActive(false);

    /// <summary>The tip strip's buy: once only, and the catalogue's entry of that figure is owned at once.</summary>
    public void buyBtnOnClick()
    {
        if (FigureTips is not { } tip) return;
        var entry = figures.Find(f => f.riderModel == tip.riderModel);
        // Owned already (here or on its card): a second tap must not charge again.
        if (tip.isOwned || entry is { isOwned: true }) return;
        var store = DataController.instance;
        // Short of coins it opens the coin store, as the cards do, rather than leave a tap unanswered.
        if (store.coins < tip.price)
        {
            Figurebox.openCoinStore();
            return;
        }
        tip.isOwned = true;
        if (entry is not null) markOwned(entry);
        else PlayerPrefs.SetInt(ownershipKey(tip.riderModel), 1);
        store.removeCoins(tip.price, CoinChangeType.MISSIONCOMPLETE);
        updateCardsInfo();
    }

    /// <summary>
    /// Short of coins: the top bar's coin action. The box closes first, since the store draws under
    /// the garage's boxes and would open unseen behind it.
    /// </summary>
    internal static void openCoinStore()
    {
        instance?.fiurgboxobj?.SetActive(false);
        SharedMenusController.instance?.buttonCoinClicked();
    }

    /// <summary>The plain preference that makes a figure owned at start-up.</summary>
    public static string ownershipKey(int riderModel) => "figures_" + riderModel.ToString(CultureInfo.InvariantCulture);

    internal static void markOwned(FigureData figure)
    {
        figure.isOwned = true;
        PlayerPrefs.SetInt(ownershipKey(figure.riderModel), 1);
    }

    public void initCards()
    {
        if (figureList.Count > 0 || fiurgCard is null || box is null) return;
        foreach (var figure in figures)
        {
            var go = Object.Instantiate(fiurgCard, box, false);
            go.name = "card" + figure.riderModel.ToString(CultureInfo.InvariantCulture);
            go.SetActive(true);
            go.transform.localScale = new Vector3(0.75f, 0.75f, 0.75f);
            go.transform.localPosition = Vector3.zero;
            var card = go.GetComponent<FigureCard>()!;
            card.init(figure);
            figureList.Add(card);
        }
        box.gameObject.SetActive(true);
    }

    public void updateCardsInfo()
    {
        var list = figures;
        for (int i = 0; i < figureList.Count && i < list.Count; i++) figureList[i].init(list[i]);
        refreshTip();
    }

    private void refreshTip()
    {
        if (fiurgTip is null || FigureTips is not { } tip) return;
        var entry = figures.Find(f => f.riderModel == tip.riderModel);
        if (tip.isOwned || entry is { isOwned: true }) fiurgTip.SetActive(false);
    }
}
