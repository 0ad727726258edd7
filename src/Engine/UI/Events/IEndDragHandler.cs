namespace LaneRush.Engine;

/// <summary>The drag ended (the button came up).</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
