namespace LaneRush.Engine;

/// <summary>The built-in shapes. Sizes: cube 1 m; sphere 1 m across; cylinder and capsule 1 m
/// across and 2 m tall; cone 1 m across the base and 1 m tall, apex up; plane 10 × 10 m facing up;
/// quad 1 × 1 m facing −z (towards a camera looking along +z). All are centred on their origin.</summary>
public enum PrimitiveType { Sphere = 0, Capsule = 1, Cylinder = 2, Cube = 3, Plane = 4, Quad = 5, Cone = 6 }
