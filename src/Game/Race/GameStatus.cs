namespace LaneRush.Game.Race;

/// <summary>The status of a run. MENU is never set.</summary>
public enum GameStatus
{
    MENU = 0,
    PAUSED = 1,
    INGAME = 2,
    STARTING = 3,
    GAMEOVER = 4,
}
