using System.Collections;
using LaneRush.Game.Core;
using LaneRush.Game.Platform;
using LaneRush.Game.Platform.Plugin;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

public sealed partial class SettingsController
{
    /// <summary>The scene a reset or a restore goes on in.</summary>
    public const string ScenarioScene = "scenario";

    /// <summary>Names the saved-game list's choice for this process: "new" or a saved game's name.</summary>
    public const string SavedGameVariable = "LANERUSH_SAVED_GAME";

    /// <summary>The text of the last saved game read for a restore.</summary>
    public static string data = "";

    /// <summary>The list's choice <see cref="SavedGameVariable"/> still has to make (null once made).</summary>
    internal static string? savedGameChoice;

    private bool _subscribed;
    private string? _pendingSave;
    private string _asked = "";

    // The menu music is held off while a reset or restore asks; Cancel or Escape there brings it back.
    private enum MusicHold { None, Asking, Shown }
    private MusicHold _musicHold;
    private int _askedFrame;

    private void subscribeSavedGames()
    {
        // Once however often the panel opens, so each answer is handled once.
        if (_subscribed) return;
        _subscribed = true;
        VossarinManager.snapshotListUserRequestedNewSnapshotEvent += snapshotListUserRequestedNewSnapshotEvent;
        VossarinManager.snapshotListUserSelectedSnapshotEvent += snapshotListUserSelectedSnapshotEvent;
        VossarinManager.loadSnapshotSucceededEvent += loadSnapshotSucceededEvent;
        VossarinManager.loadSnapshotFailedEvent += LoadSnapshotFailed;
        LocalSavedGames.snapshotSaved += snapshotSaved;
    }

    private void unsubscribeSavedGames()
    {
        if (!_subscribed) return;
        _subscribed = false;
        VossarinManager.snapshotListUserRequestedNewSnapshotEvent -= snapshotListUserRequestedNewSnapshotEvent;
        VossarinManager.snapshotListUserSelectedSnapshotEvent -= snapshotListUserSelectedSnapshotEvent;
        VossarinManager.loadSnapshotSucceededEvent -= loadSnapshotSucceededEvent;
        VossarinManager.loadSnapshotFailedEvent -= LoadSnapshotFailed;
        LocalSavedGames.snapshotSaved -= snapshotSaved;
    }

    protected override void OnDestroyed() => unsubscribeSavedGames();

    public override void Update()
    {
        // The question shows at the end of the frame that asked; closed from then on without an
        // answer (Escape, which may come before this frame's look), the music comes back.
        if (_musicHold == MusicHold.None || Time.frameCount <= _askedFrame) return;
        if (PopupController.isOpen) _musicHold = MusicHold.Shown;
        else
        {
            _musicHold = MusicHold.None;
            MenuSoundController.startMenuMusic();
        }
    }

    /// <summary>The reset button: asks, then wipes the progress and starts again in the intro scene.</summary>
    public void buttonResetGameClicked()
    {
        askEverythingDeleted(() =>
        {
            DataController.instance.clearAll();
            Debug.Log("progress reset");
            goOn();
        });
    }

    /// <summary>The saved-games button: opens the list of this computer's saved games.</summary>
    public void buttonSaveGameClicked()
    {
        MenuSoundController.instance?.playFromPool(AudioType.UI_CLICK);
        if (!PGS.SavedGamesAvailable)
        {
            saveFailed();
            return;
        }
        PGS.ShowSnapshotList(SnapshotPayload.MaxListed, SnapshotPayload.ListTitle, true, true);
    }

    /// <summary>The list's New: the store's progress goes into a new saved game.</summary>
    public void snapshotListUserRequestedNewSnapshotEvent()
    {
        if (!PGS.SavedGamesAvailable)
        {
            saveFailed();
            return;
        }
        var record = SnapshotPayload.FromStore(DataController.instance);
        string json = SnapshotPayload.ToJson(record);
        string description = SnapshotPayload.Description(record);
        Debug.Log("Saved data:" + json);
        var bytes = SnapshotPayload.ToBytes(json);
        string name = SnapshotPayload.NewName();
        _pendingSave = name;
        PGS.SaveSnapshot(name, true, bytes, description);
    }

    // Completion is said only once both files are on disk.
    private void snapshotSaved(string name, bool written)
    {
        if (!string.Equals(name, _pendingSave, StringComparison.Ordinal)) return;
        _pendingSave = null;
        if (!written)
        {
            saveFailed();
            return;
        }
        PopupController.display("", Localization.Get("savecompleted"));
        PopupController.addButton(Localization.Get("ok"), null, PopupButtonColor.YELLOW);
    }

    private static void saveFailed()
    {
        PopupController.display(Localization.Get("error"), Localization.Get("savefailed"));
        PopupController.addButton(Localization.Get("ok"), null, PopupButtonColor.YELLOW);
    }

    public void snapshotListUserSelectedSnapshotEvent(SnapshotMetadata metadata)
    {
        _asked = metadata.Name ?? "";
        PGS.LoadSnapshot(_asked);
    }

    /// <summary>A saved game arrived: it is read and checked whole before the player is asked, so a record that cannot be restored deletes nothing.</summary>
    public void loadSnapshotSucceededEvent(Snapshot snapshot)
    {
        string name = snapshot.Metadata?.Name ?? _asked;
        var record = SnapshotCheck.Read(snapshot.Data, out string reason);
        if (record is null)
        {
            refused(name, reason);
            return;
        }
        string text = SnapshotPayload.FromBytes(snapshot.Data!)!;
        askEverythingDeleted(() =>
        {
            data = text;
            Debug.Log("Loaded data:" + text);
            DataController.instance.LoadGame(record);
            Debug.Log("saved game loaded: " + name);
            goOn();
        });
    }

    public void LoadSnapshotFailed(string errorCode) => refused(_asked, errorCode);

    private static void refused(string name, string reason)
    {
        Debug.Log($"saved game refused: {name}: {reason}");
        PopupController.display(Localization.Get("error"), Localization.Get("savedgame_unreadable"));
        PopupController.addButton(Localization.Get("ok"), null, PopupButtonColor.YELLOW);
    }

    private void askEverythingDeleted(Action confirmed)
    {
        MenuSoundController.stopMenuMusic();
        MenuSoundController.instance?.playFromPool(AudioType.UI_CLICK);
        _musicHold = MusicHold.Asking;
        _askedFrame = Time.frameCount;
        PopupController.display(Localization.Get("warning"), Localization.Get("everythingwillbedeleted"));
        PopupController.addButton(Localization.Get("cancel"), () =>
        {
            _musicHold = MusicHold.None;
            MenuSoundController.startMenuMusic();
        }, PopupButtonColor.GRAY);
        PopupController.addButton(Localization.Get("reset"), () =>
        {
            _musicHold = MusicHold.None;
            confirmed();
        }, PopupButtonColor.YELLOW);
        if (savedGameChoice is not null) StartCoroutine(confirmForVariable());
    }

    // The wipe and the writes are one frame's changes; they reach the disk in one atomic write
    // before the scene changes, so a kill leaves the old progress or the new one, never a mix.
    private static void goOn()
    {
        savedGameChoice = null;
        PlayerPrefs.Save();
        SceneManager.LoadScene(ScenarioScene);
    }

    /// <summary>Opens the saved-game list over the opened panel, for <c>LANERUSH_SCREEN=SAVED_GAMES</c>.</summary>
    internal void openSavedGamesForVariable(string? choice)
    {
        savedGameChoice = string.IsNullOrWhiteSpace(choice) ? null : choice.Trim();
        StartCoroutine(savedGamesForVariable());
    }

    private IEnumerator savedGamesForVariable()
    {
        while (!isOpen) yield return null;
        buttonSaveGameClicked();
        if (savedGameChoice is not { } choice) yield break;
        yield return null;
        // As the player's click would: New, or the row of that name.
        var list = LocalSavedGames.current;
        if (list is null || !LocalSavedGames.listOpen) yield break;
        if (choice == "new")
        {
            savedGameChoice = null;
            list.requestNew();
            yield break;
        }
        var meta = LocalSavedGames.listed.FirstOrDefault(m => m.Name == choice);
        if (meta is null)
        {
            Debug.Log($"{SavedGameVariable}: '{(choice.Length > 40 ? choice[..40] + "…" : choice)}' is not listed; nothing chosen");
            savedGameChoice = null;
            yield break;
        }
        list.choose(meta);
    }

    // The confirmation's "reset", pressed for the variable once the popup shows.
    private IEnumerator confirmForVariable()
    {
        while (!PopupController.isOpen) yield return null;
        string reset = Localization.Get("reset");
        foreach (var b in PopupController.instance!.container!.GetComponentsInChildren<Button>())
        {
            if (b.GetComponentInChildren<Text>()?.text != reset) continue;
            b.onClick.Invoke();
            yield break;
        }
    }
}
