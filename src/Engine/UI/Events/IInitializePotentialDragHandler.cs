namespace LaneRush.Engine;

/// <summary>A press that may become a drag: the place to reset drag state.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
