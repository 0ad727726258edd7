namespace LaneRush.Game.Menus;

/// <summary>The look of a popup button: GRAY for cancel, YELLOW for confirm.</summary>
public enum PopupButtonColor
{
    GRAY = 0,
    YELLOW = 1,
}
