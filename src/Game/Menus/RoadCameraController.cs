using LaneRush.Game.Core;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Menus;

/// <summary>
/// The home screen's showcase: a painted evening road with the player's bike on it. It follows the
/// selected bike at once (a garage choice replaces the bike and the online duel's bike record without
/// riding it in); the calls the menus make are recorded.
/// </summary>
// LATER(showcase): the riding 3D showcase (the bike's arrival, departure, wheels, the rider's gaze,
// the tilt sway) and the billboard by the road; the bike is shown as its picture for now.
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class RoadCameraController : Controller<RoadCameraController?>
{
    /// <summary>The bike's picture on the road.</summary>
    public RawImage? moto;

    /// <summary>The calls made, oldest first ("ShowMoto", "HideMoto", "GoMoto").</summary>
    public readonly List<string> calls = new();

    /// <summary>The bike on the road: none for an empty model.</summary>
    public string? currentModel;

    private string? _shownModel;
    private int _shownFigure = -1;

    // Subscribed for the showcase's whole life, not only while the home screen shows it: a bike chosen
    // in the garage (which hides the road) is the one waiting when the player comes back.
    protected override void OnAwake() => DataController.carChanged += ChangeCar;

    protected override void OnDestroyed() => DataController.carChanged -= ChangeCar;

    // The home screen shows the bike (ShowMoto) when it opens.
    public override void Start() => ChangeCar(DataController.instance.lastSelectedCarModel);

    /// <summary>
    /// Puts the bike of this model on the road, waiting for <see cref="ShowMoto"/>, and records it as the
    /// player's bike for the online duel. An empty or unknown model shows no bike.
    /// </summary>
    public void ChangeCar(string carModel)
    {
        ApplicationController.playerCar = carModel;
        var hub = ApplicationController.instance;
        var car = string.IsNullOrEmpty(carModel) || hub is null ? null : hub.cars.Find(c => c.model == carModel);
        if (car is null)
        {
            if (!string.IsNullOrEmpty(carModel)) Debug.LogWarning("menu showcase: there is no bike " + carModel);
            currentModel = null;
            moto?.gameObject.SetActive(false);
            return;
        }
        bool changed = currentModel != car.model;
        currentModel = car.model;
        MultiplayerConnection.CarData_ = new MultiPlayerCarData(car.model, car.currentPR, car.lastSelectedColor?.index ?? 0,
            car.lastSelectedDecal?.index ?? 0, car.lastSelectedTire?.index ?? 0,
            car.upgradedMaxSpeed, car.upgradedBraking, car.upgradedHandling, car.upgradedAcceleration, car.upgradedNitro);
        if (changed) Debug.Log("menu showcase: " + car.model);
        // A bike already on show is replaced where it stands.
        if (moto is not null && moto.gameObject.activeSelf) paint();
    }

    public void ShowMoto()
    {
        calls.Add(nameof(ShowMoto));
        if (moto is null || currentModel is null) return;
        paint();
        moto.gameObject.SetActive(moto.texture is not null);
    }

    private void paint()
    {
        int figure = DataController.instance.currentFigure;
        if (moto is null || currentModel is null) return;
        if (_shownModel != currentModel || _shownFigure != figure || moto.texture is null)
        {
            _shownModel = currentModel;
            _shownFigure = figure;
            moto.texture = MultiPlayerRenderCamera.instance?.getCarTexture(ApplicationController.getCarWithModel(currentModel).model);
        }
        if (moto.texture is null) moto.gameObject.SetActive(false);
    }

    public void HideMoto()
    {
        calls.Add(nameof(HideMoto));
        moto?.gameObject.SetActive(false);
    }

    /// <summary>The bike rides off (Play now).</summary>
    public void GoMoto() => calls.Add(nameof(GoMoto));
}
