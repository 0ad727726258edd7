/*
 * Checks how AdServiceSettings combines the shipped settings with an override file in a data
 * folder. The cases with an override write a JSON file under AdServiceSettings.FileName into a
 * temporary folder, then go through Load or WithOverrides and compare the resulting fields. The
 * GameHost is started before the settings are read, so that its log holds the warnings the tests
 * count. A test that changes the accepted range of a field has to change both the expected value
 * and the number of warning lines.
 */
using LaneRush.Game.Data;
using LaneRush.Game.Platform.Ads.Local;

namespace LaneRush.Game.Tests.Platform.Ads;

/// <summary>The local service's settings: the shipped file and a data folder's overrides.</summary>
public sealed class AdServiceSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the Guid gives every case a folder of its own
    /// and no override file leaks into the next one.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lanerush-adsettings-" + Guid.NewGuid().ToString("N"));

    public AdServiceSettingsTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void The_shipped_settings_serve_every_advert_in_time()
    {
        using var host = new GameHost();
        // A null data folder means there is nothing to override, so these are the values of the
        // shipped file alone.
        var s = AdServiceSettings.Load(GameCatalogue.DefaultDirectory, null);
        Assert.Equal((0.5f, "authored", 1f, 2f, 1f, 0f, 0f), (s.configDelay, s.configAnswer, s.loadDelayMin, s.loadDelayMax, s.fillRate, s.noAnswerRate, s.showFailRate));
        Assert.Equal((5f, 3f, 1f), (s.rewardedSeconds, s.interstitialSeconds, s.interstitialClosableAfter));
        Assert.Empty(s.refuseChannels);
        Assert.DoesNotContain(host.Log, static e => e.Type is LogType.Error or LogType.Warning);
    }

    /// <summary>
    /// The columns are the file's text, the number of warnings, then the resulting fillRate and
    /// rewardedSeconds. Two bad numbers give two lines: 600 comes down to 60 and -1 goes up to 0. A
    /// wrong type, an unknown key such as the lower-case "fillrate", a top-level array or cut-off
    /// JSON gives one line and leaves 1 and 5.
    /// </summary>
    [Theory]
    [InlineData("{\"fillRate\":0}", 0, 0f, 5f)]
    [InlineData("{}", 0, 1f, 5f)]
    [InlineData("{\"fillRate\":5,\"rewardedSeconds\":-3}", 2, 1f, 1f)]
    [InlineData("{\"rewardedSeconds\":600,\"fillRate\":-1}", 2, 0f, 60f)]
    [InlineData("{\"fillRate\":\"none\"}", 1, 1f, 5f)]
    [InlineData("{\"fillrate\":0}", 1, 1f, 5f)]
    [InlineData("{\"configAnswer\":\"maybe\"}", 1, 1f, 5f)]
    [InlineData("{\"refuseChannels\":[1]}", 1, 1f, 5f)]
    [InlineData("[{\"fillRate\":0}]", 1, 1f, 5f)]
    [InlineData("{\"fillRate\":0", 1, 1f, 5f)]
    public void A_data_folder_file_overrides_any_fields_and_a_bad_one_gives_a_line_and_the_shipped_values(string json, int lines, float fillRate, float rewarded)
    {
        using var host = new GameHost();
        File.WriteAllText(Path.Combine(_dir, AdServiceSettings.FileName), json);

        var s = AdServiceSettings.Load(GameCatalogue.DefaultDirectory, _dir);

        // A file that cannot be used is one line; a number out of range is brought into it with a line of its own.
        Assert.Equal((fillRate, rewarded), (s.fillRate, s.rewardedSeconds));
        // Only warnings that name the settings file are counted, so a warning from elsewhere in
        // the host cannot upset the number.
        Assert.Equal(lines, host.Log.Count(static e => e.Type == LogType.Warning && e.Message.Contains(AdServiceSettings.FileName, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The last two rows have a bound that is itself a setting: a loadDelayMax of 3 is raised to
    /// the loadDelayMin of 5, and an interstitialClosableAfter of 4 is lowered to the
    /// interstitialSeconds of 2.
    /// </summary>
    [Theory]
    [InlineData("{\"loadDelayMin\":-2}", "loadDelayMin", "-2", "0")]
    [InlineData("{\"noAnswerRate\":1.5}", "noAnswerRate", "1.5", "1")]
    [InlineData("{\"loadDelayMin\":5,\"loadDelayMax\":3}", "loadDelayMax", "3", "5")]
    [InlineData("{\"interstitialSeconds\":2,\"interstitialClosableAfter\":4}", "interstitialClosableAfter", "4", "2")]
    public void An_out_of_range_override_is_brought_into_range_with_one_line_naming_the_field(string json, string field, string given, string used)
    {
        using var host = new GameHost();
        File.WriteAllText(Path.Combine(_dir, AdServiceSettings.FileName), json);

        var s = AdServiceSettings.Load(GameCatalogue.DefaultDirectory, _dir);

        var line = Assert.Single(host.Log, static e => e.Type == LogType.Warning);
        Assert.Contains($"{AdServiceSettings.FileName} in the data folder: {field} is {given},", line.Message);
        Assert.EndsWith($"; {used} is used", line.Message);
        // The field is read by the name in the row, so renaming a setting breaks these rows at run
        // time and not at compile time. The cast unboxes, so it works for float fields only.
        Assert.Equal(float.Parse(used, System.Globalization.CultureInfo.InvariantCulture),
            (float)typeof(AdServiceSettings).GetField(field)!.GetValue(s)!);
    }

    [Fact]
    public void The_shipped_settings_are_never_changed_by_an_override()
    {
        using var host = new GameHost();
        var shipped = GameCatalogue.Current.adService;
        File.WriteAllText(Path.Combine(_dir, AdServiceSettings.FileName), "{\"fillRate\":0,\"refuseChannels\":[\"local\"]}");

        // Both a number and a list are overridden, because a shallow copy would keep the numbers
        // apart and could still share the list with the catalogue.
        var s = AdServiceSettings.WithOverrides(shipped, _dir);

        Assert.Equal((0f, 1f), (s.fillRate, shipped.fillRate));
        Assert.Equal(["local"], s.refuseChannels);
        Assert.Empty(shipped.refuseChannels);
    }
}
