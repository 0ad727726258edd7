/*
 * Checks the hundred missions that exist once StoreHost has booted, and the Mission class that
 * parses them. A mission's rule text is a list of key:value pieces, which become rules and also
 * fill the numbered placeholders of its title. Titles are rebuilt when the language changes, and
 * collected flags are kept in the saved data, so that test boots twice on one folder. The last
 * test covers the variable that picks the stored mission at start.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Tests.Core;

namespace LaneRush.Game.Tests.Modes;

/// <summary>The hundred missions as built at start, their rule texts, titles and stored flags.</summary>
public sealed class MissionTableTests
{
    /// <summary>
    /// Writes the parsed rules back in the form of the rule text, with each key as its number, so a
    /// test can compare them with the input.
    /// </summary>
    private static string Rules(MissionsManager.Mission m)
        => string.Join(";", m.GetRules().GetRulesArray().Select(r => $"{(int)r.Key}:{r.Value}"));

    /// <summary>
    /// Each row pairs rules with the title they produce. Mission 12 has rule 5 with value 2, which
    /// reads as "Ride 2 km"; mission 1 uses the same template with value 1.
    /// </summary>
    [Theory]
    [InlineData(1, MissionsManager.MissionType.Mission2, "5:1", 1000, "Ride 1 km")]
    [InlineData(6, MissionsManager.MissionType.Mission9, "2:1;0:5000;3:1", 1750, "Reach 5000 score points in 1 minutes without using nitro")]
    [InlineData(11, MissionsManager.MissionType.Mission18, "11:2", 2650, "Near miss 2 vehicles while on a wheelie")]
    [InlineData(12, MissionsManager.MissionType.Mission2, "5:2", 2900, "Ride 2 km")]
    [InlineData(55, MissionsManager.MissionType.Mission18, "11:6", 28250, "Near miss 6 vehicles while on a wheelie")]
    [InlineData(72, MissionsManager.MissionType.Mission9, "2:1;0:12000;3:1", 34500, "Reach 12000 score points in 1 minutes without using nitro")]
    [InlineData(73, MissionsManager.MissionType.Mission7, "9:7", 34350, "Near miss 7 trucks at high speed")]
    [InlineData(99, MissionsManager.MissionType.Mission18, "11:10", 50000, "Near miss 10 vehicles while on a wheelie")]
    [InlineData(100, MissionsManager.MissionType.Mission1, "7:29", 52000, "Near miss 29 cars at high speed")]
    public void Spot_checks_of_the_table(int id, MissionsManager.MissionType type, string rules, int prize, string title)
    {
        using var host = StoreHost.Boot();
        var m = MissionsManager.GetMissionById(id)!;
        Assert.Equal((id, type, rules, prize, title), (m.id, m.type, Rules(m), m.prizeValue, m.title));
        Assert.Equal((LevelType.Village, AwardTypes.Coin), (m.mapType, m.prizeType));
    }

    [Fact]
    public void The_table_has_a_hundred_missions_in_id_order_and_none_after_the_last()
    {
        using var host = StoreHost.Boot();
        var table = MissionsManager.instance!.missions;
        Assert.Equal(100, MissionsManager.GetNumMissions());
        // Ids run from 1 without gaps, so mission n sits at index n - 1. The prize comparison
        // below relies on this when it takes index id - 2 as the mission before.
        Assert.Equal(Enumerable.Range(1, 100), table.Select(m => m.id));
        Assert.All(table, m => Assert.Equal((LevelType.Village, AwardTypes.Coin), (m.mapType, m.prizeType)));
        // The wrong-lane template stands at 5, 16, 27, ... and nowhere else.
        Assert.Equal(Enumerable.Range(0, 9).Select(k => 11 * k + 5),
            table.Where(m => m.rules.IsRuleExist(MissionsManager.RuleType.WrongLaneTime)).Select(m => m.id));
        // Two prizes fall below the one before (78 still pays less than 76).
        Assert.Equal(new[] { 73, 77 }, table.Skip(1).Where(m => m.prizeValue < table[m.id - 2].prizeValue).Select(m => m.id));

        // Once past the last mission there is no current one, and callers get null, while looking
        // up mission 100 by id still works.
        StoreHost.Store.currentMissionId = 101;
        Assert.Null(MissionsManager.GetCurrentMission());
        Assert.Equal(100, MissionsManager.GetMissionById(100)!.id);
    }

    [Fact]
    public void There_is_one_manager_for_the_process_and_a_second_destroys_itself()
    {
        using var host = StoreHost.Boot();
        var first = MissionsManager.instance!;
        var second = new GameObject("another").AddComponent<MissionsManager>();
        // The second manager is gone only after a frame has run, so the check has to wait for this
        // step.
        host.Step();
        Assert.False(Object.IsAlive(second));
        Assert.Same(first, MissionsManager.instance);
        // The manager must also outlive a scene change, or the missions would be lost on the way
        // from the menu to a race.
        host.LoadScene(MenuScene.Name);
        Assert.Same(first, MissionsManager.instance);
    }

    /// <summary>
    /// In the second case the empty piece and the lone 3 drop out and the other two stay in order.
    /// In the third, 7:3:1 has three fields and is dropped whole, not cut to 7:3.
    /// </summary>
    [Theory]
    // Pieces that are not two fields are skipped.
    [InlineData("5:1", "5:1")]
    [InlineData("2:1;;0:5000;3", "2:1;0:5000")]
    [InlineData("7:3:1;8:2;", "8:2")]
    [InlineData("", "")]
    public void Rule_texts_keep_every_piece_of_two_fields(string text, string expected)
    {
        using var host = StoreHost.Boot();
        var m = new MissionsManager.Mission(1, MissionsManager.MissionType.Mission10, LevelType.Village, "t", AwardTypes.Coin, 1, text);
        Assert.Equal(expected, Rules(m));
    }

    /// <summary>
    /// The three cases break the value, the key and the uniqueness of a key. Unlike a piece with
    /// the wrong number of fields, these must throw while the mission is being built.
    /// </summary>
    [Theory]
    [InlineData("5:x")]
    [InlineData("a:1")]
    [InlineData("5:1;5:2")]
    public void A_non_numeric_field_or_a_second_rule_of_one_kind_is_an_error(string text)
    {
        using var host = StoreHost.Boot();
        Assert.ThrowsAny<Exception>(() => new MissionsManager.Mission(1, MissionsManager.MissionType.Mission10, LevelType.Village, "t", AwardTypes.Coin, 1, text));
    }

    [Fact]
    public void Titles_come_from_the_term_with_the_targets_put_in_and_follow_the_language()
    {
        using var host = StoreHost.Boot();
        // A template without a term keeps its own title; a placeholder without a rule stays as it is.
        var own = new MissionsManager.Mission(1, MissionsManager.MissionType.Mission10, LevelType.Village, "Ride {5} km past {8}", AwardTypes.Coin, 1, "5:3");
        // Rule 5 has the value 3 and fills its placeholder; there is no rule 8, so that
        // placeholder is left in the text.
        Assert.Equal("Ride 3 km past {8}", own.title);
        // Translating again has to give the same text, since this template has no term to fetch.
        own.TranslateTitle();
        Assert.Equal("Ride 3 km past {8}", own.title);

        Localization.CurrentLanguage = "Chinese";
        // Setting the language does not by itself rebuild the titles here; a call follows it each
        // time. This one goes through the settings screen's handler, the later one straight to
        // RetranslateMissions.
        SettingsController.languageChanged();
        Assert.Equal("在 1 分钟内不使用氮气获得 5000 分", MissionsManager.GetMissionById(6)!.title);
        Localization.CurrentLanguage = "English";
        MissionsManager.RetranslateMissions();
        Assert.Equal("Reach 5000 score points in 1 minutes without using nitro", MissionsManager.GetMissionById(6)!.title);
    }

    [Fact]
    public void The_collected_flag_is_the_saved_games_and_an_old_true_flag_is_carried_over()
    {
        // Both boots share this folder, so the second host reads what the first one left behind.
        string dir = Directory.CreateTempSubdirectory("lanerush-missions").FullName;
        try
        {
            using (var host = StoreHost.Boot(dir))
            {
                // Mission 3 is marked through the mission itself and mission 7 only through the
                // store's older key, while mission 8 is left alone as the control.
                MissionsManager.GetMissionById(3)!.isCollected = true;
                StoreHost.Store.setIsMissionRewardCollected(7, true);
                host.Step();
            }
            using (var host = StoreHost.Boot(dir))
            {
                // The table's own flag survives a start with the old key false...
                Assert.True(MissionsManager.GetMissionById(3)!.isCollected);
                // ...and the old key's true is taken over.
                Assert.True(MissionsManager.GetMissionById(7)!.isCollected);
                Assert.False(MissionsManager.GetMissionById(8)!.isCollected);
            }
        }
        finally
        {
            // Runs even when a check fails, so no folder is left in the temporary directory.
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// 0 and 101 lie just outside the accepted range and "four" is no number. All three leave the
    /// stored mission at 1 and log that the value was ignored.
    /// </summary>
    [Theory]
    [InlineData("4", 4, "LANERUSH_MISSION: mission 4")]
    [InlineData("100", 100, "LANERUSH_MISSION: mission 100")]
    [InlineData("0", 1, "ignored")]
    [InlineData("101", 1, "ignored")]
    [InlineData("four", 1, "ignored")]
    public void The_mission_variable_stores_a_mission_from_1_to_100(string value, int stored, string line)
    {
        using var host = StoreHost.Boot();
        // The lookup is passed in as a function, so the test never touches the process's real
        // environment, which other tests share.
        MissionOverride.apply(name => name == MissionOverride.Variable ? value : null);
        Assert.Equal(stored, StoreHost.Store.currentMissionId);
        Assert.Contains(host.Log, e => e.Message.StartsWith(MissionOverride.Variable, StringComparison.Ordinal) && e.Message.Contains(line, StringComparison.Ordinal));
    }
}
