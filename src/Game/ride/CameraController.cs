using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

/// <summary>
/// The race camera, as a chase view behind and above the bike that leans into the steering and
/// keeps the sky ahead of itself. The chosen camera positions, the fly-in and the shakes come with
/// the full race camera.
/// </summary>
[UpdateOrder(50)]
public sealed class CameraController : Behaviour
{
    private static CameraController? _instance;

    public static CameraController? instance
    {
        get => _instance is not null && _instance.IsAlive() ? _instance : _instance = Object.FindObjectOfType<CameraController>();
        private set => _instance = value;
    }

    public Camera? cam;
    public Transform? camTransform;
    public GameObject? skyboxGO;
    public CarController? carController;
    public Vector3 targetPosition;
    public Quaternion targetRotation = Quaternion.identity;
    public float acceleration;
    public float fov = 60f;

    public override void Awake()
    {
        instance = this;
        cam = GetComponent<Camera>();
        camTransform = transform;
    }

    public override void Start()
    {
        carController = GameController.carController;
        if (cam is not null)
        {
            cam.nearClipPlane = 0.25f;
            cam.farClipPlane = 400f;
            cam.fieldOfView = fov;
        }
        follow(1f);
    }

    public override void LateUpdate() => follow(5f * Time.deltaTime);

    public void resetCamera() => follow(1f);

    public void shakeCamera(float carSpeed) { }

    // The high chase view: 3 m up and 5 m behind, pulled back under gas and nitro, closer under braking.
    private void follow(float blend)
    {
        var bike = carController ?? GameController.carController;
        if (bike is null || camTransform is null) return;
        float dt = Time.deltaTime;
        float target = GameController.isNitroActive ? -1f : InputController.isGasPressed ? -0.5f : InputController.isBrakePressed ? 0.5f : 0f;
        acceleration = Mathf.Lerp(acceleration, target, GameController.isNitroActive ? 2f * dt : dt);
        var p = bike.transform.position;
        float s = bike.steeringAngle;
        float lift = bike.frontLiftAngle;
        targetPosition = new Vector3(p.x + 0.3f * s, 3f, p.z + acceleration - 5f - 0.5f * lift);
        targetRotation = Quaternion.Euler(Mathf.Clamp(20f - bike.currentSpeed / 100f, 10f, 50f), 0f, -3f * s);
        // Along the road the camera is held to the bike exactly, so the speed never stretches the view.
        var cur = camTransform.position;
        camTransform.position = new Vector3(Mathf.Lerp(cur.x, targetPosition.x, blend), targetPosition.y, targetPosition.z);
        camTransform.rotation = Quaternion.Slerp(camTransform.rotation, targetRotation, blend);
        if (cam is not null) cam.fieldOfView = Mathf.Lerp(cam.fieldOfView, GameController.isNitroActive ? fov + 5f : fov, 2f * dt);
        if (skyboxGO is not null) skyboxGO.transform.position = new Vector3(0f, 0f, camTransform.position.z + 145f);
    }

    internal static void ResetStatics() => _instance = null;
}
