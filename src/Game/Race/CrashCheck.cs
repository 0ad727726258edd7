using LaneRush.Game.Garage;
using LaneRush.Game.Platform.Ads.Local;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Race;

/// <summary>
/// The crash check scene's director: a clear road and one slow car at a time. The first crash
/// (with the bike's extra life) throws sparks and puts the bike back blinking; the second offers
/// the second chance, whose advert is taken and closed once watched; then the finish flag waves.
/// </summary>
[RunWhileSuspended]
public sealed class CrashCheck : Behaviour
{
    private enum Step { WaitForGo, FirstCrash, BackOnRoad, SecondCrash, Offered, Watching, Continued, Done }

    private Step _step;
    private float _since;
    private Camera? _side;

    // The race camera glides on past a crashed bike: a small camera beside the bike, in the lower
    // right corner, keeps the crash itself in view.
    public override void Start()
    {
        var go = new GameObject("sideCamera");
        _side = go.AddComponent<Camera>();
        _side.rect = new Rect(0.6f, 0.04f, 0.38f, 0.38f);
        _side.depth = 5f;
        _side.fieldOfView = 45f;
        _side.clearFlags = CameraClearFlags.Skybox;
    }

    public override void LateUpdate()
    {
        if (_side is null || GameController.carController is not { } bike) return;
        var p = bike.transform.position;
        _side.transform.position = p + new Vector3(-5.5f, 2.2f, 3.5f);
        _side.transform.rotation = Quaternion.LookRotation(p + new Vector3(0f, 0.8f, 0.6f) - _side.transform.position);
    }

    public override void Update()
    {
        var bike = GameController.carController;
        var traffic = TrafficController.instance;
        if (bike is null || traffic is null) return;
        switch (_step)
        {
            case Step.WaitForGo:
                if (GameController.gameStatus != GameStatus.INGAME) return;
                traffic.enabled = false;
                for (int i = traffic.activeAI.Count - 1; i >= 0; i--) traffic.makeReusable(traffic.activeAI[i]);
                bike.hasExtraLife = true;
                if (placeCar(bike, traffic)) _step = Step.FirstCrash;
                break;
            case Step.FirstCrash:
            case Step.SecondCrash:
                if (bike.carStatus == CarState.NORMAL) bike.currentSpeed = 150f;
                if (_step == Step.FirstCrash && bike.carStatus == CarState.BLINKING) _step = Step.BackOnRoad;
                if (_step == Step.SecondCrash && ExtraLifeUIController.isOpen)
                {
                    _since = Time.time;
                    _step = Step.Offered;
                }
                break;
            case Step.BackOnRoad:
                if (bike.carStatus != CarState.NORMAL) return;
                for (int i = traffic.activeAI.Count - 1; i >= 0; i--) traffic.makeReusable(traffic.activeAI[i]);
                if (placeCar(bike, traffic)) _step = Step.SecondCrash;
                break;
            case Step.Offered:
                if (Time.time < _since + 1.5f) return;
                ExtraLifeUIController.instance?.buttonContinueWithAdClicked();
                _step = Step.Watching;
                break;
            case Step.Watching:
                if (AdOverlay.open is { rewarded: true, secondsSinceCountdown: >= 0.5f } overlay) overlay.Press();
                if (bike.carStatus != CarState.BLINKING) return;
                _since = Time.time;
                _step = Step.Continued;
                break;
            case Step.Continued:
                // Last, the finish flag waves over the ride.
                if (Time.time < _since + 2f) return;
                GameController.instance?.displayFlagAnimation();
                _step = Step.Done;
                break;
        }
    }

    private string? _vehicleName;
    private bool _vehicleNameRead;

    /// <summary>The vehicle to ride into: the one LANERUSH_CRASH_VEHICLE names when the pools hold it, else an ordinary car.</summary>
    private AIController? pickVehicle(TrafficController traffic)
    {
        if (!_vehicleNameRead)
        {
            _vehicleNameRead = true;
            _vehicleName = Environment.GetEnvironmentVariable(CrashCheckScene.VehicleVariable);
        }
        return vehicleFor(traffic, ref _vehicleName);
    }

    /// <summary>
    /// The pooled vehicle <paramref name="name"/> names, or an ordinary car without a name. A name
    /// the pools do not hold is logged once and forgotten, so the check rides into a car instead.
    /// </summary>
    internal static AIController? vehicleFor(TrafficController traffic, ref string? name)
    {
        string? wanted = string.IsNullOrWhiteSpace(name) ? null : name.Trim();
        if (wanted is not null && !pools(traffic).Any(a => a.gameObject.name == wanted) && !traffic.activeAI.Any(a => a.gameObject.name == wanted))
        {
            Debug.Log($"{CrashCheckScene.VehicleVariable}: no '{LogText.Outside(wanted, 32)}' among this run's vehicles; an ordinary car instead");
            wanted = null;
        }
        name = wanted;
        return wanted is not null
            ? pools(traffic).FirstOrDefault(a => a.gameObject.name == wanted)
            : traffic.usableTrafficAI.FirstOrDefault(a => a.type == AIType.NORMAL);
    }

    private static IEnumerable<AIController> pools(TrafficController traffic)
        => traffic.usableTrafficAI.Concat(traffic.usableSportAI).Concat(traffic.usablePoliceAI);

    private bool placeCar(CarController bike, TrafficController traffic)
    {
        var car = pickVehicle(traffic);
        if (car is null) return false;
        traffic.placeCar(car, bike.startLaneIndex, 60f);
        car.speed = car.targetSpeed = car.topSpeed = 25f;
        return true;
    }
}
