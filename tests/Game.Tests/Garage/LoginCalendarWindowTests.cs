using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The login calendar drawn in a real window over the home screen, before and after a claim.</summary>
public sealed class LoginCalendarWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("calendar-window");

    public void Dispose() => _dir.Dispose();

    private static bool Gold(Raylib_cs.Color c) => c.R > 200 && c.G > 110 && c.G < 215 && c.B < 110;
    private static bool Navy(Raylib_cs.Color c) => c.B > c.R + 20 && c.R < 90 && c.G < 110 && c.B > 50;
    private static bool Green(Raylib_cs.Color c) => c.G > c.R + 25 && c.G > c.B + 10 && c.R < 90;

    // The centres of the seven cards, in the window's 1280 × 720 pixels.
    private static float CardX(int day) => 640f + (day - 4) * 148f;

    private Picture Shoot(string name, string data, bool claim)
    {
        string shot = Path.Combine(_dir.ShotDir, name + ".png");
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = WindowTest.Display,
            [MenuScreenOverride.Variable] = MenuScreenOverride.LoginCalendar,
            [DailyLoginBonusController.ClaimVariable] = claim ? "1" : null,
        };
        var (code, output) = GameProcess.Run(["--scene", MenuScene.Name, "--frames", "40", "--screenshot", shot, "--data-dir", data], environment);
        Assert.True(code == 0, output);
        Assert.DoesNotContain("ERROR", File.ReadAllText(Path.Combine(data, "log.txt")), StringComparison.Ordinal);
        return Picture.Load(shot);
    }

    [SkippableFact]
    public void Day_one_glows_gold_among_six_cards_to_come_and_after_its_claim_it_is_ticked_green()
    {
        WindowTest.RequireDisplay();
        string data = _dir["data"];
        var before = Shoot("calendar", data, claim: false);
        Assert.True(before.CountPixels((int)CardX(1) - 50, 240, (int)CardX(1) + 50, 280, Gold) > 1500, "day 1 is not the gold card of today");
        for (int d = 2; d <= 7; d++)
            Assert.True(before.CountPixels((int)CardX(d) - 50, 236, (int)CardX(d) + 50, 250, Navy) > 400, $"day {d} is not a card to come");
        // The claim button under the cards.
        Assert.True(before.CountPixels(360, 540, 520, 580, Gold) > 2000, "no Claim button");

        // Claimed (the claim closes the panel; the next start shows it again without a claim).
        Shoot("claim", data, claim: true);
        var after = Shoot("claimed", data, claim: false);
        Assert.True(after.CountPixels((int)CardX(1) - 50, 240, (int)CardX(1) + 50, 280, Green) > 1500, "day 1 is not ticked");
        Assert.True(after.CountPixels((int)CardX(1) - 50, 240, (int)CardX(1) + 50, 280, Gold) < 200, "day 1 still glows");
        Assert.True(after.CountPixels(360, 540, 520, 580, Gold) < 300, "the Claim button shows on a day already taken");
        // The countdown in gold figures where the buttons were.
        Assert.True(after.CountPixels(540, 530, 740, 575, Gold) > 300, "no countdown");
    }
}
