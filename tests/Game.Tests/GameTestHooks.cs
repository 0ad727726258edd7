using System.Runtime.CompilerServices;

namespace LaneRush.Game.Tests;

internal static class GameTestHooks
{
    /// <summary>Every host of this assembly starts with fresh game statics and the game's scenes, and
    /// carries the executable's product settings: its store is enciphered with the same key, and it
    /// answers the same name and version.</summary>
    [ModuleInitializer]
    internal static void Install()
    {
        GameSetup.InstallTestHooks();
        GameHost.ProductOptions = Product.Settings;
    }
}
