/*
 * Pins the odds and strip lengths of the standard and premium cases, and checks that
 * GameCatalogue.Load refuses damaged data for them. The first test loads the catalogue without
 * naming a folder. The others go through Copy, which fills a folder under the host's DataDir and
 * edits one file in it, and then expect the load of that folder to throw.
 */
using System.Text.Json.Nodes;
using LaneRush.Game.Data;

namespace LaneRush.Game.Tests.Data;

/// <summary>data/cases.json: the shipped odds, and the faults its check at start-up refuses.</summary>
public sealed class MiniGameCaseDataTests
{
    [Fact]
    public void The_shipped_cases_have_twelve_tiles_and_the_odds_of_the_game()
    {
        var cases = GameCatalogue.Load().cases;
        // Writes each entry as type, amount and weight in authored order, so a mere reordering
        // fails as well. The weights of each expected list add up to 100: 30+24+18+10+5+2+7+3+1
        // for the standard case.
        static string Odds(CaseTables.CaseTable t) => string.Join(", ", t.odds.Select(static e => $"{e.type} {e.amount} x{e.realCount}"));
        Assert.Equal("COIN 500 x30, COIN 1000 x24, COIN 2500 x18, COIN 5000 x10, COIN 10000 x5, COIN 25000 x2, TICKET 1 x7, TICKET 2 x3, CAR 0 x1", Odds(cases.standard));
        Assert.Equal("COIN 5000 x28, COIN 10000 x22, COIN 25000 x15, COIN 50000 x8, COIN 100000 x3, TICKET 2 x12, TICKET 3 x8, TICKET 5 x2, CAR 0 x2", Odds(cases.premium));
        Assert.Equal(12, cases.standard.strip.Length);
        Assert.Equal(12, cases.premium.strip.Length);
    }

    /// <summary>A break of the shipped file → the path of the fault it is refused with.</summary>
    public static TheoryData<string, Action<JsonNode>, string> Faults => new()
    {
        { "every weight 0", n => { foreach (var e in n["standard"]!["odds"]!.AsArray()) e!["realCount"] = 0; }, "$.standard.odds" },
        { "weights add up to 99", n => n["premium"]!["odds"]![0]!["realCount"] = 27, "$.premium.odds" },
        { "a negative weight", n => n["standard"]!["odds"]![0]!["realCount"] = -1, "$.standard.odds[0].realCount" },
        { "a prize with no tile", n => n["standard"]!["odds"]![0]!["amount"] = 700, "$.standard.odds[0]" },
        { "a prize of 0 coins", n => n["premium"]!["odds"]![0]!["amount"] = 0, "$.premium.odds[0].amount" },
        { "a tile of 0 tickets", n => n["standard"]!["strip"]![2]!["amount"] = 0, "$.standard.strip[2].amount" },
        { "eleven tiles", n => n["premium"]!["strip"]!.AsArray().RemoveAt(11), "$.premium.strip" },
        { "no strip", n => n["standard"]!["strip"] = null, "$.standard" },
    };

    /// <summary>
    /// A fault of the sum is blamed on the whole list: lowering the first premium weight from 28 to
    /// 27 gives 99 and the path $.premium.odds. A weight of -1 is blamed on its own field, and a
    /// prize of 700 coins, which matches no tile, on its entry. A null strip is named by its
    /// parent, $.standard.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_case_file_is_refused_at_start_up_with_its_path(string what, Action<JsonNode> breakIt, string path)
    {
        using var host = new GameHost();
        string dir = Copy(host, CaseTables.File, breakIt);
        var e = Assert.Throws<CatalogueException>(() => GameCatalogue.Load(dir));
        // Other faults may be listed beside the expected one. The message is built by hand so that
        // a failure shows the row's label and all paths that were reported.
        Assert.True(e.Problems.Any(p => p.File == CaseTables.File && p.JsonPath == path), what + ": " + string.Join(" | ", e.Problems.Select(static p => p.JsonPath + " " + p.Problem)));
    }

    [Fact]
    public void A_bike_catalogue_of_25_cannot_serve_the_bike_prize()
    {
        using var host = new GameHost();
        // Index 25 is the last of 26 bikes, so 25 remain. The fault is filed under the case file
        // although bikes.json was edited, because the prize is what needs the bikes.
        string dir = Copy(host, GameCatalogue.BikesFile, static n => n.AsArray().RemoveAt(25));
        var e = Assert.Throws<CatalogueException>(() => GameCatalogue.Load(dir));
        Assert.Contains(e.Problems, static p => p.File == CaseTables.File && p.Problem.Contains("at least 26 bikes", StringComparison.Ordinal));
    }

    private static string Copy(GameHost host, string file, Action<JsonNode> breakIt)
    {
        string dir = Path.Combine(host.DataDir, "catalogue");
        Directory.CreateDirectory(dir);
        foreach (var f in Directory.GetFiles(GameCatalogue.DefaultDirectory, "*.json")) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
        var node = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, file)))!;
        breakIt(node);
        File.WriteAllText(Path.Combine(dir, file), node.ToJsonString());
        return dir;
    }
}
