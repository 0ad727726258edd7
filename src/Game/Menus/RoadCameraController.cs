using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Menus;

/// <summary>
/// The home screen's showcase: the selected bike rides in along an evening road, eases into a
/// leaning pose beside the camera while the rider turns to look at it, and rides off when the player
/// starts to play; the camera sways a little with the tilt. The road and its camera (see
/// <see cref="RoadShowcaseBuilder"/>) draw behind the home screen while this component's object is
/// active. A garage choice replaces the bike and the online duel's bike record at once, without a new
/// arrival; the calls the menus make are recorded.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class RoadCameraController : Controller<RoadCameraController?>
{
    /// <summary>Where a new bike waits, and where each arrival starts from.</summary>
    public static readonly Vector3 StartPosition = new(0.48f, 0.02f, -11.11f);
    public static readonly Vector3 ArrivedCamera = new(4.25f, 0.7f, 9.2f), ArrivedBike = new(2.52f, 0.02f, 8.17f);
    public static readonly Vector3 StartCamera = new(4.25f, 0.65f, 0.86f);
    public static readonly Vector3 GoneCamera = new(4.25f, 0.65f, 14.23f), GoneBike = new(2.62f, 0.02f, 17.4f);
    /// <summary>Degrees the camera pivot turns for each g of tilt.</summary>
    public const float SwayDegrees = 5f;
    /// <summary>Seconds in which the departure's lerps reach their goals.</summary>
    public const float DepartureSeconds = 10f;

    /// <summary>The camera's holder, moved along the road.</summary>
    public Transform? roadCameraContainer;
    /// <summary>The camera's pivot, turned by the tilt.</summary>
    public Transform? roadCameraOrbit;
    /// <summary>What the road's glossy materials reflect while the showcase shows.</summary>
    public Texture? roadReflection;
    /// <summary>The bike on the road, or none.</summary>
    public CarController? currentCar;
    /// <summary>The rider seated on the bike; its look-at point is where the rider looks.</summary>
    public RiderController? riderController;
    public bool coming;
    public bool going;
    public float animSpeed = 5f;
    public float totalTime;

    /// <summary>The 3D set the bike rides in (road, lamps, skyline, billboard, camera): shown with this object.</summary>
    public GameObject? showcase;
    /// <summary>The camera the road is seen through.</summary>
    public Camera? roadCamera;
    /// <summary>The tilt reading, in g; the device's acceleration when none is given.</summary>
    public Func<Vector3>? tiltSource;

    /// <summary>The calls made, oldest first ("ShowMoto", "HideMoto", "GoMoto").</summary>
    public readonly List<string> calls = new();

    /// <summary>The bike on the road: none for an empty model or one that could not be shown.</summary>
    public string? currentModel;

    /// <summary>The bike to show at start instead of the stored choice (a check scene's first bike on a fresh store).</summary>
    public string? startModel;

    private bool _announced;

    // Subscribed for the showcase's whole life, not only while the home screen shows it: a bike chosen
    // in the garage (which hides the road) is the one waiting when the player comes back.
    protected override void OnAwake() => DataController.carChanged += ChangeCar;

    protected override void OnDestroyed() => DataController.carChanged -= ChangeCar;

    public override void OnEnable() => showcase?.SetActive(true);

    public override void OnDisable() => showcase?.SetActive(false);

    // The home screen shows the bike (ShowMoto) when it opens.
    public override void Start()
    {
        showcase?.SetActive(isActiveAndEnabled);
        ChangeCar(string.IsNullOrEmpty(startModel) ? DataController.instance.lastSelectedCarModel : startModel);
        rideIn();
    }

    /// <summary>
    /// Puts the bike of this model on the road, waiting for <see cref="ShowMoto"/> at the start
    /// position, and records it as the player's bike for the online duel. An empty model shows no
    /// bike; a model that does not load, or one with fewer than two wheels, shows none with one warning.
    /// </summary>
    public void ChangeCar(string carModel)
    {
        coming = false;
        going = false;
        removeBike();
        ApplicationController.playerCar = carModel;
        if (string.IsNullOrEmpty(carModel)) return;

        var hub = ApplicationController.instance;
        var record = hub?.cars.Find(c => c.model == carModel);
        var template = record is null ? null : Resources.Load<GameObject>("Cars/" + carModel);
        if (record is null || template is null)
        {
            Debug.LogWarning("menu showcase: there is no bike " + carModel);
            return;
        }
        var go = Object.Instantiate(template);
        var car = go.GetComponent<CarController>();
        if (car is null || car.tires.Length < 2 || car.tires[0] is null || car.tires[1] is null)
        {
            go.transform.SetParent(null, false);
            Object.Destroy(go);
            Debug.LogWarning("menu showcase: the bike " + carModel + " has fewer than two wheels; it is not shown");
            return;
        }
        // The showcase poses the bike itself: no ride of its own.
        car.enabled = false;
        go.transform.SetParent(showcase?.transform, false);
        go.transform.localPosition = StartPosition;
        go.transform.localRotation = Quaternion.identity;
        car.setColor(record.lastSelectedColor);
        car.setDecal(record.lastSelectedDecal);
        car.setTires(record.lastSelectedTire);
        car.SetMirrors(false);
        riderController = car.SetRider();
        currentCar = car;
        bool changed = currentModel != record.model;
        currentModel = record.model;
        _announced = false;
        MultiplayerConnection.CarData_ = new MultiPlayerCarData(record.model, record.currentPR, record.lastSelectedColor?.index ?? 0,
            record.lastSelectedDecal?.index ?? 0, record.lastSelectedTire?.index ?? 0,
            record.upgradedMaxSpeed, record.upgradedBraking, record.upgradedHandling, record.upgradedAcceleration, record.upgradedNitro);
        if (changed) Debug.Log("menu showcase: " + record.model);
    }

    private void removeBike()
    {
        if (currentCar is { } old && old.IsAlive())
        {
            // Out of the set at once, so a lookup this frame finds only the new bike.
            old.transform.SetParent(null, false);
            Object.Destroy(old.gameObject);
        }
        currentCar = null;
        riderController = null;
        currentModel = null;
    }

    /// <summary>The bike rides in from the start position (the home screen shows; also at start).</summary>
    public void ShowMoto()
    {
        calls.Add(nameof(ShowMoto));
        rideIn();
    }

    private void rideIn()
    {
        if (currentCar is not { } car || !car.IsAlive()) return;
        totalTime = 0f;
        car.gameObject.SetActive(true);
        car.currentSpeed = 150f;
        car.acceleration = 50f;
        car.steeringAngle = 0f;
        car.transform.localPosition = StartPosition;
        car.transform.localRotation = Quaternion.identity;
        if (car.bodyTransform is not null) car.bodyTransform.localRotation = Quaternion.Euler(0f, 0f, 15.77f);
        car.SetLights(true);
        if (roadCameraContainer is not null) roadCameraContainer.localPosition = StartCamera;
        Shader.SetGlobalTexture("_ReflectionTex", roadReflection);
        coming = true;
        going = false;
        _announced = false;
    }

    /// <summary>The bike rides off (Play now).</summary>
    public void GoMoto()
    {
        calls.Add(nameof(GoMoto));
        if (currentCar is null) return;
        totalTime = 0f;
        coming = false;
        going = true;
    }

    /// <summary>The bike leaves the road (the home screen hides; the end of Play now's animation).</summary>
    public void HideMoto()
    {
        calls.Add(nameof(HideMoto));
        if (currentCar is not { } car || !car.IsAlive()) return;
        car.gameObject.SetActive(false);
        car.SetLights(false);
    }

    public override void Update()
    {
        float dt = Time.deltaTime;
        if (currentCar is { } car && car.IsAlive() && car.gameObject.activeSelf)
        {
            if (coming) arrive(car, dt);
            else if (going) depart(car, dt);
        }
        sway(tiltSource?.Invoke() ?? Input.acceleration, dt);
    }

    private void arrive(CarController car, float dt)
    {
        float f = dt * animSpeed;
        var from = car.transform.position;
        if (roadCameraContainer is not null) roadCameraContainer.localPosition = Vector3.Lerp(roadCameraContainer.localPosition, ArrivedCamera, f);
        car.steeringAngle = Mathf.Lerp(car.steeringAngle, car.carData.xRotationFactor / 30f, f);
        car.transform.localPosition = Vector3.Lerp(car.transform.localPosition, ArrivedBike, f);
        car.transform.localRotation = Quaternion.Lerp(car.transform.localRotation, Quaternion.Euler(0f, 7.15f, 0f), f);
        if (car.bodyTransform is not null)
            car.bodyTransform.localRotation = Quaternion.Lerp(car.bodyTransform.localRotation, Quaternion.Euler(0f, -0.51f, -car.carData.xRotationFactor), f);
        gaze(new Vector3(0f, -1f, 2f), f);
        turn(car, Vector3.Distance(from, car.transform.position));
        if (roadCameraContainer is null || Vector3.Distance(roadCameraContainer.localPosition, ArrivedCamera) < 0.01f)
        {
            coming = false;
            if (!_announced) Debug.Log("menu showcase: " + currentModel + " arrived");
            _announced = true;
        }
    }

    private void depart(CarController car, float dt)
    {
        totalTime += dt;
        float g = totalTime / DepartureSeconds;
        var from = car.transform.position;
        if (roadCameraContainer is not null) roadCameraContainer.localPosition = Vector3.Lerp(roadCameraContainer.localPosition, GoneCamera, g);
        car.steeringAngle = Mathf.Lerp(car.steeringAngle, 0f, g);
        car.transform.localPosition = Vector3.Lerp(car.transform.localPosition, GoneBike, g);
        car.transform.localRotation = Quaternion.Lerp(car.transform.localRotation, Quaternion.identity, g);
        if (car.bodyTransform is not null) car.bodyTransform.localRotation = Quaternion.Lerp(car.bodyTransform.localRotation, Quaternion.identity, g);
        gaze(new Vector3(0f, 0f, 20f), g);
        turn(car, Vector3.Distance(from, car.transform.position));
        if (roadCameraContainer is null || Vector3.Distance(roadCameraContainer.localPosition, GoneCamera) < 0.01f) going = false;
    }

    // The rider's look-at point eases toward a point beside the camera.
    private void gaze(Vector3 offset, float t)
    {
        if (riderController?.lookatPivot is not { } look || roadCameraContainer is null) return;
        look.position = Vector3.Lerp(look.position, roadCameraContainer.position + offset, t);
    }

    // Both wheels roll with the distance ridden; the handlebar follows the steering.
    private static void turn(CarController car, float distance)
    {
        car.tires[0].Rotate(120f * distance, 0f, 0f);
        car.tires[1].Rotate(120f * distance, 0f, 0f);
        if (car.steeringTransform is { } bar)
        {
            var e = bar.localEulerAngles;
            bar.localEulerAngles = new Vector3(e.x, BikeMotion.HandlebarYaw(car.steeringAngle, car.currentSpeed), e.z);
        }
    }

    /// <summary>The camera pivot eases toward the tilt's turn: 5° about x and y for each g.</summary>
    public void sway(Vector3 tilt, float dt)
    {
        if (roadCameraOrbit is null) return;
        roadCameraOrbit.localRotation = Quaternion.Lerp(roadCameraOrbit.localRotation, Quaternion.Euler(-SwayDegrees * tilt.y, SwayDegrees * tilt.x, 0f), 20f * dt);
    }
}
