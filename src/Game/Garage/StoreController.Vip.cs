/*
 * Redraws the VIP tab in one pass from the points, thresholds, progress and level held by
 * DataController. The store's open runs it through updateAllPrices before a tab is chosen;
 * tabVipClicked only shows the panel, so a change made while the store is open needs another call.
 */
using System.Globalization;
using LaneRush.Game.Core;

namespace LaneRush.Game.Garage;

// The VIP tab: the player's points, the five levels with their thresholds, the bar over the five bands
// and the markers on the level reached.
public sealed partial class StoreController
{
    public Text? vipPoint;
    public Text? vipLevel1Point, vipLevel2Point, vipLevel3Point, vipLevel4Point, vipLevel5Point;
    public Image? vipLevel1Bg, vipLevel2Bg, vipLevel3Bg, vipLevel4Bg, vipLevel5Bg;
    public RectTransform? vipBarBg;
    public RectTransform? vipBarFg;
    public RectTransform? vipSelected;
    public RectTransform? vipBarTick;

    public void UpdateVipPanel()
    {
        var store = DataController.instance;
        if (vipPoint is not null) vipPoint.text = store.vipPoint.ToString(CultureInfo.InvariantCulture);
        Text?[] points = { vipLevel1Point, vipLevel2Point, vipLevel3Point, vipLevel4Point, vipLevel5Point };
        // Stops at the shorter array; a label without a threshold keeps its old text.
        for (int i = 0; i < points.Length && i < store.vipLevelPoints.Length; i++)
            if (points[i] is { } p) p.text = store.vipLevelPoints[i].ToString(CultureInfo.InvariantCulture);
        if (vipBarBg is not null && vipBarFg is not null)
            vipBarFg.sizeDelta = new Vector2(vipBarBg.rect.width * store.getVipProgress(), vipBarBg.rect.height);

        Image?[] levels = { vipLevel1Bg, vipLevel2Bg, vipLevel3Bg, vipLevel4Bg, vipLevel5Bg };
        // Levels count from 1 and the array from 0: level 3 tints index 2, while level 0 matches
        // no index and leaves all five white.
        int reached = Math.Clamp(store.playerVipLevel, 0, levels.Length);
        for (int i = 0; i < levels.Length; i++)
            if (levels[i] is { } bg) bg.color = i == reached - 1 ? GameColors.vipBgColor : Color.white;
        bool marked = reached > 0 && levels[reached - 1] is not null;
        foreach (var marker in new[] { vipSelected, vipBarTick })
        {
            if (marker is null) continue;
            marker.gameObject.SetActive(marked);
            // Anchored positions are relative to parent and anchors, so markers must share those
            // of the level backgrounds to line up.
            if (marked) marker.anchoredPosition = levels[reached - 1]!.rectTransform.anchoredPosition;
        }
    }
}
