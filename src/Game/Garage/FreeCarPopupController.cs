using System.Collections;
using System.Globalization;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Garage;

/// <summary>
/// The free-bike popup that announces a loan of a bike. Until the garage's own popup with the bike's
/// portrait exists, the announcement is shown in the shared popup, one end of frame after the call.
/// </summary>
public sealed class FreeCarPopupController : Behaviour
{
    /// <summary>The model and hours of the last announcement.</summary>
    public static string? lastCarModel { get; private set; }
    public static int lastDuration { get; private set; }

    public static void show(string carModel, int duration)
    {
        lastCarModel = carModel;
        lastDuration = duration;
        if (InstanceSlot<FreeCarPopupController>.Registered is not { } runner)
        {
            var go = new GameObject("FreeCarPopupController");
            DontDestroyOnLoad(go);
            runner = go.AddComponent<FreeCarPopupController>();
            InstanceSlot<FreeCarPopupController>.Set(runner);
        }
        runner.StartCoroutine(ShowLater(duration));
    }

    private static IEnumerator ShowLater(int duration)
    {
        yield return new WaitForEndOfFrame();
        string hours = duration.ToString(CultureInfo.InvariantCulture);
        PopupController.display(Localization.Get("congratulations"), Localization.Get("freecardescription").Replace("%1", hours, StringComparison.Ordinal));
        PopupController.addButton(Localization.Get("ok"), null, PopupButtonColor.YELLOW);
    }

    static FreeCarPopupController() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        lastCarModel = null;
        lastDuration = 0;
    }
}
