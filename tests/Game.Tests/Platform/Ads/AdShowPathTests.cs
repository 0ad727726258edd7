/*
 * Drives ZedAdsAPI.ShowAd through its refusals and its plays, and checks the returned status, the
 * callback's answer and the logged event together. All three are needed because PLAYING is
 * returned both for an accepted request and for one refused while the pool is busy; only the
 * logged word, "play" or "playing", tells them apart. Each test starts a host through AdRig with
 * service settings and a placement configuration, lets the adverts load, and then asks for a show.
 * Time is moved by stepping the host, so the waits have to outlast the load, the advert and the
 * three-second guard.
 */
using LaneRush.Game.Platform;
using LaneRush.Game.Platform.Ads;
using LaneRush.Game.Platform.Ads.Local;
using static LaneRush.Game.Tests.Platform.Ads.AdRig;

namespace LaneRush.Game.Tests.Platform.Ads;

/// <summary>Show requests: refusals, the daily limit, the 3 s guard and what a failed play counts.</summary>
public sealed class AdShowPathTests
{
    /// <summary>
    /// Placement 1 has rate 0, so its draw cannot succeed, and placement -4 has limit 4. Position 7
    /// is left out on purpose, which is how the "no_advance" row finds no placement.
    /// </summary>
    private static readonly string Interstitials = Config("{\"site\":1,\"rate\":0,\"limit\":9},{\"site\":-4,\"limit\":4}",
        Pool(0, Unit("i1", 0, 30)), Pool(1, Unit("v1", 1, 30)));

    /// <summary>
    /// Each row is the word expected in the log, the status returned and the position asked for.
    /// The word also selects the set-up in the body, so a new row may need its own case in both
    /// switches.
    /// </summary>
    [Theory]
    [InlineData("no_data", AdStatus.NO_CONFIG, -4)]
    [InlineData("playing", AdStatus.PLAYING, -4)]
    [InlineData("limit", AdStatus.PALY_TIMES_LIMIT, -4)]
    [InlineData("no_advance", AdStatus.NO_ADVANCE, 7)]
    [InlineData("no_rate", AdStatus.RATE_SKIP, 1)]
    [InlineData("no_ready", AdStatus.NO_READY, -4)]
    [InlineData("error", AdStatus.ERROR, -4)]
    public void A_refused_request_answers_false_before_it_returns_then_logs_its_word(string word, AdStatus status, int position)
    {
        // Two refusals come from the service itself: no configuration at all, or a fill rate of 0
        // so that nothing gets ready. The other rows load normally and are refused for a later
        // reason.
        string service = word switch { "no_data" => "{\"configAnswer\":\"none\"}", "no_ready" => "{\"fillRate\":0}", _ => "{" + FastLoads + "}" };
        using var host = Start(service, Interstitials);
        host.StepSeconds(3f);
        switch (word)
        {
            case "playing":
                // The first request is accepted and occupies the pool, so the request under test
                // is the second one and meets a busy pool.
                Assert.Equal((int)AdStatus.PLAYING, ZedAdsAPI.ShowAd(-4, null));
                break;
            case "limit":
                // The stored count for today is put at 5, above the limit of 4. A count equal to
                // the limit would still be served, as the test with limit 2 shows.
                PlayerPrefs.SetInt("position_-4_" + AdHelper.GetDayKey(), 5);
                break;
            case "error":
                // A damaged ready list makes the request throw before the platform has a unit.
                Loader.Readys[AdType.Video] = null!;
                break;
        }
        var answers = new List<bool>();

        int result = ZedAdsAPI.ShowAd(position, answers.Add);

        Assert.Equal((int)status, result);
        // No frame has been stepped since the call, so the answer can only have come from inside
        // ShowAd.
        Assert.Equal(new[] { false }, answers);
        string pool = position < 0 ? "Video" : "ScreenAd";
        // A negative position logs under "Video" and a positive one under "ScreenAd", once per
        // sink with facebook first, hence the last two events.
        Assert.Equal(new[] { (pool + "Request", word, "facebook"), (pool + "Request", word, "firebase") }, Events(host).TakeLast(2));
        // Seven seconds outlast both the guard and a five-second advert, so a late second answer
        // would show up here. In the "playing" row the open overlay belongs to the first request,
        // which is why that row skips the overlay check.
        host.StepSeconds(7f);
        Assert.Equal(new[] { false }, answers);
        if (word != "playing") Assert.Null(AdOverlay.open);
    }

    [Fact]
    public void A_placement_with_limit_two_serves_three_adverts_a_day_and_more_the_next_day()
    {
        // The limit is compared with the plays already counted, and only a higher count refuses.
        // With limit 2 the counts 0, 1 and 2 pass and 3 is refused, which makes three adverts.
        using var host = Start("{" + FastLoads + "}", Videos(limit: 2));
        var countsSeen = new List<int>();
        int failures = 0;
        for (int i = 0; i < 3; i++)
        {
            WaitReady(host);
            AdTools.instace!.showAD(-4, () => countsSeen.Add(AdHelper.GetAdPlayedTimesToDayAtPosition(-4)), () => failures++);
            Assert.True(host.StepUntil(() => AdOverlay.open is not null, 5));
            // This passes the shipped five rewarded seconds, so the press closes a fully watched
            // advert and earns the reward instead of skipping it.
            host.StepSeconds(5.1f);
            AdOverlay.open!.Press();
            WaitClosed(host);
            // Waits out the pool's three-second guard, without which the next round would be
            // refused as "playing".
            host.StepSeconds(3.5f);
        }
        // The reward runs before the play is counted.
        Assert.Equal(new[] { 0, 1, 2 }, countsSeen);
        Assert.Equal(0, failures);
        Assert.Equal(3, AdHelper.GetAdPlayedTimesToDayAtPosition(-4));

        // The third rewarded play of the first day is a video liker's.
        Assert.Single(Events(host), static e => e == ("VideoLike", "", "firebase"));
        Assert.Equal((int)AdStatus.PALY_TIMES_LIMIT, ZedAdsAPI.ShowAd(-4, null));
        // The play counts are stored under a key that contains the day, so a new day starts from
        // zero without anything being reset.
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((int)AdStatus.PLAYING, ZedAdsAPI.ShowAd(-4, null));
        Assert.Equal(("VideoRequest", "play"), (Events(host)[^1].name, Events(host)[^1].value));
    }

    [Fact]
    public void A_pool_refuses_for_three_seconds_after_a_show_and_a_refusal_sets_nothing()
    {
        using var host = Start("{" + FastLoads + "}", Videos());
        WaitReady(host);
        ZedAdsAPI.ShowAd(-4, null);
        host.Step(2);
        AdOverlay.open!.Press(); // skipped at once
        host.StepSeconds(1f);

        // An advert is ready, so the refusal that follows comes from the guard and not from an
        // empty pool.
        Assert.NotNull(LoaderManager.getReadyAd(AdType.Video));
        Assert.Equal((int)AdStatus.PLAYING, ZedAdsAPI.ShowAd(-4, null));
        Assert.Equal("playing", Events(host)[^1].value);
        // About 3.1 s have now passed since the show but only 2.1 s since the refusal. If a
        // refusal restarted the guard, the next request would still be turned away.
        host.StepSeconds(2.1f);
        Assert.Equal((int)AdStatus.PLAYING, ZedAdsAPI.ShowAd(-4, null));
        Assert.Equal("play", Events(host)[^1].value);
    }

    [Fact]
    public void A_failed_play_answers_false_counts_nothing_and_drops_the_unit_from_the_ready_list()
    {
        using var host = Start("{\"showFailRate\":1," + FastLoads + "}", Videos());
        host.StepSeconds(3f);
        var best = LoaderManager.getReadyAd(AdType.Video)!;
        var answers = new List<bool>();

        // The request is accepted before the play is attempted, so the status is PLAYING even
        // though this play fails; the failure reaches the callback only in the frames that follow.
        Assert.Equal((int)AdStatus.PLAYING, ZedAdsAPI.ShowAd(-4, answers.Add));
        Assert.Empty(answers);
        host.Step(2);

        Assert.Equal(new[] { false }, answers);
        Assert.Null(AdOverlay.open);
        Assert.False(Loader.isInReadyList(AdType.Video, best));
        Assert.Equal(0, AdHelper.GetAdPlayedTimesToDayAtPosition(-4));
        Assert.Equal(0, AdHelper.GetPushItemAlreadyPlayTimesToday(best));
        Assert.Contains(("VideoPlayFail", "local", "firebase"), Events(host));
    }

    [Fact]
    public void An_interstitial_placement_shows_about_as_often_as_its_rate()
    {
        // The placement and the unit both get a limit of 999, so that no daily limit can cut into
        // the 200 requests.
        using var host = Start("{" + FastLoads + "}", Config("{\"site\":1,\"rate\":50,\"limit\":999}", Pool(0, Unit("i1", 0, 30, limit: 999))));
        host.StepSeconds(3f);
        int shown = 0;
        for (int i = 0; i < 200; i++)
        {
            // Only the draw is under test: the show guard is cleared as its timer would.
            if (ZedAdsAPI.ShowAd(1, null) == (int)AdStatus.PLAYING && Events(host)[^1].value == "play") shown++;
            host.Step(2);
            WaitClosed(host);
            host.StepSeconds(3.1f);
        }
        // A request is logged once per sink, so one sink is picked to count it once.
        var words = Events(host).Where(static e => e.name == "ScreenAdRequest" && e.sink == "firebase").Select(static e => e.value).ToList();
        // Every request has to end at the draw, as "play" or "no_rate". Any other word would mean
        // that something besides the rate had influenced the result.
        Assert.Equal(200, words.Count(static w => w is "play" or "no_rate"));
        // At rate 50 about 100 of the 200 are expected with a standard deviation near 7, so bounds
        // 30 away on either side leave a chance failure very unlikely.
        Assert.InRange(shown, 70, 130);
    }
}
