using System.Text.Json.Nodes;
using LaneRush.Game.Data;
using LaneRush.Game.Race;

namespace LaneRush.Game.Tests.Data;

public sealed class CatalogueTests
{
    [Fact]
    public void Every_shipped_data_file_loads_and_validates()
    {
        using var host = new GameHost();
        var c = GameCatalogue.Load();

        Assert.True(c.cars.Count >= 26);
        Assert.Contains(c.cars, b => b.model == "honda_pcx_125");
        Assert.Contains(c.cars, b => b.model == "kawasaki_ninja_zx10r");
        // The economy climbs: every next bike costs more and rates higher than the one before.
        for (int i = 1; i < c.cars.Count; i++)
        {
            Assert.True(c.cars[i].price > c.cars[i - 1].price, c.cars[i].model);
            Assert.True(c.cars[i].maxPR > c.cars[i - 1].maxPR, c.cars[i].model);
        }
        Assert.True(c.cars[0].price <= 28000, "a new player must be able to buy the first bike");
        Assert.Equal(2, c.figures[1].riderModel);
        Assert.True(c.skills.Count >= 10 && c.skills.Count % 2 == 0);
        Assert.Equal(SKILLTYPE.SKILL_NITRO, c.skills[8].type);
        Assert.Equal(c.grades.Count, c.cars.Max(b => b.carStars));
        Assert.NotNull(c.settings.gameTypes);
        Assert.Equal(500, c.settings.watchAndEarnReward);
    }

    [Fact]
    public void Each_load_makes_new_records()
    {
        using var host = new GameHost();
        var a = GameCatalogue.Load();
        var b = GameCatalogue.Load();
        a.cars[0].price = 1;
        Assert.NotEqual(1, b.cars[0].price);
    }

    public static TheoryData<string, Action<JsonNode>, string, string> BrokenFiles => new()
    {
        { GameCatalogue.BikesFile, n => n[0]!["prize"] = 5, "$[0].prize", "could not be mapped" },
        { GameCatalogue.BikesFile, n => n[0]!["index"] = 5, "$[0].index", "could not be mapped" },
        { GameCatalogue.BikesFile, n => n[2]!.AsObject().Remove("price"), "$[2]", "price" },
        { GameCatalogue.BikesFile, n => n[0]!["maxSpeed"] = 0, "$[0].maxSpeed", "is 0" },
        { GameCatalogue.BikesFile, n => n[20]!["acceleration"] = 0, "$[20].acceleration", "is 0" },
        { GameCatalogue.BikesFile, n => n[20]!["acceleration"] = 40, "$[20].acceleration", "never reaches its top speed" },
        { GameCatalogue.BikesFile, n => n[1]!["model"] = n[0]!["model"]!.GetValue<string>(), "$[1].model", "used twice" },
        { GameCatalogue.BikesFile, n => n[0]!["availableColors"]![1]!["mainColor"] = "red", "$[0].availableColors[1].mainColor", "colour" },
        { GameCatalogue.BikesFile, n => n[0]!["availableTires"] = new JsonArray(), "$[0].availableTires", "at least one" },
        { GameCatalogue.BikesFile, n => n[0]!["availableColors"]![0]!["price"] = 100, "$[0].availableColors[0].price", "must be 0" },
        { GameCatalogue.BikesFile, n => n[0]!["carStars"] = 6, "$[0].carStars", "from 1 to 5" },
        { GameCatalogue.BikesFile, n => n[0]!["size"] = new JsonArray(0.7), "$[0].size", "array of 2 numbers" },
        { GameCatalogue.BikesFile, n => n[0]!["rider"] = "Nobody", "$[0].rider", "" },
        { GameCatalogue.BikesFile, n => n.AsArray().RemoveAt(25), "$", "at least 26" },
        { GameCatalogue.FiguresFile, n => n[1]!["riderModel"] = 7, "$[1].riderModel", "must be 2" },
        { GameCatalogue.SkillsFile, n => n.AsArray().RemoveAt(13), "$", "even number" },
        { GameCatalogue.SkillsFile, n => n[8]!["type"] = "SKILL_COIN", "$[8].type", "nitro pair" },
        { GameCatalogue.CountriesFile, n => n[1]!["code"] = n[0]!["code"]!.GetValue<string>(), "$[1].code", "used twice" },
        { GameCatalogue.CountriesFile, n => n[0]!["flagSpec"]!["layout"] = "spiral", "$[0].flagSpec", "not one of" },
        { GameCatalogue.SettingsFile, n => n["countryCode"] = "XX", "$.countryCode", "countries.json" },
        { GameCatalogue.SettingsFile, n => n["gameTypes"]![2]!["Level"] = 5, "$.gameTypes[2].Level", "must be 2" },
        { GameCatalogue.SettingsFile, n => n.AsObject().Remove("versionCode"), "$", "versionCode" },
        { GameCatalogue.BikesFile, n => n[4]!["carName"] = "bike_unnamed", "$[4].carName", "no term in localization.json" },
        { GameCatalogue.LocalizationFile, n => n["terms"]!.AsObject().Remove("skill_nitro"), "$[8].name", "no term" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_an_error_naming_the_file_and_the_field(string file, Action<JsonNode> breakIt, string path, string words)
    {
        using var host = new GameHost();
        string dir = Path.Combine(host.DataDir, "catalogue");
        Directory.CreateDirectory(dir);
        foreach (var f in Directory.GetFiles(GameCatalogue.DefaultDirectory, "*.json")) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
        var node = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, file)))!;
        breakIt(node);
        File.WriteAllText(Path.Combine(dir, file), node.ToJsonString());

        var e = Assert.Throws<CatalogueException>(() => GameCatalogue.Load(dir));
        if (file == GameCatalogue.LocalizationFile) file = GameCatalogue.SkillsFile; // the referring file is named
        Assert.Equal(file, e.File);
        Assert.Equal(path, e.JsonPath);
        Assert.Contains(words, e.Message);
        Assert.StartsWith(file + ": " + path + ": ", e.Message);
    }

    [Fact]
    public void A_missing_file_is_an_error_naming_it()
    {
        using var host = new GameHost();
        var e = Assert.Throws<CatalogueException>(() => GameCatalogue.Load(host.DataDir));
        Assert.Equal(GameCatalogue.BikesFile, e.File);
    }
}
