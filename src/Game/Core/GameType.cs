namespace LaneRush.Game.Core;

/// <summary>The kind of run the next race is.</summary>
public enum GameType
{
    Missions = 0,
    Racing = 1,
    Police = 2,
    Customizable = 3,
    Multiplayer = 4,
    FreeRide = 5,
    Relaxation = 6,
}
