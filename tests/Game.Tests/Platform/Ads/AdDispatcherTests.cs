/*
 * Checks the plumbing between the advert service and the game: Handler's queue of main-thread
 * actions, GHandler's timers, the JSON sent for loads and shows, and the parsing of events and
 * one-time answers coming back. Timers hand their actions to the same queue, which runs one action
 * a frame and rests while the application is suspended. Most tests therefore step the host frame
 * by frame and compare the order of a recorded list. The wire tests compare whole strings, so a
 * change in field order or number format fails them.
 */
using LaneRush.Game.Platform.Ads;
using static LaneRush.Game.Tests.Platform.Ads.AdRig;

namespace LaneRush.Game.Tests.Platform.Ads;

/// <summary>The main-thread dispatcher, the module's timers and the bridge's wire texts.</summary>
public sealed class AdDispatcherTests
{
    [Fact]
    public void Queued_actions_run_one_a_frame_in_order_and_one_queued_by_an_action_runs_on_the_next_frame()
    {
        using var host = new GameHost();
        var handler = Handler.Instance();
        host.Step();
        var ran = new List<(int frame, int n)>();
        for (int i = 0; i < 10; i++)
        {
            // A for loop has one variable for all its passes, so each action needs its own copy;
            // otherwise all of them would record the final value of i.
            int n = i;
            handler.ExecuteOnMainThread(() =>
            {
                ran.Add((Time.frameCount, n));
                // Action 10 is queued while 9 is running and must wait for the next frame instead
                // of running in the same one.
                if (n == 9) handler.ExecuteOnMainThread(() => ran.Add((Time.frameCount, 10)));
            });
        }
        host.Step(12);

        Assert.Equal(Enumerable.Range(0, 11), ran.Select(static r => r.n));
        // Eleven actions fill eleven consecutive frames, with no frame skipped and none shared.
        Assert.Equal(Enumerable.Range(ran[0].frame, 11), ran.Select(static r => r.frame));
        Assert.Same(handler, Handler.Instance());
        Assert.Single(Object.FindObjectsOfType<Handler>());
    }

    [Fact]
    public void Timers_count_real_time_at_time_scale_zero_and_their_actions_wait_out_a_suspension_in_order()
    {
        using var host = new GameHost();
        Handler.Instance();
        host.Step();
        var ran = new List<string>();
        Time.timeScale = 0f;
        GHandler.WaitForMillSeconds(1000, () => ran.Add("paused game"));
        host.StepSeconds(1.05f);
        Assert.Equal(new[] { "paused game" }, ran);

        // During the suspension the timers still run down, in the order 100, 150 and 200 ms, but
        // their actions stay queued.
        Application.SetSuspended(true);
        GHandler.WaitForMillSeconds(200, () => ran.Add("second"));
        GHandler.WaitForMillSeconds(100, () => ran.Add("first"));
        var stoppedLate = GHandler.WaitForMillSeconds(150, () => ran.Add("stopped after firing"));
        var stoppedEarly = GHandler.WaitForMillSeconds(5000, () => ran.Add("stopped before firing"));
        host.StepSeconds(1f);
        Assert.Single(ran);
        Assert.True(stoppedLate.fired);
        // Stop comes too late for the 150 ms timer: it has fired, its action is in the queue and
        // will still run. The 5000 ms timer has not fired, so Stop cancels it.
        stoppedLate.Stop();
        stoppedEarly.Stop();

        Application.SetSuspended(false);
        // Three waiting actions need three frames, one each.
        host.Step(4);
        Assert.Equal(new[] { "paused game", "first", "stopped after firing", "second" }, ran);
        // Passes the moment at which the cancelled 5000 ms timer would have fired.
        host.StepSeconds(6f);
        Assert.Equal(4, ran.Count);
    }

    [Fact]
    public void A_load_and_a_show_send_the_unit_json_in_its_fixed_order()
    {
        using var host = Start("{" + FastLoads + "}", Config("{\"site\":-4,\"limit\":3}", Pool(1, Unit("g1", 1, 12.5f))));
        host.StepSeconds(2f);
        // The unit's own data travels along under "revert", the same object from which
        // LoadEvents.parse reads the channel, unit and types.
        const string echo = "\"revert\":{\"channel\":\"local\",\"ecpm\":12.5,\"limit\":30,\"unitType\":1,\"appId\":\"app\",\"appKey\":\"key\",\"unit\":\"g1\",\"pool\":1}";

        // A load sends an array and a null bgColor, whereas a show sends a single object and an
        // empty string.
        Assert.Equal("[{\"channel\":\"local\",\"type\":1,\"appId\":\"app\",\"appKey\":\"key\",\"unit\":\"g1\",\"bottom\":false,\"bgColor\":null," + echo + "}]", Service.lastLoadJson);
        ZedAdsAPI.ShowAd(-4, null);
        Assert.Equal("{\"channel\":\"local\",\"type\":1,\"appId\":\"app\",\"appKey\":\"key\",\"unit\":\"g1\",\"bottom\":false,\"bgColor\":\"\"," + echo + "}", Service.lastShowJson);
    }

    /// <summary>
    /// Input that is not a JSON object gives defaults instead of an exception. A missing "revert"
    /// leaves null texts and AdType.AD, but an empty one gives empty texts and AdType.Null. A code
    /// written as text, "2", is read as the number 2.
    /// </summary>
    [Theory]
    [InlineData("", null, null, AdType.AD, AdType.AD, 0, "")]
    [InlineData("not json", null, null, AdType.AD, AdType.AD, 0, "")]
    [InlineData("[1,2]", null, null, AdType.AD, AdType.AD, 0, "")]
    [InlineData("{\"code\":3,\"msg\":\"no fill\"}", null, null, AdType.AD, AdType.AD, 3, "no fill")]
    [InlineData("{\"revert\":{\"channel\":\"local\",\"unit\":\"v1\",\"unitType\":1,\"pool\":1},\"code\":\"2\"}", "local", "v1", AdType.Video, AdType.Video, 2, "")]
    [InlineData("{\"revert\":{}}", "", "", AdType.Null, AdType.Null, 0, "")]
    public void An_event_message_reads_what_it_can_and_defaults_the_rest(string data, string? channel, string? unit, AdType type, AdType pool, int code, string msg)
    {
        var e = LoadEvents.parse(data);
        Assert.Equal((channel, unit, type, pool, code, msg), (e.channel, e.unit, e.type, e.poolType, e.code, e.message));
    }

    [Fact]
    public void An_answer_object_answers_once_and_is_gone_after_the_frame()
    {
        using var host = new GameHost();
        var answers = new List<string>();
        var c = ADStringCallback.newInstance("getADConfig", answers.Add);
        string name = c.gameObject.name;
        Assert.StartsWith("getADConfig_Result_Callback_", name, StringComparison.Ordinal);

        GameObject.Find(name)!.SendMessage("OnResult", "first");
        // The object may already be out of reach within this frame, hence the null-conditional
        // call; either way the second answer must not arrive.
        GameObject.Find(name)?.SendMessage("OnResult", "second");
        host.Step();

        Assert.Equal(new[] { "first" }, answers);
        Assert.Null(GameObject.Find(name));
    }
}
