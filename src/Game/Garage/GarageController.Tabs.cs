/*
 * Opens and closes the garage's item tabs. tabClicked finds the tab by its button, closes whatever
 * is open and starts openTab, which fills the list before showing it; closeTab hides a tab and
 * brings the properties panel back.
 */
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

// The item tabs: paint, decals and tyres on the refit screen, and the upgrade panel.
public sealed partial class GarageController
{
    public void tabClicked(GameObject go)
    {
        if (!ownsShown) return;
        playCue(AudioType.UI_CLICK);
        GarageTab? tab = null;
        foreach (var t in new[] { colorsTab, decalsTab, tiresTab })
            if (ReferenceEquals(t.button, go)) tab = t;
        if (tab is null) return;
        if (tab.container is { activeSelf: true }) return;
        // Closing comes first: closeTab shows carProperties and reports false, and openTab must
        // have the last word on both.
        deactivateAllTabs();
        StartCoroutine(openTab(tab));
    }

    public System.Collections.IEnumerator openTab(GarageTab tab)
    {
        gzBuyBtn?.SetActive(false);
        bottomMenuExpanded?.Invoke(true);
        switch (tab.type)
        {
            case GarageTabType.Tires: updateCarTires(); break;
            case GarageTabType.Decal: updateCarDecals(); break;
            case GarageTabType.Color: updateColors(); break;
        }
        PurchaseBarUpdate();
        // The child count is tested first because GetChild(0) fails on an empty container.
        if (tab.container is not null && tab.container.transform.childCount > 0
            && tab.container.transform.GetChild(0).GetComponent<RectTransform>() is { } content)
            content.anchoredPosition = new Vector2(1500f, -51f);
        carProperties?.SetActive(false);
        tab.container?.SetActive(true);
        if (tab.icon is not null) tab.icon.color = selectedTabColor;
        yield return null;
    }

    public void closeTab(GarageTab tab)
    {
        // activeSelf ignores parents, so a tab left open still closes after hide() has switched
        // containerGO off.
        if (tab.container is not { activeSelf: true }) return;
        tab.container.SetActive(false);
        if (tab.icon is not null) tab.icon.color = normalTabColor;
        carProperties?.SetActive(true);
        if (carProperties?.GetComponent<CanvasGroup>() is { } group)
        {
            group.interactable = true;
            group.blocksRaycasts = true;
        }
        // hide() switches containerGO off before it closes the tabs, so leaving the garage raises
        // no event from here.
        if (containerGO is { activeSelf: true }) bottomMenuExpanded?.Invoke(false);
    }

    public void deactivateAllTabs()
    {
        closeTab(colorsTab);
        closeTab(decalsTab);
        closeTab(upgradesTab);
        closeTab(tiresTab);
    }

    public void scrollerDragStarted() => isScrollerDragging = true;
    public void scrollerDragFinished() => isScrollerDragging = false;
    public void tireDragStarted() => isScrollerDragging = true;
    public void tireDragFinished() => isScrollerDragging = false;
}
