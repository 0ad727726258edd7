using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Platform;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

/// <summary>One rider figure in the figure box: portrait, name, perks, price and its buy or use button.</summary>
public sealed class FigureCard : Behaviour
{
    public Image? icon;
    public GameObject? useBtn, buyBtn, usingText;
    public GameObject? mistakeNum, winAddCion, winAddTicket, speedUP, gain;
    public Text? mistakeNum_Text, winAddCion_Text, winAddTicket_Text, speedUP_Text, gain_Text;
    public Text? price;

    /// <summary>One name object per figure, in <c>riderModel</c> order; the card shows its figure's.</summary>
    public new List<GameObject> name = new();

    public FigureData? theFiguredata;

    /// <summary>A card changed the selection or an ownership; the box shows every card again.</summary>
    public static event Action? updateInfo;

    static FigureCard() => StaticState.Register(static () => updateInfo = null);

    /// <summary>Tells the open box that figures changed (a purchase, a choice).</summary>
    public static void raiseUpdateInfo() => updateInfo?.Invoke();

    public void init(FigureData figure)
    {
        theFiguredata = figure;
        if (icon is not null) icon.sprite = figure.icon;
        if (price is not null) price.text = FloatText.N0(figure.price) + Menus.Map.MapController.Coin;
        for (int i = 0; i < name.Count; i++) name[i].SetActive(i == figure.riderModel - 1);

        row(mistakeNum, mistakeNum_Text, figure.mistakeNum > 0, () => figure.mistakeNum.ToString(System.Globalization.CultureInfo.InvariantCulture) + Localization.Get("duoshaoci"));
        row(winAddCion, winAddCion_Text, figure.winAddCion > 0f, () => FloatText.Of(figure.winAddCion * 100f) + "%");
        row(winAddTicket, winAddTicket_Text, figure.winAddTicket > 0f, () => FloatText.Of(figure.winAddTicket * 100f) + "%");
        row(speedUP, speedUP_Text, figure.speedUP > 0f, () => FloatText.Of(figure.speedUP) + Localization.Get("duoshaomiao"));
        row(gain, gain_Text, figure.gain > 0f, () => FloatText.Of(figure.gain * 100f) + "%");

        bool inUse = DataController.instance.currentFigure == figure.riderModel;
        buyBtn?.SetActive(!inUse && !figure.isOwned);
        useBtn?.SetActive(!inUse && figure.isOwned);
        usingText?.SetActive(inUse);
    }

    private static void row(GameObject? obj, Text? text, bool shown, Func<string> caption)
    {
        obj?.SetActive(shown);
        if (shown && text is not null) text.text = caption();
    }

    public void useBtnOnClick()
    {
        if (theFiguredata is not { isOwned: true } figure) return;
        MenuSoundController.Play(AudioType.UI_CLICK);
        DataController.instance.currentFigure = figure.riderModel;
        Debug.Log("figures: in use " + figure.riderModel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        raiseUpdateInfo();
        GarageController.instance?.ShowUsingCar();
    }

    public void buyBtnOnClick()
    {
        if (theFiguredata is not { } figure || figure.isOwned) return;
        MenuSoundController.Play(AudioType.UI_CLICK);
        var store = DataController.instance;
        // A balance that covers the price buys, as every other purchase in the game does.
        if (store.coins < figure.price)
        {
            Figurebox.openCoinStore();
            return;
        }
        AdTools.commLog("buy_role", figure.riderModel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Figurebox.markOwned(figure);
        raiseUpdateInfo();
        store.removeCoins(figure.price, CoinChangeType.MISSIONCOMPLETE);
    }
}
