using LaneRush.Game.Core;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Tests.Menus;

/// <summary>
/// The home screen's showcase follows the selected bike: a garage choice replaces the bike and the
/// online duel's bike record at once without a new arrival, and an empty or unknown model shows none.
/// </summary>
public sealed class ShowcaseTests
{
    private const string Other = "honda_pcx_125";

    [Fact]
    public void A_new_selected_bike_replaces_the_showcase_bike_and_the_duel_record_without_arriving()
    {
        using var host = MenuHost.Start(s => s.lastSelectedCarModel = MenuHost.Bike);
        var road = MenuHost.Menu.roadCameraController!;
        Assert.Equal(MenuHost.Bike, road.currentModel);
        Assert.Equal(MenuHost.Bike, MultiplayerConnection.CarData_!.CarModel);
        int shows = road.calls.Count(c => c == "ShowMoto");

        DataController.instance.lastSelectedCarModel = Other;
        host.Step();
        var car = ApplicationController.getCarWithModel(Other);
        Assert.Equal(Other, road.currentModel);
        var record = MultiplayerConnection.CarData_!;
        Assert.Equal((Other, car.currentPR, car.upgradedMaxSpeed, car.upgradedBraking, car.upgradedHandling, car.upgradedAcceleration, car.upgradedNitro),
            (record.CarModel, record.CarPR, record.MaxSpeed, record.Braking, record.Handling, record.Acceleration, record.Nitro));
        Assert.Equal((car.lastSelectedColor?.index ?? 0, car.lastSelectedDecal?.index ?? 0, car.lastSelectedTire?.index ?? 0), (record.ColorID, record.DecalID, record.TireID));
        Assert.Contains(host.Log, e => e.Message == "menu showcase: " + Other);
        Assert.Equal(shows, road.calls.Count(c => c == "ShowMoto"));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("no_such_bike", true)]
    public void A_model_that_is_no_bike_shows_none_and_the_showcase_calls_then_do_nothing(string model, bool warned)
    {
        using var host = MenuHost.Start(s => s.lastSelectedCarModel = MenuHost.Bike);
        var road = MenuHost.Menu.roadCameraController!;
        road.ChangeCar(model);
        Assert.Null(road.currentModel);
        Assert.Equal(model, ApplicationController.playerCar);
        Assert.False(road.moto!.gameObject.activeSelf);
        road.ShowMoto();
        host.Step();
        Assert.False(road.moto.gameObject.activeSelf);
        Assert.Equal(warned, host.Log.Any(e => e.Type == LogType.Warning && e.Message == "menu showcase: there is no bike " + model));
        Assert.DoesNotContain(host.Log, e => e.Type is LogType.Error or LogType.Exception);
    }
}
