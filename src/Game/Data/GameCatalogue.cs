using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Race;

namespace LaneRush.Game.Data;

/// <summary>
/// The authored catalogues the hub receives: bikes, rider figures, skill cards, countries, star
/// grades and the remote settings' starting values. Every load reads the files afresh into new
/// records (the hub numbers and the garage discounts them in memory) and validates them; a broken
/// file is a <see cref="CatalogueException"/> naming the file and the field.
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

    public required List<CarData> cars { get; init; }
    public required List<FigureData> figures { get; init; }
    public required List<SKillData> skills { get; init; }
    public required CountryData[] countries { get; init; }
    public required List<GradeData> grades { get; init; }
    public required SyncedData settings { get; init; }

    /// <summary>The data folder beside the executable.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>Reads and validates every catalogue of a data folder (the shipped one by default).</summary>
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
        };
        CatalogueValidator.Validate(catalogue, ReadTerms(Path.Combine(dir, LocalizationFile)));
        return catalogue;
    }

    /// <summary>The term names of the localization table, for the references the catalogues make to it.</summary>
    private static HashSet<string> ReadTerms(string path)
    {
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
            return doc.RootElement.GetProperty("terms").EnumerateObject().Select(static p => p.Name).ToHashSet(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException
            or KeyNotFoundException or InvalidOperationException)
        {
            throw new CatalogueException(LocalizationFile, "$.terms", "cannot be read (" + e.Message + ")", e);
        }
    }

    /// <summary>Loads the interface texts of the shipped data folder into the running context.</summary>
    public static void LoadTerms(string? directory = null)
        => Localization.LoadFile(Path.Combine(directory ?? DefaultDirectory, LocalizationFile));

    /// <summary>Hands the catalogues to a hub, with the procedural flag, grade and figure pictures.</summary>
    public void Apply(ApplicationController hub)
    {
        hub.cars = cars;
        hub.figures = figures;
        hub.skills = skills;
        hub.countries = countries;
        hub.syncedData = settings;
        hub.rate = grades.Select(static g => Sprite.Create(GradePainter.Paint(g))).ToArray();
        foreach (var c in countries) c.flag = Sprite.Create(FlagPainter.Paint(c.flagSpec));
        foreach (var f in figures)
        {
            f.icon = Sprite.Create(FigurePainter.Portrait(f));
            f.headIcon = Sprite.Create(FigurePainter.Head(f));
        }
    }
}
