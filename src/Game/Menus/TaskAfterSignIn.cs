namespace LaneRush.Game.Menus;

/// <summary>The games-service screen to open once a sign-in the panel started succeeds.</summary>
public enum TaskAfterSignIn
{
    NONE = 0,
    DISPLAYQUEST = 1,
    DISPLAYLEADERBOARDS = 2,
    DISPLAYACHIEVEMENTS = 3,
}
