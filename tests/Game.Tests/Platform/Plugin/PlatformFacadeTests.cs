/*
 * Checks the static plug-in facades (PGS, Mediation, Analytics and others) in two states: with no
 * service registered and with a FakeService in its place. The fake writes each call down as text
 * and answers from a table, so a test compares one list to prove method names, argument order,
 * argument types and the sequence of calls together. A test creates its GameHost first, registers
 * its fakes under the facade's service name and only then calls the facade.
 */
using System.Collections;
using LaneRush.Game.Platform;
using LaneRush.Game.Platform.Plugin;

namespace LaneRush.Game.Tests.Platform.Plugin;

/// <summary>
/// The plug-in facades: with nothing registered every call does nothing and answers the zero values
/// the callers are written for; with local services registered the calls reach them by their method
/// names with the arguments in order, and the games service's own answer decides who is signed in.
/// </summary>
public sealed class PlatformFacadeTests
{
    /// <summary>A local service that writes down every call and answers from a table.</summary>
    private sealed class FakeService : IPlatformClass
    {
        /// <summary>
        /// Kept in order of arrival and never cleared, so calls made by earlier assertions are part
        /// of the expected list.
        /// </summary>
        public readonly List<string> calls = new();
        /// <summary>
        /// A method without an entry answers null, which the facades must turn into false, null or
        /// another value their callers can use.
        /// </summary>
        public readonly Dictionary<string, object?> answers = new(StringComparer.Ordinal);

        /// <summary>
        /// The fake implements no other form of call, so the interface's typed and instance forms
        /// have to end up here to be recorded.
        /// </summary>
        public object? CallStatic(string method, params object?[] args)
        {
            calls.Add(method + "(" + string.Join(", ", args.Select(Show)) + ")");
            return answers.GetValueOrDefault(method);
        }

        /// <summary>
        /// A long gets an L and a double a d, so passing an int where a long is due changes the
        /// text and fails the test. Byte arrays show their length alone, and the invariant culture
        /// keeps the decimal point the same on every machine.
        /// </summary>
        private static string Show(object? a) => a switch
        {
            null => "null",
            byte[] b => "bytes[" + b.Length + "]",
            string s => "\"" + s + "\"",
            long l => l + "L",
            double d => d.ToString(System.Globalization.CultureInfo.InvariantCulture) + "d",
            _ => Convert.ToString(a, System.Globalization.CultureInfo.InvariantCulture)!,
        };
    }

    [Fact]
    public void The_do_nothing_object_answers_the_zero_value_of_every_type()
    {
        // Held as the interface because the typed calls are made through it; each must answer the
        // default of its type instead of failing on a null.
        IPlatformClass none = new NoClass();
        Assert.Null(none.Call("anything", 1, "two"));
        Assert.Null(none.CallStatic("anything"));
        Assert.False(none.Call<bool>("isSignedIn"));
        Assert.Equal(0, none.Call<int>("n"));
        Assert.Equal(0f, none.CallStatic<float>("f"));
        Assert.Null(none.Call<string>("s"));
        Assert.Null(none.CallStatic<byte[]>("b"));
    }

    [Fact]
    public void With_nothing_registered_the_facades_take_the_not_available_paths()
    {
        using var host = new GameHost();
        Assert.False(PGS.IsSignedIn);
        Assert.False(PGS.SavedGamesAvailable);
        // With no service the player is an empty object and not null, so a caller can read its
        // fields. A registered service that answers nothing gives null instead, as a later test
        // shows.
        var player = PGS.GetLocalPlayerInfo();
        Assert.NotNull(player);
        Assert.Null(player.name);
        Assert.Equal(0, player.currentExperiencePoints);
        Assert.Null(PGS.GetLaunchGifts());
        // These return nothing to check; the test passes when none of them throws.
        PGS.SignIn();
        PGS.SaveSnapshot("File-1", true, [1, 2], "d");
        PGS.SendGift("p", "d", new Texture2D(2, 2));

        Assert.Equal("", Mediation.LoadedInterstitialNetwork());
        Assert.Equal(0f, Mediation.GetBannerHeight());
        Assert.False(Mediation.IsRewardedReady());
        Assert.False(Mediation.IsInterstitialReady());
        Mediation.CreateBanner(AdPlacement.BottomCenter);

        Assert.Null(Analytics.AdvertisingID);
        Assert.False(Analytics.IsOnline);
        Analytics.SetDimension(new Hashtable());

        // Both overloads answer 0 as the id of a notification that was never scheduled.
        Assert.Equal(0, Notification.scheduleNotification(60, "t", "s", "x", "e", 3));
        Assert.Equal(0, Notification.scheduleNotification(60, "t", "s", "x", "e", "i", "", -1));
        foreach (var m in Enum.GetValues<SharingMethod>()) Assert.False(Sharing.isMethodAvailable(m));
        Assert.False(Sharing.IsAppInstalled("com.example"));
        Assert.False(Tools.isConnected);
        Vibration.Vibrate(40);
    }

    [Fact]
    public void Registered_services_hear_the_calls_by_name_in_argument_order()
    {
        using var host = new GameHost();
        var games = new FakeService();
        var saves = new FakeService();
        PlatformClasses.Register(PGS.GamesServiceName, games);
        PlatformClasses.Register(PGS.SavedGamesName, saves);

        // The table has no answer yet, so null is read as signed out. The call is recorded all the
        // same and is the first entry in the expected list.
        Assert.False(PGS.IsSignedIn);
        games.answers["isSignedIn"] = true;
        Assert.True(PGS.IsSignedIn);
        // Adds no entry to either list: it is answered from the registration, without asking the
        // service.
        Assert.True(PGS.SavedGamesAvailable);

        PGS.SignIn();
        PGS.UnlockAchievement("ach", true);
        PGS.IncrementAchievement("ach", 3);
        PGS.SubmitScore("board", 1234567890123L, "tag");
        // Three increments are asked for, but the expected list holds the first alone: 0 and -1
        // are stopped in the facade.
        PGS.IncrementEvent("ev", 2);
        PGS.IncrementEvent("ev", 0);
        PGS.IncrementEvent("ev", -1);
        PGS.ClaimQuestMilestone("q", "m");
        PGS.HandleGift("g", false);
        // The picture reaches the service as PNG bytes, so the expected length below is taken by
        // encoding a texture of the same size.
        PGS.SendWish("p", "d", new Texture2D(2, 2));
        PGS.ShowSnapshotList(5, "Saved", true, false);
        PGS.SaveSnapshot("File-1", true, [1, 2, 3], "desc");
        PGS.LoadSnapshot("File-1");
        PGS.DeleteSnapshot("File-1");

        Assert.Equal(new[]
        {
            "isSignedIn()", "isSignedIn()", "signIn()", "unlockAchievement(\"ach\", True)", "incrementAchievement(\"ach\", 3)",
            "submitScore(\"board\", 1234567890123L, \"tag\")", "incrementEvent(\"ev\", 2)", "claimQuestMilestone(\"q\", \"m\")",
            "handleGift(\"g\", False)", $"sendWish(\"p\", \"d\", bytes[{new Texture2D(2, 2).EncodeToPNG().Length}])",
        }, games.calls);
        // Snapshot calls go to the saved-games service and the rest to the games service; two
        // separate lists would show a call sent to the wrong one.
        Assert.Equal(new[]
        {
            "showSnapshotList(5, \"Saved\", True, False)", "saveSnapshot(\"File-1\", True, bytes[3], \"desc\")",
            "loadSnapshot(\"File-1\")", "deleteSnapshot(\"File-1\")",
        }, saves.calls);
    }

    /// <summary>
    /// A null and an empty answer both mean that there is no player, while JSON is read down into
    /// its nested level object.
    /// </summary>
    [Theory]
    [InlineData(null, false, true)]
    [InlineData("", false, true)]
    [InlineData("""{"name":"Ann","currentLevel":{"level":4}}""", true, false)]
    public void The_local_player_is_read_from_the_service_answer(string? answer, bool named, bool missing)
    {
        using var host = new GameHost();
        var games = new FakeService();
        games.answers["getLocalPlayerInfo"] = answer;
        // Gifts get an answer even in the empty-player case, which shows that the two reads do not
        // depend on each other. Type 1 in the JSON becomes GiftRequestType.WISH.
        games.answers["getLaunchGifts"] = answer is null ? null : "[{\"ID\":\"g1\",\"Type\":1}]";
        PlatformClasses.Register(PGS.GamesServiceName, games);
        var player = PGS.GetLocalPlayerInfo();
        Assert.Equal(missing, player is null);
        if (named)
        {
            Assert.Equal("Ann", player!.name);
            Assert.Equal(4, player.currentLevel!.level);
        }
        var gifts = PGS.GetLaunchGifts();
        if (answer is null) Assert.Null(gifts);
        else Assert.Equal(GiftRequestType.WISH, Assert.Single(gifts!).Type);
    }

    [Fact]
    public void A_service_answer_that_is_not_JSON_goes_on_to_the_caller()
    {
        using var host = new GameHost();
        var games = new FakeService();
        // The parse error is not swallowed by the facade, so whoever calls GetLocalPlayerInfo has
        // to be ready for a JsonException.
        games.answers["getLocalPlayerInfo"] = "{oops";
        PlatformClasses.Register(PGS.GamesServiceName, games);
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => PGS.GetLocalPlayerInfo());
    }

    [Fact]
    public void Analytics_dimensions_are_set_one_by_one_then_submitted_once()
    {
        using var host = new GameHost();
        var plugin = new FakeService();
        PlatformClasses.Register(Analytics.ServiceName, plugin);
        _ = Analytics.IsOnline; // a read takes a new plug-in object: the registered one
        // An empty table still submits once, which accounts for the submitDimension() that stands
        // before any setDimension in the list.
        Analytics.SetDimension(new Hashtable());
        Analytics.SetDimension(new Hashtable { ["k"] = "v" });
        Analytics.SetDimension(1, "opengl3");
        Analytics.LogItem("o", "Free Coins", 0.5, "USD", "name", "sku");
        // The expected list ends with the transaction, so this call must leave no trace at the
        // plug-in.
        Analytics.LogEvent("c", "a", "l");
        Assert.Equal(new[]
        {
            "isOnline()", "submitDimension()", "setDimension(\"k\", \"v\")", "submitDimension()", "setDimension(1, \"opengl3\")", "submitDimension()",
            "logTransaction(\"o\", \"Free Coins\", 0.5d, \"USD\", \"name\", \"sku\")",
        }, plugin.calls);
    }

    [Fact]
    public void Mediation_calls_reach_a_registered_service_with_the_placement_number()
    {
        using var host = new GameHost();
        var mediation = new FakeService();
        // The service answers with an int while the facade returns a float, so the value has to be
        // converted and not just cast from the boxed object.
        mediation.answers["getBannerHeight"] = 50;
        PlatformClasses.Register(Mediation.ServiceName, mediation);
        Mediation.CreateBanner(AdPlacement.BottomRight);
        Assert.Equal(50f, Mediation.GetBannerHeight());
        // A registered service without an answer gives null, while the facade gives an empty text
        // when no service is registered; callers have to handle both.
        Assert.Null(Mediation.LoadedInterstitialNetwork());
        Assert.Equal(new[] { "displayBanner(6)", "getBannerHeight()", "loadedNetwork()" }, mediation.calls);
    }
}
