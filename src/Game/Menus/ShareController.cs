using System.Collections;
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Garage;

namespace LaneRush.Game.Menus;

/// <summary>
/// The garage's picture mode: the garage's interface, its arrows and the top bar give way to an
/// overlay with a close cross, a shutter and an optional caption. The shutter writes the whole screen
/// as an RGB PNG named after the local time ("yyyy-MM-dd-HHmmss.png") into the data folder; while the
/// picture is taken the overlay's controls hide and the game's badges show, and whatever the result,
/// everything comes back as it was. The overlay then says where the picture went, or that it could not
/// be saved. A second picture in the same second gets "-2", "-3", … instead of replacing the first.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class ShareController : Controller<ShareController?>
{
    /// <summary>How long the overlay's message stays, in seconds.</summary>
    public const float MessageSeconds = 4f;

    public GameObject? containerGO;
    /// <summary>The overlay's controls, hidden while a picture is taken.</summary>
    public GameObject[] hideObjects = [];
    /// <summary>The game's badges, shown only in the picture.</summary>
    public GameObject? androidBadge;
    public GameObject? iosBadge;
    /// <summary>The caption; left empty or at its prompt it is not part of the picture.</summary>
    public InputField? text;
    /// <summary>Where the last picture went, or why it did not.</summary>
    public Text? messageLabel;

    public bool isProcessingScreenshot;

    /// <summary>The picture mode is open.</summary>
    public static bool isOpen;

    private float _messageLeft;
    // The arrows' states when the mode opened, given back when it closes.
    private bool _previousShown, _nextShown;

    static ShareController() => StaticState.Register(static () => isOpen = false);

    protected override void OnDestroyed() => isOpen = false;

    /// <summary>The garage's camera button: opens the picture mode.</summary>
    public static void buttonPictureClicked()
    {
        var s = instance;
        if (s is null || isOpen) return;
        var garage = GarageController.instance;
        s._previousShown = garage?.previousCarGO is { activeSelf: true };
        s._nextShown = garage?.nextCarGO is { activeSelf: true };
        garage?.previousCarGO?.SetActive(false);
        garage?.nextCarGO?.SetActive(false);
        garage?.containerGO?.SetActive(false);
        SharedMenusController.hide();
        s.messageLabel?.gameObject.SetActive(false);
        s.containerGO?.SetActive(true);
        isOpen = true;
        Debug.Log("picture mode: open");
    }

    /// <summary>The close cross and the back key: the garage as it was.</summary>
    public static void buttonPictureCloseClicked()
    {
        var s = instance;
        if (s is null || !isOpen) return;
        s.containerGO?.SetActive(false);
        var garage = GarageController.instance;
        garage?.containerGO?.SetActive(true);
        garage?.previousCarGO?.SetActive(s._previousShown);
        garage?.nextCarGO?.SetActive(s._nextShown);
        SharedMenusController.display();
        isOpen = false;
        Debug.Log("picture mode: closed");
    }

    /// <summary>The shutter: takes one picture; presses while one is being taken are ignored.</summary>
    public void buttonPictureShareClicked()
    {
        if (isProcessingScreenshot || !isOpen) return;
        StartCoroutine(takePicture());
    }

    /// <summary>Presses the shutter after <paramref name="seconds"/> of game time (a developer's look at the mode).</summary>
    public void pressShutterAfter(float seconds) => StartCoroutine(pressLater(seconds));

    private IEnumerator pressLater(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        buttonPictureShareClicked();
    }

    private IEnumerator takePicture()
    {
        string caption = text?.text ?? "";
        bool captionOff = text is not null && (caption.Trim().Length == 0 || caption == Localization.Get("addtext"));
        if (captionOff) text!.gameObject.SetActive(false);
        isProcessingScreenshot = true;
        androidBadge?.SetActive(true);
        iosBadge?.SetActive(true);
        foreach (var go in hideObjects) go?.SetActive(false);
        messageLabel?.gameObject.SetActive(false);

        // The frame drawn now shows the badges without the controls; the next drawn one is written.
        yield return new WaitForEndOfFrame();
        string? path = null;
        try
        {
            path = PicturePath(Application.persistentDataPath, Clock.LocalNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            finish(new ScreenCaptureResult("", false, e.Message), captionOff);
        }
        if (path is not null) ScreenCapture.CaptureScreenshot(path, result => finish(result, captionOff));
    }

    // Everything goes back whatever became of the picture: a failed write must not leave the
    // badges up and the controls gone.
    private void finish(ScreenCaptureResult result, bool captionOff)
    {
        androidBadge?.SetActive(false);
        iosBadge?.SetActive(false);
        isProcessingScreenshot = false;
        foreach (var go in hideObjects) go?.SetActive(true);
        if (text is not null && captionOff) text.gameObject.SetActive(true);
        if (result.saved) Debug.Log("picture saved: " + result.path);
        else Debug.LogWarning("picture not saved: " + (result.reason ?? "unknown reason"));
        if (messageLabel is null || !this.IsAlive()) return;
        messageLabel.text = result.saved ? Localization.Get("picturesaved").Replace("%1", result.path, StringComparison.Ordinal) : Localization.Get("picturenotsaved");
        messageLabel.gameObject.SetActive(isOpen);
        _messageLeft = MessageSeconds;
    }

    public override void Update()
    {
        if (_messageLeft <= 0f) return;
        _messageLeft -= Time.unscaledDeltaTime;
        if (_messageLeft <= 0f) messageLabel?.gameObject.SetActive(false);
    }

    /// <summary>
    /// The file for a picture taken at <paramref name="local"/>: "yyyy-MM-dd-HHmmss.png" in
    /// <paramref name="folder"/>, or with "-2", "-3", … when a picture of that second is there already.
    /// </summary>
    public static string PicturePath(string folder, DateTime local)
    {
        string stem = Path.Combine(folder, local.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture));
        string path = stem + ".png";
        for (int n = 2; File.Exists(path) && n < 1000; n++) path = stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png";
        return path;
    }
}
