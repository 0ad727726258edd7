namespace LaneRush.Game.Menus.Widgets;

/// <summary>
/// An invisible hit area: a graphic that draws nothing yet takes the pointer, so a header or a
/// list's backdrop can be clicked without painting anything.
/// </summary>
public sealed class Clickable : Graphic
{
    public override void Awake()
    {
        base.Awake();
        color = new Color(1f, 1f, 1f, 0f);
    }
}
