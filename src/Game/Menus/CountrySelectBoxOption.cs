namespace LaneRush.Game.Menus;

/// <summary>One country of the open country list; a click chooses it.</summary>
public sealed class CountrySelectBoxOption : Selectable, IPointerClickHandler
{
    public CountrySelectBox? parentSelectBox { get; set; }
    public string value { get; set; } = "";

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || !IsInteractable()) return;
        parentSelectBox?.optionSelected(this);
    }
}
