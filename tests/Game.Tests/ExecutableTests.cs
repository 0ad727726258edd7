/*
 * Tests the built game from outside: most tests run it through GameProcess with a command line and
 * display settings, then judge the exit code, the output and the files it leaves. Code 0 is
 * expected of a run that went through, and 2 of a start that was refused or a screenshot that
 * could not be written. Each test keeps its data folder, links and changed copies of the game in
 * its own scratch folder. Two tests read a store inside the test process instead, through an
 * EngineContext with the product's options. Tests that need a window, /dev/full or a mount
 * namespace are skippable.
 */
using System.Text.Json.Nodes;
using LaneRush.Game.Data;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests;

/// <summary>Runs the built game executable as a player would start it.</summary>
public sealed class ExecutableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each theory row, so no case sees
    /// files left by another.
    /// </summary>
    private readonly ScratchFolder _scratch = new("exe");

    public void Dispose() => _scratch.Dispose();

    /// <summary>Runs the game in this test's data folder, with the given display (none when null).</summary>
    private (int code, string output) Run(string[] arguments, string? display)
        => GameProcess.Run([.. arguments, "--data-dir", _scratch.Path],
            new Dictionary<string, string?> { ["DISPLAY"] = display ?? "", ["WAYLAND_DISPLAY"] = null });

    [SkippableFact]
    public void A_window_run_quits_after_its_frames_and_writes_a_screenshot_of_the_window_size()
    {
        WindowTest.RequireDisplay();
        string shot = _scratch["shot.png"];
        var (code, output) = Run(["--frames", "30", "--screenshot", shot], WindowTest.Display);
        Assert.True(code == 0, output);
        Assert.Equal((1280, 720), Picture.SizeOfPng(shot));
        Assert.True(File.Exists(Path.Combine(_scratch.Path, "log.txt")));
    }

    [Theory]
    [InlineData("--headless --frames 10", 0, "")]
    [InlineData("--headless --frames 10 --scene nowhere", 2, "no scene named 'nowhere'")]
    [InlineData("--frames 10", 2, "no display")]
    [InlineData("--bogus", 2, "unknown option")]
    [InlineData("--headless --screenshot x.png", 2, "needs a window")]
    public void Exit_codes_tell_a_clean_run_from_a_refused_one(string arguments, int expected, string message)
    {
        // Splitting on spaces means that no argument in the rows above may contain one. The table
        // of refused starts uses | instead.
        var (code, output) = Run(arguments.Split(' '), display: null);
        Assert.True(code == expected, $"exit {code}: {output}");
        Assert.Contains(message, output);
    }

    /// <summary>
    /// The | separator can also express an empty last argument:
    /// "--headless|--frames|10|--data-dir|" splits into five, the fifth empty.
    /// </summary>
    public static TheoryData<string, string, string, string> RefusedStarts => new()
    {
        // case, arguments ({dir} is this test's folder, | separates them), DISPLAY (- unset, wl: only WAYLAND_DISPLAY), message
        { "a display with no server", "--frames|10|--data-dir|{dir}/data", ":999", "the display ':999' cannot be opened" },
        { "a garbled display", "--frames|10|--data-dir|{dir}/data", "garbage", "the display 'garbage' cannot be opened" },
        { "only a Wayland session", "--frames|10|--data-dir|{dir}/data", "wl", "only WAYLAND_DISPLAY is set" },
        { "an empty data folder name", "--headless|--frames|10|--data-dir|", "-", "--data-dir needs a folder name" },
        { "a data folder that is a file", "--headless|--frames|10|--data-dir|{dir}/a-file", "-", "is a file, not a folder" },
        { "the null device as data folder", "--headless|--frames|10|--data-dir|/dev/null", "-", "the data folder '/dev/null' is a file, not a folder" },
        // No one, not even root, can make files in /proc.
        { "a folder nobody can write", "--headless|--frames|10|--data-dir|/proc", "-", "the data folder '/proc' cannot be written" },
        { "a folder nobody can make", "--headless|--frames|10|--data-dir|/proc/lanerush", "-", "the data folder '/proc/lanerush' cannot be made" },
        { "a screenshot under a file", "--frames|10|--data-dir|{dir}/data|--screenshot|{dir}/a-file/shot.png", "-", "'{dir}/a-file' is a file, not a folder" },
        { "a screenshot that is not a PNG", "--frames|10|--data-dir|{dir}/data|--screenshot|{dir}/shot.txt", "-", "must name a .png file" },
    };

    [Theory]
    [MemberData(nameof(RefusedStarts))]
    public void A_start_that_cannot_work_is_one_line_and_exit_code_2(string name, string arguments, string display, string message)
    {
        // Rows that put a file where a folder is needed point at this one.
        File.WriteAllText(Path.Combine(_scratch.Path, "a-file"), "not a folder");
        var env = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        if (display == "wl") env["WAYLAND_DISPLAY"] = "wayland-0";
        else if (display != "-") env["DISPLAY"] = display;
        // The scratch path goes in before the split, so the rule that | only separates arguments
        // holds for the path too.
        var (code, output) = GameProcess.Run(arguments.Replace("{dir}", _scratch.Path).Split('|'), env);
        Assert.True(code == 2, $"{name}: exit {code}: {output}");
        // Blank lines are dropped and exactly one line must remain, so a stack trace or a second
        // message fails the test.
        string line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.StartsWith("LaneRush: ", line);
        Assert.Contains(message.Replace("{dir}", _scratch.Path), line);
        // With {dir}/data as the data folder, a prefs.json there would mean the game had got as
        // far as writing its store before refusing.
        Assert.False(File.Exists(Path.Combine(_scratch.Path, "data", "prefs.json")), "nothing started");
    }

    [SkippableFact]
    public void A_screenshot_that_cannot_be_written_at_the_end_is_exit_code_2()
    {
        WindowTest.RequireDisplay();
        string shot = _scratch["shot.png"];
        // The link itself sits in a folder that exists and ends in .png, so the name looks usable
        // at the start. The failure comes only when the write follows the link.
        File.CreateSymbolicLink(shot, Path.Combine(_scratch.Path, "gone", "shot.png")); // points into a folder that is not there
        var (code, output) = Run(["--frames", "10", "--screenshot", shot], WindowTest.Display);
        Assert.True(code == 2, $"exit {code}: {output}");
        Assert.Contains("LaneRush: the screenshot could not be written to " + shot, output);
    }

    [SkippableFact]
    public void A_screenshot_on_a_full_disk_is_exit_code_2_with_one_line()
    {
        WindowTest.RequireDisplay();
        Skip.IfNot(File.Exists("/dev/full"), "needs /dev/full");
        // Every write to the device fails as on a full disk, while the file opens: raylib's export
        // says it was written.
        string shot = _scratch["shot.png"];
        File.CreateSymbolicLink(shot, "/dev/full");
        var (code, output) = Run(["--frames", "10", "--screenshot", shot], WindowTest.Display);
        Assert.True(code == 2, $"exit {code}: {output}");
        // Other output is allowed here, since the game really ran; only the lines with the game's
        // own prefix must come down to one.
        string line = Assert.Single(output.Split('\n'), static l => l.StartsWith("LaneRush: ", StringComparison.Ordinal));
        Assert.Equal($"LaneRush: the screenshot could not be written to {shot}: nothing was written (is the disk full?)", line.Trim());
        // LinkTarget is null for a missing file and for a plain one, so this fails if the link was
        // deleted or replaced.
        Assert.NotNull(new FileInfo(shot).LinkTarget); // the link is the player's, not a broken picture
    }

    [SkippableFact]
    public void A_full_disk_under_the_log_leaves_the_run_and_its_progress_whole()
    {
        Skip.IfNot(File.Exists("/dev/full"), "needs /dev/full");
        // The log can be opened, but each write to it fails. The rest of the folder is on a
        // working disk, so prefs.json can still be saved.
        File.CreateSymbolicLink(Path.Combine(_scratch.Path, "log.txt"), "/dev/full");
        var (code, output) = Run(["--headless", "--frames", "30"], display: null);
        Assert.True(code == 0, $"exit {code}: {output}");
        // One complaint for the whole run of 30 frames, not one for each failed write.
        Assert.Single(output.Split('\n'), l => l.Contains("log.txt", StringComparison.Ordinal));
        Assert.Contains("firstGame", File.ReadAllText(Path.Combine(_scratch.Path, "prefs.json")));
    }

    /// <summary>Starts the rest of the command line with <paramref name="file"/> mounted over <paramref name="mountPoint"/>
    /// in a mount namespace of its own, as a container volume mounts one file into a folder.</summary>
    private static string[] MountedOver(string file, string mountPoint)
        => ["unshare", "--mount", "sh", "-c", "mount --bind \"$1\" \"$2\" && shift 2 && exec \"$@\"", "mount-one-file", file, mountPoint];

    /// <summary>
    /// Finds out by trying: it mounts an empty file over itself in a new namespace and runs "true"
    /// there. The shell joins the steps with &amp;&amp;, so exit code 0 means that unshare, the
    /// mount and the command all worked. Without the rights to do so the code is not 0, and the
    /// caller skips its test.
    /// </summary>
    private static bool CanMountFiles(string scratch)
    {
        string probe = Path.Combine(scratch, "probe");
        File.WriteAllText(probe, "");
        try
        {
            // The first element is the program and the rest go into ArgumentList, which hands each
            // one over whole, so paths need no quoting.
            var psi = new System.Diagnostics.ProcessStartInfo(MountedOver(probe, probe)[0]) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in MountedOver(probe, probe).Skip(1)) psi.ArgumentList.Add(a);
            // The command to run inside the namespace. In the shell script the file is $1 and the
            // mount point $2; after "shift 2" only this is left for exec.
            psi.ArgumentList.Add("true");
            using var p = System.Diagnostics.Process.Start(psi)!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false; // no unshare
        }
        finally
        {
            // The mount went away with its namespace, so the probe is an ordinary file again and
            // can be deleted.
            File.Delete(probe);
        }
    }

    [SkippableFact]
    public void A_damaged_prefs_file_mounted_into_the_data_folder_leaves_one_backup_and_the_start_goes_on()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && CanMountFiles(_scratch.Path), "needs a mount namespace of its own (unshare as root)");
        // The text stops after "name": with no value, so it is not valid JSON although the coins
        // before it are readable.
        const string damaged = "{\"coins\":{\"i\":28000},\"name\":";
        string volume = _scratch["volume-prefs.json"];
        File.WriteAllText(volume, damaged);
        string data = _scratch["data"];
        Directory.CreateDirectory(data);
        string prefs = Path.Combine(data, "prefs.json");
        // A bind mount needs an existing target, so an empty file stands where the volume goes.
        File.WriteAllText(prefs, ""); // where the volume is mounted

        // The mounted file cannot be removed, so the second start meets the same damage again. It
        // must report it the same way and add no second backup.
        for (int start = 1; start <= 2; start++)
        {
            var (code, output) = GameProcess.Run(["--headless", "--frames", "30", "--data-dir", data], launcher: MountedOver(volume, prefs));
            Assert.True(code == 0, $"start {start}: exit {code}: {output}");
            Assert.Single(output.Split('\n'), l => l.Contains("a copy is kept as prefs.json.bak", StringComparison.Ordinal) && l.Contains("could not be removed", StringComparison.Ordinal));
            // Directory.GetFiles promises no order, so the names are sorted before they are
            // compared.
            Assert.Equal(["prefs.json", "prefs.json.bak"], Directory.GetFiles(data, "prefs.json*").Select(Path.GetFileName).Order(StringComparer.Ordinal));
            Assert.Equal(damaged, File.ReadAllText(Path.Combine(data, "prefs.json.bak")));
            // Writes to the mounted prefs.json would land in the volume, so this shows that the
            // player's damaged file was not overwritten.
            Assert.Equal(damaged, File.ReadAllText(volume));
        }
    }

    /// <summary>A store written by an earlier build, with a player name and a coin count enciphered.</summary>
    private const string EarlierSave =
        """{"~o~xSiVn_sOfij_scATHWSgkRgR":{"s":"ePHJi6AyBvAjA6PHt5aeCxBdUYYX7QIVuhQJjaDnyXs="},"~o~SiiU15I2UZL56nbKqQPoeEIQ":{"s":"i0OM2qtwrPQ6lQeuDzUclBIwackMCLYyMXMUUmjYzZs="}}""";

    [Fact]
    public void A_save_of_an_earlier_build_still_reads_with_the_games_options()
    {
        File.WriteAllText(Path.Combine(_scratch.Path, "prefs.json"), EarlierSave);
        using var context = new EngineContext(Product.Options(_scratch.Path));
        // ObscuredPrefs is static and is given no context, so the context must be made current
        // before the reads below.
        context.MakeCurrent();
        Assert.Equal("Rider of old", ObscuredPrefs.GetString("playerName"));
        Assert.Equal(4321, ObscuredPrefs.GetInt("coins"));
        // The default folder must keep this last name, or the game would look for existing saves
        // somewhere else.
        Assert.EndsWith(Path.DirectorySeparatorChar + "LaneRush", EngineOptions.DefaultDataDir(Product.DataFolderName));
    }

    [Fact]
    public void A_store_a_test_host_writes_is_one_the_executable_reads()
    {
        // The host is disposed at the end of this statement, before the next context opens the
        // same folder, so the value has to be on disk by then. The hosts of this assembly carry
        // the product's settings, which is what lets the two sides read each other's store.
        using (new GameHost(_scratch.Path)) ObscuredPrefs.SetString("lastSelectedLevel", "Desert2");
        using var context = new EngineContext(Product.Options(_scratch.Path));
        context.MakeCurrent();
        Assert.Equal("Desert2", ObscuredPrefs.GetString("lastSelectedLevel"));
    }

    /// <summary>
    /// Each row gives a data file, a change to its parsed JSON and the path the message must name.
    /// A change inside a list is reported at the element, as in $.looks[0].body, but a removed
    /// element at the list itself, as in $.race.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string> BrokenData => new()
    {
        { GameCatalogue.ThemesFile, n => n["themes"]![0]!["kit"] = "moon", "$.themes[0].kit" },
        { GameCatalogue.BikeLooksFile, n => n["looks"]![0]!["body"] = "bubble", "$.looks[0].body" },
        { GameCatalogue.LocalizationFile, n => n["terms"]!["ok"] = new JsonArray("OK"), "$.terms.ok" },
        { GameCatalogue.AdServiceFile, n => n["loadDelayMin"] = -1, "$.loadDelayMin" },
        { GameCatalogue.AdConfigFile, n => n["coverParam"]![0]!["rate"] = 500, "$.coverParam[0].rate" },
        { GameCatalogue.SoundsFile, n => n["race"]!.AsArray().RemoveAt(0), "$.race" },
    };

    /// <summary>A copy of the built game with some of its data files changed; the path of its executable.</summary>
    private string BrokenGame(params (string file, Action<JsonNode> breakIt)[] breaks)
    {
        // The folder name is fixed and File.Copy throws when the target exists, so a test can make
        // only one such copy. A test that needs several faults passes them in one call.
        string copy = Path.Combine(_scratch.Path, "game");
        Directory.CreateDirectory(Path.Combine(copy, "data"));
        // GetFiles does not go into subfolders, so the data files are copied separately on the
        // next line.
        foreach (var f in Directory.GetFiles(AppContext.BaseDirectory)) File.Copy(f, Path.Combine(copy, Path.GetFileName(f)));
        foreach (var f in Directory.GetFiles(GameCatalogue.DefaultDirectory)) File.Copy(f, Path.Combine(copy, "data", Path.GetFileName(f)));
        // The file is read and written again for each change, so two changes to the same file add
        // up instead of the second undoing the first.
        foreach (var (file, breakIt) in breaks)
        {
            string path = Path.Combine(copy, "data", file);
            var node = JsonNode.Parse(File.ReadAllText(path))!;
            breakIt(node);
            File.WriteAllText(path, node.ToJsonString());
        }
        return Path.Combine(copy, "LaneRush.dll");
    }

    /// <summary>
    /// Uses the folder "data" inside the scratch folder, not the scratch folder itself as Run does,
    /// which keeps the log and store apart from a copied game.
    /// </summary>
    private (int code, string output) RunHeadless(string? exe = null)
        => GameProcess.Run(["--headless", "--frames", "10", "--data-dir", Path.Combine(_scratch.Path, "data")],
            new Dictionary<string, string?> { ["DISPLAY"] = "" }, exe: exe);

    /// <summary>A copy of the built game whose data folder has one file broken refuses to start.</summary>
    [Theory]
    [MemberData(nameof(BrokenData))]
    public void Broken_game_data_stops_the_start_naming_the_file_and_the_field(string file, Action<JsonNode> breakIt, string field)
    {
        var (code, output) = RunHeadless(BrokenGame((file, breakIt)));
        Assert.True(code == 2, $"exit {code}: {output}");
        // The message gives file, path and reason in that order, for example "themes.json:
        // $.themes[0].kit: ".
        Assert.Contains($"{file}: {field}: ", output);
        Assert.DoesNotContain("   at ", output); // a message, not a stack trace
    }

    [Fact]
    public void Every_fault_of_every_broken_file_is_named_in_one_start_on_stderr_and_in_the_log()
    {
        // Four faults in three files, two of them in the bikes, so a check that stops at the first
        // fault or the first file fails the test.
        string exe = BrokenGame(
            (GameCatalogue.BikesFile, n => n[0]!["maxSpeed"] = 0),
            (GameCatalogue.BikesFile, n => n[5]!["prize"] = 5),
            (GameCatalogue.ThemesFile, n => n["themes"]![0]!["kit"] = "moon"),
            (GameCatalogue.AdServiceFile, n => n["fillRate"] = 2));

        var (code, output) = RunHeadless(exe);

        Assert.True(code == 2, $"exit {code}: {output}");
        // The order counts, because the lines are compared one by one: bike 5's prize is expected
        // before bike 0's maxSpeed, then the themes, then the advert service.
        string[] expected = ["bikes.json: $[5].prize: ", "bikes.json: $[0].maxSpeed: ", "themes.json: $.themes[0].kit: ", "ad_service.json: $.fillRate: "];
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Checked before the loop, so an extra line fails the test and a missing one does not run
        // the index past the end.
        Assert.Equal(expected.Length, lines.Length);
        for (int i = 0; i < expected.Length; i++)
            Assert.StartsWith("LaneRush: the game data is broken: " + expected[i], lines[i]);
        // A refused start still writes its log into the data folder. Here the faults may stand in
        // any order among other lines.
        string log = File.ReadAllText(Path.Combine(_scratch.Path, "data", "log.txt"));
        Assert.All(expected, e => Assert.Contains("the game data is broken: " + e, log));
    }

    /// <summary>
    /// The first file is valid JSON with a value out of range, so 3 is brought down to the limit of
    /// 1. The second is cut short, so the whole file is passed over.
    /// </summary>
    public static TheoryData<string, string> AdvertServiceOverrides => new()
    {
        { "{\"fillRate\":3}", "fillRate is 3, outside 0 to 1; 1 is used" },
        { "{\"fillRate\":", "is not used (not JSON" },
    };

    /// <summary>The data folder's advert service file is the player's own: a bad one is a line in the log, never a refused start.</summary>
    [Theory]
    [MemberData(nameof(AdvertServiceOverrides))]
    public void A_bad_advert_service_file_in_the_data_folder_runs_with_one_line(string json, string says)
    {
        Directory.CreateDirectory(Path.Combine(_scratch.Path, "data"));
        // The same file name as in the game's own data, but in the player's folder. A fillRate out
        // of range stops the start there and only costs a log line here.
        File.WriteAllText(Path.Combine(_scratch.Path, "data", GameCatalogue.AdServiceFile), json);

        // No executable is given, so the unchanged build runs and the player's file is the only
        // bad one.
        var (code, output) = RunHeadless();

        Assert.True(code == 0, $"exit {code}: {output}");
        string line = Assert.Single(output.Split('\n'), static l => l.Contains(GameCatalogue.AdServiceFile, StringComparison.Ordinal));
        Assert.Contains(says, line);
    }
}
