/*
 * Follows advert units through the loader's states, from loading to ready or failed, against the
 * local service. The service settings given to AdRig.Start fix the delay, the fill rate or the
 * lack of an answer, which makes the times predictable. The tests then step the host and ask the
 * loader about its lists and failure counts. Loads, time-outs and rests run on real time, and a
 * time-out passes through the dispatcher's queue, so its effect can come later than its moment.
 */
using LaneRush.Game.Platform;
using LaneRush.Game.Platform.Ads;
using LaneRush.Game.Platform.Ads.Local;
using static LaneRush.Game.Tests.Platform.Ads.AdRig;

namespace LaneRush.Game.Tests.Platform.Ads;

/// <summary>The loader's timeline against the local service: batches, failures, rests, time-outs.</summary>
public sealed class AdLoaderTests
{
    private static double Now => Time.realtimeSinceStartupAsDouble;

    /// <summary>
    /// Takes over LoaderManager.LoadAdEvent and returns a list that keeps growing as loads are
    /// sent. It is called from the before callback, so that the first batch, sent once the module
    /// exists, is recorded too.
    /// </summary>
    private static List<(int frame, string id)> RecordLoads()
    {
        var sent = new List<(int, string)>();
        LoaderManager.LoadAdEvent = (_, u) => sent.Add((Time.frameCount, u.mAdUnitID));
        return sent;
    }

    [Fact]
    public void Five_units_load_as_one_batch_of_the_best_three_and_a_played_one_is_replaced_after_its_close()
    {
        List<(int frame, string id)> sent = null!;
        // The units are listed out of order on purpose, and the batch size of 3 comes from
        // AdRig.Pool. One-second loads let the batch finish well within the ten seconds.
        using var host = Start("{" + FastLoads + "}",
            Config("{\"site\":-4,\"limit\":9}", Pool(1, Unit("e3", 1, 30), Unit("e5", 1, 10), Unit("e1", 1, 50), Unit("e4", 1, 20), Unit("e2", 1, 40))),
            before: _ => sent = RecordLoads());
        host.StepSeconds(10f);

        Assert.Equal(new[] { "e1", "e2", "e3" }, sent.Select(static s => s.id));
        Assert.Single(sent.Select(static s => s.frame).Distinct());
        Assert.Equal(new[] { "e1", "e2", "e3" }, Loader.Readys[AdType.Video].Select(static u => u.mAdUnitID));

        AdTools.instace!.showAD(-4, null, null);
        host.Step(2);
        Assert.NotNull(AdOverlay.open);
        host.StepSeconds(5.1f);
        AdOverlay.open!.Press();
        host.Step(3);

        // One more request once the played unit closed: two ready, so a whole batch goes out.
        Assert.Equal(new[] { "e1", "e2", "e3", "e1", "e4", "e5" }, sent.Select(static s => s.id));
        // Two distinct frames for six loads show that each batch of three went out within a single
        // frame.
        Assert.Equal(2, sent.Select(static s => s.frame).Distinct().Count());
        host.StepSeconds(2f);
        // The replacement for e1 returns to the front because the ready list is kept by value, and
        // e4 and e5 fill up behind the earlier units.
        Assert.Equal(new[] { "e1", "e2", "e3", "e4", "e5" }, Loader.Readys[AdType.Video].Select(static u => u.mAdUnitID));
    }

    [Theory]
    [InlineData("local", 3)]
    [InlineData("huaweiad", 2)]
    public void Failed_loads_rest_thirty_seconds_and_after_the_channels_allowance_until_a_reset_from_300_s(string channel, int allowed)
    {
        // A fill rate of 0 makes the loads fail, so the failure count grows up to the channel's
        // allowance.
        using var host = Start("{\"fillRate\":0," + FastLoads + "}", Config("", Pool(1, Unit("u", 1, 10, channel: channel))));
        host.StepSeconds(1f);
        var unit = UnitOf(AdType.Video, "u");

        Assert.True(host.StepUntil(() => Loader.getLoadFailTimes(unit) == 1, 60 * 5));
        Assert.False(Loader.checkCanLoad(AdType.Video, unit));
        host.StepSeconds(29f);
        Assert.False(Loader.checkCanLoad(AdType.Video, unit));
        // The waits now add up to 30.5 seconds, just past the rest of 30.
        host.StepSeconds(1.5f);
        Assert.True(Loader.checkCanLoad(AdType.Video, unit)); // out of the fail list, count below the allowance

        // The pool retries every minute while nothing can load, until the allowance is spent.
        Assert.True(host.StepUntil(() => Loader.getLoadFailTimes(unit) == allowed, 60 * 60 * 4));
        double last = Now;
        // The 30-second rest is over here, so it is the spent allowance that still blocks the
        // unit.
        host.StepSeconds(31f);
        Assert.False(Loader.checkCanLoad(AdType.Video, unit));
        host.StepSeconds(299f - 31f);
        Assert.False(Loader.checkCanLoad(AdType.Video, unit));
        Assert.True(host.StepUntil(() => Loader.getLoadFailTimes(unit) == 0, 60 * 62));
        // The reset is due after 300 seconds, but the pool comes round once a minute, so it may
        // show up to about a minute later.
        Assert.InRange(Now - last, 300.0, 361.0);
        Assert.True(Loader.checkCanLoad(AdType.Video, unit));
    }

    [Fact]
    public void A_load_never_answered_fails_after_sixty_seconds()
    {
        List<(int frame, string id)> sent = null!;
        using var host = Start("{\"noAnswerRate\":1}", Config("", Pool(1, Unit("u", 1, 10))), before: _ => sent = RecordLoads());
        Assert.True(host.StepUntil(() => sent.Count == 1, 120));
        double at = Now;
        var unit = UnitOf(AdType.Video, "u");

        host.StepSeconds(59.5f);
        Assert.True(Loader.isInLoadings(AdType.Video, unit));
        Assert.Equal(0, Loader.getLoadFailTimes(unit));
        // The time-out moves the unit from the loading list to the fail list and counts one
        // failure, just as an answered failure would.
        Assert.True(host.StepUntil(() => Loader.getLoadFailTimes(unit) == 1, 60));
        Assert.InRange(Now - at, 60.0, 60.1);
        Assert.False(Loader.isInLoadings(AdType.Video, unit));
        Assert.True(Loader.isInFailList(AdType.Video, unit));
    }

    [Fact]
    public void A_success_after_the_time_out_makes_the_unit_ready_and_clears_the_failure()
    {
        // Equal bounds make the delay exactly 61 seconds, so the success comes one second after
        // the 60-second time-out has counted a failure.
        using var host = Start("{\"loadDelayMin\":61,\"loadDelayMax\":61}", Config("", Pool(1, Unit("u", 1, 10))));
        host.StepSeconds(1f);
        var unit = UnitOf(AdType.Video, "u");

        Assert.True(host.StepUntil(() => Loader.getLoadFailTimes(unit) == 1, 60 * 61));
        Assert.True(Loader.isInFailList(AdType.Video, unit));
        Assert.True(host.StepUntil(() => Loader.isInReadyList(AdType.Video, unit), 60 * 2));
        Assert.Equal(0, Loader.getLoadFailTimes(unit));
        Assert.False(Loader.isInFailList(AdType.Video, unit));
    }

    [Fact]
    public void A_time_out_already_queued_when_the_success_arrives_still_counts_a_failure()
    {
        List<(int frame, string id)> sent = null!;
        // The answer and the time-out fall due at the same moment, 60 seconds after the load.
        using var host = Start("{\"loadDelayMin\":60,\"loadDelayMax\":60}", Config("", Pool(1, Unit("u", 1, 10))), before: _ => sent = RecordLoads());
        Assert.True(host.StepUntil(() => sent.Count == 1, 120));
        var unit = UnitOf(AdType.Video, "u");
        host.StepSeconds(59.8f);
        // A backlog in the dispatcher holds the time-out back while the success comes in.
        for (int i = 0; i < 30; i++) Handler.Instance().ExecuteOnMainThread(static () => { });
        // The queue runs one action a frame, so thirty empty ones outlast this step. The success
        // gets through, but the time-out's action is still waiting behind them.
        host.StepSeconds(0.3f);

        Assert.True(Loader.isInReadyList(AdType.Video, unit));
        Assert.Equal(0, Loader.getLoadFailTimes(unit));
        // The success removes the pending entry, but it cannot take back an action that is already
        // queued.
        Assert.False(LoaderManager.timeouts.ContainsKey("local_u"));
        host.StepSeconds(1f);

        // The late action counts its failure without checking that the unit has become ready, so
        // the unit stands in the ready list and the fail list at once until its rest ends.
        Assert.Equal(1, Loader.getLoadFailTimes(unit));
        Assert.True(Loader.isInFailList(AdType.Video, unit));
        Assert.True(Loader.isInReadyList(AdType.Video, unit)); // and it can still be shown
        host.StepSeconds(30.5f);
        Assert.False(Loader.isInFailList(AdType.Video, unit));
    }

    [Fact]
    public void Time_outs_of_units_sharing_an_id_on_two_channels_are_kept_apart()
    {
        // The key joins channel and unit id. With the id alone, the second load would share the
        // entry of the first, and one of the two units could stay in loading without an end.
        using var host = Start("{\"noAnswerRate\":1}", Config("", Pool(1, Unit("same", 1, 20, channel: "alpha"), Unit("same", 1, 10, channel: "beta"))));
        host.StepSeconds(1f);

        Assert.Equal(new[] { "alpha_same", "beta_same" }, LoaderManager.timeouts.Keys.Order());
        host.StepSeconds(61f);
        var units = PushDataManager.mAdMap[AdType.Video];
        // One failure for each unit shows that both time-outs fired, and that neither was charged
        // twice to the same unit.
        Assert.All(units, u => Assert.Equal(1, Loader.getLoadFailTimes(u)));
    }
}
