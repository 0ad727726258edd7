/*
 * Drives the profile editor in the running menu scene and checks what reaches the store. A test
 * starts a host with MenuHost.Start, whose callback prepares the store, then opens the editor
 * through Open and acts by clicking control paths or setting the field's text. Results are read
 * from DataController, the player's entry in the racers' table, the log and the labels. The helper
 * properties look the live instances up at every use, so they must not be read before the host has
 * started. Nothing typed or chosen counts as stored until the editor closes, which is the border
 * most of these tests probe.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Tests.Menus;

/// <summary>The profile editor: name, country and figure, stored on OK, with the first start's rules.</summary>
public sealed class ProfileEditorTests
{
    /// <summary>
    /// These are paths of object names in the scene, so renaming or moving an object in the
    /// editor's hierarchy breaks the clicks here.
    /// </summary>
    private const string Panel = "MenuCanvas/ProfileEditor/container/panel";
    private const string Ok = Panel + "/OK", Cancel = Panel + "/Cancel", Box = Panel + "/countrySelectBox";

    private static DataController Store => DataController.instance;

    /// <summary>The player's entry of the racers' table, which every race screen reads.</summary>
    private static RacerData PlayerRacer => Array.Find(LaneRush.Game.Data.GameCatalogue.Current.races.racers, static r => r.label == RacerLabels.Player)!;
    private static ProfileEditorController Editor => ProfileEditorController.instance!;

    /// <summary>
    /// The two frames after the click let its handlers and any closing or rebuilding finish before
    /// the caller asserts.
    /// </summary>
    private static void Click(GameHost host, string path)
    {
        host.ClickControl(path);
        host.Step(2);
    }

    /// <summary>
    /// Calls the menu's handler directly instead of clicking a button, and asserts the result so
    /// that a failed opening is not mistaken for a fault in a later step.
    /// </summary>
    private static void Open(GameHost host)
    {
        MenuController.instance!.buttonProfileClicked();
        host.Step();
        Assert.True(ProfileEditorController.isOpen);
    }

    /// <summary>The text goes into the field as a paste does (the field's own limit applies).</summary>
    private static void Paste(string text) => Editor.nameInput!.text = text;

    /// <summary>
    /// The list must be closed on entry, because a click on an open box closes it. Single makes an
    /// absent or duplicated country code fail here. The choice stays pending in the editor until
    /// OK.
    /// </summary>
    private static void ChooseCountry(GameHost host, string code)
    {
        Click(host, Box);
        Assert.True(Editor.countrySelectBox!.isOpen);
        var row = Editor.countrySelectBox.selectBoxOptions.Single(o => o.value == code);
        Click(host, row.gameObject);
    }

    /// <summary>
    /// For controls such as list rows, which are found by their value and not by a fixed path.
    /// </summary>
    private static void Click(GameHost host, GameObject go)
    {
        host.ClickControl(go);
        host.Step(2);
    }

    /// <summary>
    /// Pairs of typed text and stored name. The limit is 16 characters counted as code points: 20
    /// motorcycles, two UTF-16 units apiece, keep 16 whole ones, which is 32 units. Trimming also
    /// follows the cut: in the last row the 16th character is a space and the motorcycle the 17th,
    /// so the cut leaves a trailing space and 15 characters are stored.
    /// </summary>
    public static TheoryData<string, string> Names => new()
    {
        { "  Ann  ", "Ann" },
        { "\u202EnnA", "nnA" },
        { "A\u0007nn", "Ann" },
        // A lone surrogate cannot travel in theory data: "{D800}" stands for it.
        { "Ann{D800}", "Ann" },
        { new string('\u00E9', 40), new string('\u00E9', 16) },
        { string.Concat(Enumerable.Repeat("\U0001F3CD", 20)), string.Concat(Enumerable.Repeat("\U0001F3CD", 16)) },
        { "<3 Ann", "<3 Ann" },
        { "Ann\u2028Bo\u0085b", "AnnBob" },
        { "\u200E\u200F\u2066", "" },
        { "A nice long name, longer than 16", "A nice long name" },
        { "Fifteen chars + \U0001F3CD", "Fifteen chars +" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void OK_stores_the_name_cleaned_and_a_name_that_cleans_to_nothing_is_made_up(string typed, string stored)
    {
        using var host = MenuHost.Start();
        Open(host);
        Paste(typed.Replace("{D800}", "\uD800", StringComparison.Ordinal));
        Click(host, Ok);
        Assert.False(ProfileEditorController.isOpen);
        // An empty expected value marks a row whose name is made up. Its digits vary, so only the
        // shape can be checked.
        if (stored == "") Assert.Matches(@"^Rider \d{4,5}$", Store.playerName);
        else Assert.Equal(stored, Store.playerName);
        Assert.Contains(host.Context.LogEntries, e => e.Message == $"profile: stored \"{Store.playerName}\" country US");
        // The racer entry rides under the same name, and what draws it shows no markup.
        Assert.Equal(Store.playerName, PlayerRacer.avatar.name);
        Assert.False(SharedMenusController.instance!.usernameLabel!.supportRichText);
    }

    [Fact]
    public void A_first_start_stores_the_remote_country_and_no_name_then_OK_stores_the_made_up_one()
    {
        // The empty name is what makes this a first start, so the editor is already open when
        // Start returns and Open is not called.
        using var host = MenuHost.Start(static s => s.playerName = "");
        Assert.Equal("", Store.playerName);
        Assert.Equal("US", Store.playerCountry);
        Assert.True(ProfileEditorController.isOpen, "a first start opens the editor");
        Assert.Contains(host.Context.LogEntries, static e => e.Message == "profile: open");
        Assert.Matches(@"^Rider \d{4,5}$", Editor.nameInput!.text);
        Assert.Equal("US", Editor.countrySelectBox!.value);
        // Read before OK, because the made-up name varies: the test must show that the name on
        // display is stored, not a second one made at closing.
        string made = Editor.nameInput.text;
        Click(host, Ok);
        Assert.Equal(made, Store.playerName);
        Assert.Same(ApplicationController.instance!.getCountryFromCode("US")!.flag, PlayerRacer.avatar.flag);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_a_first_start_editor_by_cancel_or_escape_stores_the_made_up_name(bool escape)
    {
        using var host = MenuHost.Start(static s => s.playerName = "");
        // Without a stored name, leaving by Cancel or Escape still has to store something, so the
        // name on display is noted while the editor is open.
        string made = Editor.nameInput!.text;
        if (escape)
        {
            host.TapKey(KeyCode.Escape);
            host.Step(2);
        }
        else Click(host, Cancel);
        Assert.False(ProfileEditorController.isOpen);
        Assert.Equal(made, Store.playerName);
    }

    [Fact]
    public void Cancel_with_a_stored_name_changes_nothing_and_a_country_is_only_stored_by_OK()
    {
        using var host = MenuHost.Start(static s => s.playerCountry = "GB");
        Open(host);
        // Both the text and the country are changed before Cancel, so the check covers the two
        // pending values together.
        Paste("Somebody");
        ChooseCountry(host, "JP");
        Assert.Equal("JP", Editor.selectedCountry);
        Assert.Equal("GB", Store.playerCountry);
        Click(host, Cancel);
        Assert.Equal("Rider", Store.playerName);
        Assert.Equal("GB", Store.playerCountry);

        // The second round starts from the untouched store, "Rider" and "GB". Since a stored name
        // exists, an emptied field falls back to it and no new name is made up.
        Open(host);
        ChooseCountry(host, "DE");
        Paste("");
        Click(host, Ok);
        // An emptied field is filled with the stored name before it is stored.
        Assert.Equal("Rider", Store.playerName);
        Assert.Equal("DE", Store.playerCountry);
        Assert.Equal("DE", PlayerRacer.country);
    }

    [Fact]
    public void A_stored_country_the_catalogue_does_not_know_is_replaced_by_none()
    {
        using var host = MenuHost.Start(static s => s.playerCountry = "XX");
        // The unknown code is already gone from the store before the editor opens, so the box has
        // no option to select.
        Assert.Equal("", Store.playerCountry);
        Open(host);
        Assert.Null(Editor.countrySelectBox!.currentOption);
    }

    [Fact]
    public void The_country_list_opens_and_closes_on_the_box_and_choosing_the_same_country_again_reports_it()
    {
        using var host = MenuHost.Start(static s => s.playerCountry = "US");
        Open(host);
        var box = Editor.countrySelectBox!;
        // Pinned to the number of countries offered: adding or removing one means changing this
        // figure.
        Assert.Equal(32, box.selectBoxOptions.Count);
        Click(host, Box);
        Assert.True(box.isOpen);
        // The extra 0.01 absorbs float rounding in the layout.
        Assert.True(((RectTransform)box.list!.transform).rect.height <= ProfileEditorBuilder.CountryListHeight + 0.01f);
        // Open, the list's backdrop lies over the box: the second click lands there and closes it.
        host.ClickButton(Box);
        host.Step(2);
        Assert.False(box.isOpen);

        var heard = new List<string>();
        // Attached after the first opening and closing, so the list holds just what the choice
        // below raises: one event, although US was chosen before.
        box.eventListener.AddListener(heard.Add);
        ChooseCountry(host, "US");
        Assert.Equal(["US"], heard);
        Assert.Equal(Localization.Get("US"), box.label!.text);
    }

    [Fact]
    public void Reopened_after_a_language_change_the_countries_are_in_the_new_language()
    {
        using var host = MenuHost.Start();
        // Opened once in the starting language so that the rows have been built before the switch.
        // Without this round, rows that keep their old text would go unnoticed.
        Open(host);
        Click(host, Cancel);
        Localization.CurrentLanguage = "Chinese";
        Open(host);
        var row = Editor.countrySelectBox!.selectBoxOptions.Single(o => o.value == "CN");
        Assert.Equal(Localization.GetInLanguage("CN", "Chinese"), row.transform.Find("label")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void Closing_starts_the_first_tour_step_while_it_is_due_and_not_after()
    {
        using var host = MenuHost.Start(static s => s.shouldDisplayTrainerForScenario = true);
        Open(host);
        // The list of requests is static, so it is emptied after opening: what it holds afterwards
        // comes from closing the editor.
        TrainerController.requested.Clear();
        Click(host, Cancel);
        Assert.Equal([TrainingModTypes.Scenario], TrainerController.requested);
        Assert.Null(TrainerController.requestedTarget);
        Assert.Equal(60f, TrainerController.requestedRadius);

        // The same host goes on with the flag off, this time leaving by OK, and no request may be
        // added.
        Store.shouldDisplayTrainerForScenario = false;
        TrainerController.requested.Clear();
        Open(host);
        Click(host, Ok);
        Assert.Empty(TrainerController.requested);
    }

    [Fact]
    public void The_figure_icon_shows_the_chosen_figure_and_its_tap_opens_the_figure_box()
    {
        using var host = MenuHost.Start(static s => s.currentFigure = 2);
        Open(host);
        // Figure numbers start at 1 and the array at 0, so figure 2 is figures[1].
        Assert.Same(ApplicationController.instance!.figures[1].icon, Editor.figureIcon!.sprite);
        Click(host, Panel + "/figureIcon");
        Assert.False(ProfileEditorController.isOpen);
        Assert.Equal(MenuState.CARSELECT, MenuController.menuState);
        Assert.True(LaneRush.Game.Garage.Figurebox.isOpen);
    }

    [Fact]
    public void A_stored_name_is_cleaned_where_it_is_read()
    {
        using var host = MenuHost.Start();
        // Written under the key directly, past the property's setter, so the override mark and the
        // bell character can only be removed when the name is read.
        ObscuredPrefs.SetString("name", "\u202EAnn\u0007");
        Assert.Equal("Ann", Store.playerName);
    }
}
