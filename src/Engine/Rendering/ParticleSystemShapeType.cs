namespace LaneRush.Engine;

/// <summary>The volume particles are born in and the direction they leave it (along the system's +z for
/// Cone and Box; outwards for Sphere, Hemisphere and Circle).</summary>
public enum ParticleSystemShapeType { Sphere = 0, Hemisphere = 2, Cone = 4, Box = 5, Circle = 10 }
