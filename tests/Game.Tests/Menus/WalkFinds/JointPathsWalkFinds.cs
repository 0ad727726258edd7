using LaneRush.Game.Tests.Garage;

namespace LaneRush.Game.Tests.Menus.WalkFinds;

/// <summary>Paths between and inside the screens that the menu walk found broken, each walked as a player walks it.</summary>
public sealed class JointPaths
{
    private const string NitroBuy = "MenuCanvas/Garage/upgrades/row_nitro/buy/button";

    [Theory]
    [InlineData("nitro")]
    [InlineData("maxSpeed")]
    public void A_track_bought_to_its_top_shows_MAX_on_a_button_that_no_longer_takes_a_click(string track)
    {
        using var g = new GarageHost();
        g.Own(5);
        g.SetCoins(1_000_000);
        string buy = "MenuCanvas/Garage/upgrades/row_" + track + "/buy/button";
        var button = g.Host.FindUi(buy)!.GetComponent<Button>()!;
        int clicks = 0;
        while (button.IsInteractable() && clicks < 10)
        {
            Assert.True(g.Host.ClickButton(buy));
            clicks++;
        }
        var bike = g.Shown;
        Assert.Equal(track == "nitro" ? bike.nitroMaxUpgrades : bike.maxSpeedMaxUpgrades, clicks);
        Assert.Equal(Localization.Get("done"), button.GetComponentInChildren<Text>()!.text);
        Assert.False(button.IsInteractable());

        // Another bike below its top takes the click again.
        g.Own(6);
        Assert.True(g.Host.FindUi(NitroBuy)!.GetComponent<Button>()!.IsInteractable());
    }
}
