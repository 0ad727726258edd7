using LaneRush.Game.Data;
using LaneRush.Game.Platform.Ads.Local;

namespace LaneRush.Game.Tests.Platform.Ads;

/// <summary>The local service's settings: the shipped file and a data folder's overrides.</summary>
public sealed class AdServiceSettingsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lanerush-adsettings-" + Guid.NewGuid().ToString("N"));

    public AdServiceSettingsTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void The_shipped_settings_serve_every_advert_in_time()
    {
        using var host = new GameHost();
        var s = AdServiceSettings.Load(GameCatalogue.DefaultDirectory, null);
        Assert.Equal((0.5f, "authored", 1f, 2f, 1f, 0f, 0f), (s.configDelay, s.configAnswer, s.loadDelayMin, s.loadDelayMax, s.fillRate, s.noAnswerRate, s.showFailRate));
        Assert.Equal((5f, 3f, 1f), (s.rewardedSeconds, s.interstitialSeconds, s.interstitialClosableAfter));
        Assert.Empty(s.refuseChannels);
        Assert.DoesNotContain(host.Log, static e => e.Type is LogType.Error or LogType.Warning);
    }

    [Theory]
    [InlineData("{\"fillRate\":0}", true, 0f, 5f)]
    [InlineData("{}", true, 1f, 5f)]
    [InlineData("{\"fillRate\":5,\"rewardedSeconds\":-3}", true, 1f, 1f)]
    [InlineData("{\"rewardedSeconds\":600,\"fillRate\":-1}", true, 0f, 60f)]
    [InlineData("{\"fillRate\":\"none\"}", false, 1f, 5f)]
    [InlineData("{\"fillrate\":0}", false, 1f, 5f)]
    [InlineData("{\"configAnswer\":\"maybe\"}", false, 1f, 5f)]
    [InlineData("{\"refuseChannels\":[1]}", false, 1f, 5f)]
    [InlineData("[{\"fillRate\":0}]", false, 1f, 5f)]
    [InlineData("{\"fillRate\":0", false, 1f, 5f)]
    public void A_data_folder_file_overrides_any_fields_and_a_bad_one_gives_a_line_and_the_shipped_values(string json, bool used, float fillRate, float rewarded)
    {
        using var host = new GameHost();
        File.WriteAllText(Path.Combine(_dir, AdServiceSettings.FileName), json);

        var s = AdServiceSettings.Load(GameCatalogue.DefaultDirectory, _dir);

        Assert.Equal((fillRate, rewarded), (s.fillRate, s.rewardedSeconds));
        Assert.Equal(used ? 0 : 1, host.Log.Count(static e => e.Type == LogType.Warning && e.Message.Contains(AdServiceSettings.FileName, StringComparison.Ordinal)));
    }
}
