namespace LaneRush.Engine.Tests.Hosting;

/// <summary>The product's settings reach the engine through a host's options: each host answers its
/// own, and none lives on in a static of the engine.</summary>
public sealed class HostOptionsTests
{
    [Fact]
    public void A_host_answers_the_products_name_identifier_and_version_it_was_given()
    {
        var was = GameHost.ProductOptions;
        try
        {
            GameHost.ProductOptions = new EngineOptions { ProductName = "Sample", Identifier = "org.sample.game", Version = "2.0.1", ObscuredKey = "sample-key" };
            using (var host = new GameHost(seed: 3))
            {
                Assert.Equal(("2.0.1", "org.sample.game"), (Application.version, Application.identifier));
                Assert.Equal(("Sample", "sample-key", 3), (host.Context.Options.ProductName, host.Context.Options.ObscuredKey, host.Context.Options.Seed));
                Assert.Equal(host.DataDir, Application.persistentDataPath);
            }
        }
        finally
        {
            GameHost.ProductOptions = was;
        }
        using var plain = new GameHost();
        Assert.Equal(("", "engine.local"), (Application.version, Application.identifier));
    }
}
