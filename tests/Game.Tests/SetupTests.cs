/*
 * Checks what a host provides at start: a boot scene that loads, a race that works without passing
 * through boot, and the executable's product settings. Each test makes and disposes its own host.
 */
using LaneRush.Game.Menus;

namespace LaneRush.Game.Tests;

public sealed class SetupTests
{
    [Fact]
    public void The_boot_scene_is_registered_and_loads()
    {
        using var host = new GameHost();
        // The boot scene is loaded by name, so it is registered first, while the host exists.
        GameSetup.Register();
        host.LoadScene(GameSetup.BootScene);
        Assert.Equal(GameSetup.BootScene, SceneManager.GetActiveScene().name);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_race_started_directly_has_the_texts_and_services_the_boot_scene_makes()
    {
        using var host = new GameHost();
        host.LoadScene(LaneRush.Game.Race.RaceScene.Name);
        host.Step(3);
        // Boot is skipped here, so the texts and services checked below must come from starting
        // the race itself.
        Assert.DoesNotContain(host.Log, static e => e.Message.Contains("missing term", StringComparison.Ordinal));
        Assert.NotEqual("", Localization.Get("pushmessage1"));
        Assert.NotNull(PopupController.instance);
        Assert.NotNull(LaneRush.Game.Platform.AdTools.instace);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_game_host_carries_the_executables_product_settings()
    {
        using var host = new GameHost();
        Assert.Equal((Product.Version, Product.Identifier), (Application.version, Application.identifier));
        Assert.Equal((Product.Name, Product.ObscuredKey), (host.Context.Options.ProductName, host.Context.Options.ObscuredKey));
    }
}
