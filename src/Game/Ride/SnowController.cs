using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

/// <summary>Snow that follows the bike: flakes ahead of it that stream past with its speed, and
/// flakes on the camera at higher quality.</summary>
public sealed class SnowController : Behaviour
{
    public Transform? myTransform;
    public ParticleSystem? myParticleSystem;
    public CarController? carController;

    private bool _ready;

    public override void OnEnable()
    {
        DataController.qualityChanged += SetQuality;
        CarController.roadWrapped += roadWrapped;
    }

    public override void OnDisable()
    {
        DataController.qualityChanged -= SetQuality;
        CarController.roadWrapped -= roadWrapped;
    }

    private void roadWrapped(float length) => WeatherAmounts.MoveBack(myParticleSystem, length);

    public override void Start() => setUp();

    private void setUp()
    {
        if (_ready) return;
        _ready = true;
        myTransform = transform;
        myTransform.rotation = Quaternion.identity;
        myParticleSystem = GetComponent<ParticleSystem>();
        carController = GameController.carController;
        SetQuality(DataController.instance.qualityLevel);
    }

    // After every update, so the flakes hang where the bike has just moved to.
    public override void LateUpdate()
    {
        if (myTransform is not null) carController = WeatherAmounts.Follow(carController, myTransform, myParticleSystem, -0.4f);
    }

    public void SetQuality(int level)
    {
        if (!_ready) setUp();
        var amounts = WeatherAmounts.ForQuality(level);
        WeatherAmounts.SetRate(myParticleSystem, amounts.snow);
        CameraController.instance?.showSnowDrops(amounts.drops);
    }
}
