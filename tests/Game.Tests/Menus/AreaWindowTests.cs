/*
 * Seeds a player's progress on disk, then runs the real game as a child process on it and checks
 * the picture and the log it leaves. Two hosts share one data folder in turn: an in-process
 * GameHost fills the store and is disposed, then GameProcess opens the game on the same folder,
 * with an environment variable naming the screen to show. The evidence is the exit code, a PNG
 * file and log.txt. It needs a display, and is skipped without one.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Menus;

/// <summary>The area select and the free-ride setup in a real window, on a player part way through the career.</summary>
public sealed class AreaWindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each data row, so the GUID gives each row a
    /// folder of its own and no row can read another's store or log.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lanerush-areas-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder is made here because Dispose deletes it after each row, a skipped one included.
    /// </summary>
    public AreaWindowTests() => Directory.CreateDirectory(_dir);

    /// <summary>Where a run of these tests keeps its pictures to look at (LANERUSH_SHOTS), else a temporary folder.</summary>
    private string ShotDir => Environment.GetEnvironmentVariable("LANERUSH_SHOTS") is { Length: > 0 } d ? d : _dir;

    public void Dispose()
    {
        // An IOException, such as a file still held open, is swallowed so that cleaning up can't
        // fail a test that passed; the folder then stays in the temp path.
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }

    /// <summary>
    /// The second value is the line the game itself logs about how many maps are open. It belongs
    /// to the progress stored below, so a change to that progress or to the unlock rules has to be
    /// matched here.
    /// </summary>
    [SkippableTheory]
    [InlineData("GANGS_MENU", "area select: 3/7 open")]
    [InlineData("FREERIDE_MENU", "free ride: 3/4 open")]
    public void The_screen_draws_its_open_and_locked_maps(string screen, string diagnostic)
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        // An unset and an empty DISPLAY both skip the row, before any store is written or process
        // started.
        Skip.If(display is null or "", "no display (set DISPLAY, e.g. an Xvfb server)");
        string data = Path.Combine(_dir, screen);
        // The braces matter: the host is disposed at their end, before the child process opens the
        // same data folder.
        using (var host = new GameHost(data))
        {
            var store = DataController.Create();
            store.playerName = "Rider";
            store.lastSelectedCarModel = MenuHost.Bike;
            ObscuredPrefs.SetString("firstlaunch_check_version", "1.4.11");
            store.level = 14.5f;
            store.shouldDisplayTutorialForGangSelect = false;
            store.shouldDisplayTrainerForFreeMode = false;
            store.setCurrentRaceIdForLevel(LevelType.Village, 10);
            for (int i = 0; i < 7; i++) store.setRaceBonusState(LevelType.Village, i, true);
            store.setCurrentRaceIdForLevel(LevelType.Desert, 10);
            store.setCurrentRaceIdForLevel(LevelType.Winter, 3);
            store.setCustomRaceMaxDistance(LevelType.Village, 12.34f);
            store.setCustomRaceMaxDistance(LevelType.Desert, 3.5f);
            host.Step();
        }
        Directory.CreateDirectory(ShotDir);
        // The screen's name is in the file name, so the two rows don't overwrite each other when
        // they share the LANERUSH_SHOTS folder.
        string shot = Path.Combine(ShotDir, "area-" + screen + ".png");
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, [MenuScreenOverride.Variable] = screen };
        var (code, output) = GameProcess.Run(["--scene", "mainmenu", "--frames", 60.ToString(CultureInfo.InvariantCulture), "--screenshot", shot, "--data-dir", data], environment);
        // The child's output is the failure message, since nothing else of that process reaches
        // the test report.
        Assert.True(code == 0, output);
        var bytes = File.ReadAllBytes(shot);
        // These are the first four bytes of the PNG signature, so a file in another format fails
        // here and not at the size check.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        // A plain frame compresses to very little, so the file size stands in for a look at the
        // picture. It proves that something was drawn, not that it is right; the log lines below
        // check the content.
        Assert.True(bytes.Length > 60_000, $"the frame is nearly blank ({bytes.Length} bytes)");
        string log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.DoesNotContain("ERROR", log);
        // Proves that the override was taken up, so that the picture and the counts belong to the
        // screen asked for.
        Assert.Contains("menu screen: " + screen, log);
        Assert.Contains(diagnostic, log);
    }
}
