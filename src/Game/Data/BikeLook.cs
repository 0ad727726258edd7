namespace LaneRush.Game.Data;

/// <summary>Proportions of one body style of bike, in metres on the bike before its 1.1 scale.</summary>
public sealed record BikeLook
{
    public required string style;
    public required float wheelbase;
    public required float tyreWidth;
    public required float seatHeight;
    public required float seatZ;
    public required float seatLength;
    public required float barHeight;
    public required float barZ;
    public required float barWidth;
    public required float pegHeight;
    public required float pegZ;
    public required float pegWidth;
    public required float shoulderHeight;
    public required float shoulderZ;
    public required float tankHeight;
    public required float tailRise;
    /// <summary>"full", "half", "none", "cruiser", "touring", "dirt" or "scooter".</summary>
    public required string body;
    public required bool screen;
    public required int exhausts;
    public required bool exhaustHigh;
    public required string frameColor;
    public required string trimColor;
}
