/*
 * Checks the loaded catalogues for values and cross-references the game cannot use. Validate is
 * the entry point: it runs one check per readable catalogue, then the checks that span two of
 * them, and gathers what they find in the DataLint it is given. The catalogue checks report a
 * fault and carry on, so one load can show many. The settings checks work the other way: a fault
 * is thrown through Fail, caught per field inside SettingsProblems and returned as a list, which
 * Validate copies into the lint. Small helpers exist in both forms, and passing a DataLint or
 * leaving it out selects the form.
 */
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

    /// <summary>
    /// The styles a bike may have, compared with exact case. Validate also looks for each of these
    /// that a bike uses among the bike looks, so a style added here needs a look before a bike can
    /// carry it without a fault.
    /// </summary>
    public static readonly string[] Styles =
        ["scooter", "maxi_scooter", "naked", "supermoto", "cafe", "sport", "supersport", "superbike", "hypersport", "adventure", "cruiser", "touring"];

    /// <summary>Speed the riding model's drag takes away each second above the base speed.</summary>
    private const float Drag = 5f;

    /// <summary>
    /// Checks the catalogues that could be read, each against the others it refers to; a catalogue that
    /// could not be read (null) is left out, and so are the references to it.
    /// </summary>
    public static void Validate(DataLint lint, List<CarData>? cars, List<FigureData>? figures, List<SKillData>? skills,
        CountryData[]? countries, List<GradeData>? grades, SyncedData? settings, IReadOnlyDictionary<string, BikeLook>? looks, IReadOnlySet<string>? terms)
    {
        // Each check stops only itself if it trips over data it did not expect.
        if (grades is not null) lint.Check(GameCatalogue.GradesFile, () => ValidateGrades(lint, grades));
        // The grade count goes along as the upper bound for a bike's stars; it is null when the
        // grades could not be read, and ValidateBikes then leaves the top of that range open.
        if (cars is not null) lint.Check(GameCatalogue.BikesFile, () => ValidateBikes(lint, cars, grades?.Count));
        if (figures is not null) lint.Check(GameCatalogue.FiguresFile, () => ValidateFigures(lint, figures));
        if (skills is not null) lint.Check(GameCatalogue.SkillsFile, () => ValidateSkills(lint, skills));
        if (countries is not null) lint.Check(GameCatalogue.CountriesFile, () => ValidateCountries(lint, countries));
        if (settings is not null)
            lint.Check(GameCatalogue.SettingsFile, () =>
            {
                // SettingsProblems returns its faults instead of reporting them, so they are
                // copied over here; the field names serve other callers and are dropped. With
                // complete set, a missing list or country code counts as a fault.
                foreach (var (_, error) in SettingsProblems(settings, countries, complete: true)) lint.Add(error);
            });
        // This loop is not wrapped in lint.Check, so it has to step over bad entries itself: a
        // null bike or a null style fails the pattern and is left to ValidateBikes.
        if (cars is not null && looks is not null)
            for (int i = 0; i < cars.Count; i++)
                // A style that is not a body style at all is reported once, by the bike checks.
                if (cars[i]?.style is { } style && Styles.Contains(style) && !looks.ContainsKey(style))
                    lint.Report(GameCatalogue.BikesFile, $"$[{i}].style", $"\"{style}\" has no look in {GameCatalogue.BikeLooksFile}");
        // Everything below needs the localization terms, so a check that can do without them
        // belongs above this return.
        if (terms is null) return;
        // Null entries stay in the sequence as null names instead of being filtered out, because
        // Terms counts positions to build the path; dropping one would shift the index of each
        // later fault.
        if (cars is not null) Terms(lint, GameCatalogue.BikesFile, static i => $"$[{i}].carName", cars.Select(static b => b?.carName), terms);
        if (skills is not null) Terms(lint, GameCatalogue.SkillsFile, static i => $"$[{i}].name", skills.Select(static s => s?.name), terms);
        if (grades is not null) Terms(lint, GameCatalogue.GradesFile, static i => $"$[{i}].name", grades.Select(static g => g?.name), terms);
        // The term of a country is its code, not its name.
        if (countries is not null) Terms(lint, GameCatalogue.CountriesFile, static i => $"$[{i}].code", countries.Select(static k => k?.code), terms);
        // A figure has no term of its own in the file, so the key is built from its number:
        // riderModel 3 needs the term "figure_3".
        if (figures is not null)
            Terms(lint, GameCatalogue.FiguresFile, static i => $"$[{i}].riderModel",
                figures.Select(static f => f is null ? null : "figure_" + f.riderModel.ToString(CultureInfo.InvariantCulture)), terms);
        if (settings?.gameTypes is { } rooms) Terms(lint, GameCatalogue.SettingsFile, static i => $"$.gameTypes[{i}].Name", rooms.Select(static r => r?.Name), terms);
    }

    /// <summary>
    /// Reports the faults of each bike on its own, then the models missing from the whole list. A
    /// bike with one bad field still has its other fields checked; only a null entry is skipped.
    /// </summary>
    private static void ValidateBikes(DataLint lint, List<CarData> cars, int? gradeCount)
    {
        const string f = GameCatalogue.BikesFile;
        if (cars.Count < MinBikes) lint.Report(f, "$", $"holds {cars.Count} bikes; the game needs at least {MinBikes}");
        // Collects the well-formed models seen so far; it serves the duplicate check in the loop
        // and the required models after it.
        var models = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < cars.Count; i++)
        {
            var b = cars[i];
            string p = $"$[{i}]";
            if (b is null)
            {
                lint.Report(f, p, "is null");
                continue;
            }
            // The null test comes first so that All is not called on a null model. A malformed
            // model is not added to the set, so two equal malformed ones are each reported for
            // their form and not as duplicates.
            if (string.IsNullOrEmpty(b.model) || !b.model.All(static ch => ch is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_'))
                lint.Report(f, p + ".model", $"\"{b.model}\" must be lower-case letters, digits and '_'");
            else if (!models.Add(b.model)) lint.Report(f, p + ".model", $"\"{b.model}\" is used twice");
            NonEmpty(lint, f, p + ".carName", b.carName);
            NonEmpty(lint, f, p + ".displayName", b.displayName);
            NonEmpty(lint, f, p + ".engineSoundID", b.engineSoundID);
            if (!Styles.Contains(b.style)) lint.Report(f, p + ".style", $"\"{b.style}\" is not one of {string.Join(", ", Styles)}");
            Range(lint, f, p + ".price", b.price, 0, 10_000_000);
            // Without a readable grade list the stars are checked against the lowest bound only.
            Range(lint, f, p + ".carStars", b.carStars, 1, gradeCount ?? int.MaxValue);
            Range(lint, f, p + ".maxSpeed", b.maxSpeed, 40f, 450f);
            Range(lint, f, p + ".acceleration", b.acceleration, 1f, 200f);
            Range(lint, f, p + ".braking", b.braking, 1f, 300f);
            Range(lint, f, p + ".handling", b.handling, 1f, 300f);
            Range(lint, f, p + ".nitro", b.nitro, 0f, 11f);
            Range(lint, f, p + ".maxSpeedMaxUpgrades", b.maxSpeedMaxUpgrades, 0, 20);
            Range(lint, f, p + ".brakingMaxUpgrades", b.brakingMaxUpgrades, 0, 20);
            Range(lint, f, p + ".handlingMaxUpgrades", b.handlingMaxUpgrades, 0, 20);
            Range(lint, f, p + ".accelerationMaxUpgrades", b.accelerationMaxUpgrades, 0, 20);
            Range(lint, f, p + ".nitroMaxUpgrades", b.nitroMaxUpgrades, 0, 20);
            Range(lint, f, p + ".maxEngineGear", b.maxEngineGear, 1, 8);
            // A gear count or acceleration outside its range was reported above and is left out
            // here, which also keeps zero out of the division. A single-gear bike is not put to
            // this test.
            if (b.maxEngineGear is > 1 and <= 8 && b.acceleration is >= 1f and <= 200f)
            {
                // In the top gear the gas adds acceleration / (n + n div 2) per second against the drag.
                int n = b.maxEngineGear;
                // The halving is an integer division: 5 gears divide by 5 + 2 = 7 and 6 gears by 6
                // + 3 = 9. With 6 gears an acceleration of 45 gains exactly 5 and is reported,
                // while 46 gains about 5.11 and passes.
                float topGearGain = b.acceleration / (n + n / 2);
                // An equal gain is a fault too, since gas and drag would cancel out and the speed
                // would stop rising.
                if (topGearGain <= Drag)
                    lint.Report(f, p + ".acceleration", $"{Num(b.acceleration)} is too low for {n} gears: the top gear gains {Num(topGearGain)} per second against a drag of {Num(Drag)}, so the bike never reaches its top speed");
            }
            Range(lint, f, p + ".xRotationFactor", b.xRotationFactor, 1f, 60f);
            Range(lint, f, p + ".riderFoldFactor", b.riderFoldFactor, 0f, 5f);
            Range(lint, f, p + ".size[0]", b.size.x, 0.3f, 1.5f);
            Range(lint, f, p + ".size[1]", b.size.y, 1f, 3.5f);
            // Items tests the price and rejects null entries for the three lists; the lambda adds
            // the rule peculiar to one kind. It gets the lint, file and item path as arguments, so
            // it can be static and capture nothing.
            Items(lint, f, p + ".availableColors", b.availableColors, static (l, f2, q, c) => Range(l, f2, q + ".reflection", c.reflection, 0f, 3f));
            Items(lint, f, p + ".availableDecals", b.availableDecals, static (l, f2, q, d) => NonEmpty(l, f2, q + ".folder", d.folder));
            Items(lint, f, p + ".availableTires", b.availableTires, static (l, f2, q, t) => Range(l, f2, q + ".reflection", t.reflection, 0f, 3f));
        }
        // Has to run after the loop, when the set is full. A required bike whose model was
        // malformed is not in the set, so it is reported here as well.
        foreach (string m in RequiredModels)
            if (!models.Contains(m)) lint.Report(f, "$", $"has no bike of model \"{m}\", which the guided tour names");
    }

    /// <summary>
    /// Holds the rules shared by colours, decals and tyres. The constraint to GarageItem is what
    /// gives access to price; check runs last, once for each entry that is not null.
    /// </summary>
    private static void Items<T>(DataLint lint, string f, string p, T[]? items, Action<DataLint, string, string, T> check) where T : GarageItem
    {
        if (items is null || items.Length == 0)
        {
            lint.Report(f, p, "needs at least one item: entry 0 is the one every owner has");
            return;
        }
        for (int i = 0; i < items.Length; i++)
        {
            string q = $"{p}[{i}]";
            if (items[i] is null)
            {
                lint.Report(f, q, "is null");
                continue;
            }
            Range(lint, f, q + ".price", items[i].price, 0, 10_000_000);
            // The range above admits any price up to its maximum, so the first entry needs this
            // extra test: 500 passes the range and is reported here, while -5 is reported by both.
            if (i == 0 && items[i].price != 0) lint.Report(f, q + ".price", "must be 0: entry 0 is owned with the bike");
            check(lint, f, q, items[i]);
        }
    }

    private static void ValidateFigures(DataLint lint, List<FigureData> figures)
    {
        const string f = GameCatalogue.FiguresFile;
        if (figures.Count < 2) lint.Report(f, "$", "needs at least two figures (the login calendar grants figure 2)");
        for (int i = 0; i < figures.Count; i++)
        {
            var g = figures[i];
            string p = $"$[{i}]";
            if (g is null)
            {
                lint.Report(f, p, "is null");
                continue;
            }
            // Numbers start at 1 while entries start at 0, so entry 0 must hold 1 and entry 1 must
            // hold 2. This also rules out duplicates without a set of seen numbers.
            if (g.riderModel != i + 1) lint.Report(f, p + ".riderModel", $"is {g.riderModel}; figure k must be entry k - 1, so it must be {i + 1}");
            NonEmpty(lint, f, p + ".displayName", g.displayName);
            // The lowest price is 1, not 0 as for bikes, so a free figure is a fault.
            Range(lint, f, p + ".price", g.price, 1, 10_000_000);
            Range(lint, f, p + ".speedUP", g.speedUP, 0f, 30f);
            Range(lint, f, p + ".winAddCion", g.winAddCion, 0f, 2f);
            Range(lint, f, p + ".winAddTicket", g.winAddTicket, 0f, 1f);
            Range(lint, f, p + ".mistakeNum", g.mistakeNum, 0, 10);
            Range(lint, f, p + ".gain", g.gain, 0f, 1f);
            // The figure's rider body is built from these two: a see-through one would ride invisible.
            if (g.suitColor.a < 1f) lint.Report(f, p + ".suitColor", "must be opaque: it is the rider body's suit");
            // Only a full alpha of 1 passes; 0.99 is already reported.
            if (g.helmetColor.a < 1f) lint.Report(f, p + ".helmetColor", "must be opaque: it is the rider body's helmet");
        }
    }

    private static void ValidateSkills(DataLint lint, List<SKillData> skills)
    {
        const string f = GameCatalogue.SkillsFile;
        if (skills.Count < 10 || skills.Count % 2 != 0)
            lint.Report(f, "$", $"holds {skills.Count} skills; the box needs an even number, at least 10 (pairs, the nitro pair at 8 and 9)");
        for (int i = 0; i < skills.Count; i++)
        {
            var s = skills[i];
            string p = $"$[{i}]";
            if (s is null)
            {
                lint.Report(f, p, "is null");
                continue;
            }
            // An enum variable can hold a number that matches no named value, so the type has to
            // be tested even though it was read as SKILLTYPE.
            if (!Enum.IsDefined(s.type)) lint.Report(f, p + ".type", "is not a skill type");
            NonEmpty(lint, f, p + ".name", s.name);
            Range(lint, f, p + ".SKillagin", s.SKillagin, 0.001f, 1000f);
            bool nitroPlace = i is 8 or 9;
            // The two sides differ in both wrong cases: another type at 8 or 9, and a nitro skill
            // anywhere else. One test covers both, and the message is picked by the position.
            if (nitroPlace != (s.type == SKILLTYPE.SKILL_NITRO))
                lint.Report(f, p + ".type", nitroPlace ? "must be SKILL_NITRO: positions 8 and 9 are the nitro pair" : "SKILL_NITRO belongs only at positions 8 and 9");
            else if (i % 2 == 1 && skills[i - 1] is { } before && before.type != s.type)
                lint.Report(f, p + ".type", $"{s.type} pairs with {before.type} at {i - 1}; a pair holds one skill type");
        }
    }

    private static void ValidateCountries(DataLint lint, CountryData[] countries)
    {
        const string f = GameCatalogue.CountriesFile;
        if (countries.Length == 0) lint.Report(f, "$", "holds no country");
        var codes = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < countries.Length; i++)
        {
            var c = countries[i];
            string p = $"$[{i}]";
            if (c is null)
            {
                lint.Report(f, p, "is null");
                continue;
            }
            NonEmpty(lint, f, p + ".name", c.name);
            // The length pattern also fails for null, so All is reached only with a two-character
            // code. As with bike models, only a well-formed code enters the set: "us" is reported
            // for its form, a second "US" as a duplicate.
            if (c.code is not { Length: 2 } || !c.code.All(char.IsAsciiLetterUpper))
                lint.Report(f, p + ".code", $"\"{c.code}\" must be two upper-case letters");
            else if (!codes.Add(c.code)) lint.Report(f, p + ".code", $"\"{c.code}\" is used twice");
            if (c.flagSpec is null) lint.Report(f, p + ".flagSpec", "is null");
            else if (FlagPainter.Check(c.flagSpec) is { } problem) lint.Report(f, p + ".flagSpec", problem);
        }
    }

    /// <summary>
    /// Requires stars to run 1, 2, 3 in entry order. That rule is what lets ValidateBikes use the
    /// number of grades as the highest star rating: with 5 grades a bike may have 1 to 5.
    /// </summary>
    private static void ValidateGrades(DataLint lint, List<GradeData> grades)
    {
        const string f = GameCatalogue.GradesFile;
        if (grades.Count == 0) lint.Report(f, "$", "holds no grade");
        for (int i = 0; i < grades.Count; i++)
        {
            if (grades[i] is null)
            {
                lint.Report(f, $"$[{i}]", "is null");
                continue;
            }
            if (grades[i].stars != i + 1) lint.Report(f, $"$[{i}].stars", $"is {grades[i].stars}; grade k must be entry k - 1, so it must be {i + 1}");
            NonEmpty(lint, f, $"$[{i}].name", grades[i].name);
        }
    }

    /// <summary>
    /// The faults of a settings record, at most one a field, in field order. The authored file must be
    /// <paramref name="complete"/>; a stored copy may lack lists and texts (a missing one is not merged).
    /// Each field stops at its first fault: a stored copy takes the authored value of a field back whole.
    /// </summary>
    internal static List<(string field, CatalogueException error)> SettingsProblems(SyncedData s, CountryData[]? countries, bool complete)
    {
        const string f = GameCatalogue.SettingsFile;
        var problems = new List<(string, CatalogueException)>();
        // Runs the check of one field and pairs its fault with the field's name. The first Fail
        // ends the check, which gives at most one entry a field, and the next Field call still
        // runs. Only CatalogueException is caught here; any other exception leaves
        // SettingsProblems.
        void Field(string name, Action check)
        {
            try { check(); }
            catch (CatalogueException e) { problems.Add((name, e)); }
        }
        Field(nameof(s.exitApps), () =>
        {
            // A missing list is a fault in the authored file, but in an incomplete copy the field
            // simply ends without one.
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
            // The count is tested before the rooms, so a list of the wrong length is reported as
            // such and its rooms are not looked at.
            if (s.gameTypes.Count != maps) Fail(f, "$.gameTypes", $"holds {s.gameTypes.Count} rooms; there must be one per map ({maps})");
            for (int i = 0; i < s.gameTypes.Count; i++)
            {
                var r = s.gameTypes[i];
                string p = $"$.gameTypes[{i}]";
                if (r is null) Fail(f, p, "is null");
                // Fail above does not return, so r is not null from here on. This overload without
                // a lint throws, which ends the field.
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
        // The single-number fields below ignore complete: a number out of range is a fault in a
        // stored copy as well, so a watchAndEarnReward of 0 is listed in either mode.
        Field(nameof(s.watchAndEarnReward), () => Range(f, "$.watchAndEarnReward", s.watchAndEarnReward, 1, 1_000_000));
        // With int.MaxValue as the upper bound, only a negative version code can fail.
        Field(nameof(s.versionCode), () => Range(f, "$.versionCode", s.versionCode, 0, int.MaxValue));
        Field(nameof(s.admobCPC), () => Range(f, "$.admobCPC", s.admobCPC, 0f, 1000f));
        Field(nameof(s.rematchPercent), () => Range(f, "$.rematchPercent", s.rematchPercent, 0f, 100f));
        Field(nameof(s.rematchMaxDiff), () => Range(f, "$.rematchMaxDiff", s.rematchMaxDiff, 0f, 600f));
        Field(nameof(s.countryCode), () =>
        {
            // Without a readable country list there is nothing to check the code against.
            if (countries is null || (s.countryCode is null && !complete)) return;
            // The null test is needed besides the search: a null country entry yields a null code,
            // which would equal a null countryCode and let it pass.
            if (s.countryCode is null || !countries.Any(c => c?.code == s.countryCode))
                Fail(f, "$.countryCode", $"\"{s.countryCode}\" is not a code of {GameCatalogue.CountriesFile}");
        });
        return problems;
    }

    /// <summary>Every shown name must be a term of the localization table; an empty one is reported by its own file's checks.</summary>
    private static void Terms(DataLint lint, string f, Func<int, string> path, IEnumerable<string?> names, IReadOnlySet<string> terms)
    {
        // Counts each name, the skipped ones too, so the index matches the entry in the file: for
        // "A", null, "B" a missing "B" is reported at 2.
        int i = 0;
        foreach (string? n in names)
        {
            if (!string.IsNullOrWhiteSpace(n) && !terms.Contains(n))
                lint.Report(f, path(i), $"\"{n}\" has no term in {GameCatalogue.LocalizationFile}");
            i++;
        }
    }

    /// <summary>
    /// Text made only of spaces counts as empty.
    /// </summary>
    private static void NonEmpty(DataLint lint, string f, string p, string? v)
    {
        if (string.IsNullOrWhiteSpace(v)) lint.Report(f, p, "must not be empty");
    }

    /// <summary>
    /// Both bounds are allowed values. The fault is reported and the caller goes on to its next
    /// check.
    /// </summary>
    private static void Range(DataLint lint, string f, string p, int v, int min, int max)
    {
        if (v < min || v > max) lint.Report(f, p, $"is {v}; it must be from {min} to {max}");
    }

    private static void Range(DataLint lint, string f, string p, float v, float min, float max)
    {
        // The finite test is what catches NaN: every comparison with it is false, so the two
        // bounds alone would let it through.
        if (!float.IsFinite(v) || v < min || v > max) lint.Report(f, p, $"is {Num(v)}; it must be from {Num(min)} to {Num(max)}");
    }

    /// <summary>
    /// From here on the helpers take no lint and throw instead of reporting. They belong inside a
    /// Field check, which catches the fault; called from a catalogue check they would end it at its
    /// first fault.
    /// </summary>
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

    /// <summary>
    /// The invariant culture keeps a decimal point in the messages on any machine: 0.3 does not
    /// turn into "0,3".
    /// </summary>
    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);

    // The settings checks stop a field at its first fault (see SettingsProblems).
    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private static void Fail(string file, string path, string problem) => throw new CatalogueException(file, path, problem);
}
