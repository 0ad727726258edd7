namespace LaneRush.Game.Garage;

/// <summary>The five upgrade tracks of a bike, in the order the garage lists them.</summary>
public enum UpgradeTrack { MaxSpeed = 0, Acceleration = 1, Handling = 2, Braking = 3, Nitro = 4 }
