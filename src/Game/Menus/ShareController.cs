namespace LaneRush.Game.Menus;

/// <summary>The garage's screenshot panel; it never opens until sharing comes.</summary>
public static class ShareController
{
    public static bool isOpen => false;

    public static void buttonPictureCloseClicked() { }
}
