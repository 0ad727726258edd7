/*
 * Tests the preference store against real files in a temporary folder of its own. A test usually
 * puts a file in place, opens a host on the folder with HostOn, uses PlayerPrefs or ObscuredPrefs,
 * steps a frame so that changes are written, and restarts to see what was kept. The store reads
 * its file at the first preference call, not when the host opens, which leaves time to swap its
 * file operations. Much of the class covers damaged files: they must be set aside under a free
 * backup name, or else left untouched.
 */
namespace LaneRush.Engine.Tests.Storage;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// The host now running. Whatever replaces it must be stored here, or Dispose would release the
    /// old one and leave the new one open.
    /// </summary>
    private GameHost _host = new(configure: false);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lanerush-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        _host.Dispose();
        // The folder goes after the host that uses it. Tests that stay on the first host never
        // create it.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private string PrefsFile => Path.Combine(_dir, "prefs.json");

    private GameHost HostOn(string dir)
    {
        // The old host is closed before the new one opens, so two never work on the same folder
        // and the static preference calls that follow go to the new one.
        _host.Dispose();
        _host = new GameHost(dir, configure: false);
        return _host;
    }

    [Fact]
    public void Values_survive_a_restart_on_the_same_data_folder()
    {
        var host = HostOn(_dir);
        PlayerPrefs.SetInt("coins", 28000);
        PlayerPrefs.SetFloat("volume", 0.3f);
        PlayerPrefs.SetString("name", "Rider \"one\" ünïcode");
        PlayerPrefs.SetInt("gone", 1);
        PlayerPrefs.DeleteKey("gone");
        ObscuredPrefs.SetInt("gems", 42);
        ObscuredPrefs.SetBool("vip", true);
        ObscuredPrefs.AppendToList("runs", 3.5f);
        ObscuredPrefs.AppendToList("runs", 7f);
        host.Step(); // written at the end of the frame
        Assert.True(File.Exists(PrefsFile));
        // Plain preferences stay readable in the file, unlike the obscured ones.
        Assert.Contains("28000", File.ReadAllText(PrefsFile));

        // Restart hands back a different host on the same folder, so the values below can come
        // only from the file.
        _host = host.Restart();
        Assert.Equal(28000, PlayerPrefs.GetInt("coins"));
        Assert.Equal(0.3f, PlayerPrefs.GetFloat("volume"));
        Assert.Equal("Rider \"one\" ünïcode", PlayerPrefs.GetString("name"));
        Assert.False(PlayerPrefs.HasKey("gone"));
        Assert.Equal(0, PlayerPrefs.GetInt("name")); // another type reads as the default
        Assert.Equal(42, ObscuredPrefs.GetInt("gems"));
        Assert.True(ObscuredPrefs.GetBool("vip"));
        Assert.Equal(new[] { 3.5f, 7f }, ObscuredPrefs.GetList<float>("runs"));
        Assert.Equal(0, ObscuredPrefs.GetInt("vip", 0)); // stored as bool: not an int
    }

    [Theory]
    [InlineData("{\"coins\":{\"i\":5},\"name\":{\"s\":\"ab")] // truncated mid-write
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"coins\":{\"i\":\"five\"}}")]
    [InlineData("{\"coins\":{\"i\":99999999999}}")]
    [InlineData("{\"coins\":{\"x\":1}}")]
    [InlineData("")]
    public void A_corrupt_file_loads_defaults_and_is_kept_as_bak_with_one_log_line(string content)
    {
        Directory.CreateDirectory(_dir);
        // Written before the new host opens, so it finds the damage at its first read.
        File.WriteAllText(PrefsFile, content);
        var host = HostOn(_dir);
        // The truncated case holds a complete entry of 5 for coins, yet 7 is expected: a damaged
        // file is rejected whole, not read up to the break. The number 99999999999 fails because
        // it is beyond the int limit of 2147483647.
        Assert.Equal(7, PlayerPrefs.GetInt("coins", 7));
        Assert.False(PlayerPrefs.HasKey("name"));
        Assert.Equal(content, File.ReadAllText(PrefsFile + ".bak"));
        Assert.Single(host.Log, e => e.Message.Contains("prefs.json.bak"));

        PlayerPrefs.SetInt("coins", 9);
        host.Step();
        _host = host.Restart();
        Assert.Equal(9, PlayerPrefs.GetInt("coins"));
        // No errors here means that the damaged file was replaced by a good one and is not
        // reported again.
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void Obscured_keys_and_values_are_not_readable_in_the_file_and_tampering_reads_as_default()
    {
        var host = HostOn(_dir);
        ObscuredPrefs.SetString("secretKeyName", "visible-secret-value");
        ObscuredPrefs.SetInt("coinsObscured", 123456789);
        host.Step();
        string text = File.ReadAllText(PrefsFile);
        Assert.DoesNotContain("secretKeyName", text);
        Assert.DoesNotContain("visible-secret-value", text);
        Assert.DoesNotContain("coinsObscured", text);
        Assert.DoesNotContain("123456789", text);

        // Two values that are equal must not look equal in the file either (random IV).
        ObscuredPrefs.SetInt("a", 1);
        ObscuredPrefs.SetInt("b", 1);
        host.Step();
        // Collects the stored text of all four entries; a repeated text would give away equal
        // values.
        var values = System.Text.Json.JsonDocument.Parse(File.ReadAllText(PrefsFile)).RootElement
            .EnumerateObject().Select(p => p.Value.GetProperty("s").GetString()).ToList();
        Assert.Equal(values.Count, values.Distinct().Count());

        // An entry edited by hand no longer decrypts: the default, no crash.
        string edited = File.ReadAllText(PrefsFile);
        var doc = System.Text.Json.Nodes.JsonNode.Parse(edited)!.AsObject();
        // Swaps the first four characters and keeps the rest, so the text is still base64 of the
        // same length and the failure has to come from deciphering. ToList takes a copy because
        // the loop changes the object it walks.
        foreach (var p in doc.ToList()) doc[p.Key] = new System.Text.Json.Nodes.JsonObject { ["s"] = "AAAA" + p.Value!["s"]!.GetValue<string>()[4..] };
        // The host is closed before the file is replaced, so it cannot write its own values over
        // the edit.
        _host.Dispose();
        File.WriteAllText(PrefsFile, doc.ToJsonString());
        _host = new GameHost(_dir, configure: false);
        Assert.Equal(-1, ObscuredPrefs.GetInt("coinsObscured", -1));
        Assert.Equal("none", ObscuredPrefs.GetString("secretKeyName", "none"));

        // One that cannot be deciphered at all says so once, naming the key.
        _host.Dispose();
        int n = 0;
        // Alternates text that is not base64 with base64 of just three bytes. The keys in the file
        // are obscured, so the test cannot tell which entry gets which, and both kinds must end in
        // the same warning.
        foreach (var p in doc.ToList()) doc[p.Key] = new System.Text.Json.Nodes.JsonObject { ["s"] = n++ % 2 == 0 ? "%not base64%" : "AAAA" };
        File.WriteAllText(PrefsFile, doc.ToJsonString());
        _host = new GameHost(_dir, configure: false);
        Assert.Equal(-1, ObscuredPrefs.GetInt("coinsObscured", -1));
        // Read a second time on purpose: the warning below must still appear once.
        Assert.Equal(-1, ObscuredPrefs.GetInt("coinsObscured", -1));
        Assert.Equal("none", ObscuredPrefs.GetString("secretKeyName", "none"));
        Assert.Single(_host.Log, e => e.Type == LogType.Warning && e.Message.Contains("'coinsObscured' could not be deciphered"));
        Assert.Single(_host.Log, e => e.Message.Contains("'secretKeyName' could not be deciphered"));
    }

    [Fact]
    public void Nothing_is_written_in_a_frame_that_changed_nothing()
    {
        var host = HostOn(_dir);
        PlayerPrefs.SetInt("coins", 1);
        host.Step();
        var stamp = File.GetLastWriteTimeUtc(PrefsFile);
        // Sets the file's time back an hour, so any later write shows clearly, however coarse the
        // file system's clock is.
        File.SetLastWriteTimeUtc(PrefsFile, stamp.AddHours(-1));
        PlayerPrefs.SetInt("coins", 1); // the same value is no change
        ObscuredPrefs.SetInt("x", 5);
        host.Step();
        var afterObscured = File.GetLastWriteTimeUtc(PrefsFile);
        File.SetLastWriteTimeUtc(PrefsFile, stamp.AddHours(-1));
        // Enciphering 5 again would give different text because of the random IV, so the store has
        // to compare the plain values to see that nothing changed.
        ObscuredPrefs.SetInt("x", 5);
        host.Step();
        Assert.NotEqual(stamp.AddHours(-1), afterObscured);
        Assert.Equal(stamp.AddHours(-1), File.GetLastWriteTimeUtc(PrefsFile));
    }

    /// <summary>What sits at prefs.json instead of a file this game wrote.</summary>
    private void MakeUnreadable(string kind)
    {
        Directory.CreateDirectory(_dir);
        // A pipe without a writer blocks whoever opens it to read, and /dev/zero never ends, so a
        // store that simply read the file would hang or run out of memory on these two.
        switch (kind)
        {
            case "garbage": File.WriteAllText(PrefsFile, "{\"coins\":"); break;
            case "pipe":
                using (var p = System.Diagnostics.Process.Start("mkfifo", PrefsFile)) p.WaitForExit();
                break;
            case "link to a device": File.CreateSymbolicLink(PrefsFile, "/dev/zero"); break;
        }
    }

    [SkippableTheory]
    [InlineData("garbage")]
    [InlineData("pipe")]
    [InlineData("link to a device")]
    public void Every_unreadable_file_gets_its_own_backup_and_earlier_backups_are_kept(string kind)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "pipes and /dev/zero");
        Directory.CreateDirectory(_dir);
        // Takes the first backup name, which forces the store on to prefs.json.1.bak.
        File.WriteAllText(PrefsFile + ".bak", "the first backup");
        MakeUnreadable(kind);

        var host = HostOn(_dir);
        Assert.Equal(7, PlayerPrefs.GetInt("coins", 7));
        Assert.Single(host.Errors, e => e.Message.Contains("kept as prefs.json.1.bak"));
        Assert.Equal("the first backup", File.ReadAllText(PrefsFile + ".bak"));
        // Checks only that it exists, since reading a pipe or an endless device here would hang
        // the test.
        Assert.True(File.Exists(Path.Combine(_dir, "prefs.json.1.bak")), "moved aside, not deleted");
        PlayerPrefs.SetInt("coins", 9);
        host.Step();

        _host = host.Restart();
        Assert.Equal(9, PlayerPrefs.GetInt("coins"));
        Assert.Empty(_host.Errors);

        // A second unreadable file later takes the next free name.
        _host.Dispose();
        File.WriteAllText(PrefsFile, "broken again");
        _host = new GameHost(_dir, configure: false);
        Assert.Equal(0, PlayerPrefs.GetInt("coins"));
        Assert.Equal("broken again", File.ReadAllText(Path.Combine(_dir, "prefs.json.2.bak")));
        Assert.Equal("the first backup", File.ReadAllText(PrefsFile + ".bak"));
    }

    [Fact]
    public void A_link_to_a_regular_file_is_read_as_that_file()
    {
        Directory.CreateDirectory(_dir);
        string real = Path.Combine(_dir, "elsewhere.json");
        File.WriteAllText(real, "{\"coins\":{\"i\":41}}");
        // The counterpart of the device link above: what counts is what the link leads to, not
        // that it is a link.
        File.CreateSymbolicLink(PrefsFile, real);
        var host = HostOn(_dir);
        Assert.Equal(41, PlayerPrefs.GetInt("coins"));
        Assert.Empty(host.Errors);
    }

    public static TheoryData<string, Exception> FailedBackups => new()
    {
        { "input/output error", new IOException("disk error") },
        { "no permission", new UnauthorizedAccessException("permission denied") },
    };

    [Theory]
    [MemberData(nameof(FailedBackups))]
    public void A_file_that_cannot_be_kept_aside_is_never_written_over(string name, Exception failure)
    {
        // Cut off in the middle, but a player's coins can still be seen in it, so losing this text
        // would lose progress.
        const string progress = "{\"coins\":{\"i\":28000},\"name\":{\"s\":\"ab";
        Directory.CreateDirectory(_dir);
        File.WriteAllText(PrefsFile, progress);
        var host = HostOn(_dir);
        // Works although the host is already open, because the file is not read before the GetInt
        // below.
        host.Context.Prefs.MoveFile = (_, _) => throw failure;

        Assert.Equal(0, PlayerPrefs.GetInt("coins"));
        var line = Assert.Single(host.Errors).Message;
        Assert.Contains("could not be kept aside (" + failure.Message + ")", line);
        Assert.DoesNotContain(".bak", line);
        PlayerPrefs.SetInt("coins", 5); // the run goes on with the defaults in memory
        host.Step();
        Assert.Equal(5, PlayerPrefs.GetInt("coins"));
        // Compared by hand so that a failure prints the name of the case.
        Assert.True(File.ReadAllText(PrefsFile) == progress, name);
        Assert.False(File.Exists(PrefsFile + ".bak"));
    }

    private const string Busy = "Device or resource busy";

    /// <summary>What a file mounted into the data folder by itself (a container volume) does: a rename is
    /// refused, so the move copies it and then fails to remove the original, as .NET's move does there,
    /// and removing it fails too. Root could not stand in with folder permissions, so the store's file
    /// operations do.</summary>
    private static void MountedInPlace(GameHost host)
    {
        // Counts for one host only; each simulated start begins again at zero.
        int moves = 0;
        host.Context.Prefs.MoveFile = (from, to) =>
        {
            // A start that keeps copying would fill the disk; fail the test instead.
            Assert.True(++moves <= 10, "the store keeps copying the file");
            // Without overwrite the copy throws if the name is taken, so an earlier backup cannot
            // be replaced here.
            File.Copy(from, to, overwrite: false);
            throw new IOException(Busy);
        };
        host.Context.Prefs.DeleteFile = static _ => throw new IOException(Busy);
    }

    /// <summary>
    /// Ordinal order puts "prefs.json.1.bak" before "prefs.json.bak", as '1' sorts before 'b'. The
    /// pattern also catches a leftover prefs.json.tmp, which would fail the comparisons.
    /// </summary>
    private string[] PrefsFiles() => Directory.GetFiles(_dir, "prefs.json*").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    [Fact]
    public void A_damaged_file_that_can_be_copied_but_not_removed_keeps_one_copy_however_often_the_game_starts()
    {
        const string damaged = "{\"coins\":{\"i\":28000},\"name\":{\"s\":\"ab";
        Directory.CreateDirectory(_dir);
        File.WriteAllText(PrefsFile + ".bak", "an older backup");
        File.WriteAllText(PrefsFile, damaged);

        // The first start makes prefs.json.1.bak. The second and third meet the same damaged file
        // and must recognise that copy instead of adding prefs.json.2.bak.
        for (int start = 1; start <= 3; start++)
        {
            var host = HostOn(_dir);
            // Set again for each start, since the replaced operations belong to one host's store,
            // and before the first read, which triggers the move.
            MountedInPlace(host);
            Assert.Equal(0, PlayerPrefs.GetInt("coins"));
            var line = Assert.Single(host.Errors).Message;
            Assert.Contains("a copy is kept as prefs.json.1.bak", line);
            Assert.Contains("could not be removed (" + Busy + ")", line);
            PlayerPrefs.SetInt("coins", 5); // the run goes on with the defaults in memory
            // Several frames with an unsaved change must neither write over the damaged file nor
            // add another error.
            host.Step(3);
            Assert.Equal(5, PlayerPrefs.GetInt("coins"));
            Assert.Single(host.Errors);
            Assert.Equal(["prefs.json", "prefs.json.1.bak", "prefs.json.bak"], PrefsFiles());
            Assert.Equal(damaged, File.ReadAllText(PrefsFile));
            Assert.Equal(damaged, File.ReadAllText(Path.Combine(_dir, "prefs.json.1.bak")));
            Assert.Equal("an older backup", File.ReadAllText(PrefsFile + ".bak"));
        }

        // Once the file can be removed, its copy is its backup and the game saves again.
        var free = HostOn(_dir);
        Assert.Equal(0, PlayerPrefs.GetInt("coins"));
        Assert.Contains("kept as prefs.json.1.bak", Assert.Single(free.Errors).Message);
        PlayerPrefs.SetInt("coins", 9);
        free.Step();
        Assert.Equal(["prefs.json", "prefs.json.1.bak", "prefs.json.bak"], PrefsFiles());
        _host = free.Restart();
        Assert.Equal(9, PlayerPrefs.GetInt("coins"));
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void Moves_that_keep_leaving_other_files_behind_give_up_after_a_few()
    {
        const string damaged = "not json";
        Directory.CreateDirectory(_dir);
        File.WriteAllText(PrefsFile, damaged);
        var host = HostOn(_dir);
        int moves = 0;
        host.Context.Prefs.MoveFile = (_, to) =>
        {
            Assert.True(++moves <= 10, "the store keeps trying");
            // Differs from the damaged text, so it cannot pass for a finished copy and the store
            // has to try another name.
            File.WriteAllText(to, "cut"); // a copy cut short by a full disk
            throw new IOException("No space left on device");
        };

        Assert.Equal(0, PlayerPrefs.GetInt("coins"));
        Assert.Contains("could not be kept aside (No space left on device)", Assert.Single(host.Errors).Message);
        // Three leftovers mean three attempts: .bak, .1.bak and .2.bak, after which the store
        // gives up.
        Assert.Equal(["prefs.json", "prefs.json.1.bak", "prefs.json.2.bak", "prefs.json.bak"], PrefsFiles());
        PlayerPrefs.SetInt("coins", 5);
        host.Step();
        Assert.Equal(damaged, File.ReadAllText(PrefsFile));
    }

    [SkippableFact]
    public void A_full_disk_keeps_the_last_good_file()
    {
        Skip.IfNot(File.Exists("/dev/full"), "needs /dev/full");
        var host = HostOn(_dir);
        PlayerPrefs.SetInt("coins", 28000);
        host.Step();
        // New contents go to prefs.json.tmp first, so pointing that name at /dev/full makes the
        // write fail while prefs.json itself is untouched.
        File.CreateSymbolicLink(PrefsFile + ".tmp", "/dev/full"); // every new write runs out of room
        PlayerPrefs.SetInt("coins", 1);
        // The failure is met over three frames, yet it must be reported once.
        host.Step(3);
        Assert.Single(host.Errors, e => e.Message.Contains("could not be written"));
        _host.Dispose();
        // Removes the link, not the device, so the next host starts without the fault.
        File.Delete(PrefsFile + ".tmp");
        _host = new GameHost(_dir, configure: false);
        Assert.Equal(28000, PlayerPrefs.GetInt("coins"));
    }
}
