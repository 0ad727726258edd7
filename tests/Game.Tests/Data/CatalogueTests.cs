/*
 * Tests the loading and checking of the game's JSON data files. The shipped folder must load
 * cleanly and keep a few rules of the game's economy. For the failures, BrokenCopy copies that
 * folder into the host's data directory, applies one edit to the parsed JSON of one file and
 * returns the folder for GameCatalogue.Load, which must throw a CatalogueException with the file,
 * the JSON path and a telling message. The remaining tests cover what happens after loading: fresh
 * records per load, pictures painted on demand, and one kept catalogue per running context.
 */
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
        // Without an argument the load takes the shipped files; the failure tests pass a folder of
        // their own.
        var c = GameCatalogue.Load();

        // A lower bound, so bikes can be added without touching the test. The validator has the
        // same minimum, as the row that removes a bike shows.
        Assert.True(c.cars.Count >= 26);
        Assert.Contains(c.cars, b => b.model == "honda_pcx_125");
        Assert.Contains(c.cars, b => b.model == "kawasaki_ninja_zx10r");
        // The economy climbs: every next bike costs more and rates higher than the one before.
        for (int i = 1; i < c.cars.Count; i++)
        {
            // Both comparisons are strict and follow file order, so a new bike has to be placed by
            // price and its maxPR must fit between its neighbours. The model is the failure
            // message, which names the bike that breaks the climb.
            Assert.True(c.cars[i].price > c.cars[i - 1].price, c.cars[i].model);
            Assert.True(c.cars[i].maxPR > c.cars[i - 1].maxPR, c.cars[i].model);
        }
        Assert.True(c.cars[0].price <= 28000, "a new player must be able to buy the first bike");
        // Figures count rider models from 1, so the entry at index 1 must have model 2. The broken
        // row with 7 in this place expects "must be 2".
        Assert.Equal(2, c.figures[1].riderModel);
        // Skills come in pairs, hence the even count, and the nitro pair has a fixed place
        // beginning at index 8. Inserting a skill before it would move it and fail the next check.
        Assert.True(c.skills.Count >= 10 && c.skills.Count % 2 == 0);
        Assert.Equal(SKILLTYPE.SKILL_NITRO, c.skills[8].type);
        // The highest star value among the bikes must equal the number of grades, so there is no
        // grade beyond the best bike and no bike beyond the last grade.
        Assert.Equal(c.grades.Count, c.cars.Max(b => b.carStars));
        Assert.NotNull(c.settings.gameTypes);
        // The shipped file agrees with the 500 that a stored settings copy falls back to when it
        // lacks this field.
        Assert.Equal(500, c.settings.watchAndEarnReward);
    }

    [Fact]
    public void Each_load_makes_new_records()
    {
        using var host = new GameHost();
        var a = GameCatalogue.Load();
        var b = GameCatalogue.Load();
        // Changes a record of one load and looks at the other. If loads shared their records, a
        // price changed at run time would show up in later loads as well.
        a.cars[0].price = 1;
        Assert.NotEqual(1, b.cars[0].price);
    }

    /// <summary>
    /// The columns are the file to break, the edit to its parsed JSON, the path the error must give
    /// and words its message must contain. A wrong value is reported at the field, as in
    /// $[0].maxSpeed, but a removed field at the record that lacks it, as in $[2], with the field's
    /// name in the message. Some faults surface elsewhere: removing racer 20 is reported at
    /// $.maps[3].races[11].racers[0], where that racer is used. Edits address entries by index, so
    /// reordering a shipped file can change what a row breaks.
    /// </summary>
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
        // A figure's rider body is built from its suit and helmet: without them it has no body.
        { GameCatalogue.FiguresFile, n => n[2]!.AsObject().Remove("suitColor"), "$[2]", "suitColor" },
        { GameCatalogue.FiguresFile, n => n[3]!["helmetColor"] = "#FFFFFF00", "$[3].helmetColor", "opaque" },
        { GamesServiceData.File, n => n["achievements"]!.AsArray().RemoveAt(5), "$.achievements", "achievement_bikes_8" },
        { GamesServiceData.File, n => n["leaderboards"]![1]!["id"] = "leaderboard_laps", "$.leaderboards[1].id", "not an id" },
        { GamesServiceData.File, n => n["achievements"]![0]!["title"] = new JsonArray("Only English"), "$.achievements[0].title", "2 languages" },
        { GameCatalogue.SkillsFile, n => n.AsArray().RemoveAt(13), "$", "even number" },
        { GameCatalogue.SkillsFile, n => n[8]!["type"] = "SKILL_COIN", "$[8].type", "nitro pair" },
        { GameCatalogue.CountriesFile, n => n[1]!["code"] = n[0]!["code"]!.GetValue<string>(), "$[1].code", "used twice" },
        { GameCatalogue.CountriesFile, n => n[0]!["flagSpec"]!["layout"] = "spiral", "$[0].flagSpec", "not one of" },
        { GameCatalogue.SettingsFile, n => n["countryCode"] = "XX", "$.countryCode", "countries.json" },
        { GameCatalogue.SettingsFile, n => n["gameTypes"]![2]!["Level"] = 5, "$.gameTypes[2].Level", "must be 2" },
        { GameCatalogue.SettingsFile, n => n.AsObject().Remove("versionCode"), "$", "versionCode" },
        { GameCatalogue.BikesFile, n => n[4]!["carName"] = "bike_unnamed", "$[4].carName", "no term in localization.json" },
        { GameCatalogue.ThemesFile, n => n["themes"]![0]!["kit"] = "moon", "$.themes[0].kit", "unknown scenery kit 'moon'" },
        { GameCatalogue.ThemesFile, n => n["themes"]![0]!["colour"] = "#000000", "$.themes[0].colour", "could not be mapped" },
        { GameCatalogue.ThemesFile, n => n["themes"]![2]!.AsObject().Remove("asphalt"), "$.themes[2]", "asphalt" },
        { GameCatalogue.ThemesFile, n => n["themes"]![1]!["weathers"]![0]!["fogEnd"] = 1, "$.themes[1].weathers[0].fogEnd", "fogStart < fogEnd" },
        { GameCatalogue.ThemesFile, n => n["themes"]![1]!["tiles"]![0]!["next"] = new JsonArray(9), "$.themes[1].tiles", "successor 9" },
        { GameCatalogue.ThemesFile, n => n["themes"]!.AsArray().RemoveAt(0), "$.themes", "'Village' has no theme" },
        { GameCatalogue.BikeLooksFile, n => n["looks"]![0]!["exhausts"] = 3, "$.looks[0].exhausts", "one or two exhausts" },
        { GameCatalogue.BikeLooksFile, n => n["looks"]![1]!["wheelbase"] = "long", "$.looks[1].wheelbase", "could not be converted" },
        { GameCatalogue.BikeLooksFile, n => n["looks"]![1]!["style"] = n["looks"]![0]!["style"]!.GetValue<string>(), "$.looks[1].style", "given twice" },
        { GameCatalogue.RacesFile, n => n["maps"]!.AsArray().RemoveAt(6), "$.maps", "one per map type" },
        { GameCatalogue.RacesFile, n => n["maps"]![1]!["levelType"] = "Winter", "$.maps[1].levelType", "must be Desert" },
        { GameCatalogue.RacesFile, n => n["maps"]![0]!["races"]![2]!["id"] = 7, "$.maps[0].races[2].id", "must be 2" },
        { GameCatalogue.RacesFile, n => n["maps"]![0]!["races"]![1]!["racers"]![0] = "Racer21", "$.maps[0].races[1].racers[0]", "" },
        { GameCatalogue.RacesFile, n => n["racers"]!.AsArray().RemoveAt(20), "$.maps[3].races[11].racers[0]", "Racer20 is not in the racer list" },
        { GameCatalogue.RacesFile, n => n["racers"]![4]!["vehicleName"] = "racer9", "$.racers[4].vehicleName", "must be \"racer4\"" },
        { GameCatalogue.RacesFile, n => n["dailyRaces"]!.AsArray().RemoveAt(0), "$.dailyRaces", "needs 6" },
        { GameCatalogue.RacesFile, n => n["maps"]![2]!["races"]![11]!["raceMode"] = "Normal", "$.maps[2].races[11]", "Boss race" },
        { GameCatalogue.RacesFile, n => n["maps"]![0]!["races"]![0]!["difficulty"] = 2, "$.maps[0].races[0].difficulty", "from 0 to 1" },
        { GameCatalogue.RacesFile, n => n["maps"]![0]!["races"]![0]!["lastRaceId"] = 2, "$.maps[0].races[0].lastRaceId", "could not be mapped" },
        { GameCatalogue.LocalizationFile, n => n["terms"]!["ok"] = 5, "$.terms.ok", "could not be converted" },
        { GameCatalogue.LocalizationFile, n => n["terms"]!["ok"] = new JsonArray("OK"), "$.terms.ok", "term 'ok' has 1 texts" },
        { GameCatalogue.LocalizationFile, n => n["terms"]!["ok"]![1] = 3, "$.terms.ok[1]", "could not be converted" },
        { GameCatalogue.LocalizationFile, n => n["terms"]!["ok"]![1] = null, "$.terms.ok[1]", "not a text" },
    };

    /// <summary>Breaking one file makes the file that refers to it fail, naming the reference.</summary>
    public static TheoryData<string, Action<JsonNode>, string, string, string> BrokenReferences => new()
    {
        { GameCatalogue.LocalizationFile, n => n["terms"]!.AsObject().Remove("skill_nitro"), GameCatalogue.SkillsFile, "$[8].name", "no term" },
        { GameCatalogue.TrafficFile, n => n["racers"]!.AsArray().RemoveAt(19), GameCatalogue.RacesFile, "$.racers[20].vehicleName", "not a rival of the traffic catalogue" },
        { GameCatalogue.BikeLooksFile, n => n["looks"]!.AsArray().RemoveAt(0), GameCatalogue.BikesFile, ".style", "no look in bike_looks.json" },
    };

    /// <summary>A copy of the shipped data folder with one file changed.</summary>
    private static string BrokenCopy(GameHost host, string file, Action<JsonNode> breakIt)
    {
        // A folder inside the host's data directory, so the edit never touches the shipped files
        // that the other tests load.
        string dir = Path.Combine(host.DataDir, "catalogue");
        Directory.CreateDirectory(dir);
        // All the files are copied, not just the one to be broken, because they refer to each
        // other and an absent file is an error in itself, which would hide the one being tested.
        foreach (var f in Directory.GetFiles(GameCatalogue.DefaultDirectory, "*.json")) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
        var node = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, file)))!;
        // The edit changes the node tree in place. The file is then written back from that tree,
        // so it stays well-formed JSON and the load fails on content, not on syntax.
        breakIt(node);
        File.WriteAllText(Path.Combine(dir, file), node.ToJsonString());
        return dir;
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_an_error_naming_the_file_and_the_field(string file, Action<JsonNode> breakIt, string path, string words)
    {
        using var host = new GameHost();
        string dir = BrokenCopy(host, file, breakIt);

        // The whole load must throw; no partly filled catalogue is returned.
        var e = Assert.Throws<CatalogueException>(() => GameCatalogue.Load(dir));
        Assert.Equal(file, e.File);
        // An exact match, so an error reported at the parent or at a neighbouring entry fails the
        // test.
        Assert.Equal(path, e.JsonPath);
        Assert.Contains(words, e.Message);
        // The message begins with the same file and path that the properties give, so a log
        // holding only the message still shows where to look.
        Assert.StartsWith(file + ": " + path + ": ", e.Message);
        // No fault is listed twice (the reader and the shape walk meet the same one).
        Assert.Equal(e.Problems.Count, e.Problems.Select(static p => p.Message).Distinct().Count());
    }

    /// <summary>
    /// Here the file that is edited and the file that is blamed differ. Removing the term
    /// skill_nitro breaks the localization file, but the error must point to $[8].name in the
    /// skills file, the place that still uses the term.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenReferences))]
    public void A_broken_reference_is_an_error_naming_the_referring_file(string file, Action<JsonNode> breakIt, string named, string path, string words)
    {
        using var host = new GameHost();
        string dir = BrokenCopy(host, file, breakIt);

        var e = Assert.Throws<CatalogueException>(() => GameCatalogue.Load(dir));
        Assert.Equal(named, e.File);
        // Only the end of the path is compared: for a removed bike look the row gives just
        // ".style", without fixing which bike is reported.
        Assert.EndsWith(path, e.JsonPath);
        Assert.Contains(words, e.Message);
    }

    [Fact]
    public void Pictures_are_painted_when_first_shown_and_then_kept()
    {
        // Counts calls of the painting delegate, which is the only way the test can see when a
        // picture is really made.
        int painted = 0;
        var pictures = new PaintedSprites(3, _ => { painted++; return new Texture2D(2, 2); });
        Assert.Equal(3, pictures.Count);
        // Neither creating the collection nor asking for its Count paints anything; the cost falls
        // on the first access to an entry.
        Assert.Equal(0, painted);
        var first = pictures[1];
        // The second access must return the same object. The count of 1 after it also shows that
        // fetching entry 1 did not paint entries 0 and 2.
        Assert.Same(first, pictures[1]);
        Assert.Equal(1, painted);
    }

    [Fact]
    public void The_running_context_keeps_one_catalogue_for_every_scene()
    {
        using var host = new GameHost();
        // Keep makes the loaded catalogue the current one and returns it, so loading and keeping
        // chain in one expression.
        var kept = GameCatalogue.Load().Keep();
        Assert.Same(kept, GameCatalogue.Current);
        // The themes are reached through the kept catalogue's own list, so the two ways of reading
        // them cannot drift apart.
        Assert.Same(kept.themes, Themes.all);
        // Made while the first host is still in scope: a new context alone must be enough to drop
        // the kept catalogue.
        using var next = new GameHost();
        Assert.NotSame(kept, GameCatalogue.Current); // a new context starts without it
    }

    [Fact]
    public void A_missing_file_is_an_error_naming_it()
    {
        using var host = new GameHost();
        // Points at the host's bare data directory, not at the subfolder that BrokenCopy fills, so
        // the load finds no catalogue files. A missing file must come out as a CatalogueException
        // like the content faults, not as a plain IO exception, and the file it names is the bikes
        // file.
        var e = Assert.Throws<CatalogueException>(() => GameCatalogue.Load(host.DataDir));
        Assert.Equal(GameCatalogue.BikesFile, e.File);
    }
}
