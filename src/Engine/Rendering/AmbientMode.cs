namespace LaneRush.Engine;

/// <summary>Flat ambient light, or a sky-to-ground blend by the surface's facing.</summary>
public enum AmbientMode { Skybox = 0, Trilight = 1, Flat = 3 }
