using System.Collections;
using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

/// <summary>
/// The race camera. Every frame it places itself relative to the player's bike in the chosen
/// position, pulls back under gas and nitro and closer under braking, widens the view during nitro,
/// shakes with speed and on impacts, sways gently and follows the road's height. It flies in at the
/// start of a run and drifts on after a crash.
/// </summary>
[UpdateOrder(UpdateOrders.Camera)]
public sealed partial class CameraController : Controller<CameraController?>
{
    public Camera? cam;
    public CameraSettings[] cameraSettings = Array.Empty<CameraSettings>();
    public CameraSettings? currentCameraSettings;
    public Transform? camTransform;
    public GameObject? skyboxGO;
    public GameObject? waterDrops;
    public GameObject? snowDrops;
    public GameObject? lightning;
    /// <summary>Weight 0..1 of the fly-in over its normalised time.</summary>
    public AnimationCurve starterAnimationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    /// <summary>Lateral sway over a 10-second cycle.</summary>
    public AnimationCurve cameraShakeCurveX = AnimationCurve.Constant(0f, 1f, 0f);
    /// <summary>The road's height profile, taken from the level on the first frame.</summary>
    public AnimationCurve cameraShakeCurveY = AnimationCurve.Constant(0f, 1f, 0f);
    public float totalRoadLenght;
    public CarController? carController;

    public Vector3 carPosition;
    public Vector3 oldCarPosition;
    public Vector3 startingPosition;
    /// <summary>Where the camera heads: local to its parent in FRONT and HOOD, else world.</summary>
    public Vector3 targetPosition;
    public Quaternion targetRotation = Quaternion.identity;
    /// <summary>The bike's forward speed as the camera measured it (units/s); decays after a crash.</summary>
    public float cameraSpeed;
    /// <summary>The smoothed pedal value, −1 (nitro) to 0.5 (brake).</summary>
    public float acceleration;
    public float shakeIntensity;
    public Vector3 shakePosition;
    public Vector3 shakeRotation;
    public float shakeAnimationTime;
    public float camFieldofView = 60f;
    /// <summary>Forward offset of the fly-in, 10 down to 0.</summary>
    public float animationZOffset;
    public float animationStart;
    public float animationEnd;
    public bool cameraAnimated;
    public Coroutine? cameraEnumerator;

    public const float NearClip = 0.25f;
    public const float FarClip = 400f;
    /// <summary>The far clip at the lowest quality level.</summary>
    public const float FarClipLow = 201f;
    public const float FlyInSeconds = 3f;
    public const float FlyInOffset = 10f;

    protected override void OnAwake()
    {
        cam ??= GetComponent<Camera>();
        camTransform ??= transform;
    }

    public override void OnEnable()
    {
        InGameController.screenTimerBegan += screenTimerBegan;
        GameController.gameRestarted += gameRestarted;
        DataController.cameraChanged += cameraSettingsChanged;
        DataController.qualityChanged += qualityChanged;
        CarController.roadWrapped += roadWrapped;
    }

    public override void OnDisable()
    {
        InGameController.screenTimerBegan -= screenTimerBegan;
        GameController.gameRestarted -= gameRestarted;
        DataController.cameraChanged -= cameraSettingsChanged;
        DataController.qualityChanged -= qualityChanged;
        CarController.roadWrapped -= roadWrapped;
        revealVehiclesBut(null);
    }

    public override void Start()
    {
        // Two hits seldom shake at once: two shakes are ready before the first.
        while (_shakes.Count < 2) _shakes.Add(new ImpactShake(this));
        qualityChanged(DataController.instance.qualityLevel);
        if (cam is not null)
        {
            cam.nearClipPlane = NearClip;
            cam.cullingMask &= ~(1 << NearRiderLayer);
        }
    }

    private bool _firstFrameDone;

    /// <summary>
    /// What needs the bike and the level: run once both exist (the director makes them in its own
    /// first frame, which may come after this component's).
    /// </summary>
    private bool ensureFirstFrame()
    {
        if (_firstFrameDone) return true;
        carController = GameController.carController;
        if (!Object.IsAlive(carController)) return false;
        _firstFrameDone = true;
        if (LevelController.instance is { } level)
        {
            cameraShakeCurveY = level.roadCurve;
            totalRoadLenght = level.levelLength;
        }
        changeCamera(false);
        // The race camera takes no pointer: the HUD alone handles the mouse.
        if (cam is not null) cam.eventMask = 0;
        camTransform = transform;
        startingPosition = camTransform.position;
        oldCarPosition = carController!.transform.position;
        return true;
    }

    /// <summary>Applies the stored camera position: parent, rider visibility, sky box and (unless animated) the field of view.</summary>
    public void changeCamera(bool animate)
    {
        var stored = DataController.instance.cameraMode;
        foreach (var s in cameraSettings)
            if (s.mode == stored) currentCameraSettings = s;
        currentCameraSettings ??= new CameraSettings { name = stored.ToString(), mode = stored, fov = cam?.fieldOfView ?? 60f };
        // The casual mode always frames like TOP; the record keeps its field of view.
        if (ApplicationController.currentGameType == GameType.Relaxation) currentCameraSettings.mode = CameraPos.RELAX;

        var t = camTransform ?? transform;
        var bike = bikeOrNull();
        switch (currentCameraSettings.mode)
        {
            case CameraPos.FRONT when bike?.headPivot is { } head:
                t.SetParent(head, false);
                t.localPosition = new Vector3(0f, -0.18f, -0.2f);
                t.localRotation = Quaternion.identity;
                bike.hideRider(true);
                break;
            case CameraPos.HOOD when bike?.camPivot is { } pivot:
                t.SetParent(pivot, false);
                t.localPosition = Vector3.zero;
                t.localRotation = Quaternion.identity;
                bike.hideRider(true);
                break;
            default:
                t.SetParent(null, true);
                bike?.hideRider(false);
                break;
        }

        if (skyboxGO is not null)
        {
            var weather = LevelController.instance?.getWeatherForType(ApplicationController.currentWeatherType);
            if (weather?.skyboxTexture is { } sky)
            {
                skyboxGO.SetActive(true);
                if (skyboxGO.GetComponent<MeshRenderer>()?.material is { } m) m.mainTexture = sky;
            }
            else skyboxGO.SetActive(false);
        }

        if (animate)
        {
            animationStart = Time.time;
            animationEnd = Time.time + 0.01f;
        }
        else if (cam is not null) cam.fieldOfView = currentCameraSettings.fov;
    }

    /// <summary>Back to the first-frame position, no fly-in offset, the stored position applied. The bike calls it after a crash and on a reset.</summary>
    public void resetCamera()
    {
        (camTransform ?? transform).position = startingPosition;
        animationZOffset = 0f;
        changeCamera(false);
    }

    /// <summary>
    /// The bike jumped back a road length: so do the followed positions (the speed measured across the
    /// wrap stays the bike's speed, not −L/dt) and a camera riding free of the bike.
    /// </summary>
    private void roadWrapped(float length)
    {
        oldCarPosition.z -= length;
        carPosition.z -= length;
        var t = camTransform ?? transform;
        if (t.parent is null) t.position -= new Vector3(0f, 0f, length);
    }

    public void cameraSettingsChanged() => changeCamera(false);

    public void qualityChanged(int quality)
    {
        if (cam is not null) cam.farClipPlane = quality != 0 ? FarClip : FarClipLow;
    }

    public void showLightning(bool state) => lightning?.SetActive(state);
    public void showWaterDrops(bool state) => waterDrops?.SetActive(state);
    public void showSnowDrops(bool state) => snowDrops?.SetActive(state);

    /// <summary>The fly-in plays at the first countdown of a run (never in the duel), not at resume countdowns.</summary>
    public void screenTimerBegan()
    {
        if (cameraAnimated || ApplicationController.currentGameType == GameType.Multiplayer) return;
        cameraAnimated = true;
        cameraEnumerator = StartCoroutine(flyIn());
    }

    public void gameRestarted()
    {
        // A restart ends a god mode under way.
        if (GameSeconds.GetinstanceCallBack is { godTime: > 0f } god) god.godTime = 0f;
        cameraAnimated = false;
        if (cameraEnumerator is not null) StopCoroutine(cameraEnumerator);
        cameraEnumerator = null;
    }

    private IEnumerator flyIn()
    {
        float begin = Time.time;
        while (Time.time < begin + FlyInSeconds)
        {
            animationZOffset = Mathf.Lerp(FlyInOffset, 0f, starterAnimationCurve.Evaluate((Time.time - begin) / FlyInSeconds));
            yield return null;
        }
        animationZOffset = 0f;
        cameraEnumerator = null;
    }

    /// <summary>An impact: the harder the hit, the stronger and longer the shake (at most 1 and 0.4 s).</summary>
    public void shakeCamera(float carSpeed)
    {
        var (intensity, duration) = impactShakeFor(carSpeed);
        // Shakes may overlap, as hits do; each runs on a shake of its own, reused once it has ended.
        ImpactShake? shake = null;
        foreach (var s in _shakes)
            if (!s.running) { shake = s; break; }
        if (shake is null) _shakes.Add(shake = new ImpactShake(this));
        shake.Begin(intensity, duration);
        RunCoroutine(shake);
    }

    private readonly List<ImpactShake> _shakes = new();

    /// <summary>The impact shake's strength and length for a hit at this speed.</summary>
    public static (float intensity, float duration) impactShakeFor(float carSpeed)
    {
        float r = carSpeed / 160f;
        return (Mathf.Clamp(r, 0.1f, 1f), Mathf.Clamp(r, 0.2f, 0.4f));
    }

    /// <summary>
    /// The impact shake: for its duration the camera's shake eases, step by step of 0.04 s after each
    /// drawn frame, from where it is toward a new random offset scaled by the intensity; then it is gone.
    /// </summary>
    private sealed class ImpactShake(CameraController camera) : ReusableRoutine
    {
        private float _intensity, _duration, _end, _stepEnd;
        private Vector3 _from, _to;

        public void Begin(float intensity, float duration)
        {
            _intensity = intensity;
            _duration = duration;
            Begin();
        }

        // Steps: 0 the start, 1 after a drawn frame within a step, 2 a new step.
        protected override bool Step(ref int step, out object? wait)
        {
            if (step == 0)
            {
                _end = Time.time + _duration;
                step = 2;
            }
            else camera.shakePosition = Vector3.Lerp(_from, _to, (_stepEnd - Time.time) / 0.04f);
            while (true)
            {
                if (step == 2)
                {
                    if (!(Time.time < _end))
                    {
                        camera.shakePosition = Vector3.zero;
                        wait = null;
                        return false;
                    }
                    _from = camera.shakePosition;
                    _to = new Vector3(Random.Range(-0.2f, 0.2f) * _intensity, Random.Range(-0.2f, 0.2f) * _intensity, 0f);
                    _stepEnd = Time.time + 0.04f;
                }
                if (Time.time < _stepEnd)
                {
                    step = 1;
                    wait = EndOfFrame;
                    return true;
                }
                step = 2;
            }
        }
    }

    private static readonly WaitForEndOfFrame EndOfFrame = new();

    private CarController? bikeOrNull() => Object.IsAlive(carController) ? carController : GameController.carController;
}
