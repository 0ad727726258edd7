namespace LaneRush.Game.Ride;

/// <summary>
/// The traffic director of a race scene. This form holds the lane geometry and moves what rides on
/// the road back by the level length when the bike wraps; spawning and the vehicle pools come with
/// the traffic.
/// </summary>
public class TrafficController : Behaviour
{
    public static readonly float[] lanePositions = { -4.5f, -1.45f, 1.45f, 4.5f };
    public const float laneWidth = 2.9f;
    public const float laneHalfWidth = 1.45f;

    public static TrafficController? instance
    {
        get => InstanceSlot<TrafficController>.Find();
        set => InstanceSlot<TrafficController>.Set(value);
    }

    public override void Awake() => instance = this;

    /// <summary>The road wrap: everything riding under the director moves back by the level length.</summary>
    public virtual void moveToStart()
    {
        float length = LevelController.instance?.levelLength ?? 0f;
        foreach (var child in transform)
        {
            var p = child.position;
            child.position = new Vector3(p.x, p.y, p.z - length);
        }
    }
}
