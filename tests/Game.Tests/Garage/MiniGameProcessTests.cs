/*
 * Runs the built game headless in its case check scene and judges it by its exit code and its
 * "mini-game:" log lines. Runs given the same folder name share saved data, so a series of them
 * acts as successive starts of one installation.
 */
using LaneRush.Game.Garage;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The executable's case check scene: a whole case, and a run cut mid-spin whose prize the next start pays.</summary>
public sealed class MiniGameProcessTests : IDisposable
{
    private readonly ScratchFolder _scratch = new("case-runs");

    public void Dispose() => _scratch.Dispose();

    /// <summary>
    /// A null kind opens no case, which lets a run show just what startup does with the saved data.
    /// The display variables are cleared for the child process.
    /// </summary>
    private string Run(string data, int frames, string? kind)
    {
        var (code, output) = GameProcess.Run(["--headless", "--scene", CasePreviewScene.SceneName, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", _scratch[data]],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, [CasePreviewScene.CaseVariable] = kind });
        Assert.True(code == 0, output);
        return output;
    }

    [Fact]
    public void A_standard_case_run_to_its_end_draws_and_pays()
    {
        string output = Run("whole", 1800, "standard");
        Assert.Contains("mini-game: standard case drew ", output, StringComparison.Ordinal);
        Assert.Contains("mini-game: paid ", output, StringComparison.Ordinal);
        Assert.DoesNotContain("interrupted", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_run_cut_at_120_frames_leaves_its_prize_to_the_next_start_only()
    {
        string cut = Run("cut", 120, "premium");
        // The cut must fall between the draw and the payment, so the first line is required and
        // the second forbidden.
        Assert.Contains("mini-game: premium case drew ", cut, StringComparison.Ordinal);
        Assert.DoesNotContain("mini-game: paid", cut, StringComparison.Ordinal);
        Assert.DoesNotContain("interrupted", cut, StringComparison.Ordinal);

        string next = Run("cut", 10, null);
        Assert.Contains("mini-game: interrupted case paid ", next, StringComparison.Ordinal);
        Assert.Contains("(premium case)", next, StringComparison.Ordinal);
        Assert.DoesNotContain(" case drew ", next, StringComparison.Ordinal);

        // A third start logs nothing from the mini-game, so the second one both paid the prize and
        // cleared its record.
        Assert.DoesNotContain("mini-game:", Run("cut", 10, null), StringComparison.Ordinal);
    }
}
