/*
 * Flags that Rigidbody.Step tests per axis for position, while rotation bits block spin only when
 * all three are set.
 */
namespace LaneRush.Engine;

/// <summary>Which motions of a body are held still.</summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    /// <summary>
    /// 14 | 112 = 126; a body with exactly this value counts as sleeping.
    /// </summary>
    FreezeAll = FreezePosition | FreezeRotation,
}
