/*
 * Drives the exit dialog through a headless menu host and checks its rows, its buttons and how it
 * treats remote texts. The promoted apps come from ApplicationController's synced data, which a
 * test either fills while the menu starts or replaces while the dialog is showing. The quit test
 * also reopens the same data folder with a second host to prove that the store reached the disk.
 * The last test runs no game at all: it reads the compiled assembly's metadata.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Tests.Menus;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The exit dialog: its promoted apps from the remote settings, Exit and Cancel, and the apps' remote texts kept harmless.</summary>
public sealed class ExitDialogTests
{
    /// <summary>
    /// Looked up on every use because each test starts its own host; it is valid only once a menu
    /// has been started.
    /// </summary>
    private static ExitController Dialog => ExitController.instance!;

    /// <summary>
    /// Names count from 1 while rows count from 0, so row i is expected to show "App " + (i + 1).
    /// Apps(0) gives an empty list, the case without a frame.
    /// </summary>
    private static List<ExitGame> Apps(int n) => Enumerable.Range(1, n).Select(static i => new ExitGame { name = "App " + i, icon = "https://example.com/" + i + ".png", url = "https://example.com/" + i }).ToList();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_list_shows_one_row_per_app_up_to_its_rows_and_no_frame_without_apps(int apps)
    {
        using var host = MenuHost.Start(_ => ApplicationController.instance!.syncedData.exitApps = Apps(apps));
        host.TapKey(KeyCode.Escape);
        Assert.True(ExitController.isOpen);
        Assert.Equal(apps > 0, Dialog.exitAppsContainer!.activeSelf);
        // The message has two resting positions: one that leaves room for the app list and one for
        // when it stands alone.
        Assert.Equal(apps > 0 ? Dialog.messageWithApps : Dialog.messageAlone, Dialog.messageRect!.anchoredPosition);
        // Checked before the loop, so that the indexing below stays within the array whatever the
        // number of apps. Apps beyond ExitBuilder.Rows have no row to appear in.
        Assert.Equal(ExitBuilder.Rows, Dialog.exitAppsUI.Length);
        for (int i = 0; i < ExitBuilder.Rows; i++)
        {
            var row = Dialog.exitAppsUI[i];
            Assert.Equal(i < apps, row.container!.activeSelf);
            if (i < apps) Assert.Equal("App " + (i + 1), row.name!.text);
        }
        Assert.True(host.FindUi("MenuCanvas/Exit/container/panel/Exit") is not null);
        Assert.True(host.FindUi("MenuCanvas/Exit/container/panel/Cancel") is not null);
    }

    [Fact]
    public void New_remote_apps_refresh_the_rows_while_the_menu_runs()
    {
        using var host = MenuHost.Start();
        var settings = ApplicationController.instance!.syncedData;
        // A precondition for the rest: the settings are already ready, so what follows is a later
        // update and not the first load.
        Assert.True(settings.IsReady);
        ExitController.Show();
        Assert.False(Dialog.exitAppsContainer!.activeSelf);
        settings.SetValuesWithObject(new SyncedData { exitApps = Apps(2) });
        // No frame is stepped between the new values and this check, so the open dialog must
        // refresh within the SetValuesWithObject call itself. The empty list further down must
        // hide the frame just as promptly.
        Assert.True(Dialog.exitAppsContainer.activeSelf);
        Assert.Equal("App 2", Dialog.exitAppsUI[1].name!.text);
        Assert.False(Dialog.exitAppsUI[2].container!.activeSelf);
        settings.SetValuesWithObject(new SyncedData { exitApps = [] });
        Assert.False(Dialog.exitAppsContainer.activeSelf);
    }

    [Fact]
    public void Cancel_closes_the_dialog_and_Exit_quits_with_the_store_written()
    {
        using (var host = MenuHost.Start())
        {
            host.TapKey(KeyCode.Escape);
            Assert.True(host.ClickButton("MenuCanvas/Exit/container/panel/Cancel"));
            Assert.False(ExitController.isOpen);
            Assert.False(host.Context.QuitRequested);
        }

        // This host only supplies a folder path and is disposed before the real one opens the same
        // path. The test therefore removes the folder itself in the finally block.
        var folder = new GameHost();
        string dir = folder.DataDir;
        folder.Dispose();
        try
        {
            int coins;
            using (var host = new GameHost(dir))
            {
                GameSetup.StartServices();
                host.Step();
                var store = DataController.instance;
                store.playerName = "Rider";
                store.lastSelectedCarModel = MenuHost.Bike;
                CalendarTaken.Today(store);
                host.LoadScene(LaneRush.Game.Menus.MenuScene.Name);
                host.Step();
                host.TapKey(KeyCode.Escape);
                // The coins are added with the dialog already open and no frame is stepped before
                // Exit is pressed, so the new balance must be stored without the help of a later
                // frame.
                store.addCoins(1234, CoinChangeType.PURCHASE);
                // Read back instead of computed, because the starting balance isn't set by this
                // test.
                coins = store.coins;
                Assert.True(host.ClickButton("MenuCanvas/Exit/container/panel/Exit"));
                Assert.True(host.Context.QuitRequested);
                Assert.Contains(host.Log, static e => e.Message == "exit dialog: quit");
            }
            // The first host is disposed by now, so the reread values can come only from what it
            // left in the folder. Being declared inside the try, this host is in turn disposed
            // before the finally block deletes that folder.
            using var again = new GameHost(dir);
            var reread = DataController.Create();
            Assert.Equal(coins, reread.coins);
            Assert.Equal("Rider", reread.playerName);
        }
        finally
        {
            // A folder still in use raises IOException, which is ignored so that cleanup can't
            // hide the test's own result.
            try { Directory.Delete(dir, true); }
            catch (IOException) { }
        }
    }

    [Fact]
    public void Remote_app_texts_show_as_plain_text_and_a_tap_opens_nothing()
    {
        // The first name combines markup, a line break and excess length; the second hides an
        // escape character inside a word. Neither icon nor url is an ordinary web address.
        using var host = MenuHost.Start(_ => ApplicationController.instance!.syncedData.exitApps =
        [
            new ExitGame { name = "<color=#ff0000>Free\ncoins</color> now, really a very long name indeed", icon = "file:///etc/passwd", url = "javascript:alert(1)" },
            new ExitGame { name = "Sh\u001b[31mell", icon = "\\\\server\\share\\x.exe", url = "cmd.exe /c calc" },
        ]);
        ExitController.Show();
        var first = Dialog.exitAppsUI[0].name!;
        // With rich text off, the colour tags are drawn as literal characters and count towards
        // the length like the rest.
        Assert.False(first.supportRichText);
        Assert.DoesNotContain('\n', first.text);
        // The extra one is the ellipsis that marks a shortened name.
        Assert.True(first.text.Length <= ExitController.MaxNameLength + 1);
        Assert.EndsWith("…", first.text, StringComparison.Ordinal);
        // Only the escape character itself is dropped: "Sh", ESC, "[31mell" becomes "Sh[31mell",
        // with the printable remainder kept.
        Assert.Equal("Sh[31mell", Dialog.exitAppsUI[1].name!.text);
        // ClickButton must succeed, which shows that the rows really take the tap; the checks
        // after it then prove that the tap neither closes the dialog, quits nor logs any of the
        // listed texts.
        Assert.True(host.ClickButton("MenuCanvas/Exit/container/panel/exitApps/rows/app0"));
        Assert.True(host.ClickButton("MenuCanvas/Exit/container/panel/exitApps/rows/app1"));
        Assert.True(ExitController.isOpen);
        Assert.False(host.Context.QuitRequested);
        Assert.DoesNotContain(host.Log, static e => e.Message.Contains("OpenURL", StringComparison.Ordinal)
            || e.Message.Contains("passwd", StringComparison.Ordinal) || e.Message.Contains("calc", StringComparison.Ordinal));
    }

    [Fact]
    public void The_game_has_no_way_to_start_a_process_so_no_remote_address_or_package_reaches_a_shell()
    {
        // Remote texts (apps' addresses and icons, offers' packages, links and icons) could only reach
        // a launcher, a shell or a browser through a process start; the game's code makes none.
        using var stream = File.OpenRead(typeof(GameSetup).Assembly.Location);
        // The assembly is read as data, without running any of its code. The stream and this
        // reader must stay open for as long as the metadata reader is used.
        using var pe = new PEReader(stream);
        var md = pe.GetMetadataReader();
        // A type used from another assembly is recorded in this table, so joining namespace and
        // name gives full names that can be compared with the two process types.
        var referenced = md.TypeReferences.Select(h => md.GetTypeReference(h)).Select(t => md.GetString(t.Namespace) + "." + md.GetString(t.Name)).ToHashSet();
        Assert.DoesNotContain("System.Diagnostics.Process", referenced);
        Assert.DoesNotContain("System.Diagnostics.ProcessStartInfo", referenced);
    }
}
