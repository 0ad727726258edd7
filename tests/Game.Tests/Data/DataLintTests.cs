/*
 * Runs GameCatalogue.Load over damaged copies of the authored JSON files and pins down the faults
 * it reports. Each test makes its own GameHost, copies the default data folder under that host's
 * DataDir, edits, deletes or overwrites files there and expects a CatalogueException. Faults
 * returns the complete list in order, for tests that allow nothing extra; the tests on empty
 * entries and advert files read the exception directly. The three static tables pair a file and an
 * edit with the JSON path or paths at which the damage must be reported.
 */
using System.Text.Json.Nodes;
using LaneRush.Game.Data;

namespace LaneRush.Game.Tests.Data;

/// <summary>One load lists every fault of every authored file, each with its file, path and reason.</summary>
public sealed class DataLintTests
{
    /// <summary>A copy of the shipped data folder with some files changed.</summary>
    private static string BrokenCopy(GameHost host, params (string file, Action<JsonNode> breakIt)[] breaks)
    {
        string dir = ShippedCopy(host);
        // Breaks are applied in turn, each to the file as the one before left it, so two breaks of
        // one file add up. When bikes.json is given twice, the second pass parses a text that
        // already has maxSpeed 0 and adds the price of -4.
        foreach (var (file, breakIt) in breaks)
        {
            // Parse accepts no comments by default, so a file edited this way must be plain JSON.
            // It returns null only for the literal null, which the ! rules out.
            var node = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, file)))!;
            // The edit changes the tree in place. It can't put another root in its place, since
            // the lambda only receives a reference to the node.
            breakIt(node);
            File.WriteAllText(Path.Combine(dir, file), node.ToJsonString());
        }
        return dir;
    }

    /// <summary>
    /// Copies the files unchanged, so tests that delete a file or replace its text start here and
    /// skip the parse and rewrite of BrokenCopy.
    /// </summary>
    private static string ShippedCopy(GameHost host)
    {
        string dir = Path.Combine(host.DataDir, "catalogue");
        Directory.CreateDirectory(dir);
        // File.Copy without the overwrite flag throws when the target exists, so a host can take
        // this copy only once.
        foreach (var f in Directory.GetFiles(GameCatalogue.DefaultDirectory, "*.json")) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
        return dir;
    }

    /// <summary>
    /// Loads a folder that must fail and returns its problems as "file: path" in the order
    /// reported, such as "bikes.json: $[0].maxSpeed". Because the list is complete, a caller's
    /// Assert.Equal fails on an extra, missing or reordered fault.
    /// </summary>
    private static string[] Faults(string dir)
    {
        var e = Assert.Throws<CatalogueException>(() => GameCatalogue.Load(dir));
        // The exception's own File and JsonPath must repeat the first problem; the advert tests
        // read those two instead of the list.
        Assert.Equal((e.Problems[0].File, e.Problems[0].JsonPath), (e.File, e.JsonPath));
        // The message is one line per problem in the same order. A line break inside a problem's
        // message would make the two lists differ in length.
        Assert.Equal(e.Problems.Select(static p => p.Message), e.Message.Split('\n'));
        return e.Problems.Select(static p => p.File + ": " + p.JsonPath).ToArray();
    }

    /// <summary>
    /// The edits are passed with bikes.json first, yet themes.json leads the expected list: the
    /// order comes from the load, not from the edits.
    /// </summary>
    [Fact]
    public void Two_faults_in_one_file_one_in_another_and_one_in_the_advert_service_file_are_all_listed()
    {
        using var host = new GameHost();
        string dir = BrokenCopy(host,
            (GameCatalogue.BikesFile, n => n[0]!["maxSpeed"] = 0),
            (GameCatalogue.BikesFile, n => n[5]!["price"] = -4),
            (GameCatalogue.ThemesFile, n => n["themes"]![0]!["kit"] = "moon"),
            (GameCatalogue.AdServiceFile, n => n["fillRate"] = 2));

        // The first found leads; each file's faults stay together.
        Assert.Equal(["themes.json: $.themes[0].kit", "bikes.json: $[0].maxSpeed", "bikes.json: $[5].price", "ad_service.json: $.fillRate"], Faults(dir));
    }

    /// <summary>
    /// Paths stand in the order they must be reported. An unknown or mistyped member is named
    /// itself, a missing one by the object that lacks it: bike 2 without its price is $[2]. In the
    /// first row both unknown members come before the bad speed at $[1], so shape faults are listed
    /// ahead of value faults; in the second row the same bad speed must not be listed.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string[]> ShapeFaults => new()
    {
        // Only unknown members: the file is still read without them and its values are checked too.
        { GameCatalogue.BikesFile, n => { n[0]!["prize"] = 5; n[4]!["index"] = 1; n[1]!["maxSpeed"] = 0; }, ["$[0].prize", "$[4].index", "$[1].maxSpeed"] },
        // A missing or mistyped member leaves nothing to check the values of.
        { GameCatalogue.BikesFile, n => { n[2]!.AsObject().Remove("price"); n[5]!["size"] = new JsonArray(0.7); n[1]!["maxSpeed"] = 0; }, ["$[2]", "$[5].size"] },
        { GameCatalogue.LocalizationFile, n => { n["languages"] = "English"; n["terms"]!["ok"] = 5; n["terms"]!["congratulations"]![1] = 3; }, ["$.languages", "$.terms.congratulations[1]", "$.terms.ok"] },
        { GameCatalogue.ThemesFile, n => { n["themes"]![0]!["colour"] = "#000000"; n["themes"]![2]!.AsObject().Remove("asphalt"); n["themes"]![3]!["seed"] = "x"; }, ["$.themes[0].colour", "$.themes[2]", "$.themes[3].seed"] },
    };

    [Theory]
    [MemberData(nameof(ShapeFaults))]
    public void Every_unknown_missing_or_mistyped_member_of_a_file_is_named(string file, Action<JsonNode> breakIt, string[] paths)
    {
        using var host = new GameHost();
        string dir = BrokenCopy(host, (file, breakIt));

        Assert.Equal(paths.Select(p => file + ": " + p), Faults(dir));
    }

    /// <summary>A file that is gone, not JSON or of the wrong shape (text null: removed).</summary>
    [Theory]
    [InlineData(GameCatalogue.LocalizationFile, "{\"languages\": [", "$.languages[0]")]
    [InlineData(GameCatalogue.BikeLooksFile, "[]", "$")]
    [InlineData(GameCatalogue.TrafficFile, null, "$")]
    [InlineData(GameCatalogue.CountriesFile, "{}", "$")]
    [InlineData(GameCatalogue.BikesFile, null, "$")]
    public void A_file_that_cannot_be_read_is_one_fault_and_the_references_to_it_are_left_out(string file, string? text, string path)
    {
        using var host = new GameHost();
        string dir = ShippedCopy(host);
        if (text is null) File.Delete(Path.Combine(dir, file));
        else File.WriteAllText(Path.Combine(dir, file), text);

        // Exactly one fault may come back. With localization.json cut short, names in other files
        // that point to its terms can't be looked up, and they must not add a fault each. The cut
        // text is named where reading stopped, at $.languages[0]; a missing file or a wrong root
        // is named as $.
        Assert.Equal([file + ": " + path], Faults(dir));
    }

    /// <summary>
    /// A missing term is reported where it is used, not in localization.json: skills 8 and 9 both
    /// refer to skill_nitro, so one removal gives two faults. The negative price is named by its
    /// weather entry, without ".price".
    /// </summary>
    [Fact]
    public void A_broken_reference_is_listed_with_the_other_faults()
    {
        using var host = new GameHost();
        string dir = BrokenCopy(host,
            (GameCatalogue.LocalizationFile, n => n["terms"]!.AsObject().Remove("skill_nitro")),
            (GameCatalogue.FiguresFile, n => n[0]!["gain"] = 3),
            (GameCatalogue.MapLevelsFile, n => n["levels"]![1]!["weathers"]![0]!["price"] = -1));

        Assert.Equal(["figures.json: $[0].gain", "skills.json: $[8].name", "skills.json: $[9].name", "map_levels.json: $.levels[1].weathers[0]"], Faults(dir));
    }

    /// <summary>
    /// Setting an entry to null keeps its place in the list, so the indexes after it still hold,
    /// while RemoveAt(6) really shortens the list. Each null is reported at its own path, except
    /// the null vehicle of the traffic file, which is reported at the root.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string> EmptyEntries => new()
    {
        { GameCatalogue.BikesFile, n => n[3] = null, "$[3]" },
        { GameCatalogue.FiguresFile, n => n[0] = null, "$[0]" },
        { GameCatalogue.SkillsFile, n => n[8] = null, "$[8]" },
        { GameCatalogue.CountriesFile, n => n[0] = null, "$[0]" },
        { GameCatalogue.GradesFile, n => n[0] = null, "$[0]" },
        { GameCatalogue.SettingsFile, n => n["gameTypes"]![1] = null, "$.gameTypes[1]" },
        { GameCatalogue.ThemesFile, n => n["themes"]![1] = null, "$.themes[1]" },
        { GameCatalogue.ThemesFile, n => n["themes"]![1]!["weathers"]![0] = null, "$.themes[1].weathers[0]" },
        { GameCatalogue.BikeLooksFile, n => n["looks"]![1] = null, "$.looks[1]" },
        { GameCatalogue.TrafficFile, n => n["vehicles"]![0] = null, "$" },
        { GameCatalogue.RacesFile, n => n["maps"]![2] = null, "$.maps[2]" },
        { GameCatalogue.RacesFile, n => n["maps"]![2]!["races"]![0] = null, "$.maps[2].races[0]" },
        // The map screen's maps are counted against a race table that lacks the last map.
        { GameCatalogue.RacesFile, n => n["maps"]!.AsArray().RemoveAt(6), "$.maps" },
        { GameCatalogue.MapLevelsFile, n => n["levels"]![0]!["points"] = null, "$.levels[0].points" },
        { GameCatalogue.MapLevelsFile, n => n["levels"]![0]!["weathers"] = null, "$.levels[0].weathers" },
        { GameCatalogue.AdConfigFile, n => n["data"]![0] = null, "$.data[0]" },
        { GameCatalogue.AdServiceFile, n => n["refuseChannels"] = null, "$.refuseChannels" },
    };

    /// <summary>The checks go on past a fault; data they cannot go on with is a fault of its own, never a crash.</summary>
    [Theory]
    [MemberData(nameof(EmptyEntries))]
    public void An_empty_entry_or_a_short_list_is_a_fault_and_the_checks_go_on(string file, Action<JsonNode> breakIt, string path)
    {
        using var host = new GameHost();
        // The empty name is a second fault that proves the load went on past the first. In the row
        // that also edits grades.json both edits land in the same file; entry 0 is set to null and
        // not removed, so the empty name is still found at $[4].
        string dir = BrokenCopy(host, (file, breakIt), (GameCatalogue.GradesFile, n => n[4]!["name"] = ""));

        var e = Assert.Throws<CatalogueException>(() => GameCatalogue.Load(dir));
        // Looks for the fault instead of comparing the whole list, since one empty entry may bring
        // further faults with it.
        Assert.Contains(e.Problems, p => p.File == file && p.JsonPath == path);
        Assert.Contains(e.Problems, static p => p.File == GameCatalogue.GradesFile && p.JsonPath == "$[4].name");
        // No problem may contain this phrase, so a row fails when a check reports that it gave up,
        // even if the expected path is listed too.
        Assert.DoesNotContain(e.Problems, static p => p.Problem.Contains("could not be checked", StringComparison.Ordinal));
    }

    /// <summary>
    /// The last column is a piece of the problem text, which tells apart faults that share a path,
    /// such as those at $.data[0].ad_detail[0]. Member names are matched by case: "fillrate" counts
    /// as an unknown member beside fillRate. A repeat is blamed on the later entry, as when
    /// coverParam[1] takes site 1. An ad_detail unit is a text of seven fields split by "|"; its
    /// fifth must agree with the pool, so 1 is refused in a pool of 0.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string, string> AdvertFaults => new()
    {
        { GameCatalogue.AdServiceFile, n => n["fillRate"] = 1.5, "$.fillRate", "is 1.5; it must be from 0 to 1" },
        { GameCatalogue.AdServiceFile, n => n["showFailRate"] = -0.1, "$.showFailRate", "from 0 to 1" },
        { GameCatalogue.AdServiceFile, n => n["configDelay"] = -1, "$.configDelay", "is -1; it must be from 0 to 120" },
        { GameCatalogue.AdServiceFile, n => n["loadDelayMax"] = 0.5, "$.loadDelayMax", "is 0.5; it must be from 1 to 120" },
        { GameCatalogue.AdServiceFile, n => n["rewardedSeconds"] = 0, "$.rewardedSeconds", "from 1 to 60" },
        { GameCatalogue.AdServiceFile, n => n["interstitialClosableAfter"] = 4, "$.interstitialClosableAfter", "from 0 to 3" },
        { GameCatalogue.AdServiceFile, n => n["configAnswer"] = "maybe", "$.configAnswer", "not one of authored" },
        { GameCatalogue.AdServiceFile, n => n["refuseChannels"] = new JsonArray(""), "$.refuseChannels[0]", "must name a channel" },
        { GameCatalogue.AdServiceFile, n => n["fillRate"] = "all", "$.fillRate", "could not be converted" },
        { GameCatalogue.AdServiceFile, n => n.AsObject().Remove("noAnswerRate"), "$", "noAnswerRate" },
        { GameCatalogue.AdServiceFile, n => n["fillrate"] = 1, "$.fillrate", "could not be mapped" },
        { GameCatalogue.AdConfigFile, n => n["status"] = 2, "$.status", "must be 1" },
        { GameCatalogue.AdConfigFile, n => n["status"] = "1", "$.status", "could not be converted" },
        { GameCatalogue.AdConfigFile, n => n.AsObject().Remove("coverParam"), "$", "coverParam" },
        { GameCatalogue.AdConfigFile, n => n["coverParam"]![0]!["rate"] = 101, "$.coverParam[0].rate", "from 0 to 100" },
        { GameCatalogue.AdConfigFile, n => n["coverParam"]![1]!["limit"] = -1, "$.coverParam[1].limit", "from 0 to 1000" },
        { GameCatalogue.AdConfigFile, n => n["coverParam"]![1]!["site"] = 1, "$.coverParam[1].site", "given twice" },
        { GameCatalogue.AdConfigFile, n => n["coverParam"]![0]!["where"] = 1, "$.coverParam[0].where", "could not be mapped" },
        { GameCatalogue.AdConfigFile, n => n["data"] = new JsonArray(), "$.data", "no pool" },
        { GameCatalogue.AdConfigFile, n => n["data"]![0]!["pool_type"] = 7, "$.data[0].pool_type", "must be 0" },
        { GameCatalogue.AdConfigFile, n => n["data"]![1]!["pool_type"] = 0, "$.data[1].pool_type", "given twice" },
        { GameCatalogue.AdConfigFile, n => n["data"]![0]!["retryTimes"] = 0, "$.data[0].retryTimes", "from 1 to 20" },
        { GameCatalogue.AdConfigFile, n => n["data"]![0]!["batchSize"] = -3, "$.data[0].batchSize", "from 1 to 20" },
        { GameCatalogue.AdConfigFile, n => n["data"]![0]!["ad_detail"] = new JsonArray(), "$.data[0].ad_detail", "no unit" },
        { GameCatalogue.AdConfigFile, n => n["data"]![0]!["ad_detail"]![0] = "local|lanerush|local-key|i1|0|30", "$.data[0].ad_detail[0]", "7 fields" },
        { GameCatalogue.AdConfigFile, n => n["data"]![0]!["ad_detail"]![0] = "|lanerush|local-key|i1|0|30|40", "$.data[0].ad_detail[0]", "no channel" },
        { GameCatalogue.AdConfigFile, n => n["data"]![0]!["ad_detail"]![0] = "local|lanerush|local-key|i1|1|30|40", "$.data[0].ad_detail[0]", "not the pool's (0)" },
        { GameCatalogue.AdConfigFile, n => n["data"]![0]!["ad_detail"]![0] = "local|lanerush|local-key|i1|x|30|40", "$.data[0].ad_detail[0]", "not a whole number" },
        { GameCatalogue.AdConfigFile, n => n["data"]![0]!["ad_detail"]![0] = "local|lanerush|local-key|i1|0|-2|40", "$.data[0].ad_detail[0]", "the limit" },
        { GameCatalogue.AdConfigFile, n => n["data"]![0]!["ad_detail"]![0] = "local|lanerush|local-key|i1|0|30|-5", "$.data[0].ad_detail[0]", "the ecpm" },
        { GameCatalogue.AdConfigFile, n => n["data"]![0]!["ad_detail"]![1] = n["data"]![0]!["ad_detail"]![0]!.GetValue<string>(), "$.data[0].ad_detail[1]", "given twice" },
    };

    [Theory]
    [MemberData(nameof(AdvertFaults))]
    public void The_shipped_advert_files_are_checked_field_by_field_at_start_up(string file, Action<JsonNode> breakIt, string path, string words)
    {
        using var host = new GameHost();
        string dir = BrokenCopy(host, (file, breakIt));

        var e = Assert.Throws<CatalogueException>(() => GameCatalogue.Load(dir));
        // These are the file and path of the first problem, so the expected fault has to lead the
        // list; further faults would not fail the test.
        Assert.Equal((file, path), (e.File, e.JsonPath));
        Assert.Contains(words, e.Problem);
    }

    /// <summary>
    /// Puts one comment line ahead of otherwise unchanged JSON, so the comment alone causes the
    /// fault, which is reported for the file as a whole at $.
    /// </summary>
    [Fact]
    public void The_advert_configuration_must_be_plain_json_the_advert_module_can_read()
    {
        using var host = new GameHost();
        // BrokenCopy can't serve here: a JsonNode tree holds no comments, so the line has to be
        // added as text.
        string dir = ShippedCopy(host);
        string path = Path.Combine(dir, GameCatalogue.AdConfigFile);
        // The old text is read in full before WriteAllText opens the file to overwrite it, so one
        // path can serve for both.
        File.WriteAllText(path, "// the pools\n" + File.ReadAllText(path));

        var e = Assert.Throws<CatalogueException>(() => GameCatalogue.Load(dir));
        Assert.Equal((GameCatalogue.AdConfigFile, "$"), (e.File, e.JsonPath));
        Assert.Contains("no comments", e.Problem);
    }
}
