namespace LaneRush.Engine;

/// <summary>One entry of a camera's draw list: a mesh (one sub-mesh of a renderer), a particle
/// system or a 3D text, with the material, the object's world matrix and its distance from the camera.</summary>
public struct DrawItem
{
    public DrawKind kind;
    public Component source;
    public Mesh? mesh;
    public int submesh;
    public Material material;
    public Matrix4x4 matrix;
    /// <summary>Distance from the camera along its view direction to the centre of the bounds.</summary>
    public float distance;
    /// <summary>Distance from the camera to the nearest point of the world bounds (0 when the camera is inside them).</summary>
    public float nearest;
    public int queue;
}
