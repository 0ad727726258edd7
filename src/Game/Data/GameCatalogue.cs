using LaneRush.Game.Core;

namespace LaneRush.Game.Data;

/// <summary>
/// The authored data the game runs on: bikes, rider figures, skill cards, countries, star grades, the
/// remote settings' starting values, the map themes, the bike looks and the interface texts. Every
/// load reads the files afresh into new records (the hub numbers and the garage discounts them in
/// memory) and validates them; a broken file is a <see cref="CatalogueException"/> naming the file and
/// the field. The executable loads it once at start-up and the running context keeps it
/// (<see cref="Current"/>) for whichever scene starts.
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

    /// <summary>The data folder beside the executable.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>Reads and validates every authored file of a data folder (the shipped one by default).</summary>
    public static GameCatalogue Load(string? directory = null)
    {
        string dir = directory ?? DefaultDirectory;
        var catalogue = new GameCatalogue
        {
            cars = AuthoredJson.Read<List<CarData>>(Path.Combine(dir, BikesFile)),
            figures = AuthoredJson.Read<List<FigureData>>(Path.Combine(dir, FiguresFile)),
            skills = AuthoredJson.Read<List<SKillData>>(Path.Combine(dir, SkillsFile)),
            countries = AuthoredJson.Read<CountryData[]>(Path.Combine(dir, CountriesFile)),
            grades = AuthoredJson.Read<List<GradeData>>(Path.Combine(dir, GradesFile)),
            settings = AuthoredJson.Read<SyncedData>(Path.Combine(dir, SettingsFile)),
            themes = Themes.Load(AuthoredJson.Read<Themes.FileData>(Path.Combine(dir, ThemesFile)).themes ?? []),
            bikeLooks = BikeLooks.Load(AuthoredJson.Read<BikeLooks.FileData>(Path.Combine(dir, BikeLooksFile)).looks ?? []),
            traffic = TrafficCatalogue.Load(AuthoredJson.Read<TrafficCatalogue.FileData>(Path.Combine(dir, TrafficFile))),
            races = AuthoredJson.Read<RaceTable.FileData>(Path.Combine(dir, RacesFile)),
            mapLevels = AuthoredJson.Read<MapLevels.FileData>(Path.Combine(dir, MapLevelsFile)),
            terms = LocalizationData.Read(Path.Combine(dir, LocalizationFile)),
        };
        CatalogueValidator.Validate(catalogue, catalogue.terms.names);
        RaceTable.Load(catalogue.races, catalogue.countries.Select(static c => c.code).ToArray(),
            name => Array.Exists(catalogue.traffic.racers, r => r.name == name));
        MapLevels.Load(catalogue.mapLevels, catalogue.races);
        return catalogue;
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
