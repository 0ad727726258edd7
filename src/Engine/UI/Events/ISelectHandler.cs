namespace LaneRush.Engine;

/// <summary>The object became the selected one (a press on it).</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(BaseEventData eventData);
}
