/*
 * Tells the garage's four tabs apart; GarageTab.type holds one value.
 */
namespace LaneRush.Game.Garage;

public enum GarageTabType { Color = 0, Decal = 1, Upgrades = 2, Tires = 3 }
