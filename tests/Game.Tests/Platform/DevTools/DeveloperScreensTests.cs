/*
 * Tests two developer screens without the real platform services behind them. For the gifts screen
 * a Recorder is registered as the games-service class, so calls the screen makes to the platform
 * can be read back as text. Messages from the platform are imitated by calling VossarinManager's
 * receiver methods directly, and the screens respond through their listeners. Each scene has to be
 * registered and loaded before its objects can be found.
 */
using LaneRush.Game.Platform;
using LaneRush.Game.Platform.DevTools;
using LaneRush.Game.Platform.Plugin;

namespace LaneRush.Game.Tests.Platform.DevTools;

/// <summary>
/// The games-service and mediation developer screens: enabled twice they still listen once, a gift
/// request loads the gifts once per enabled screen, the loaded gifts become buttons that accept their
/// gift, and a clicked interstitial is logged with its network.
/// </summary>
public sealed class DeveloperScreensTests
{
    /// <summary>
    /// Takes the place of a platform class and only notes what was called. The null it returns
    /// means that callers get no result from the platform.
    /// </summary>
    private sealed class Recorder : IPlatformClass
    {
        public readonly List<string> calls = new();

        public object? CallStatic(string method, params object?[] args)
        {
            // Only the first argument is kept, as in "handleGift g1"; a call without arguments
            // leaves the bare method name.
            calls.Add(method + (args.Length > 0 ? " " + args[0] : ""));
            return null;
        }
    }

    [Fact]
    public void The_gifts_screen_listens_once_however_often_it_is_enabled_and_accepts_a_loaded_gift()
    {
        using var host = new GameHost();
        var games = new Recorder();
        // Registered before the scene loads, so that the calls made while it starts also go to the
        // recorder.
        PlatformClasses.Register(PGS.GamesServiceName, games);
        DeveloperScenes.RegisterIfNamed(DeveloperScenes.Gifts);
        host.LoadScene(DeveloperScenes.Gifts);
        host.Step(2);
        var screen = Object.FindObjectOfType<level>()!;
        // Each round runs the screen's disable and enable code. A listener that was not removed,
        // or was added twice, would answer one request with several loadGifts calls.
        for (int i = 0; i < 2; i++)
        {
            screen.enabled = false;
            screen.enabled = true;
        }
        var receiver = Object.FindObjectOfType<VossarinManager>()!;
        // Drops the calls made during start-up, so the list compared next holds only what this
        // request caused.
        games.calls.Clear();
        receiver.requestReceived("");
        Assert.Equal(["loadGifts"], games.calls);

        receiver.giftsLoaded("""[{"ID":"g1","PayLoad":"coins","Type":0,"SenderName":"Ann","SenderIconURI":"u"}]""");
        host.Step();
        // The caption joins the gift's fields in order, with Type 0 written as GIFT. Single also
        // checks that one JSON entry gave one gift.
        Assert.Equal("g1 coins GIFT Ann u", level.Caption(Assert.Single(screen.gifts!)));
        host.ClickControl("gift0");
        host.Step();
        // Only the last call is examined, as the click on the gift is the latest thing to have
        // reached the platform.
        Assert.Equal("handleGift g1", games.calls[^1]);
        Assert.Contains(host.Log, static e => e.Message == "dev-gifts: gift g1");

        host.ClickControl("CLEAR");
        host.Step();
        // Clearing sets the list back to null, not to an empty list, and the button is gone after
        // the frame.
        Assert.Null(screen.gifts);
        Assert.Null(host.FindUi("gift0"));
    }

    [Fact]
    public void The_mediation_screen_logs_its_presses_and_a_clicked_interstitial()
    {
        using var host = new GameHost();
        DeveloperScenes.RegisterIfNamed(DeveloperScenes.MediationCheck);
        host.LoadScene(DeveloperScenes.MediationCheck);
        host.Step(2);
        host.ClickControl("Create banner");
        host.Step();
        // No frame is stepped between this message and the check for it, so the screen has to log
        // the click while the message is being delivered.
        Object.FindObjectOfType<VossarinManager>()!.mediationInterstitialClicked("net-a");
        Assert.Contains(host.Log, static e => e.Message == "dev-mediation: Create banner");
        Assert.Contains(host.Log, static e => e.Message == "Clicked: net-a");
    }
}
