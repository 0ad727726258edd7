namespace LaneRush.Game.Garage;

/// <summary>What a prize of the case-opening mini-game pays.</summary>
public enum MiniGamePieceType
{
    COIN = 0,
    TICKET = 1,
    CAR = 2,
}
