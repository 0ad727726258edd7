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

    public override void OnEnable() => DataController.qualityChanged += SetQuality;
    public override void OnDisable() => DataController.qualityChanged -= SetQuality;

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
        if (!Object.IsAlive(carController)) carController = GameController.carController;
        if (carController is null || myTransform is null) return;
        float v = carController.currentSpeed;
        myTransform.position = WeatherAmounts.Anchor(carController.transform.position.z, v);
        if (myParticleSystem is not null)
        {
            var main = myParticleSystem.main;
            main.startSpeed = -0.4f * v;
        }
    }

    public void SetQuality(int level)
    {
        if (!_ready) setUp();
        var amounts = WeatherAmounts.ForQuality(level);
        if (myParticleSystem is not null)
        {
            var emission = myParticleSystem.emission;
            emission.rateOverTime = amounts.snow;
        }
        CameraController.instance?.showSnowDrops(amounts.drops);
    }
}
