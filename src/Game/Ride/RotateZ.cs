namespace LaneRush.Game.Ride;

/// <summary>Turns its object about the world z axis at a steady rate (a spinner).</summary>
public sealed class RotateZ : Behaviour
{
    /// <summary>Degrees a second; negative turns clockwise as seen on the screen.</summary>
    public float speed = 50f;
    public Transform? myTransform;

    public override void Start() => myTransform = transform;

    public override void Update()
    {
        var t = myTransform ?? transform;
        var e = t.eulerAngles;
        t.eulerAngles = new Vector3(e.x, e.y, e.z + speed * Time.deltaTime);
    }
}
