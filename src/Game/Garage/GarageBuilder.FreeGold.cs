using System.Globalization;
using LaneRush.Game.Core;

namespace LaneRush.Game.Garage;

public static partial class GarageBuilder
{
    /// <summary>The blue of the buttons that show an advert.</summary>
    internal static readonly Color AdvertBlue = new(0.16f, 0.5f, 0.85f, 1f);

    // On the price's row, left of the browsing arrow, and under the garage's boxes.
    private static void BuildFreeGold(Transform root, GarageController g)
    {
        var free = IconButton(root, "freeGoldBtn", "\u25B6 +" + FreeGoldAmount + " \u00A9", new Vector2(0.5f, 0f), new Vector2(-360f, 100f), new Vector2(170f, 52f), false, g.openFreeGoldBox);
        free.GetComponent<Image>()!.color = AdvertBlue;
        g.freeGoldBtn = free.transform.parent!.gameObject;
        g.freeGoldBtn.AddComponent<FreeGoldOffer>().garage = g;
        free.gameObject.SetActive(false);
        if (g.adFreeCarBtn is not null) g.freeGoldBtn.transform.SetSiblingIndex(g.adFreeCarBtn.transform.GetSiblingIndex() + 1);
        g.freeGoldBox = FreeGoldBox(root, g.CloseFreeGlodBox, g.ShowFreeGlodAD);
    }

    private static string FreeGoldAmount => StoreController.FreeGoldCoins.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// The free-gold box of the garage and the store: a large coin with the amount, a line on the
    /// advert, a close and a watch button ("close", "watch"). It starts hidden.
    /// </summary>
    internal static GameObject FreeGoldBox(Transform root, Action close, Action watch)
    {
        var box = Box(root, "freeGoldBox", T("store_freegold_title"), new Vector2(520f, 320f));
        var panel = box.transform.Find("panel")!;
        var glow = UiBuilder.Image(panel, "glow", new Vector2(-70f, 40f), new Vector2(130f, 130f), UiTheme.CircleSprite, new Color(1f, 0.77f, 0.1f, 0.12f));
        glow.raycastTarget = false;
        UiBuilder.Label(panel, "coin", "\u00A9", new Vector2(-70f, 40f), new Vector2(100f, 100f), 72);
        var amount = UiBuilder.Label(panel, "amount", "+" + FreeGoldAmount, new Vector2(70f, 40f), new Vector2(200f, 70f), 48, TextAnchor.MiddleLeft, GameColors.coinColor);
        amount.fontStyle = FontStyle.Bold;
        var text = UiBuilder.Label(panel, "text", T("store_freegold_text"), new Vector2(0f, -40f), new Vector2(460f, 50f), 20, TextAnchor.MiddleCenter, UiTheme.TextDim);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        UiBuilder.Button(panel, "close", T("garage_close"), new Vector2(-110f, -110f), new Vector2(180f, 56f), false, close);
        var play = UiBuilder.Button(panel, "watch", "\u25B6 " + T("garage_watch"), new Vector2(110f, -110f), new Vector2(180f, 56f), false, watch);
        play.GetComponent<Image>()!.color = AdvertBlue;
        return box.gameObject;
    }
}
