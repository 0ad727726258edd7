using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Data;

/// <summary>
/// The checks the loader cannot make by types alone: unique ids, references between catalogues,
/// ranges, and bike data the riding model cannot use (a bike that could never reach its top speed).
/// </summary>
internal static class CatalogueValidator
{
    /// <summary>The bikes the guided tour names; the catalogue must hold them.</summary>
    public static readonly string[] RequiredModels = ["honda_pcx_125", "kawasaki_ninja_zx10r"];

    /// <summary>The mini-game, the login calendar and the career map index the catalogue up to 25.</summary>
    public const int MinBikes = 26;

    public static readonly string[] Styles =
        ["scooter", "maxi_scooter", "naked", "supermoto", "cafe", "sport", "supersport", "superbike", "hypersport", "adventure", "cruiser", "touring"];

    /// <summary>Speed the riding model's drag takes away each second above the base speed.</summary>
    private const float Drag = 5f;

    public static void Validate(GameCatalogue c, IReadOnlySet<string> terms)
    {
        ValidateGrades(c.grades);
        ValidateBikes(c.cars, c.grades.Count);
        ValidateFigures(c.figures);
        ValidateSkills(c.skills);
        ValidateCountries(c.countries);
        ValidateSettings(c.settings, c.countries);
        for (int i = 0; i < c.cars.Count; i++)
            if (!c.bikeLooks.ContainsKey(c.cars[i].style))
                Fail(GameCatalogue.BikesFile, $"$[{i}].style", $"\"{c.cars[i].style}\" has no look in {GameCatalogue.BikeLooksFile}");
        Terms(GameCatalogue.BikesFile, static i => $"$[{i}].carName", c.cars.Select(static b => b.carName), terms);
        Terms(GameCatalogue.SkillsFile, static i => $"$[{i}].name", c.skills.Select(static s => s.name), terms);
        Terms(GameCatalogue.GradesFile, static i => $"$[{i}].name", c.grades.Select(static g => g.name), terms);
        Terms(GameCatalogue.CountriesFile, static i => $"$[{i}].code", c.countries.Select(static k => k.code), terms);
        Terms(GameCatalogue.FiguresFile, static i => $"$[{i}].riderModel",
            c.figures.Select(static f => "figure_" + f.riderModel.ToString(CultureInfo.InvariantCulture)), terms);
        Terms(GameCatalogue.SettingsFile, static i => $"$.gameTypes[{i}].Name", (c.settings.gameTypes ?? []).Select(static r => r.Name), terms);
    }

    private static void ValidateBikes(List<CarData> cars, int gradeCount)
    {
        const string f = GameCatalogue.BikesFile;
        if (cars.Count < MinBikes) Fail(f, "$", $"holds {cars.Count} bikes; the game needs at least {MinBikes}");
        var models = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < cars.Count; i++)
        {
            var b = cars[i];
            string p = $"$[{i}]";
            if (b is null) Fail(f, p, "is null");
            if (string.IsNullOrEmpty(b!.model) || !b.model.All(static ch => ch is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_'))
                Fail(f, p + ".model", $"\"{b.model}\" must be lower-case letters, digits and '_'");
            if (!models.Add(b.model)) Fail(f, p + ".model", $"\"{b.model}\" is used twice");
            NonEmpty(f, p + ".carName", b.carName);
            NonEmpty(f, p + ".displayName", b.displayName);
            NonEmpty(f, p + ".engineSoundID", b.engineSoundID);
            if (!Styles.Contains(b.style)) Fail(f, p + ".style", $"\"{b.style}\" is not one of {string.Join(", ", Styles)}");
            Range(f, p + ".price", b.price, 0, 10_000_000);
            Range(f, p + ".carStars", b.carStars, 1, gradeCount);
            Range(f, p + ".maxSpeed", b.maxSpeed, 40f, 450f);
            Range(f, p + ".acceleration", b.acceleration, 1f, 200f);
            Range(f, p + ".braking", b.braking, 1f, 300f);
            Range(f, p + ".handling", b.handling, 1f, 300f);
            Range(f, p + ".nitro", b.nitro, 0f, 11f);
            Range(f, p + ".maxSpeedMaxUpgrades", b.maxSpeedMaxUpgrades, 0, 20);
            Range(f, p + ".brakingMaxUpgrades", b.brakingMaxUpgrades, 0, 20);
            Range(f, p + ".handlingMaxUpgrades", b.handlingMaxUpgrades, 0, 20);
            Range(f, p + ".accelerationMaxUpgrades", b.accelerationMaxUpgrades, 0, 20);
            Range(f, p + ".nitroMaxUpgrades", b.nitroMaxUpgrades, 0, 20);
            Range(f, p + ".maxEngineGear", b.maxEngineGear, 1, 8);
            if (b.maxEngineGear > 1)
            {
                // In the top gear the gas adds acceleration / (n + n div 2) per second against the drag.
                int n = b.maxEngineGear;
                float topGearGain = b.acceleration / (n + n / 2);
                if (topGearGain <= Drag)
                    Fail(f, p + ".acceleration", $"{Num(b.acceleration)} is too low for {n} gears: the top gear gains {Num(topGearGain)} per second against a drag of {Num(Drag)}, so the bike never reaches its top speed");
            }
            Range(f, p + ".xRotationFactor", b.xRotationFactor, 1f, 60f);
            Range(f, p + ".riderFoldFactor", b.riderFoldFactor, 0f, 5f);
            Range(f, p + ".size[0]", b.size.x, 0.3f, 1.5f);
            Range(f, p + ".size[1]", b.size.y, 1f, 3.5f);
            Items(f, p + ".availableColors", b.availableColors, static (f2, q, c) => Range(f2, q + ".reflection", c.reflection, 0f, 3f));
            Items(f, p + ".availableDecals", b.availableDecals, static (f2, q, d) => NonEmpty(f2, q + ".folder", d.folder));
            Items(f, p + ".availableTires", b.availableTires, static (f2, q, t) => Range(f2, q + ".reflection", t.reflection, 0f, 3f));
        }
        foreach (string m in RequiredModels)
            if (!models.Contains(m)) Fail(f, "$", $"has no bike of model \"{m}\", which the guided tour names");
    }

    private static void Items<T>(string f, string p, T[] items, Action<string, string, T> check) where T : GarageItem
    {
        if (items is null || items.Length == 0) Fail(f, p, "needs at least one item: entry 0 is the one every owner has");
        for (int i = 0; i < items!.Length; i++)
        {
            string q = $"{p}[{i}]";
            if (items[i] is null) Fail(f, q, "is null");
            Range(f, q + ".price", items[i].price, 0, 10_000_000);
            if (i == 0 && items[i].price != 0) Fail(f, q + ".price", "must be 0: entry 0 is owned with the bike");
            check(f, q, items[i]);
        }
    }

    private static void ValidateFigures(List<FigureData> figures)
    {
        const string f = GameCatalogue.FiguresFile;
        if (figures.Count < 2) Fail(f, "$", "needs at least two figures (the login calendar grants figure 2)");
        for (int i = 0; i < figures.Count; i++)
        {
            var g = figures[i];
            string p = $"$[{i}]";
            if (g is null) Fail(f, p, "is null");
            if (g!.riderModel != i + 1) Fail(f, p + ".riderModel", $"is {g.riderModel}; figure k must be entry k - 1, so it must be {i + 1}");
            NonEmpty(f, p + ".displayName", g.displayName);
            Range(f, p + ".price", g.price, 1, 10_000_000);
            Range(f, p + ".speedUP", g.speedUP, 0f, 30f);
            Range(f, p + ".winAddCion", g.winAddCion, 0f, 2f);
            Range(f, p + ".winAddTicket", g.winAddTicket, 0f, 1f);
            Range(f, p + ".mistakeNum", g.mistakeNum, 0, 10);
            Range(f, p + ".gain", g.gain, 0f, 1f);
        }
    }

    private static void ValidateSkills(List<SKillData> skills)
    {
        const string f = GameCatalogue.SkillsFile;
        if (skills.Count < 10 || skills.Count % 2 != 0)
            Fail(f, "$", $"holds {skills.Count} skills; the box needs an even number, at least 10 (pairs, the nitro pair at 8 and 9)");
        for (int i = 0; i < skills.Count; i++)
        {
            var s = skills[i];
            string p = $"$[{i}]";
            if (s is null) Fail(f, p, "is null");
            if (!Enum.IsDefined(s!.type)) Fail(f, p + ".type", "is not a skill type");
            NonEmpty(f, p + ".name", s.name);
            Range(f, p + ".SKillagin", s.SKillagin, 0.001f, 1000f);
            bool nitroPlace = i is 8 or 9;
            if (nitroPlace != (s.type == SKILLTYPE.SKILL_NITRO))
                Fail(f, p + ".type", nitroPlace ? "must be SKILL_NITRO: positions 8 and 9 are the nitro pair" : "SKILL_NITRO belongs only at positions 8 and 9");
            if (i % 2 == 1 && skills[i - 1].type != s.type)
                Fail(f, p + ".type", $"{s.type} pairs with {skills[i - 1].type} at {i - 1}; a pair holds one skill type");
        }
    }

    private static void ValidateCountries(CountryData[] countries)
    {
        const string f = GameCatalogue.CountriesFile;
        if (countries.Length == 0) Fail(f, "$", "holds no country");
        var codes = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < countries.Length; i++)
        {
            var c = countries[i];
            string p = $"$[{i}]";
            if (c is null) Fail(f, p, "is null");
            NonEmpty(f, p + ".name", c!.name);
            if (c.code is not { Length: 2 } || !c.code.All(char.IsAsciiLetterUpper))
                Fail(f, p + ".code", $"\"{c.code}\" must be two upper-case letters");
            if (!codes.Add(c.code)) Fail(f, p + ".code", $"\"{c.code}\" is used twice");
            if (c.flagSpec is null) Fail(f, p + ".flagSpec", "is null");
            if (FlagPainter.Check(c.flagSpec!) is { } problem) Fail(f, p + ".flagSpec", problem);
        }
    }

    private static void ValidateGrades(List<GradeData> grades)
    {
        const string f = GameCatalogue.GradesFile;
        if (grades.Count == 0) Fail(f, "$", "holds no grade");
        for (int i = 0; i < grades.Count; i++)
        {
            if (grades[i] is null) Fail(f, $"$[{i}]", "is null");
            if (grades[i].stars != i + 1) Fail(f, $"$[{i}].stars", $"is {grades[i].stars}; grade k must be entry k - 1, so it must be {i + 1}");
            NonEmpty(f, $"$[{i}].name", grades[i].name);
        }
    }

    private static void ValidateSettings(SyncedData s, CountryData[] countries)
    {
        var problems = SettingsProblems(s, countries, complete: true);
        if (problems.Count > 0) throw problems[0].error;
    }

    /// <summary>
    /// The faults of a settings record, at most one a field, in field order. The authored file must be
    /// <paramref name="complete"/>; a stored copy may lack lists and texts (a missing one is not merged).
    /// </summary>
    internal static List<(string field, CatalogueException error)> SettingsProblems(SyncedData s, CountryData[] countries, bool complete)
    {
        const string f = GameCatalogue.SettingsFile;
        var problems = new List<(string, CatalogueException)>();
        void Field(string name, Action check)
        {
            try { check(); }
            catch (CatalogueException e) { problems.Add((name, e)); }
        }
        Field(nameof(s.exitApps), () =>
        {
            if (s.exitApps is null) { if (complete) Fail(f, "$.exitApps", "is null"); return; }
            for (int i = 0; i < s.exitApps.Count; i++)
            {
                if (s.exitApps[i] is null) Fail(f, $"$.exitApps[{i}]", "is null");
                if (!double.IsFinite(s.exitApps[i].cpi)) Fail(f, $"$.exitApps[{i}].cpi", "is not a finite number");
            }
        });
        Field(nameof(s.gameTypes), () =>
        {
            if (s.gameTypes is null) { if (complete) Fail(f, "$.gameTypes", "is null"); return; }
            int maps = Enum.GetValues<LevelType>().Length;
            if (s.gameTypes.Count != maps) Fail(f, "$.gameTypes", $"holds {s.gameTypes.Count} rooms; there must be one per map ({maps})");
            for (int i = 0; i < s.gameTypes.Count; i++)
            {
                var r = s.gameTypes[i];
                string p = $"$.gameTypes[{i}]";
                if (r is null) Fail(f, p, "is null");
                NonEmpty(f, p + ".Name", r!.Name);
                if (r.Level != i) Fail(f, p + ".Level", $"is {r.Level}; the rooms are indexed by map, so it must be {i}");
                Range(f, p + ".Bet", r.Bet, 1, 10_000_000);
                Range(f, p + ".TargetDistance", r.TargetDistance, 1, 100);
                Range(f, p + ".VipLevel", r.VipLevel, 0, 5);
            }
        });
        Field(nameof(s.freeOffers), () =>
        {
            if (s.freeOffers is null) { if (complete) Fail(f, "$.freeOffers", "is null"); return; }
            for (int i = 0; i < s.freeOffers.Count; i++)
            {
                if (s.freeOffers[i] is null) Fail(f, $"$.freeOffers[{i}]", "is null");
                if (!Enum.IsDefined(s.freeOffers[i].offerType)) Fail(f, $"$.freeOffers[{i}].offerType", "is not an offer type");
                Range(f, $"$.freeOffers[{i}].coins", s.freeOffers[i].coins, 1, 1_000_000);
                if (!double.IsFinite(s.freeOffers[i].revenue)) Fail(f, $"$.freeOffers[{i}].revenue", "is not a finite number");
            }
        });
        Field(nameof(s.watchAndEarnReward), () => Range(f, "$.watchAndEarnReward", s.watchAndEarnReward, 1, 1_000_000));
        Field(nameof(s.versionCode), () => Range(f, "$.versionCode", s.versionCode, 0, int.MaxValue));
        Field(nameof(s.admobCPC), () => Range(f, "$.admobCPC", s.admobCPC, 0f, 1000f));
        Field(nameof(s.rematchPercent), () => Range(f, "$.rematchPercent", s.rematchPercent, 0f, 100f));
        Field(nameof(s.rematchMaxDiff), () => Range(f, "$.rematchMaxDiff", s.rematchMaxDiff, 0f, 600f));
        Field(nameof(s.countryCode), () =>
        {
            if (s.countryCode is null && !complete) return;
            if (s.countryCode is null || !countries.Any(c => c.code == s.countryCode))
                Fail(f, "$.countryCode", $"\"{s.countryCode}\" is not a code of {GameCatalogue.CountriesFile}");
        });
        return problems;
    }

    /// <summary>Every shown name must be a term of the localization table.</summary>
    private static void Terms(string f, Func<int, string> path, IEnumerable<string> names, IReadOnlySet<string> terms)
    {
        int i = 0;
        foreach (string n in names)
        {
            if (n is not null && !terms.Contains(n))
                Fail(f, path(i), $"\"{n}\" has no term in {GameCatalogue.LocalizationFile}");
            i++;
        }
    }

    private static void NonEmpty(string f, string p, string? v)
    {
        if (string.IsNullOrWhiteSpace(v)) Fail(f, p, "must not be empty");
    }

    private static void Range(string f, string p, int v, int min, int max)
    {
        if (v < min || v > max) Fail(f, p, $"is {v}; it must be from {min} to {max}");
    }

    private static void Range(string f, string p, float v, float min, float max)
    {
        if (!float.IsFinite(v) || v < min || v > max) Fail(f, p, $"is {Num(v)}; it must be from {Num(min)} to {Num(max)}");
    }

    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private static void Fail(string file, string path, string problem) => throw new CatalogueException(file, path, problem);
}
