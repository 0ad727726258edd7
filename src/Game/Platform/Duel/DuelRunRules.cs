using LaneRush.Game.Core;
using LaneRush.Game.Data;

namespace LaneRush.Game.Platform.Duel;

/// <summary>What a run from elsewhere is checked against: the duel's vehicle count and the bike catalogue.</summary>
public sealed record DuelRunRules(int DuelVehicles, Func<string, CarData?> Bike)
{
    /// <summary>The rules of the loaded catalogue.</summary>
    public static DuelRunRules Current()
    {
        var cars = GameCatalogue.Current.cars;
        return new DuelRunRules(TrafficCatalogue.duelRows.Count, model => cars.Find(c => c.model == model));
    }
}
