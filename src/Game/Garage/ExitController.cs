using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

/// <summary>
/// The question the back key asks on the home screen: Exit quits the game (the stores are
/// written on the way out), Cancel closes the dialog. Under the question it lists the promoted
/// apps of the remote settings, one row per app up to the rows it has. Their texts come from
/// outside the game: they are shown as plain text and nothing opens an address or starts an app.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class ExitController : Controller<ExitController?>
{
    /// <summary>Characters of an app's name a row shows.</summary>
    public const int MaxNameLength = 24;

    /// <summary>The dialog is open.</summary>
    public static bool isOpen => instance is { container: { } c } && c.activeSelf;

    public GameObject? container;
    /// <summary>The list's frame, shown only when there are apps.</summary>
    public GameObject? exitAppsContainer;
    public ExitAppUI[] exitAppsUI = [];
    /// <summary>The question's line; it moves down into the list's place when there is no list.</summary>
    public RectTransform? messageRect;
    public Vector2 messageWithApps, messageAlone;

    public override void OnEnable()
    {
        SyncedData.settingsReady += refreshApps;
        SyncedData.exitAppsChanged += refreshApps;
    }

    public override void OnDisable()
    {
        SyncedData.settingsReady -= refreshApps;
        SyncedData.exitAppsChanged -= refreshApps;
    }

    public static void Show()
    {
        if (instance is not { } dialog) return;
        dialog.refreshApps();
        dialog.container?.SetActive(true);
        Debug.Log("exit dialog: open");
    }

    public static void hide() => instance?.container?.SetActive(false);

    /// <summary>Quits the game; the engine writes the stores before the process ends.</summary>
    public void buttonExitClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        Debug.Log("exit dialog: quit");
        Application.Quit();
    }

    public void buttonCancelClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        hide();
    }

    /// <summary>Fills the rows from the remote settings' apps; rows past the last app hide.</summary>
    public void refreshApps()
    {
        var apps = ApplicationController.instance?.syncedData.exitApps;
        int n = apps?.Count ?? 0;
        for (int i = 0; i < exitAppsUI.Length; i++)
        {
            var row = exitAppsUI[i];
            if (i >= n || apps![i] is not { } app)
            {
                row.container?.SetActive(false);
                continue;
            }
            row.container?.SetActive(true);
            if (row.name is not null) row.name.text = plainName(app.name);
            Utilities.loadImageWithCache(app.icon, this, texture =>
            {
                if (row.icon is not null && texture is not null)
                {
                    row.icon.texture = texture;
                    row.icon.color = Color.white;
                }
                else row.container?.SetActive(false);
            });
            // A tap on an app does nothing: its address is not opened.
            row.button?.onClick.RemoveAllListeners();
            row.button?.onClick.AddListener(static () => { });
        }
        exitAppsContainer?.SetActive(n > 0);
        if (messageRect is not null) messageRect.anchoredPosition = n > 0 ? messageWithApps : messageAlone;
    }

    // A name from outside: one line without control characters, cut to what a row holds.
    private static string plainName(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new System.Text.StringBuilder(Math.Min(text.Length, MaxNameLength + 1));
        foreach (char c in text)
        {
            if (sb.Length >= MaxNameLength)
            {
                sb.Append('…');
                break;
            }
            if (!char.IsControl(c) && !char.IsSurrogate(c)) sb.Append(c);
        }
        return sb.ToString().Trim();
    }
}
