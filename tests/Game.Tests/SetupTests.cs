namespace LaneRush.Game.Tests;

public sealed class SetupTests
{
    [Fact]
    public void The_boot_scene_is_registered_and_loads()
    {
        using var host = new GameHost();
        GameSetup.Register();
        host.LoadScene(GameSetup.BootScene);
        Assert.Equal(GameSetup.BootScene, SceneManager.GetActiveScene().name);
        Assert.Empty(host.Errors);
    }
}
