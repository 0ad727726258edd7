using LaneRush.Game.Core;

namespace LaneRush.Game.Ride;

/// <summary>A light of a vehicle that only shows on a road in the evening or at night (the beam a
/// head-light throws ahead): hidden by day and wherever there is no road level, as in the garage.</summary>
public sealed class NightLight : Behaviour
{
    public override void Start()
        => gameObject.SetActive(LevelController.instance is { } level && level.currentWeatherData.weatherType != WeatherType.Day);
}
