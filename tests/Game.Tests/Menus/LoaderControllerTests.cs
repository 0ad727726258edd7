/*
 * Runs the boot scene in a GameHost and checks what it sets up at once, when it gives way to the
 * menus, and how it applies the stored quality. Each test loads the scene, steps the host and then
 * reads global engine state, so each builds a host of its own.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Tests.Menus;

public sealed class LoaderControllerTests
{
    [Fact]
    public void Boot_creates_the_store_shows_the_logo_and_hands_over_to_the_menus_at_two_seconds()
    {
        using var host = new GameHost();
        LoaderController.handOver = true;
        host.LoadScene(GameSetup.BootScene);
        Assert.True(Object.IsAlive(DataController.instance));
        host.Step();
        var boot = Object.FindObjectOfType<LoaderController>()!;
        Assert.True(boot.enLogo!.activeSelf);
        Assert.False(boot.chLogo!.activeSelf);
        Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);

        // Stops a tenth of a second short of the delay so that an early hand-over fails here; the
        // small limit on the next wait catches a late one.
        host.StepSeconds(LoaderController.Delay - 0.1f);
        Assert.Equal(GameSetup.BootScene, SceneManager.GetActiveScene().name);

        Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().name == LoaderController.MenuScene, 8));
        host.Step(5);
        Assert.Null(GameObject.Find("BootCanvas")); // the boot screen does not survive the load
        Assert.True(Object.IsAlive(DataController.instance)); // the store does
        Assert.Contains(host.Log, e => e.Message == "scene: mainmenu");
        Assert.DoesNotContain(host.Errors, e => e.Type == LogType.Exception);
    }

    [Theory]
    [InlineData(0, 200)]
    [InlineData(1, 250)]
    [InlineData(2, 500)]
    [InlineData(3, 500)]
    public void The_stored_quality_sets_the_engine_quality_and_shader_detail(int quality, int lod)
    {
        using var host = new GameHost();
        host.LoadScene(GameSetup.BootScene);
        DataController.instance.qualityLevel = quality;
        // The first load creates the store, so the quality can only be written after it; this
        // second load is the one that applies it.
        host.LoadScene(GameSetup.BootScene);
        host.Step();
        Assert.Equal(quality, QualitySettings.GetQualityLevel());
        Assert.Equal(lod, Shader.globalMaximumLOD);
    }
}
