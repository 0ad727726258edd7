using LaneRush.Engine;

namespace LaneRush;

/// <summary>What the engine is told about this product. The cipher key never changes: saves are enciphered with it.</summary>
public static class Product
{
    public const string Name = "LaneRush";
    public const string DataFolderName = "LaneRush";
    public const string ObscuredKey = "LaneRush-local-store-v1";
    public const string Identifier = "com.lanerush.game";
    public const string Version = "1.4.11";

    /// <summary>The product's own settings (name, identifier, version, cipher key), without a data folder.</summary>
    public static EngineOptions Settings => new() { ProductName = Name, Identifier = Identifier, Version = Version, ObscuredKey = ObscuredKey };

    /// <summary>The engine options of a run keeping its files in <paramref name="dataDir"/>. Loading the
    /// menus (from the boot screen, after a race) hands back the memory the scene before them left; the
    /// loading screen and the race, whose frames count, do not pause for it.</summary>
    public static EngineOptions Options(string dataDir) => Settings with { DataDir = dataDir, ReturnMemoryAfterLoadOf = static scene => scene == LaneRush.Game.Menus.MenuScene.Name };
}
