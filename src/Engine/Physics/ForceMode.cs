namespace LaneRush.Engine;

/// <summary>How <see cref="Rigidbody.AddForce(Vector3, ForceMode)"/> changes a body's velocity.</summary>
public enum ForceMode
{
    /// <summary>A force over the next physics step: velocity += force / mass × step.</summary>
    Force = 0,
    /// <summary>An acceleration over the next physics step: velocity += value × step.</summary>
    Acceleration = 5,
    /// <summary>A blow: velocity += force / mass at once.</summary>
    Impulse = 1,
    /// <summary>velocity += value at once, whatever the mass.</summary>
    VelocityChange = 2,
}
