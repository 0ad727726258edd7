/*
 * Poses the cockpit on the ridden bike. Start seats a copy of the driver on the wheel and hangs
 * the rig on the bike, which it looks up only once; Update then sets tilt, wheel and needles each
 * frame. Without a live bike the needles show zero, while the wheel still follows the input.
 */
using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

/// <summary>
/// A car's cockpit rig: a seated driver on the steering wheel, the wheel turning with the steering
/// and two needles for the speed and the revs. It follows the ridden vehicle but stays nearly level.
/// </summary>
public sealed class CockpitController : Behaviour
{
    public GameObject? driver;
    public Transform? wheelTransform;
    public CarController? carController;
    public Transform? _transform;
    public Transform? cameraTransform;
    public Transform? pinForSpeed;
    public Transform? pinForRPM;
    public AnimationCurve curveForSpeed = new(new Keyframe(0f, 0f), new Keyframe(300f, -270f));
    public AnimationCurve curveForRPM = new(new Keyframe(0f, 0f), new Keyframe(10000f, -270f));

    public override void Start()
    {
        if (driver is not null && wheelTransform is not null)
        {
            var copy = Object.Instantiate(driver, wheelTransform);
            copy.SetActive(true);
        }
        carController = GameController.carController;
        if (_transform is not null && Object.IsAlive(carController))
        {
            // Passing false keeps the rig's local pose, so it takes on the bike's frame before
            // being centred on it.
            _transform.SetParent(carController!.transform, false);
            _transform.localPosition = Vector3.zero;
        }
    }

    public override void Update()
    {
        var bike = Object.IsAlive(carController) ? carController : null;
        // Only 15 percent of the bike's rotation is kept: a 20 degree lean tilts the rig about 3.
        if (_transform is not null && bike is not null)
            _transform.rotation = Quaternion.Lerp(bike.transform.rotation, Quaternion.identity, 0.85f);
        if (wheelTransform is not null)
        {
            float steer = InputController.steeringAngle;
            wheelTransform.rotation = Quaternion.Lerp(wheelTransform.rotation, Quaternion.Euler(338f, 180f, steer * 30f), Time.deltaTime * 20f);
        }
        float speed = bike?.currentSpeed ?? 0f, rpm = bike?.currentRPM ?? 0f;
        // The curve turns speed into a needle angle: 150 of 300 gives -135 degrees.
        if (pinForSpeed is not null) pinForSpeed.eulerAngles = new Vector3(321f, 180f, curveForSpeed.Evaluate(speed));
        if (pinForRPM is not null) pinForRPM.eulerAngles = new Vector3(321f, 180f, curveForRPM.Evaluate(rpm));
    }
}
