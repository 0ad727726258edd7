using LaneRush.Game.Core;
using LaneRush.Game.Platform.Ads.Local;

namespace LaneRush.Game.Data;

/// <summary>
/// The authored data the game runs on: bikes, rider figures, skill cards, countries, star grades, the
/// remote settings' starting values, the map themes, the bike looks, the interface texts, the
/// advert files and what the sound is made of. Every load reads the files afresh into new records (the hub numbers and the garage
/// discounts them in memory) and validates them; broken files are a <see cref="CatalogueException"/>
/// that names every fault found, each with its file and field. The executable loads it once at
/// start-up and the running context keeps it (<see cref="Current"/>) for whichever scene starts.
/// </summary>
public sealed class GameCatalogue
{
    public const string BikesFile = "bikes.json";
    public const string FiguresFile = "figures.json";
    public const string SkillsFile = "skills.json";
    public const string CountriesFile = "countries.json";
    public const string GradesFile = "grades.json";
    public const string SettingsFile = "settings.json";
    public const string LocalizationFile = "localization.json";
    public const string ThemesFile = Themes.File;
    public const string BikeLooksFile = BikeLooks.File;
    public const string TrafficFile = TrafficCatalogue.File;
    public const string RacesFile = RaceTable.File;
    public const string MapLevelsFile = MapLevels.File;
    public const string AdServiceFile = AdServiceSettings.FileName;
    public const string AdConfigFile = AdConfiguration.FileName;
    public const string SoundsFile = SoundData.File;
    public const string DuelOpponentsFile = DuelOpponents.File;
    public const string CasesFile = CaseTables.File;

    public required List<CarData> cars { get; init; }
    public required List<FigureData> figures { get; init; }
    public required List<SKillData> skills { get; init; }
    public required CountryData[] countries { get; init; }
    public required List<GradeData> grades { get; init; }
    public required SyncedData settings { get; init; }
    /// <summary>The map themes by map name.</summary>
    public required IReadOnlyDictionary<string, ThemeData> themes { get; init; }
    /// <summary>The bike looks by style.</summary>
    public required IReadOnlyDictionary<string, BikeLook> bikeLooks { get; init; }
    /// <summary>The road's vehicles, the spawn table and the rivals.</summary>
    public required TrafficCatalogue.FileData traffic { get; init; }
    /// <summary>The race table: career maps, daily races and racers.</summary>
    public required RaceTable.FileData races { get; init; }
    /// <summary>The career map screen's maps.</summary>
    public required MapLevels.FileData mapLevels { get; init; }
    /// <summary>The interface texts, checked term by term.</summary>
    public required LocalizationData terms { get; init; }

    /// <summary>The local games service's achievements and leaderboards.</summary>
    public required GamesServiceData gamesService { get; init; }
    /// <summary>The local advert service's shipped settings; a data folder's override applies when the service starts.</summary>
    public required AdServiceSettings adService { get; init; }
    /// <summary>The server's advert configuration, as the text the local advert service answers with.</summary>
    public required string adConfig { get; init; }
    /// <summary>The engines, cue pools and music the sound bank makes.</summary>
    public required SoundData.FileData sounds { get; init; }
    /// <summary>data/duel_opponents.json: the duel's shipped opponents.</summary>
    public required List<DuelOpponent> duelOpponents { get; init; }
    /// <summary>data/cases.json: the mini-game's two cases, their strips and prize tables.</summary>
    public required CaseTables.FileData cases { get; init; }

    /// <summary>The data folder beside the executable.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>
    /// Reads and validates every authored file of a data folder (the shipped one by default). Every
    /// fault of every file is collected; the first is thrown, with all of them in its
    /// <see cref="CatalogueException.Problems"/>.
    /// </summary>
    public static GameCatalogue Load(string? directory = null)
    {
        var lint = new DataLint();
        var catalogue = Lint(directory ?? DefaultDirectory, lint);
        lint.ThrowIfAny();
        return catalogue!;
    }

    /// <summary>
    /// Reads and checks every authored file of <paramref name="dir"/>, collecting every fault of every
    /// file in <paramref name="lint"/>; the catalogue when there is none, else null. A file that cannot
    /// be read is left out of the checks that refer to it, so one broken file does not bury the
    /// others' faults under references to it.
    /// </summary>
    public static GameCatalogue? Lint(string dir, DataLint lint)
    {
        var cars = lint.Read<List<CarData>>(dir, BikesFile);
        var figures = lint.Read<List<FigureData>>(dir, FiguresFile);
        var skills = lint.Read<List<SKillData>>(dir, SkillsFile);
        var countries = lint.Read<CountryData[]>(dir, CountriesFile);
        var grades = lint.Read<List<GradeData>>(dir, GradesFile);
        var settings = lint.Read<SyncedData>(dir, SettingsFile);
        IReadOnlyDictionary<string, ThemeData>? themes = null;
        if (lint.Read<Themes.FileData>(dir, ThemesFile) is { } themeFile)
            lint.Check(ThemesFile, () => themes = Themes.Load(themeFile.themes ?? [], lint));
        IReadOnlyDictionary<string, BikeLook>? bikeLooks = null;
        if (lint.Read<BikeLooks.FileData>(dir, BikeLooksFile) is { } lookFile)
            lint.Check(BikeLooksFile, () => bikeLooks = BikeLooks.Load(lookFile.looks ?? [], lint));
        TrafficCatalogue.FileData? traffic = null;
        if (lint.Read<TrafficCatalogue.FileData>(dir, TrafficFile) is { } trafficFile)
            lint.Check(TrafficFile, () => traffic = TrafficCatalogue.Load(trafficFile, lint));
        var races = lint.Read<RaceTable.FileData>(dir, RacesFile);
        var mapLevels = lint.Read<MapLevels.FileData>(dir, MapLevelsFile);
        LocalizationData? terms = null;
        lint.Check(LocalizationFile, () => terms = LocalizationData.Read(Path.Combine(dir, LocalizationFile), lint));

        // The checks run file by file; one that trips over data it did not expect stops only itself.
        CatalogueValidator.Validate(lint, cars, figures, skills, countries, grades, settings, bikeLooks, terms?.names);
        if (races is not null)
            lint.Check(RacesFile, () => RaceTable.Load(races, lint, countries?.Select(static c => c?.code!).ToArray(),
                traffic is null ? null : name => Array.Exists(traffic.racers, r => r.name == name)));
        if (mapLevels is not null) lint.Check(MapLevelsFile, () => MapLevels.Load(mapLevels, races, lint));
        var sounds = lint.Read<SoundData.FileData>(dir, SoundsFile);
        if (sounds is not null) lint.Check(SoundsFile, () => SoundData.Load(sounds, cars, lint));

        var duelOpponents = lint.Read<List<DuelOpponent>>(dir, DuelOpponentsFile);
        if (duelOpponents is not null)
            lint.Check(DuelOpponentsFile, () =>
            {
                foreach (string problem in DuelOpponents.Problems(duelOpponents, cars, countries)) lint.Report(DuelOpponentsFile, "$", problem);
            });

        var cases = lint.Read<CaseTables.FileData>(dir, CasesFile);
        if (cases is not null) lint.Check(CasesFile, () => CaseTables.Validate(cases, lint, cars?.Count));

        AdServiceSettings? adService = null;
        lint.Check(AdServiceFile, () => adService = AdServiceSettings.Read(dir, lint));
        string? adConfig = null;
        lint.Check(AdConfigFile, () => adConfig = AdConfiguration.Read(dir, lint));
        var gamesService = lint.Read<GamesServiceData>(dir, GamesServiceData.File);
        if (gamesService is not null)
            lint.Check(GamesServiceData.File, () => GamesServiceData.Validate(lint, gamesService, terms?.languages.Length ?? 2));

        if (lint.Count > 0) return null;
        return new GameCatalogue
        {
            cars = cars!,
            figures = figures!,
            skills = skills!,
            countries = countries!,
            grades = grades!,
            settings = settings!,
            themes = themes!,
            bikeLooks = bikeLooks!,
            traffic = traffic!,
            races = races!,
            mapLevels = mapLevels!,
            terms = terms!,
            adService = adService!,
            adConfig = adConfig!,
            sounds = sounds!,
            gamesService = gamesService!,
            duelOpponents = duelOpponents!,
            cases = cases!,
        };
    }

    /// <summary>
    /// The catalogue the running context keeps: the one handed to <see cref="Keep"/> at start-up, else
    /// the shipped data folder, loaded on first use (a headless host loads it when a scene asks).
    /// </summary>
    public static GameCatalogue Current
    {
        get
        {
            var slot = EngineContext.Current.GetSystem<Kept>();
            return slot.catalogue ??= Load();
        }
    }

    /// <summary>Makes this the catalogue of the running context, for every scene that starts in it.</summary>
    public GameCatalogue Keep()
    {
        EngineContext.Current.GetSystem<Kept>().catalogue = this;
        return this;
    }

    /// <summary>Loads the interface texts of the running context's catalogue into the term table.</summary>
    public static void LoadTerms() => Current.terms.Apply();

    /// <summary>Hands the catalogues to a hub. The flag, grade and figure pictures are painted when first shown.</summary>
    public void Apply(ApplicationController hub)
    {
        hub.cars = cars;
        hub.figures = figures;
        hub.skills = skills;
        hub.countries = countries;
        hub.syncedData = settings;
        hub.rate = new PaintedSprites(grades.Count, i => GradePainter.Paint(grades[i]));
    }

    /// <summary>Where the running context keeps its catalogue.</summary>
    private sealed class Kept : EngineSystem
    {
        public GameCatalogue? catalogue;
    }
}
