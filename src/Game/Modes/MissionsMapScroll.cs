namespace LaneRush.Game.Modes;

/// <summary>The missions map's scroll view: a drag or the mouse wheel stops the smooth scroll first.</summary>
public sealed class MissionsMapScroll : ScrollRect
{
    public MissionsController? screen;

    public override void OnBeginDrag(PointerEventData eventData)
    {
        screen?.scrollBeginDrag();
        base.OnBeginDrag(eventData);
    }

    public override void OnScroll(PointerEventData data)
    {
        screen?.scrollBeginDrag();
        base.OnScroll(data);
    }
}
