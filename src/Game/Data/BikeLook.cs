namespace LaneRush.Game.Data;

/// <summary>Proportions of one body style of bike, in metres on the bike before its 1.1 scale.</summary>
public sealed record BikeLook
{
    public required string style { get; init; }
    public required float wheelbase { get; init; }
    public required float tyreWidth { get; init; }
    public required float seatHeight { get; init; }
    public required float seatZ { get; init; }
    public required float seatLength { get; init; }
    public required float barHeight { get; init; }
    public required float barZ { get; init; }
    public required float barWidth { get; init; }
    public required float pegHeight { get; init; }
    public required float pegZ { get; init; }
    public required float pegWidth { get; init; }
    public required float shoulderHeight { get; init; }
    public required float shoulderZ { get; init; }
    public required float tankHeight { get; init; }
    public required float tailRise { get; init; }
    /// <summary>"full", "half", "none", "cruiser", "touring", "dirt" or "scooter".</summary>
    public required string body { get; init; }
    public required bool screen { get; init; }
    public required int exhausts { get; init; }
    public required bool exhaustHigh { get; init; }
    public required string frameColor { get; init; }
    public required string trimColor { get; init; }
}
