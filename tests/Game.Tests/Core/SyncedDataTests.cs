/*
 * Tests how a settings record authored with the game takes in a copy kept in the store. Init looks
 * for the copy under SyncedData.StoredKey, compares its versionCode with the record's, then
 * merges, deletes or ignores it and marks the record ready. SetValuesWithObject does a later merge
 * and raises the static change events for lists that differ. The tests therefore store the copy
 * before Init, and subscribe before or after Init depending on whether silence or an event is
 * expected.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Garage;

namespace LaneRush.Game.Tests.Core;

public sealed class SyncedDataTests
{
    /// <summary>
    /// Builds a new record on each call, so a test can alter one freely, and two calls give equal
    /// content in separate objects. Version 3 is what the stored copies are measured against: 3 and
    /// 4 are merged, 2 is deleted.
    /// </summary>
    private static SyncedData Authored() => new()
    {
        exitApps = [new ExitGame { name = "Authored app", url = "https://example.invalid/app" }],
        freeOffers = [new OfferFreeData { offerType = FreeOfferType.RATE, coins = 1000 }],
        gameTypes = [],
        interstitialsMinPlay = 2,
        watchAndEarnReward = 700,
        countryCode = "US",
        versionCode = 3,
    };

    /// <summary>
    /// A null copy means nothing is stored. Reward 700 and min play 2 in the expected columns show
    /// that the authored values stood; 900 and 5 show that the copy was merged.
    /// </summary>
    public static TheoryData<string, string?, bool, int, int, string, bool> InitCases => new()
    {
        // case, stored copy, copy kept, watch-and-earn, min play, first app, new-version notice
        { "no copy", null, false, 700, 2, "Authored app", false },
        { "equal version is merged", """{"versionCode":3,"watchAndEarnReward":900,"interstitialsMinPlay":5,"newVersion":true}""", true, 900, 5, "Authored app", true },
        { "higher version is merged", """{"versionCode":4,"watchAndEarnReward":900,"interstitialsMinPlay":5,"exitApps":[{"name":"Remote app"}]}""", true, 900, 5, "Remote app", false },
        { "lower version is deleted, not merged", """{"versionCode":2,"watchAndEarnReward":900,"newVersion":true}""", false, 700, 2, "Authored app", false },
        // Numbers and switches the copy lacks take the record's defaults; lists and texts stay authored.
        { "missing fields keep the defaults", """{"versionCode":3}""", true, 500, 0, "Authored app", false },
        { "an explicit null list keeps the authored list", """{"versionCode":3,"exitApps":null,"watchAndEarnReward":700,"interstitialsMinPlay":2}""", true, 700, 2, "Authored app", false },
        { "unreadable copy is kept and ignored", """{"versionCode":"three"}""", true, 700, 2, "Authored app", false },
        { "not JSON", "settings!", true, 700, 2, "Authored app", false },
    };

    [Theory]
    [MemberData(nameof(InitCases))]
    public void Init_merges_the_stored_copy(string name, string? stored, bool copyKept, int reward, int minPlay, string firstApp, bool newVersion)
    {
        using var host = new GameHost();
        if (stored is not null) ObscuredPrefs.SetString(SyncedData.StoredKey, stored);
        var record = Authored();
        int appsChanged = 0;
        // Subscribed before Init so that an event raised during the start-up merge would be
        // counted, even in the case where "Remote app" replaces the list.
        SyncedData.exitAppsChanged += () => appsChanged++;

        record.Init();

        // The record becomes ready whatever the copy was like, including text that cannot be
        // parsed.
        Assert.True(record.IsReady, name);
        // Only a lower version removes the key. An unreadable copy stays in the store although
        // nothing is taken from it.
        Assert.Equal(copyKept, ObscuredPrefs.HasKey(SyncedData.StoredKey));
        Assert.Equal(reward, record.watchAndEarnReward);
        Assert.Equal(minPlay, record.interstitialsMinPlay);
        Assert.Equal(firstApp, record.exitApps![0].name);
        Assert.Equal(newVersion, record.newVersion);
        // No copy in the table carries a country code or free offers, so both must come through
        // every merge unchanged.
        Assert.Equal("US", record.countryCode);
        Assert.Single(record.freeOffers!);
        Assert.Equal(0, appsChanged); // the start-up merge runs before the record is ready
        // The expected log line is chosen by words in the case name, so renaming one of those two
        // cases changes what is checked.
        bool unreadable = name.Contains("unreadable") || name.Contains("not JSON");
        Assert.Equal(unreadable, host.Log.Any(e => e.Message == "Settings deserilization error"));
    }

    /// <summary>
    /// The second column is raw JSON text, spliced into an otherwise sound copy by the test. Paths
    /// may reach into a list, as $.freeOffers[0].coins does.
    /// </summary>
    public static TheoryData<string, string, string> InvalidCopies => new()
    {
        // case, the copy's faulty field (the copy also sets interstitialsMinPlay 5), what the log line names
        { "a null room", "\"gameTypes\":[null]", "$.gameTypes" },
        { "a negative reward", "\"watchAndEarnReward\":-5", "$.watchAndEarnReward" },
        { "a NaN share", "\"rematchPercent\":\"NaN\"", "$.rematchPercent" },
        { "a negative offer", "\"freeOffers\":[{\"offerType\":0,\"coins\":-5}]", "$.freeOffers[0].coins" },
        { "an unknown offer type", "\"freeOffers\":[{\"offerType\":99,\"coins\":5}]", "$.freeOffers[0].offerType" },
        { "a null app", "\"exitApps\":[null]", "$.exitApps[0]" },
        { "an unknown country", "\"countryCode\":\"XX\"", "$.countryCode" },
    };

    [Theory]
    [MemberData(nameof(InvalidCopies))]
    public void An_invalid_field_of_the_stored_copy_keeps_the_authored_value_with_a_log_line(string name, string field, string path)
    {
        using var host = new GameHost();
        // Version 3 equals the authored one, so the copy is merged and not deleted. The 5 differs
        // from the authored 2 and so proves that the merge took place.
        ObscuredPrefs.SetString(SyncedData.StoredKey, "{\"versionCode\":3,\"interstitialsMinPlay\":5," + field + "}");
        var record = Authored();
        // Numbers missing from a copy fall to 500 and 0. With the authored values set to the same,
        // one set of assertions fits the rows where the field is faulty and those where it is
        // absent.
        record.watchAndEarnReward = 500; // the values a copy that lacks the field brings
        record.rematchPercent = 0f;

        // The list of known countries holds only US, which is what makes the row with "XX"
        // invalid.
        record.Init([new CountryData { code = "US" }]);

        Assert.Equal(5, record.interstitialsMinPlay); // the sound fields are merged
        Assert.Equal(500, record.watchAndEarnReward);
        Assert.Equal(0f, record.rematchPercent);
        Assert.Empty(record.gameTypes!);
        Assert.Equal(FreeOfferType.RATE, Assert.Single(record.freeOffers!).offerType);
        Assert.Equal(1000, record.freeOffers![0].coins);
        Assert.Equal("Authored app", Assert.Single(record.exitApps!).name);
        Assert.Equal("US", record.countryCode);
        var line = Assert.Single(host.Log, e => e.Message.StartsWith("Stored settings: ", StringComparison.Ordinal));
        // The space after the path stops a longer one from matching: "$.gameTypes " is not found
        // in a line about $.gameTypes[0].
        Assert.True(line.Message.Contains(path + " ", StringComparison.Ordinal), $"{name}: {line.Message}");
        Assert.EndsWith("the authored value is kept", line.Message);
    }

    [Fact]
    public void A_merge_after_start_announces_changed_lists_in_order()
    {
        using var host = new GameHost();
        var record = Authored();
        // Init comes before the subscriptions, so whatever is heard can only come from the later
        // merges.
        record.Init();
        var heard = new List<string>();
        SyncedData.offersChanged += () => heard.Add("offers");
        SyncedData.exitAppsChanged += () => heard.Add("apps");
        SyncedData.videoSettingsChanged += () => heard.Add("videos");

        // Equal content in different objects: the lists must be compared by what they hold, since
        // a comparison by reference would announce a change here.
        var same = Authored();
        record.SetValuesWithObject(same);
        Assert.Empty(heard);

        var other = Authored();
        other.exitApps = [new ExitGame { name = "New app" }];
        other.freeOffers = [];
        other.videosEnabled = true;
        record.SetValuesWithObject(other);
        // One event per changed group, in this fixed order, although exitApps was assigned first
        // above.
        Assert.Equal(["offers", "apps", "videos"], heard);
        Assert.Empty(record.freeOffers!);
        // The record must hold its own list, so that later edits to the incoming object's list do
        // not reach it.
        Assert.NotSame(other.exitApps, record.exitApps);
    }
}
