namespace LaneRush.Game.Menus.Widgets;

/// <summary>Which way a <see cref="scaleTX"/> is breathing.</summary>
public enum ScaleTXChangeType
{
    add = 0,
    subtraction = 1,
}
