/*
 * Assembles the exit dialog's object tree in code and hands its changing parts to an
 * ExitController, which runs the dialog afterwards. Build adds the controller first, because the
 * buttons are wired to its methods as they are made, then fills in its fields and returns it with
 * the container hidden. Row makes one app tile with an empty name and a transparent icon, which
 * ExitController.refreshApps fills when the dialog is shown or the remote settings change.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Garage;

/// <summary>
/// Builds the exit dialog in the shared popup's frame: the question, a strip of promoted apps
/// (three rows, each an icon and a name), Cancel and Exit.
/// </summary>
public static class ExitBuilder
{
    /// <summary>
    /// Sets the length of exitAppsUI, which refreshApps loops over, so a fourth app gets no row.
    /// Three tiles of 188 and two gaps of 14 take 592 of the 600 units the row area has; one more
    /// would overflow it.
    /// </summary>
    public const int Rows = 3;

    private static readonly Vector2 PanelSize = new(680f, 440f);
    private static readonly Vector2 ButtonSize = new(230f, 64f);
    private static readonly Vector2 RowSize = new(188f, 80f);

    public static ExitController Build(Transform parent)
    {
        var root = UiBuilder.Stretch(parent, "Exit");
        var dialog = root.gameObject.AddComponent<ExitController>();
        var panel = PopupBuilder.Frame(root, PanelSize, out var container, out var title, out var close);
        title.text = Localization.Get("exittitle");
        close.onClick.AddListener(dialog.buttonCancelClicked);
        var message = UiBuilder.Label(panel.transform, "message", Localization.Get("exitmessage"), new Vector2(0f, 88f), new Vector2(PanelSize.x - 80f, 50f), 24, TextAnchor.MiddleCenter, UiTheme.TextDim);
        dialog.messageRect = message.rectTransform;
        // refreshApps moves the question between these two places. At 88 it clears the strip,
        // whose top edge is at -30 + 124 / 2 = 32; at 20 it sits where the hidden strip would be.
        dialog.messageWithApps = new Vector2(0f, 88f);
        dialog.messageAlone = new Vector2(0f, 20f);

        var apps = UiBuilder.Panel(panel.transform, "exitApps", new Vector2(0f, -30f), new Vector2(PanelSize.x - 60f, 124f), new Color(1f, 1f, 1f, 0.05f));
        var heading = UiBuilder.Label(apps.transform, "heading", Localization.Get("moregames"), new Vector2(0f, 44f), new Vector2(PanelSize.x - 100f, 26f), 16, TextAnchor.MiddleCenter, UiTheme.TextDim);
        heading.fontStyle = FontStyle.Bold;
        dialog.exitAppsUI = new ExitAppUI[Rows];
        // The rows shown stand centred in the strip; hidden ones leave no gap.
        var rows = UiBuilder.Rect(apps.transform, "rows", new Vector2(0f, -10f), new Vector2(PanelSize.x - 80f, RowSize.y));
        var layout = rows.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 14f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        // With size control and forced expansion off, the group only positions the tiles and each
        // keeps its RowSize.
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        for (int i = 0; i < Rows; i++) dialog.exitAppsUI[i] = Row(rows, i);
        dialog.exitAppsContainer = apps.gameObject;

        // -440 / 2 + 62 = -158, so the 64-high buttons end 30 above the panel's bottom edge.
        float buttonsY = -PanelSize.y / 2f + 62f;
        var cancel = UiBuilder.Button(panel.transform, "Cancel", Localization.Get("cancel"), new Vector2(-ButtonSize.x / 2f - 14f, buttonsY), ButtonSize, onClick: dialog.buttonCancelClicked);
        var exit = UiBuilder.Button(panel.transform, "Exit", Localization.Get("quit"), new Vector2(ButtonSize.x / 2f + 14f, buttonsY), ButtonSize, accent: true, onClick: dialog.buttonExitClicked);
        foreach (var b in new[] { cancel, exit })
        {
            // Found by child name, so this depends on UiBuilder.Button calling its label "Text".
            var label = b.transform.Find("Text")!.GetComponent<Text>()!;
            label.fontSize = 26;
            label.fontStyle = FontStyle.Bold;
        }

        dialog.container = container;
        // ExitController.isOpen reads this object's active state, so the dialog starts closed.
        container.SetActive(false);
        return dialog;
    }

    // An app's tile: its icon on a disc (a placeholder glyph until a picture comes) and its name.
    private static ExitAppUI Row(Transform parent, int i)
    {
        var tile = UiBuilder.Image(parent, "app" + i, Vector2.zero, RowSize, UiTheme.ButtonSprite, MenuLayout.Tile);
        tile.type = Image.Type.Sliced;
        var button = tile.gameObject.AddComponent<Button>();
        button.targetGraphic = tile;
        var disc = UiBuilder.Image(tile.transform, "disc", new Vector2(-RowSize.x / 2f + 40f, 0f), new Vector2(56f, 56f), UiTheme.CircleSprite, new Color(1f, 1f, 1f, 0.08f));
        disc.raycastTarget = false;
        UiBuilder.Label(disc.transform, "glyph", "▶", Vector2.zero, new Vector2(56f, 56f), 22, TextAnchor.MiddleCenter, UiTheme.Accent).fontStyle = FontStyle.Bold;
        var icon = UiBuilder.Rect(disc.transform, "icon", Vector2.zero, new Vector2(56f, 56f)).gameObject.AddComponent<RawImage>();
        // Transparent while there is no texture, so the glyph beneath shows; refreshApps turns it
        // white once a picture loads.
        icon.color = new Color(1f, 1f, 1f, 0f);
        icon.raycastTarget = false;
        var name = UiBuilder.Label(tile.transform, "name", "", new Vector2(34f, 0f), new Vector2(RowSize.x - 84f, RowSize.y - 12f), 17, TextAnchor.MiddleLeft, UiTheme.Text);
        // Names come from outside the game, so any markup tags in them appear as plain characters.
        name.supportRichText = false;
        name.fontStyle = FontStyle.Bold;
        return new ExitAppUI { container = tile.gameObject, button = button, name = name, icon = icon };
    }
}
