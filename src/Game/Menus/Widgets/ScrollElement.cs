using LaneRush.Game.Core;

namespace LaneRush.Game.Menus.Widgets;

/// <summary>A page of a <see cref="ScrollSnap"/> carousel: the area it shows.</summary>
public sealed class ScrollElement : Behaviour
{
    public LevelType levelType { get; set; }

    public void SetSelected()
    {
    }
}
