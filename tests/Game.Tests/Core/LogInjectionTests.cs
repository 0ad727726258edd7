/*
 * Checks that control characters in text from a push message, a quest reward or a stored date are
 * escaped when that text is logged. Each case sends its text through the real entry point for its
 * source, then inspects both the log entries in memory and the log file on disk.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Platform.Plugin;

namespace LaneRush.Game.Tests.Core;

/// <summary>Text from outside the game reaches the log escaped: it can never forge a line of its own.</summary>
public sealed class LogInjectionTests
{
    /// <summary>
    /// The line breaks sit before, inside and after the JSON, in keys and in list values, so both
    /// the parse failures and the messages about unknown content are exercised.
    /// </summary>
    public static TheoryData<string, string> OutsideTexts => new()
    {
        // where the text comes from, the text
        { "push", "{\n\"freeCoin\":1}\nERROR forged by a push\n" },
        { "push", "{\"freeTicket\":{\n\"ERROR forged by a value\":1}}" },
        { "push", "not json\r\nERROR forged by a push \u001b[2J" },
        { "quest", "{\"ticket\":\r\n{\"ERROR forged by a quest\":1}}" },
        { "quest", "{\"unlockCar\":[\n\"ERROR forged by a bike\"]}" },
        { "date", "soon\nERROR forged by a stored date" },
    };

    [Theory]
    [MemberData(nameof(OutsideTexts))]
    public void Outside_text_in_a_log_line_is_escaped(string source, string text)
    {
        using var host = new GameHost();
        DataController.Create();
        var hub = ApplicationController.Create(GameCatalogue.Load());
        host.Step();
        switch (source)
        {
            case "push": Object.FindObjectOfType<VossarinManager>()!.pushNotificationReceived(text); break;
            case "quest": hub.questClaimed(new QuestMilestone { rewardData = text }); break;
            case "date":
                ObscuredPrefs.SetString("nextBonusDate", text);
                // The getter is what parses the stored text, so reading it produces the log line.
                _ = DataController.instance.nextBonusDate;
                break;
        }
        host.Step();

        // Without this check, a text that was never logged would pass the ones below.
        Assert.Contains(host.Log, e => e.Message.Contains("ERROR forged", StringComparison.Ordinal));
        Assert.DoesNotContain(host.Log, e => e.Message.Contains('\n') || e.Message.Contains('\r') || e.Message.Contains('\u001b'));
        // The host is still running, so the file is opened in a mode that tolerates another
        // writer.
        using var file = new FileStream(Path.Combine(host.DataDir, "log.txt"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var lines = new StreamReader(file).ReadToEnd().Split('\n');
        Assert.DoesNotContain(lines, l => l.StartsWith("ERROR forged", StringComparison.Ordinal));
    }
}
