using System.Collections;
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

/// <summary>
/// The popup that announces a bike lent for some hours: the bike's portrait on a light burst and
/// the length of the loan. It opens one end of frame after <see cref="show"/>. A loan granted
/// where the menu's popup does not exist (during a race) is kept and shown when the popup next
/// starts; grants that come before it opens show only the last one.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class FreeCarPopupController : Controller<FreeCarPopupController?>
{
    public GameObject? container;
    public Text? messageLabel;
    /// <summary>The bike's portrait.</summary>
    public RawImage? carTexture;
    /// <summary>The bike's name under the portrait.</summary>
    public Text? carNameLabel;

    /// <summary>The model and hours of the last announcement.</summary>
    public static string? lastCarModel { get; private set; }
    public static int lastDuration { get; private set; }

    /// <summary>An announcement waits to be shown.</summary>
    public static bool isPending { get; private set; }

    public static bool isOpen => instance is { container: { } c } && c.activeSelf;

    private bool _opening;

    public override void Start()
    {
        if (isPending) openLater();
    }

    public static void show(string carModel, int duration)
    {
        lastCarModel = carModel;
        lastDuration = duration;
        isPending = true;
        if (instance is { } popup && popup.isActiveAndEnabled) popup.openLater();
    }

    public static void hide() => instance?.container?.SetActive(false);

    public void buttonCloseClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        hide();
    }

    private void openLater()
    {
        if (_opening) return;
        _opening = true;
        StartCoroutine(OpenAtEndOfFrame());
    }

    private IEnumerator OpenAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        _opening = false;
        if (!isPending || lastCarModel is not { } model) yield break;
        isPending = false;
        container?.SetActive(true);
        if (messageLabel is not null)
            messageLabel.text = Localization.Get("freecardescription").Replace("%1", lastDuration.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        if (carNameLabel is not null) carNameLabel.text = bikeName(model);
        if (carTexture is not null)
        {
            (carTexture.texture as RenderTexture)?.Release();
            carTexture.texture = (MultiPlayerRenderCamera.instance ?? MultiPlayerRenderCamera.Create()).getCarTexture(model);
        }
        MenuSoundController.Play(AudioType.UI_POPUP);
    }

    private static string bikeName(string model)
    {
        foreach (var car in ApplicationController.instance?.cars ?? [])
            if (car.model == model) return Localization.Get(car.carName);
        return "";
    }

    static FreeCarPopupController() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        lastCarModel = null;
        lastDuration = 0;
        isPending = false;
    }
}
