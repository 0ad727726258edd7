using System.Runtime.CompilerServices;

namespace LaneRush.Game.Tests;

internal static class GameTestHooks
{
    /// <summary>Every host of this assembly starts with fresh game statics and the game's scenes, and
    /// keeps its store enciphered as the executable does.</summary>
    [ModuleInitializer]
    internal static void Install()
    {
        GameSetup.InstallTestHooks();
        GameHost.ObscuredKey = Product.ObscuredKey;
    }
}
