/*
 * Drives VossarinManager by calling its message methods directly with text and comparing what
 * listeners on its static events heard. A test opens a GameHost, subscribes, and only then looks
 * the receiver up with Receiver(), which searches the scene and creates nothing. Most tests name a
 * few events by hand; one walks the events by reflection and the Messages table so that the two
 * stay in step. The last tests turn to the receiver object's uniqueness and to listeners that
 * change during a raise or from several threads.
 */
using System.Linq.Expressions;
using System.Reflection;
using LaneRush.Game.Platform.Plugin;

namespace LaneRush.Game.Tests.Platform.Plugin;

/// <summary>
/// The plug-in receiver: each message turns its text into the event's value as the wire contract
/// reads it, parses only while someone listens, raises nothing for a text it cannot read, keeps one
/// receiver object, and takes listeners from any thread.
/// </summary>
public sealed class PlatformReceiverTests
{
    /// <summary>
    /// Finds the receiver even when its object is inactive. The exclamation mark only quiets the
    /// compiler: if nothing has made a receiver yet, the result is null and the message call that
    /// follows throws.
    /// </summary>
    private static VossarinManager Receiver() => Object.FindObjectOfType<VossarinManager>(includeInactive: true)!;

    /// <summary>
    /// The text is compared whole and untrimmed, so " 1" counts as off. An unknown text still
    /// raises the event, with false, which is why one value is expected in each case.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("true", false)]
    [InlineData("", false)]
    [InlineData(" 1", false)]
    public void Connectivity_is_on_only_for_the_text_1(string text, bool expected)
    {
        using var host = new GameHost();
        var heard = new List<bool>();
        VossarinManager.connectivityChangedEventDelegate listener = heard.Add;
        VossarinManager.connectivityChangedEvent += listener;
        Receiver().connectivityChanged(text);
        Assert.Equal([expected], heard);
        VossarinManager.connectivityChangedEvent -= listener;
    }

    /// <summary>
    /// The comparison is case-sensitive, and a text other than "Success" is reported as false
    /// instead of being dropped.
    /// </summary>
    [Theory]
    [InlineData("Success", true)]
    [InlineData("success", false)]
    [InlineData("SUCCESS", false)]
    public void Mail_status_is_a_success_only_as_Success(string text, bool expected)
    {
        using var host = new GameHost();
        var heard = new List<bool>();
        VossarinManager.mailStatusChangedEvent += heard.Add;
        Receiver().mailStatus(text);
        Assert.Equal([expected], heard);
    }

    /// <summary>
    /// A null expectation means that the event must not be raised at all, unlike the yes-or-no
    /// messages above, where a strange text still arrives as false.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("-3", -3)]
    [InlineData("ab", null)]
    [InlineData("1.5", null)]
    [InlineData("", null)]
    public void Error_codes_are_decimal_integers_or_raise_nothing(string text, int? expected)
    {
        using var host = new GameHost();
        var failed = new List<int>();
        var scores = new List<int>();
        VossarinManager.authenticationFailedEvent += failed.Add;
        VossarinManager.submitScoreFailedEvent += scores.Add;
        Receiver().authenticationFailed(text);
        Receiver().submitScoreFailed(text);
        // The pattern turns the nullable expectation into a list: 12 gives [12], and null gives an
        // empty list, so one assertion covers both the raised and the silent case.
        Assert.Equal(expected is { } n ? [n] : [], failed);
        Assert.Equal(expected is { } m ? [m] : [], scores);
    }

    [Fact]
    public void Records_are_read_from_their_JSON()
    {
        using var host = new GameHost();
        Snapshot? snapshot = null;
        // Starting from null tells an event that was never raised apart from one raised with an
        // empty list, which is what "[]" must give.
        List<GiftRequest>? gifts = null;
        QuestMilestone? milestone = null;
        VossarinManager.loadSnapshotSucceededEvent += s => snapshot = s;
        VossarinManager.giftsLoadedEvent += g => gifts = g;
        VossarinManager.questClaimedRewardsForQuestMilestoneEvent += m => milestone = m;

        var receiver = Receiver();
        // Data travels as Base64, so "AAE=" becomes the bytes 0 and 1. The extra key "Other" must
        // be ignored and not make the record unreadable.
        receiver.loadSnapshotSucceeded("""{"Metadata":{"Name":"File-1"},"Data":"AAE=","Other":5}""");
        receiver.giftsLoaded("[]");
        // rewardData is a string that itself holds JSON. Only its escapes are undone; the inner
        // object stays text. The state number 1 is read through stateEnum.
        receiver.questListLauncherClaimedRewardsForQuestMilestone("""{"questMilestoneId":"m1","state":1,"rewardData":"{\"coins\":5}"}""");

        Assert.Equal(new byte[] { 0, 1 }, snapshot!.Data);
        Assert.Equal("File-1", snapshot.Metadata!.Name);
        Assert.NotNull(gifts);
        Assert.Empty(gifts);
        Assert.Equal("m1", milestone!.questMilestoneId);
        Assert.Equal(QuestMilestoneState.CompletedNotClaimed, milestone.stateEnum);
        Assert.Equal("""{"coins":5}""", milestone.rewardData);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"state\":\"x\"}")]
    public void A_quest_text_that_is_not_its_record_raises_nothing(string text)
    {
        using var host = new GameHost();
        // Both events share one counter, so zero proves that neither was raised. The cases cover
        // broken JSON, an empty text, a JSON null, an array and an object whose state has the
        // wrong type.
        int raised = 0;
        VossarinManager.questCompletedEvent += _ => raised++;
        VossarinManager.questClaimedRewardsForQuestMilestoneEvent += _ => raised++;
        Receiver().questCompleted(text);
        Receiver().questListLauncherClaimedRewardsForQuestMilestone(text);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Without_listeners_a_message_does_nothing_and_says_nothing()
    {
        using var host = new GameHost();
        // Listening to an unrelated event leaves the two messages under test without listeners
        // while Receiver() still has an object to find.
        VossarinManager.requestReceivedEventDelegate listener = static () => { };
        VossarinManager.requestReceivedEvent += listener;
        // Counted after the setup, so that only lines written by the two unreadable messages could
        // change it.
        int lines = host.Log.Count;
        Receiver().questCompleted("not json");
        Receiver().authenticationFailed("letters");
        Assert.Equal(lines, host.Log.Count);
    }

    [Fact]
    public void Every_message_reaches_its_event_including_the_rewarded_advert_loaded()
    {
        using var host = new GameHost();
        var names = new List<string>();
        foreach (var e in typeof(VossarinManager).GetEvents(BindingFlags.Public | BindingFlags.Static))
        {
            // The events have different delegate types, so one lambda cannot serve them all. A
            // listener is compiled for each, with the parameters its Invoke method asks for and a
            // body that ignores them and adds the event's name to the list.
            var invoke = e.EventHandlerType!.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(static p => Expression.Parameter(p.ParameterType)).ToArray();
            string name = e.Name;
            var body = Expression.Call(
                Expression.Constant(names), typeof(List<string>).GetMethod("Add")!, Expression.Constant(name));
            e.AddEventHandler(null, Expression.Lambda(e.EventHandlerType, body, parameters).Compile());
        }
        Assert.Equal(33, typeof(VossarinManager).GetEvents().Length);

        var receiver = Receiver();
        // Methods that read a JSON object. A new message of that kind must be named here, or it is
        // sent "x", its event stays silent and the count below falls short.
        string[] records = ["questListLauncherClaimedRewardsForQuestMilestone", "questListLauncherAcceptedQuest", "questCompleted", "snapshotListUserSelectedSnapshot", "loadSnapshotSucceeded"];
        // The text must be readable by its method, or no event is raised: "[]" for the gift list,
        // "{}" for records, "7" for the integer codes and "x" for plain texts.
        foreach (var (method, deliver) in VossarinManager.Messages)
            deliver(receiver, method == "giftsLoaded" ? "[]" : records.Contains(method) ? "{}" : method is "authenticationFailed" or "submitScoreFailed" ? "7" : "x");
        Assert.Equal(33, VossarinManager.Messages.Count);
        Assert.Equal(33, names.Count);
        Assert.Contains("mediationRewardedLoadedEvent", names);
        Assert.Contains("mailStatusChangedEvent", names);
        Assert.Contains("questClaimedRewardsForQuestMilestoneEvent", names);
    }

    [Fact]
    public void There_is_one_receiver_also_when_one_was_placed_in_a_scene()
    {
        using var host = new GameHost();
        var placed = new GameObject(VossarinManager.ObjectName).AddComponent<VossarinManager>();
        VossarinManager.userSignedOutEvent += static () => { };
        VossarinManager.requestReceivedEvent += static () => { };
        new GameObject("another").AddComponent<VossarinManager>();
        // The frame runs before the count so that a removal put off to the end of the frame has
        // taken place.
        host.Step();
        Assert.Single(Object.FindObjectsOfType<VossarinManager>(includeInactive: true));
        Assert.Same(placed, VossarinManager.instance);
    }

    [Fact]
    public void A_listener_that_leaves_during_a_raise_still_hears_that_message_and_no_later_one()
    {
        using var host = new GameHost();
        var heard = new List<string>();
        VossarinManager.pushRegistrationCompleteEventDelegate second = t => heard.Add("second " + t);
        // Removing a delegate builds a new list and leaves the one being raised untouched. So "a"
        // still reaches second after first has removed it, while "b" reaches first alone.
        VossarinManager.pushRegistrationCompleteEventDelegate first = t =>
        {
            heard.Add("first " + t);
            VossarinManager.pushRegistrationCompleteEvent -= second;
        };
        VossarinManager.pushRegistrationCompleteEvent += first;
        VossarinManager.pushRegistrationCompleteEvent += second;
        Receiver().pushRegistrationComplete("a");
        Receiver().pushRegistrationComplete("b");
        Assert.Equal(["first a", "second a", "first b"], heard);
    }

    [Fact]
    public void Listeners_added_and_removed_on_four_threads_are_all_kept_or_all_gone()
    {
        using var host = new GameHost();
        int calls = 0;
        VossarinManager.mediationInterstitialClickedEvent += _ => Interlocked.Increment(ref calls);
        const int perThread = 2000;
        var threads = Enumerable.Range(0, 4).Select(k => new Thread(() =>
        {
            var mine = new List<VossarinManager.mediationInterstitialClickedEventDelegate>();
            for (int i = 0; i < perThread; i++)
            {
                VossarinManager.mediationInterstitialClickedEventDelegate d = _ => Interlocked.Increment(ref calls);
                mine.Add(d);
                VossarinManager.mediationInterstitialClickedEvent += d;
            }
            // Threads 0 and 1 take all theirs away again; 2 and 3 keep theirs.
            if (k < 2) foreach (var d in mine) VossarinManager.mediationInterstitialClickedEvent -= d;
        })).ToList();
        threads.ForEach(static t => t.Start());
        // Joining before the message makes sure that no add or removal is still under way when the
        // listeners are counted.
        threads.ForEach(static t => t.Join());

        Receiver().mediationInterstitialClicked("net");
        // The threads add 4 × 2000 listeners and take 2 × 2000 away, and the one added before them
        // stays: 4001 calls. A lost add gives fewer, a lost removal more.
        Assert.Equal(1 + 2 * perThread, calls);
        Assert.Single(Object.FindObjectsOfType<VossarinManager>(includeInactive: true));
    }
}
