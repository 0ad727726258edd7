using LaneRush.Game.Garage;

namespace LaneRush.Game.Data;

/// <summary>
/// The two prize cases of data/cases.json: for each, the strip of tiles that turns past the pointer
/// and the prize table the draw picks from. Checked at load, so a spin always finds a prize and the
/// pointer always stops on a tile that pays what was drawn.
/// </summary>
public static class CaseTables
{
    public const string File = "cases.json";

    /// <summary>Tiles on a strip; with <see cref="TileWidth"/> they make the strip's period.</summary>
    public const int StripTiles = 12;

    /// <summary>A tile's width in strip units; tiles sit edge to edge.</summary>
    public const float TileWidth = 230f;

    /// <summary>The weights of a table add up to this.</summary>
    public const int Odds = 100;

    /// <summary>A bike prize walks the first bikes of the catalogue in order; it needs at least this many.</summary>
    public const int MinBikes = 26;

    public sealed class FileData
    {
        public CaseTable standard = new();
        public CaseTable premium = new();
    }

    public sealed class CaseTable
    {
        public MiniGamePieceData[] strip = [];
        public MiniGamePieceData[] odds = [];
    }

    /// <summary>Checks a read file, collecting every fault; <paramref name="bikeCount"/> is null when the bikes could not be read.</summary>
    internal static void Validate(FileData d, DataLint lint, int? bikeCount)
    {
        Check(d.standard, "$.standard", lint);
        Check(d.premium, "$.premium", lint);
        if (bikeCount is { } n && n < MinBikes)
            lint.Report(File, "$", $"the bike prize needs at least {MinBikes} bikes in {GameCatalogue.BikesFile}; there are {n}");
    }

    private static void Check(CaseTable? table, string path, DataLint lint)
    {
        if (table is null || table.strip is null || table.odds is null)
        {
            lint.Report(File, path, "needs a strip and its odds");
            return;
        }
        if (table.strip.Length != StripTiles)
            lint.Report(File, path + ".strip", $"has {table.strip.Length} tiles; a strip has {StripTiles}");
        for (int i = 0; i < table.strip.Length; i++)
        {
            var tile = table.strip[i];
            if (tile is null) { lint.Report(File, $"{path}.strip[{i}]", "is empty"); continue; }
            if (tile.type != MiniGamePieceType.CAR && tile.amount <= 0)
                lint.Report(File, $"{path}.strip[{i}].amount", $"is {tile.amount}; a coin or ticket tile pays more than 0");
        }
        int total = 0;
        for (int i = 0; i < table.odds.Length; i++)
        {
            var entry = table.odds[i];
            string at = $"{path}.odds[{i}]";
            if (entry is null) { lint.Report(File, at, "is empty"); continue; }
            if (entry.realCount < 0) lint.Report(File, at + ".realCount", $"is {entry.realCount}; a weight is 0 or more");
            else total += entry.realCount;
            if (entry.realCount <= 0) continue;
            if (entry.type != MiniGamePieceType.CAR && entry.amount <= 0)
                lint.Report(File, at + ".amount", $"is {entry.amount}; a coin or ticket prize pays more than 0");
            if (!Array.Exists(table.strip, t => t is not null && t.SamePrize(entry)))
                lint.Report(File, at, $"{entry.type} {entry.amount} has no tile on the strip, so the pointer could not stop on it");
        }
        if (total != Odds)
            lint.Report(File, path + ".odds", $"the weights add up to {total}; they add up to {Odds}");
    }
}
