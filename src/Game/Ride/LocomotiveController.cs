namespace LaneRush.Game.Ride;

/// <summary>
/// Scenery that moves on its own (a train, a balloon, a cable car): from its start point toward its
/// end point at a steady speed after a delay, jumping back to the start when it arrives.
/// </summary>
public sealed class LocomotiveController : Behaviour
{
    public Transform? startPos;
    public Transform? endPos;
    /// <summary>Metres a second.</summary>
    public float speed = 1f;
    public float startDelay;
    public bool move;
    public Transform? myTransform;

    public override void Start()
    {
        myTransform = transform;
        if (startPos is not null) myTransform.position = startPos.position;
        Invoke(nameof(startMoving), startDelay);
    }

    public void startMoving() => move = true;

    public override void Update()
    {
        // Without its points the scenery simply stays where it is this frame.
        if (!move || myTransform is null || startPos is null || endPos is null || !startPos.IsAlive() || !endPos.IsAlive()) return;
        var end = endPos.position;
        if (Vector3.Distance(myTransform.position, end) < 0.01f) myTransform.position = startPos.position;
        myTransform.position = Vector3.MoveTowards(myTransform.position, end, speed * Time.deltaTime);
    }
}
