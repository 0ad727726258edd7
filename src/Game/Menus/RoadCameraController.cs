using LaneRush.Game.Core;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Menus;

/// <summary>
/// The home screen's showcase: a painted evening road with the player's bike on it. The riding
/// showcase comes later; the calls the menus make are recorded.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class RoadCameraController : Controller<RoadCameraController?>
{
    /// <summary>The bike's picture on the road.</summary>
    public RawImage? moto;

    /// <summary>The calls made, oldest first ("ShowMoto", "HideMoto", "GoMoto").</summary>
    public readonly List<string> calls = new();

    private string? _shownModel;
    private int _shownFigure = -1;

    public void ShowMoto()
    {
        calls.Add(nameof(ShowMoto));
        if (moto is null) return;
        string model = DataController.instance.lastSelectedCarModel;
        int figure = DataController.instance.currentFigure;
        if (ApplicationController.instance is { cars.Count: > 0 } && (_shownModel != model || _shownFigure != figure || moto.texture is null))
        {
            _shownModel = model;
            _shownFigure = figure;
            moto.texture = MultiPlayerRenderCamera.instance?.getCarTexture(ApplicationController.getCarWithModel(model).model);
        }
        moto.gameObject.SetActive(moto.texture is not null);
    }

    public void HideMoto()
    {
        calls.Add(nameof(HideMoto));
        moto?.gameObject.SetActive(false);
    }

    /// <summary>The bike rides off (Play now).</summary>
    public void GoMoto() => calls.Add(nameof(GoMoto));
}
