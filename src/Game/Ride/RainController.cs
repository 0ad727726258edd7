using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

/// <summary>
/// Rain that follows the bike: the drops hang ahead of it and stream past faster the faster it
/// rides, with splashes on the road, the patter of rain and drops on the camera at higher quality.
/// </summary>
[UpdateOrder(UpdateOrders.Weather)]
public sealed class RainController : Behaviour
{
    public ParticleSystem? spitParticleSystem;
    public Transform? myTransform;
    public ParticleSystem? myParticleSystem;
    public CarController? carController;

    private bool _ready;

    public override void OnEnable()
    {
        DataController.sfxVolumeChanged += volumeChanged;
        DataController.qualityChanged += SetQuality;
        CarController.roadWrapped += roadWrapped;
    }

    public override void OnDisable()
    {
        DataController.sfxVolumeChanged -= volumeChanged;
        DataController.qualityChanged -= SetQuality;
        CarController.roadWrapped -= roadWrapped;
    }

    public override void Start() => setUp();

    private void setUp()
    {
        if (_ready) return;
        _ready = true;
        myTransform = transform;
        myTransform.rotation = Quaternion.identity;
        myParticleSystem = GetComponent<ParticleSystem>();
        carController = GameController.carController;
        var store = DataController.instance;
        SetQuality(store.qualityLevel);
        volumeChanged(store.sfxVolume);
    }

    public override void Update()
    {
        if (myTransform is not null) carController = WeatherAmounts.Follow(carController, myTransform, myParticleSystem, -0.5f);
    }

    private void roadWrapped(float length)
    {
        WeatherAmounts.MoveBack(myParticleSystem, length);
        WeatherAmounts.MoveBack(spitParticleSystem, length);
    }

    public void SetQuality(int level)
    {
        if (!_ready) setUp();
        var amounts = WeatherAmounts.ForQuality(level);
        WeatherAmounts.SetRate(myParticleSystem, amounts.rain);
        WeatherAmounts.SetRate(spitParticleSystem, amounts.splashes);
        CameraController.instance?.showWaterDrops(amounts.drops);
    }

    /// <summary>The rain's sound follows the effects volume: silent at 0, playing again above it.</summary>
    public void volumeChanged(float newVolume)
    {
        var source = GetComponent<AudioSource>();
        if (source is null) return;
        source.volume = newVolume;
        if (newVolume > 0f && !source.isPlaying) source.Play();
        else if (newVolume <= 0f && source.isPlaying) source.Stop();
    }
}
