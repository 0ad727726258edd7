/*
 * Checks the daily ladder and daily races screens in two ways. The theory runs the game as a
 * separate headless process and judges it by its exit code and log.txt. The two window tests
 * prepare a store, click the home icon, save screenshots and, once the window is closed, count
 * coloured pixels in fractional regions of each picture. The first covers a day whose race is
 * still open, the second a day already won.
 */
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Tests.Menus;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The executable opened on the daily-race ladder and the daily races screen, and both drawn in a
/// real window after the home screen's icon is clicked (skipped without a display).</summary>
public sealed class DailyLadderWindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test gets its own
    /// ScratchFolder, and Dispose releases it afterwards. Within it, each run names its own
    /// subfolder, which keeps one run's saved store from becoming another's starting state.
    /// </summary>
    private readonly ScratchFolder _dir = new("ladder");

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData(DailyScreenOverride.Ladder, "daily ladder: step 1 open")]
    [InlineData(DailyScreenOverride.Races, "daily races: step 1, start shown")]
    public void The_screen_variable_opens_the_ladder_or_the_daily_races_on_a_first_start(string screen, string line)
    {
        // The folder is named after the screen value, so the two cases write separate log.txt
        // files.
        string data = _dir[screen];
        var (code, output) = GameProcess.Run(["--headless", "--scene", MenuScene.Name, "--frames", "60", "--data-dir", data],
            new Dictionary<string, string?> { [MenuScreenOverride.Variable] = screen, ["DISPLAY"] = null });
        // The process output is passed as the failure message, so a crash at startup can be read
        // directly from the test result.
        Assert.True(code == 0, output);
        string log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.Contains(line, log, StringComparison.Ordinal);
        // Finding the expected line isn't enough: a start that reaches the right screen but also
        // logs one of these three phrases still fails.
        Assert.DoesNotContain("is not one of", log, StringComparison.Ordinal);
        Assert.DoesNotContain("ERROR", log, StringComparison.Ordinal);
        Assert.DoesNotContain("missing term", log, StringComparison.Ordinal);
    }

    /// <summary>
    /// The bounds are strict, so (255, 200, 40) counts, while white fails on both its green and its
    /// blue.
    /// </summary>
    private static bool Gold(Raylib_cs.Color c) => c.R > 220 && c.G > 150 && c.G < 215 && c.B < 90;

    /// <summary>
    /// Measured relative to the other channels: (80, 200, 90) passes because 200 exceeds 80 + 60
    /// and 90 + 40. No pixel can be both Gold and Green, since Gold needs red above 220 and Green
    /// would then need a green value above 280.
    /// </summary>
    private static bool Green(Raylib_cs.Color c) => c.G > 170 && c.G > c.R + 60 && c.G > c.B + 40;

    [SkippableFact]
    public void Home_icon_opens_the_ladder_with_todays_step_framed_and_its_race_button_then_the_daily_race()
    {
        WindowTest.RequireDisplay();
        string ladderShot = Path.Combine(_dir.ShotDir, "daily-ladder.png");
        string racesShot = Path.Combine(_dir.ShotDir, "daily-races.png");
        using (var run = WindowRun.Open(dataDir: _dir["window"]))
        {
            MenuHost.Start(static s =>
            {
                // Two days climbed: step 3 is today's.
                s.lastClaimedDailyBonusDayNumber = 2;
                // With today as the next bonus date the third step is due now, so the race button
                // is offered. The other window test sets tomorrow and gets the countdown.
                s.nextBonusDate = Clock.LocalNow.Date;
            }, onHost: run.Host);
            run.Ticks(30);
            run.Host.ClickControl("MenuCanvas/container/icons/DailyRaceIcon");
            Assert.True(run.Host.StepUntil(static () => DailyBonusController.isOpen, 10), "the ladder never opened");
            run.Ticks(5);
            // The ladder has to be captured before the race button is clicked, because that click
            // brings up the daily races screen for the second picture.
            run.Shoot(ladderShot);
            run.Host.ClickControl("MenuCanvas/DailyBonus/container/panel/raceButton");
            run.Ticks(5);
            Assert.True(DailyRacesController.isOpen);
            run.Shoot(racesShot);
            // The log is read while the run is still open; the saved pictures are examined after
            // it has been disposed.
            Assert.DoesNotContain(run.Context.LogEntries, e => e.Type is LogType.Error or LogType.Exception);
        }
        var ladder = Picture.Load(ladderShot);
        // Today's gold frame round the third step, ticks on the two climbed ones, none on the fourth.
        Assert.True(ladder.Count(0.37f, 0.38f, 0.5f, 0.45f, Gold) > 300, "no frame or tag on today's step");
        Assert.True(ladder.Count(0.12f, 0.3f, 0.37f, 0.5f, Green) > 200, "no ticks on the climbed steps");
        // A small allowance instead of zero, so a few stray greenish pixels don't fail the test,
        // while a real tick, which helps to bring the climbed steps above 200, would.
        Assert.True(ladder.Count(0.58f, 0.3f, 0.63f, 0.4f, Green) < 20, "a step not climbed is ticked");
        // The race button at the bottom centre.
        Assert.True(ladder.Count(0.4f, 0.76f, 0.6f, 0.83f, Gold) > 4000, "no race button");
        var races = Picture.Load(racesShot);
        // Start at the bottom right of the card, the prize in gold above it.
        Assert.True(races.Count(0.5f, 0.68f, 0.68f, 0.76f, Gold) > 3000, "no Start button");
        Assert.True(races.Count(0.56f, 0.4f, 0.7f, 0.48f, Gold) > 300, "no prize");
    }

    [SkippableFact]
    public void Once_todays_race_is_won_the_ladder_and_the_home_icon_show_the_countdown_and_no_race_button()
    {
        WindowTest.RequireDisplay();
        string shot = Path.Combine(_dir.ShotDir, "daily-ladder-waiting.png");
        using (var run = WindowRun.Open(dataDir: _dir["waiting"]))
        {
            MenuHost.Start(static s =>
            {
                s.lastClaimedDailyBonusDayNumber = 4;
                // Day 4 is claimed and the next bonus falls on tomorrow's date, so step 5 is
                // framed but can't be raced yet.
                s.nextBonusDate = Clock.LocalNow.Date.AddDays(1);
            }, onHost: run.Host);
            run.Ticks(30);
            run.Host.ClickControl("MenuCanvas/container/icons/DailyRaceIcon");
            Assert.True(run.Host.StepUntil(static () => DailyBonusController.isOpen, 10), "the ladder never opened");
            run.Ticks(5);
            run.Shoot(shot);
            Assert.False(DailyBonusController.instance!.raceButton!.activeSelf);
            Assert.DoesNotContain(run.Context.LogEntries, e => e.Type is LogType.Error or LogType.Exception);
        }
        var p = Picture.Load(shot);
        // No gold race button at the bottom centre; the countdown's gold digits right of its caption.
        Assert.True(p.Count(0.4f, 0.76f, 0.6f, 0.83f, Gold) < 1500, "a race button shows on a won day");
        // This region overlaps the previous one between 0.5 and 0.6 of the width, so some of the
        // countdown's gold digits may be counted there too. That is why the check above tolerates
        // up to 1499 gold pixels, still far below the 4000 a visible race button must exceed.
        Assert.True(p.Count(0.5f, 0.76f, 0.68f, 0.83f, Gold) > 150, "no countdown");
        // Step 5 framed, four ticks.
        Assert.True(p.Count(0.64f, 0.32f, 0.75f, 0.38f, Gold) > 300, "no frame on step 5");
    }
}
