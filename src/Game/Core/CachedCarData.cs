namespace LaneRush.Game.Core;

/// <summary>
/// The in-race values of one bike for one race, taken from its record at construction. Later
/// changes of the store, the skills or the rider figure do not reach it; the ridden bike makes a new
/// one when the skill box closes. The item arrays are the record's own arrays.
/// </summary>
public sealed class CachedCarData
{
    public CarColor[] availableColors;
    public CarDecal[] availableDecals;
    public CarTire[] availableTires;
    public bool hasExtraLife;
    public float upgradedMaxSpeed;
    public float upgradedBraking;
    public float upgradedHandling;
    public float upgradedAcceleration;
    public int maxEngineGear;
    public string engineSoundID;
    public CarColor lastSelectedColor;
    public CarDecal lastSelectedDecal;
    public CarTire lastSelectedTire;

    public CachedCarData(CarData source)
    {
        availableColors = source.availableColors;
        availableDecals = source.availableDecals;
        availableTires = source.availableTires;
        hasExtraLife = source.hasExtraLife;
        maxEngineGear = source.maxEngineGear;
        engineSoundID = source.engineSoundID;
        upgradedMaxSpeed = source.upgradedMaxSpeedgain;
        upgradedBraking = source.upgradedBrakinggain;
        upgradedHandling = source.upgradedHandlinggain;
        upgradedAcceleration = source.upgradedAccelerationgain;
        lastSelectedColor = source.lastSelectedColor;
        lastSelectedDecal = source.lastSelectedDecal;
        lastSelectedTire = source.lastSelectedTire;
    }
}
