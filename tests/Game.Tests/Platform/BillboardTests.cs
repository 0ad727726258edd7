/*
 * Starts the main menu with a chosen list of cross-promoted apps and checks what the roadside
 * billboard does with it. Start puts the list into the hub's synced data, and the tests then read
 * the board through BillboardController.instance. The board takes its text from the first app,
 * hides when the list is empty and reacts to a later change of the synced data. Visibility is
 * checked on the object and in the "billboard:" log lines.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Platform;
using LaneRush.Game.Tests.Menus;

namespace LaneRush.Game.Tests.Platform;

/// <summary>
/// The billboard by the menu's road shows the first cross-promoted app's name (at most 25 characters,
/// as plain text) and hides with an empty list, at start and whenever the list changes to empty; the
/// picture address is handed to the image loader, which never answers here, so the face stays painted.
/// </summary>
public sealed class BillboardTests
{
    /// <summary>
    /// The address only has to be present and differ by name length; its host uses a reserved
    /// ending that never resolves, so nothing can be fetched.
    /// </summary>
    private static ExitGame App(string name) => new() { name = name, image = "https://example.invalid/" + name.Length + ".png" };

    /// <summary>
    /// Called without arguments it gives an empty list, which is the case of a hidden board.
    /// </summary>
    private static GameHost Start(params ExitGame[] apps)
        => MenuHost.Start(_ => ApplicationController.instance!.syncedData.exitApps = [.. apps]);

    [Fact]
    public void An_empty_list_hides_the_board_at_start()
    {
        using var host = Start();
        var board = BillboardController.instance!;
        Assert.False(board.billboard!.activeSelf);
        Assert.False(board.boxCollider);
        Assert.Contains(host.Log, e => e.Message == "billboard: hidden (no app)");
    }

    [Fact]
    public void A_list_that_changes_to_empty_hides_the_board()
    {
        using var host = Start(App("Harbour Drift Racing"), App("Parking Master"));
        var board = BillboardController.instance!;
        Assert.True(board.billboard!.activeSelf);
        Assert.Equal("Harbour Drift Racing", board.textMesh!.text);
        Assert.Contains(host.Log, e => e.Message == "billboard: Harbour Drift Racing");

        var hub = ApplicationController.instance!;
        // The new list is put on a serialised copy, so the live data keeps its old list until
        // SetValuesWithObject compares or applies the change. Emptying the live list directly
        // would bypass that call.
        var emptied = Json.Deserialize<SyncedData>(Json.Serialize(hub.syncedData))!;
        emptied.exitApps = [];
        hub.syncedData.SetValuesWithObject(emptied);
        host.Step();
        Assert.False(board.billboard.activeSelf);
        Assert.Contains(host.Log, e => e.Message == "billboard: hidden (no app)");
    }

    /// <summary>
    /// The limit counts the tag characters as well: in the last row the 25th character is the
    /// "&lt;" of the closing tag, so the cut leaves broken markup that must be shown as it is.
    /// </summary>
    [Theory]
    [InlineData("Thirty characters long name!!", "Thirty characters long na")]
    [InlineData("Exactly twenty-five chars", "Exactly twenty-five chars")]
    [InlineData("Short", "Short")]
    [InlineData("", "")]
    [InlineData("<b>Bold</b> <color=red>x</color>", "<b>Bold</b> <color=red>x<")]
    public void The_name_shows_whole_up_to_25_characters_and_cut_beyond_as_plain_text(string name, string shown)
    {
        using var host = Start(App(name), App("Second"));
        var text = BillboardController.instance!.textMesh!;
        Assert.Equal(shown, text.text);
        // With rich text on, a name containing tags would be styled and its tags would vanish from
        // the board.
        Assert.False(text.richText);
        Assert.DoesNotContain(host.Log, e => e.Type is LogType.Error or LogType.Exception);
    }

    [Fact]
    public void A_name_is_never_cut_between_the_two_halves_of_a_character()
    {
        // The emoji takes two chars, at indexes 24 and 25. A plain cut at 25 would keep only its
        // first half, so cut steps back to 24.
        string name = new string('a', 24) + "😀tail";
        Assert.Equal(new string('a', 24), BillboardController.cut(name));
    }

    [Fact]
    public void With_the_loader_that_never_answers_the_board_keeps_its_painted_face_and_takes_no_tap()
    {
        using var host = Start(App("Harbour Drift Racing"));
        var board = BillboardController.instance!;
        // The board's face is its second material; it is fetched before the wait so that the same
        // material is examined after it.
        var face = board.meshRenderer!.sharedMaterials[1]!;
        host.StepSeconds(2f);
        Assert.Equal("billboard_placeholder", face.mainTexture!.name);
        // Without a loaded picture the board stays visible but offers nothing to tap.
        Assert.False(board.boxCollider);
        Assert.True(board.billboard!.activeSelf);
    }
}
