/*
 * Checks how the server's configuration text becomes placements and advert pools in
 * PushDataManager, and how the requests for that text are repeated and cached. AdRig.Start
 * prepares a host, writes optional service settings, puts a text in place of the shipped one and
 * then creates the module. The tests step the host until the answer has been handled and read the
 * static maps and PlayerPrefs. Whatever must exist before the first request, such as a cached copy
 * or a used-up daily count, goes into the before callback, which runs ahead of AdTools.Create.
 */
using LaneRush.Game.Platform.Ads;
using static LaneRush.Game.Tests.Platform.Ads.AdRig;

namespace LaneRush.Game.Tests.Platform.Ads;

/// <summary>The server's configuration text: placements, unit texts, pools and the requests for it.</summary>
public sealed class AdConfigurationTests
{
    [Fact]
    public void The_shipped_server_text_configures_the_placements_in_use_and_two_pools_by_value()
    {
        using var host = Start();
        host.StepSeconds(1f);

        Assert.Equal((50, 9), (PushDataManager.findConvertParam(1)!.mPushRate, PushDataManager.findConvertParam(1)!.maxPlayTimeOneDay));
        foreach (int p in new[] { -4, -14 }) Assert.Equal(4, PushDataManager.findConvertParam(p)!.maxPlayTimeOneDay);
        foreach (int p in new[] { -1, -2, -3, -5, -6, -8, -10, -11, -12, -13, -15, -16, -17 }) Assert.Equal(19, PushDataManager.findConvertParam(p)!.maxPlayTimeOneDay);
        Assert.Null(PushDataManager.findConvertParam(-7));
        // The units of a pool stand from the highest ECPM to the lowest.
        Assert.Equal(new[] { 40f, 25f, 15f }, PushDataManager.mAdMap[AdType.AD].Select(static u => u.mAdUnitECPM));
        Assert.Equal(new[] { 40f, 25f, 15f, 8f }, PushDataManager.mAdMap[AdType.Video].Select(static u => u.mAdUnitECPM));
        Assert.All(PushDataManager.mAdMap.Values.SelectMany(static l => l), static u => Assert.Equal(("local", 30), (u.mAdPlat, u.mAdUnitLimit)));
        // The suffix of these keys is the pool_type number, so each pool keeps its own retry and
        // batch settings.
        Assert.Equal((3, 3, 3, 3), (PlayerPrefs.GetInt("retryTimes_0"), PlayerPrefs.GetInt("batchSize_0"), PlayerPrefs.GetInt("retryTimes_1"), PlayerPrefs.GetInt("batchSize_1")));
        Assert.DoesNotContain(host.Log, static e => e.Type is LogType.Error or LogType.Warning);
    }

    /// <summary>
    /// The fields are channel, app id, app key, unit id, type, daily limit and ECPM, in that order.
    /// A text with fewer than seven fields is dropped, while extra fields at the end do no harm.
    /// </summary>
    [Theory]
    [InlineData("seven fields", "local|app|key|u1|1|30|12.5", true)]
    [InlineData("eight fields read from the first seven", "local|app|key|u1|1|30|12.5|extra", true)]
    [InlineData("six fields", "local|app|key|u1|1|30", false)]
    [InlineData("empty channel", "  |app|key|u1|1|30|12.5", false)]
    [InlineData("type -1", "local|app|key|u1|-1|30|12.5", false)]
    [InlineData("refused channel", "refused|app|key|u1|1|30|12.5", false)]
    [InlineData("limit 0", "local|app|key|u1|1|0|12.5", false)]
    [InlineData("no separator", "local", false)]
    public void A_unit_text_joins_its_pool_only_when_it_can_serve(string because, string unit, bool joins)
    {
        // The valid unit "other" shares the pool, so a refused text must drop out alone and leave
        // its neighbour in place. The channel named "refused" is turned away by the service
        // settings and not by the form of the text.
        using var host = Start("{\"refuseChannels\":[\"refused\"]," + FastLoads + "}",
            "{\"status\":1,\"coverParam\":[],\"data\":[{\"pool_type\":1,\"ad_detail\":[\"" + unit + "\",\"local|app|key|other|1|30|1\"]}]}");
        host.StepSeconds(1f);

        Assert.True(PushDataManager.HasData(), because);
        var ids = PushDataManager.mAdMap[AdType.Video].Select(static u => u.mAdUnitID).ToList();
        Assert.Equal(joins, ids.Contains("u1"));
        Assert.Contains("other", ids);
        if (joins)
        {
            var u = UnitOf(AdType.Video, "u1");
            Assert.Equal(("local", "app", "key", 30, 12.5f), (u.mAdPlat, u.mAdAppID, u.mAdAppKey, u.mAdUnitLimit, u.mAdUnitECPM));
        }
    }

    [Fact]
    public void A_unit_whose_type_is_not_a_number_is_skipped_and_the_rest_still_loads()
    {
        // The faulty unit stands between two good ones, so giving up at the error would lose
        // "late". Its ECPM of 50 would put it first in the pool if it were accepted.
        using var host = Start("{" + FastLoads + "}", Config("", Pool(1, Unit("good", 1, 20), "local|app|key|bad|x|30|50", Unit("late", 1, 10))));
        host.StepSeconds(3f);

        Assert.Equal(new[] { "good", "late" }, PushDataManager.mAdMap[AdType.Video].Select(static u => u.mAdUnitID));
        Assert.NotNull(LoaderManager.getReadyAd(AdType.Video)); // the loader started
        Assert.Contains(host.Log, e => e.Type == LogType.Warning && e.Message.Contains("local|app|key|bad|x", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("-4")]
    [InlineData("\"-4\"")]
    [InlineData("\" -4 \"")]
    public void A_placement_reads_its_site_as_number_or_text(string site)
    {
        // Two more entries, with a site that is a word and one that is a fraction, must be left
        // out; the placement for -4 is then the single one kept.
        using var host = Start(null, Config("{\"site\":" + site + ",\"rate\":30,\"limit\":2},{\"site\":\"x\",\"limit\":9},{\"site\":1.5}", Pool(1, Unit("v", 1, 1))));
        host.StepSeconds(1f);

        var p = PushDataManager.findConvertParam(-4);
        Assert.NotNull(p);
        Assert.Equal((30, 2), (p.mPushRate, p.maxPlayTimeOneDay));
        Assert.Single(PushDataManager.mConvertParams);
    }

    [Fact]
    public void A_unit_at_its_daily_limit_stays_out_and_an_empty_pool_still_counts_as_data()
    {
        // The stored count of 3 equals the unit's limit of 3, so the unit is already used up when
        // the text is read. The key is made of the day, the pool, the app id and the unit id.
        using var host = Start(null, Config("", Pool(1, Unit("v", 1, 5, limit: 3))), before: static _ =>
            PlayerPrefs.SetInt(AdHelper.GetDayKey() + "_pushitem_Video_app_v", 3));
        host.StepSeconds(1f);

        Assert.True(PushDataManager.HasData());
        Assert.Empty(PushDataManager.mAdMap[AdType.Video]);
        Assert.Equal((int)AdStatus.NO_READY, ZedAdsAPI.ShowAd(-4, null));
    }

    [Fact]
    public void Two_entries_of_one_pool_make_one_pool_sorted_by_value_and_the_later_settings_win()
    {
        // Written by hand because AdRig.Pool fixes both settings at 3, and this test needs them to
        // differ between the two entries.
        string text = "{\"status\":1,\"data\":["
            + "{\"pool_type\":1,\"retryTimes\":5,\"batchSize\":2,\"ad_detail\":[\"" + Unit("a", 1, 10) + "\",\"" + Unit("b", 1, 30) + "\"]},"
            + "{\"pool_type\":1,\"retryTimes\":4,\"batchSize\":1,\"ad_detail\":[\"" + Unit("c", 1, 20) + "\",\"" + Unit("d", 1, 30) + "\"]}]}";
        using var host = Start(null, text);
        host.StepSeconds(1f);

        // Equal values keep their configured order.
        Assert.Equal(new[] { "b", "d", "c", "a" }, PushDataManager.mAdMap[AdType.Video].Select(static u => u.mAdUnitID));
        // The settings are overwritten as a pair by the second entry, although its units are
        // merged with those of the first.
        Assert.Equal((4, 1), (PlayerPrefs.GetInt("retryTimes_1"), PlayerPrefs.GetInt("batchSize_1")));
    }

    [Fact]
    public void Empty_answers_without_a_copy_ask_three_times_thirty_seconds_apart_then_stop()
    {
        // An empty answer with no cached copy to fall back on is the case that leads to another
        // request; mAdReloadTimes counts the requests made.
        using var host = Start("{\"configAnswer\":\"empty\"}");
        host.Step(2);
        Assert.Equal(1, AdHelper.Instance.mAdReloadTimes);
        // The wait has not quite run out after these 30 seconds; the second request falls within
        // the following one.
        host.StepSeconds(30f);
        Assert.Equal(1, AdHelper.Instance.mAdReloadTimes);
        host.StepSeconds(1f);
        Assert.Equal(2, AdHelper.Instance.mAdReloadTimes);
        host.StepSeconds(31f);
        Assert.Equal(3, AdHelper.Instance.mAdReloadTimes);
        // Four times the usual wait brings no fourth request.
        host.StepSeconds(120f);
        Assert.Equal(3, AdHelper.Instance.mAdReloadTimes);
        Assert.False(PushDataManager.HasData());
        Assert.Equal("", PlayerPrefs.GetString(AdHelper.CacheKey));
    }

    /// <summary>
    /// An empty answer falls back on the cached copy and keeps the adverts. An invalid or missing
    /// answer leaves the copy stored but gives no adverts in this session. A status of 0 is a valid
    /// object, so it replaces the copy and turns the adverts off.
    /// </summary>
    [Theory]
    // answer, a good cached copy first, adverts afterwards, the cache afterwards ("good" = the copy, "answer" = the answer)
    [InlineData("empty", true, true, "good")]
    [InlineData("authored", false, true, "answer")]
    [InlineData("status0", true, false, "answer")]
    [InlineData("invalid", true, false, "good")]
    [InlineData("none", true, false, "good")]
    public void The_answer_decides_the_adverts_and_only_a_JSON_object_replaces_the_cached_copy(string answer, bool cached, bool adverts, string cacheAfter)
    {
        string good = Config("", Pool(1, Unit("cached", 1, 3)));
        using var host = Start("{\"configAnswer\":\"" + answer + "\"}", before: h =>
        {
            if (cached) PlayerPrefs.SetString(AdHelper.CacheKey, good);
        });
        // Works out the text that should be stored when the answer replaces the copy: the
        // service's own text for "authored", provided that it parses, or the bare status object.
        // The other answers expect the good copy, so their empty string is not compared.
        string answerText = JsonText.ParseObject(Service.configText) is not null && answer == "authored" ? Service.configText : answer == "status0" ? "{\"status\":0}" : "";
        host.StepSeconds(2f);

        Assert.Equal(adverts, PushDataManager.HasData());
        Assert.Equal(cacheAfter == "good" ? good : answerText, PlayerPrefs.GetString(AdHelper.CacheKey));
        // Two seconds are too short for a repeated request, so the result comes from the first
        // answer alone.
        Assert.Equal(1, AdHelper.Instance.mAdReloadTimes);
    }
}
