/*
 * Feeds lines to the platform inbox file and follows them through the game to the coins and the
 * log. Boot starts a host, creates the player data and the application, and then appends the
 * lines; stepping the host lets the inbox read and deliver them. The last handled id is kept in
 * PlayerPrefs, which is what stops a second payment after a restart. Refusals are logged by line
 * number and handled messages by id, so a test can tell which of the two checks stopped a line.
 */
using System.Text;
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Platform.Plugin;

namespace LaneRush.Game.Tests.Platform.Plugin;

/// <summary>
/// Messages from the platform inbox file: each id pays at most once, also after a restart; a line
/// that cannot be read is refused with its reason and pays nothing; one message goes over a frame.
/// </summary>
public sealed class PlatformInboxTests
{
    /// <summary>
    /// The data field is a JSON text inside JSON, hence the escaped quotes. ID and AMOUNT are
    /// replaced as plain text, so a test can also put in an id that is no number at all.
    /// </summary>
    private const string Coins = """{"id":ID,"method":"pushNotificationReceived","data":"{\"freeCoin\":AMOUNT}"}""";

    /// <summary>
    /// Push(5) gives id 5 with a freeCoin of 1000. The invariant culture keeps the digits and the
    /// minus sign in the form JSON expects.
    /// </summary>
    private static string Push(long id, int amount = 1000)
        => Coins.Replace("ID", id.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("AMOUNT", amount.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>
    /// The player data is created before the application. When restarting, the file from the
    /// earlier run is already there, so its old lines can be read during the first step.
    /// </summary>
    private static GameHost Boot(GameHost? restartOf = null, params string[] lines)
    {
        var host = restartOf?.Restart() ?? new GameHost();
        DataController.Create();
        ApplicationController.Create(GameCatalogue.Load());
        host.Step();
        // Written after the start-up frame, so a test can take the coins before any message pays.
        if (lines.Length > 0) File.AppendAllText(Path.Combine(host.DataDir, PlatformInbox.FileName), string.Join("\n", lines) + "\n");
        return host;
    }

    private static int Count(GameHost host, string line) => host.Log.Count(e => e.Message == line);

    /// <summary>
    /// 180 steps leave ample room beyond the 70 that a later test allows for a new line to be
    /// noticed.
    /// </summary>
    private static void StepThrough(GameHost host) => host.Step(180);

    [Fact]
    public void One_id_delivered_a_hundred_times_pays_once_and_not_again_after_a_restart()
    {
        var host = Boot(null, Enumerable.Repeat(Push(1, 1_000_000), 100).ToArray());
        int coins0 = DataController.instance.coins;
        StepThrough(host);
        Assert.Equal(coins0 + 1_000_000, DataController.instance.coins);
        Assert.Equal(1, Count(host, "push reward: 1000000 coins"));
        Assert.Equal(1, Count(host, "platform message 1: pushNotificationReceived"));
        // All 100 lines carry id 1: the first pays and raises the last handled id to 1, so the
        // other 99 are no longer above it.
        Assert.Equal(99, Count(host, "platform message 1: already handled, ignored"));
        int coins1 = DataController.instance.coins;
        // Writes the preferences out before the restart, because the last handled id is among them
        // and the second host must find it.
        PlayerPrefs.Save();

        // The restart reads the file from its top when the hub is enabled.
        using var again = Boot(host);
        // The limit is far below the number of lines, so this passes only if ignored lines do not
        // each use up a frame.
        Assert.True(again.StepUntil(() => Count(again, "platform message 1: already handled, ignored") == 100, 10));
        StepThrough(again);
        Assert.Equal(coins1, DataController.instance.coins);
        Assert.Equal(0, Count(again, "push reward: 1000000 coins"));
        Assert.Equal(100, Count(again, "platform message 1: already handled, ignored"));
    }

    [Fact]
    public void Ids_must_be_whole_numbers_above_the_last_one_handled()
    {
        using var host = Boot(null,
            Push(5), Push(0), Coins.Replace("ID", "\"7\"", StringComparison.Ordinal).Replace("AMOUNT", "10", StringComparison.Ordinal),
            Push((1L << 53) + 1), Push(-2), Coins.Replace("ID", "1.5", StringComparison.Ordinal).Replace("AMOUNT", "10", StringComparison.Ordinal),
            Push(3), Push(1L << 53));
        StepThrough(host);
        Assert.Equal(1, Count(host, "platform message 5: pushNotificationReceived"));
        for (int line = 2; line <= 6; line++) Assert.Equal(1, Count(host, $"platform inbox line {line}: refused: bad id"));
        Assert.Equal(1, Count(host, "platform message 3: already handled, ignored"));
        Assert.Equal(1, Count(host, "platform message 9007199254740992: pushNotificationReceived"));
        // The id is stored as text, since a PlayerPrefs integer has 32 bits and could not hold it.
        Assert.Equal("9007199254740992", PlayerPrefs.GetString(PlatformInbox.LastIdKey));
        // Ids 5 and 2^53 are the two that pay.
        Assert.Equal(2, Count(host, "push reward: 1000 coins"));
    }

    [Fact]
    public void An_amount_out_of_range_is_ignored_with_its_line_and_the_id_is_spent()
    {
        using var host = Boot(null, Push(1, 99_999_999));
        int coins0 = DataController.instance.coins;
        StepThrough(host);
        Assert.Equal(coins0, DataController.instance.coins);
        Assert.Contains(host.Log, static e => e.Message.StartsWith("Reward \"freeCoin\" ignored: 99999999", StringComparison.Ordinal));
        // The id counts as handled although nothing was paid, so the same line is not tried again
        // after a restart.
        Assert.Equal("1", PlayerPrefs.GetString(PlatformInbox.LastIdKey));
    }

    [Fact]
    public void A_milestone_pays_once_under_two_ids()
    {
        // Three layers of JSON: the line holds data as text, and data holds rewardData as text, so
        // the innermost quotes are escaped twice. Both ids are new and pass the id check; it is
        // the milestone id m-7 that stops the second payment.
        const string milestone = """{"id":ID,"method":"questListLauncherClaimedRewardsForQuestMilestone","data":"{\"questMilestoneId\":\"m-7\",\"rewardData\":\"{\\\"coins\\\":300}\"}"}""";
        using var host = Boot(null, milestone.Replace("ID", "1", StringComparison.Ordinal), milestone.Replace("ID", "2", StringComparison.Ordinal));
        int coins0 = DataController.instance.coins;
        StepThrough(host);
        Assert.Equal(coins0 + 300, DataController.instance.coins);
        Assert.Equal(1, Count(host, "quest reward: 300 coins"));
        Assert.Equal(1, Count(host, "quest reward: milestone m-7 already claimed, ignored"));
    }

    /// <summary>
    /// Data given as an object instead of a text is refused as not JSON, and a missing method is
    /// treated like an unknown one. In the last two cases the file holds the escape itself, so the
    /// broken character appears only once the line has been decoded.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":1,\"method\":\"pushNotificationReceived\"", "not JSON")]
    [InlineData("[1,2,3]", "not JSON")]
    [InlineData("{\"id\":1,\"method\":\"pushNotificationReceived\",\"data\":{\"freeCoin\":5}}", "not JSON")]
    [InlineData("{\"id\":1,\"method\":\"stealCoins\",\"data\":\"\"}", "unknown method")]
    [InlineData("{\"id\":1,\"data\":\"x\"}", "unknown method")]
    [InlineData("{\"id\":1,\"method\":\"pushNotificationReceived\",\"data\":\"{\\\"freeCoin\\\":5,\\\"x\\\":\\\"\\ud800\\\"}\"}", "not valid text (lone surrogate)")]
    [InlineData("{\"id\":1,\"method\":\"pushNotificationReceived\",\"data\":\"\\udc00\"}", "not valid text (lone surrogate)")]
    public void A_line_that_cannot_be_read_is_refused_with_its_reason_and_pays_nothing(string line, string reason)
    {
        // The bad line is followed by a good one with id 2, so the test also shows that a refusal
        // does not hold up the lines behind it.
        using var host = Boot(null, line, Push(2));
        int coins0 = DataController.instance.coins;
        StepThrough(host);
        Assert.Equal(1, Count(host, "platform inbox line 1: refused: " + reason));
        Assert.Equal(coins0 + 1000, DataController.instance.coins); // the good line after it still pays
    }

    [Fact]
    public void Raw_bytes_that_are_not_text_and_overlong_lines_are_refused()
    {
        // Boot is not used because these lines have to be written as raw bytes; text writing would
        // replace the invalid sequences before the inbox saw them.
        var host = new GameHost();
        var file = new MemoryStream();
        void Line(byte[] b) { file.Write(b); file.WriteByte((byte)'\n'); }
        // ED A0 80 is the three-byte pattern for the surrogate U+D800, which UTF-8 forbids. It
        // gets the same reason as the escaped form, while the byte FF in the next line, which
        // occurs nowhere in UTF-8, is reported as invalid UTF-8.
        byte[] surrogate = [.. Encoding.UTF8.GetBytes("{\"id\":1,\"method\":\"pushNotificationReceived\",\"data\":\""), 0xED, 0xA0, 0x80, .. Encoding.UTF8.GetBytes("\"}")];
        Line(surrogate);
        Line([.. Encoding.UTF8.GetBytes("{\"id\":1,\"method\":\"x\",\"data\":\""), 0xFF, .. Encoding.UTF8.GetBytes("\"}")]);
        // The filler alone has MaxLineBytes characters, so the text around it takes the line over
        // the limit. The valid line that follows must still be found.
        Line(Encoding.UTF8.GetBytes("{\"id\":1,\"method\":\"pushNotificationReceived\",\"data\":\"" + new string('a', PlatformInbox.MaxLineBytes) + "\"}"));
        Line(Encoding.UTF8.GetBytes(Push(4)));
        File.WriteAllBytes(Path.Combine(host.DataDir, PlatformInbox.FileName), file.ToArray());
        DataController.Create();
        ApplicationController.Create(GameCatalogue.Load());
        using (host)
        {
            StepThrough(host);
            Assert.Equal(1, Count(host, "platform inbox line 1: refused: not valid text (lone surrogate)"));
            Assert.Equal(1, Count(host, "platform inbox line 2: refused: not valid text (invalid UTF-8)"));
            Assert.Equal(1, Count(host, "platform inbox line 3: refused: too long"));
            Assert.Equal(1, Count(host, "platform message 4: pushNotificationReceived"));
        }
    }

    [Fact]
    public void Lines_added_later_are_read_within_a_second_and_one_message_goes_a_frame()
    {
        using var host = Boot(null, Push(1));
        Assert.True(host.StepUntil(() => Count(host, "platform message 1: pushNotificationReceived") == 1, 70));
        // The last line has no line end and must still be handled. The three messages arrive
        // together, so the order and spacing seen below come from the inbox.
        File.AppendAllText(Path.Combine(host.DataDir, PlatformInbox.FileName), Push(2) + "\n" + Push(3) + "\n{\"id\":4,\"method\":\"purchase\",\"data\":\"sku\"}");
        Assert.True(host.StepUntil(() => Count(host, "platform message 2: pushNotificationReceived") == 1, 70));
        // Checked in the very frame that delivered message 2: message 3 must still be waiting, and
        // each further step then releases one more.
        Assert.Equal(0, Count(host, "platform message 3: pushNotificationReceived"));
        host.Step();
        Assert.Equal(1, Count(host, "platform message 3: pushNotificationReceived"));
        host.Step();
        Assert.Equal(1, Count(host, "platform message 4: purchases are not available"));
    }

    [Fact]
    public void A_reward_text_with_a_lone_surrogate_grants_nothing_and_throws_nothing()
    {
        using var host = Boot();
        int coins0 = DataController.instance.coins;
        // Calling the receiver directly goes round the inbox and its text check, so the reward
        // reading has to reject the broken text by itself.
        var receiver = Object.FindObjectOfType<VossarinManager>()!;
        // The first text carries the surrogate as a JSON escape and the second as a real character
        // in the string; the quest reward below has it in a property name. The valid 5 coins
        // beside it must not be paid in any of the three.
        receiver.pushNotificationReceived("{\"freeCoin\":5,\"note\":\"\\ud800\"}");
        receiver.pushNotificationReceived("{\"freeCoin\":5,\"note\":\"\ud800\"}");
        ApplicationController.instance!.questClaimed(new QuestMilestone { rewardData = "{\"coins\":5,\"\\udfff\":1}" });
        Assert.Equal(coins0, DataController.instance.coins);
        Assert.Equal(2, Count(host, "Push reward: reward data is not valid text, nothing granted"));
        Assert.Equal(1, Count(host, "Quest reward: reward data is not valid text, nothing granted"));
    }
}
