namespace LaneRush.Game;

/// <summary>Registers the game's scenes and assets with the running engine context.</summary>
public static class GameSetup
{
    /// <summary>The scene the executable starts in.</summary>
    public const string BootScene = "boot";

    public static void Register()
    {
        SceneManager.Register(BootScene, static () => { });
    }
}
