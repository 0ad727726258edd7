/*
 * Carries one hit's details by value; it is valid only while gameObject is set, so Clear makes it
 * invalid.
 */
namespace LaneRush.Engine;

/// <summary>One graphic under a screen point.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public float distance;
    public int index;
    public int depth;
    public int sortingOrder;
    public Vector2 screenPosition;
    public Vector3 worldPosition;
    public readonly bool isValid => gameObject is not null;
    public void Clear() => this = default;
}
