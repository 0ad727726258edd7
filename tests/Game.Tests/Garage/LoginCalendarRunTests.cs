/*
 * Starts the built game headless on the menu scene several times over one data folder, so what one
 * start claims is what the next one finds. Each start is judged by its own log, which Run clears
 * beforehand and returns. The theory at the end reads the clock shift inside the test process,
 * without starting the game.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The calendar's variables as a developer uses them: starts of the built game, one data
/// folder, the claim run first, then the next starts at today's clock and moved clocks.</summary>
public sealed class LoginCalendarRunTests : IDisposable
{
    private readonly ScratchFolder _dir = new("calendar");

    public void Dispose() => _dir.Dispose();

    private string Run(int frames, params (string name, string value)[] variables)
    {
        // The claim and clock variables begin as null and the test's own values are written over
        // them, so a start gets a claim or a shift only when the test asks for it.
        var environment = new Dictionary<string, string?>
        {
            [MenuScreenOverride.Variable] = MenuScreenOverride.LoginCalendar,
            [DailyLoginBonusController.ClaimVariable] = null,
            [ClockShift.Variable] = null,
        };
        foreach (var (name, value) in variables) environment[name] = value;
        string log = Path.Combine(_dir.Path, "log.txt");
        // The data folder is kept between starts but the log is not, so a line found later must
        // come from this start.
        if (File.Exists(log)) File.Delete(log);
        var (code, output) = GameProcess.Run(["--headless", "--scene", MenuScene.Name, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", _dir.Path], environment);
        Assert.True(code == 0, output);
        string text = File.ReadAllText(log);
        Assert.DoesNotContain("ERROR", text, StringComparison.Ordinal);
        return text;
    }

    [Fact]
    public void A_claim_run_takes_day_one_then_day_two_waits_until_the_clock_moves_a_day_on_and_never_when_it_moves_back()
    {
        string claim = Run(1500, (DailyLoginBonusController.ClaimVariable, "1"));
        Assert.Contains("login calendar: day 1 claimable", claim, StringComparison.Ordinal);
        Assert.Contains("login calendar: day 1 claimed", claim, StringComparison.Ordinal);
        Assert.Contains("fly box: icon shown", claim, StringComparison.Ordinal);

        // Same folder, same day, no variables: day 1 is taken and day 2 has to wait for tomorrow.
        Assert.Contains("login calendar: day 2 waiting", Run(60), StringComparison.Ordinal);
        string forward = Run(60, (ClockShift.Variable, "24"));
        Assert.Contains("clock: moved by 24 h", forward, StringComparison.Ordinal);
        Assert.Contains("login calendar: day 2 claimable", forward, StringComparison.Ordinal);
        // A claim is asked for here as well, so the missing word shows that a clock moved back
        // refuses even a requested claim.
        string back = Run(60, (ClockShift.Variable, "-48"), (DailyLoginBonusController.ClaimVariable, "1"));
        Assert.Contains("login calendar: day 2 waiting", back, StringComparison.Ordinal);
        Assert.DoesNotContain("claimed", back, StringComparison.Ordinal);
        // A value that cannot be read is reported in the log and the game runs on: Run has already
        // checked for exit code 0 and no error line.
        Assert.Contains("is not a number of hours", Run(30, (ClockShift.Variable, "tomorrow")), StringComparison.Ordinal);
    }

    // the variable's text → the hours it moves the clock, or null (ignored)
    [Theory]
    [InlineData("24", 24.0)]
    [InlineData("-48", -48.0)]
    [InlineData(" 1.5 ", 1.5)]
    [InlineData("", null)]
    [InlineData("tomorrow", null)]
    [InlineData("1e9", null)]
    [InlineData("99999999", null)]
    [InlineData("NaN", null)]
    public void The_shift_is_a_signed_number_of_hours_within_ten_years(string text, double? hours)
    {
        using var host = new GameHost();
        // The lookup is passed in as a function, so no real environment variable is touched. Ten
        // years are about 87600 hours, which puts 99999999 far outside, while blanks around 1.5
        // are accepted.
        var shift = ClockShift.Read(name => name == ClockShift.Variable ? text : null);
        Assert.Equal(hours, shift?.TotalHours);
        var before = Clock.UtcNow;
        ClockShift.Apply(name => name == ClockShift.Variable ? text : null);
        // A refused text must leave the clock alone, hence 0. Three decimals of an hour forgive
        // about two seconds between the two readings.
        Assert.Equal(hours ?? 0.0, (Clock.UtcNow - before).TotalHours, 3);
    }
}
