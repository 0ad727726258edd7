/*
 * Shows the saved-game picker and turns the player's click into a message for the receiver.
 * showList stores the caller's options and buildList reads the folder and draws one row per save.
 * Choosing, asking for a new game and cancelling each close the list first, then queue their
 * message for a later frame through the pump. Deleting sends no message: it asks in a popup, then
 * draws the list again. The open list is tracked in one static slot, so a new list replaces the
 * one before.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform.Plugin;

namespace LaneRush.Game.Platform;

public sealed partial class LocalSavedGames
{
    public const string ListCanvasName = "SavedGamesCanvas";

    /// <summary>Between the menus' boxes and the shared popup, which asks before a delete.</summary>
    public const int ListSortingOrder = 850;

    private static readonly Vector2 PanelSize = new(760f, 600f);
    private const float RowHeight = 74f;

    /// <summary>The list is on screen.</summary>
    public static bool listOpen => Object.IsAlive(openList);

    /// <summary>The list's root while it shows.</summary>
    public static GameObject? openList => InstanceSlot<SavedGamesListTag>.Registered is { } tag && Object.IsAlive(tag) ? tag.gameObject : null;

    /// <summary>The saved games the open list shows, in its order.</summary>
    public static IReadOnlyList<SnapshotMetadata> listed { get; private set; } = Array.Empty<SnapshotMetadata>();

    /// <summary>Closes the list without an answer (the settings panel closing takes it along).</summary>
    public static void closeList()
    {
        if (openList is { } go) Object.Destroy(go);
        // Emptying the slot makes openList null at once, without depending on when Destroy takes
        // effect.
        InstanceSlot<SavedGamesListTag>.Set(null);
    }

    /// <summary>
    /// The options outlive showList because buildList needs them again after a delete.
    /// </summary>
    private int _max;
    private string _title = "";
    private bool _allowAdd, _allowDelete;

    private void showList(int max, string title, bool allowAdd, bool allowDelete)
    {
        // A negative maximum would mean nothing as a count; as 0 it gives the empty list with its
        // message.
        _max = Math.Max(0, max);
        _title = title;
        _allowAdd = allowAdd;
        _allowDelete = allowDelete;
        buildList();
    }

    private void buildList()
    {
        closeList();
        var all = List();
        // List sorts newest first, so the cut keeps the newest saves. The snapshot stays in listed
        // after the list closes, until the next build or a static reset.
        listed = all.Take(_max).ToList();
        Debug.Log("saved games: " + listed.Count.ToString(CultureInfo.InvariantCulture) + " listed");

        var canvas = UiBuilder.Canvas(ListCanvasName, ListSortingOrder);
        // The tag is what openList finds, so closeList can only remove this canvas once it is
        // registered here.
        InstanceSlot<SavedGamesListTag>.Set(canvas.gameObject.AddComponent<SavedGamesListTag>());
        var dim = UiBuilder.Stretch(canvas.transform, "dim").gameObject.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.6f);
        var panel = UiBuilder.Panel(canvas.transform, "panel", Vector2.zero, PanelSize, new Color(0.08f, 0.09f, 0.13f, 0.98f));
        var title = UiBuilder.Label(panel.transform, "title", _title, new Vector2(0f, PanelSize.y / 2f - 44f), new Vector2(PanelSize.x - 60f, 50f), UiTheme.TitleSize);
        title.fontStyle = FontStyle.Bold;
        UiBuilder.Image(panel.transform, "accent", new Vector2(0f, PanelSize.y / 2f - 76f), new Vector2(72f, 4f), UiTheme.PillSprite, UiTheme.Accent).raycastTarget = false;

        // Half the height, less 96 for the header and half a row: 300 - 96 - 37 = 167. Rows step
        // down by 80, so a fifth sits at -153 and ends at -190, above the buttons, whose top is at
        // -218.
        float top = PanelSize.y / 2f - 96f - RowHeight / 2f;
        if (listed.Count == 0)
            UiBuilder.Label(panel.transform, "empty", Localization.Get("savedgame_none"), new Vector2(0f, 40f), new Vector2(PanelSize.x - 80f, 60f), 24, TextAnchor.MiddleCenter, UiTheme.TextDim);
        for (int i = 0; i < listed.Count; i++)
        {
            // A local of this pass, so each row's click handlers keep their own save; capturing i
            // would leave them all with its final value.
            var meta = listed[i];
            var y = top - i * (RowHeight + 6f);
            // With deleting allowed the row is 610 wide and centred at -55, so it ends at 250 and
            // leaves 10 before the delete button, which starts at 260.
            var row = UiBuilder.Button(panel.transform, "row_" + meta.Name, "", new Vector2(_allowDelete ? -55f : 0f, y), new Vector2(PanelSize.x - (_allowDelete ? 150f : 40f), RowHeight), onClick: () => choose(meta));
            row.transform.Find("Text")!.gameObject.SetActive(false);
            var desc = UiBuilder.Label(row.transform, "description", meta.Description ?? "", new Vector2(0f, 12f), new Vector2(PanelSize.x - 180f, 30f), 20, TextAnchor.MiddleLeft);
            desc.raycastTarget = false;
            var date = UiBuilder.Label(row.transform, "date", dateText(meta.LastModifiedTimestamp), new Vector2(0f, -16f), new Vector2(PanelSize.x - 180f, 24f), 16, TextAnchor.MiddleLeft, UiTheme.TextDim);
            date.raycastTarget = false;
            if (_allowDelete)
                UiBuilder.Button(panel.transform, "delete_" + meta.Name, Localization.Get("delete"), new Vector2(PanelSize.x / 2f - 70f, y), new Vector2(100f, RowHeight), onClick: () => askDelete(meta));
        }

        var buttons = UiBuilder.Rect(panel.transform, "buttons", new Vector2(0f, -PanelSize.y / 2f + 50f), new Vector2(PanelSize.x - 40f, 64f));
        var layout = buttons.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 20f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        UiBuilder.Button(buttons, "Close", Localization.Get("close"), Vector2.zero, new Vector2(200f, 60f), onClick: cancel);
        if (_allowAdd) UiBuilder.Button(buttons, "New", Localization.Get("savedgame_new"), Vector2.zero, new Vector2(200f, 60f), accent: true, onClick: requestNew);
    }

    /// <summary>
    /// Converts to UTC before formatting: 14:05+02:00 shows as 12:05 UTC, and a time without an
    /// offset is taken as UTC. Missing or unparsable text gives an empty label.
    /// </summary>
    private static string dateText(string? timestamp)
        => DateTime.TryParse(timestamp, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var t)
            ? t.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) + " UTC"
            : "";

    /// <summary>The player chose a saved game: the list closes and the choice is answered.</summary>
    public void choose(SnapshotMetadata meta)
    {
        Race.MenuSoundController.Play(Race.AudioType.UI_CLICK);
        closeList();
        // Serialized now, so the queued message carries the save as it was when chosen.
        string json = Json.Serialize(meta);
        Later(() => Send("snapshotListUserSelectedSnapshot", json));
    }

    /// <summary>The player asked for a new saved game.</summary>
    public void requestNew()
    {
        Race.MenuSoundController.Play(Race.AudioType.UI_CLICK);
        closeList();
        Later(() => Send("snapshotListUserRequestedNewSnapshot", ""));
    }

    /// <summary>
    /// Unlike a bare closeList, this tells the receiver that the player backed out.
    /// </summary>
    public void cancel()
    {
        Race.MenuSoundController.Play(Race.AudioType.UI_CLICK);
        closeList();
        Later(() => Send("snapshotListCanceled", ""));
    }

    private void askDelete(SnapshotMetadata meta)
    {
        PopupController.display(Localization.Get("warning"), Localization.Get("savedgame_delete"));
        PopupController.addButton(Localization.Get("cancel"), null, PopupButtonColor.GRAY);
        PopupController.addButton(Localization.Get("delete"), () =>
        {
            // A null name becomes "", which Delete refuses by its name check.
            Delete(meta.Name ?? "");
            // The list may have closed while the popup was up, and then it stays closed.
            // Rebuilding reads the folder again, so a save beyond the maximum can move into the
            // freed place.
            if (listOpen) buildList();
        }, PopupButtonColor.YELLOW);
    }

    /// <summary>The service that answers the facade's saved-game calls now, if it is this one.</summary>
    public static LocalSavedGames? current => PlatformClasses.Find(PGS.SavedGamesName) as LocalSavedGames;
}
