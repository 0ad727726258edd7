using LaneRush.Game.Menus;
using LaneRush.Game.Menus.Widgets;
using LaneRush.Game.Platform;

namespace LaneRush.Game.Tests.Menus.Settings;

/// <summary>What a player does on the settings panel, each step through the pointer.</summary>
internal static class SettingsPanel
{
    public static SettingsController Screen => SettingsController.instance ?? throw new InvalidOperationException("no settings panel");

    /// <summary>The top bar's gear, then the frame the panel opens on.</summary>
    public static void OpenFromTopBar(GameHost host)
    {
        host.ClickControl(MenuController.instance!.settingsButtonGO!);
        Assert.True(host.StepUntil(() => SettingsController.isOpen, 10), "the settings never opened");
    }

    /// <summary>Opens the list and clicks the row of that value.</summary>
    public static void Choose(GameHost host, SelectBox box, string value)
    {
        host.ClickControl(box.gameObject);
        Assert.True(box.isOpen, $"the {box.name} list did not open");
        // The list takes its rows' height after a layout pass.
        host.Step(2);
        var row = box.selectBoxOptions.First(o => o.value == value).gameObject;
        host.ClickControl(row);
    }

    /// <summary>Clicks the open popup's button with that caption.</summary>
    public static void PopupButton(GameHost host, string caption)
    {
        Assert.True(host.StepUntil(() => PopupController.isOpen, 10), "no popup opened");
        var popup = PopupController.instance!;
        var b = popup.activeButtons.FirstOrDefault(x => x.buttonLabel.text == caption)
                ?? throw new InvalidOperationException($"the popup has no '{caption}' button: {string.Join(", ", popup.activeButtons.Select(x => x.buttonLabel.text))}");
        host.ClickControl(b.gameObject);
    }

    public static string PopupMessage => PopupController.instance!.messageLabel!.text;

    /// <summary>The saved-games button, then the frame the list opens on.</summary>
    public static void OpenSavedGames(GameHost host)
    {
        host.ClickControl(Screen.saveButton!);
        Assert.True(host.StepUntil(() => LocalSavedGames.listOpen, 10), "the saved-game list never opened");
    }

    /// <summary>Clicks a control of the open saved-game list by its name ("New", "Close", "row_NAME", "delete_NAME").</summary>
    public static void ListControl(GameHost host, string name)
    {
        var list = LocalSavedGames.openList ?? throw new InvalidOperationException("no saved-game list");
        var go = list.GetComponentsInChildren<Button>().Select(b => b.gameObject).FirstOrDefault(g => g.name == name)
                 ?? throw new InvalidOperationException($"the list has no '{name}'");
        host.ClickControl(go);
    }

    public static bool Logged(GameHost host, string prefix) => host.Log.Any(e => e.Message.StartsWith(prefix, StringComparison.Ordinal));
}
