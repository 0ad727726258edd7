namespace LaneRush.Game.Menus.Widgets;

/// <summary>One row of an open <see cref="SelectBox"/>; a click chooses it.</summary>
public sealed class SelectBoxOption : Selectable, IPointerClickHandler
{
    public SelectBox? parentSelectBox { get; set; }
    public string value { get; set; } = "";

    /// <summary>The row's caption.</summary>
    public Text? text => GetComponentInChildren<Text>(true);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || !IsInteractable()) return;
        parentSelectBox?.optionSelected(this);
    }
}
