namespace LaneRush.Game.Core;

public sealed partial class CarData
{
    private static DataController Store => DataController.instance;

    public int maxSpeedUpgradeLevel => Store.getMaxSpeedUpgradeLevelForCar(model);
    public int brakingUpgradeLevel => Store.getBrakingUpgradeLevelForCar(model);
    public int handlingUpgradeLevel => Store.getHandlingUpgradeLevelForCar(model);
    public int accelerationUpgradeLevel => Store.getAccelerationUpgradeLevelForCar(model);
    public int nitroUpgradeLevel => Store.getNitroUpgradeLevelForCar(model);

    public void increaseMaxSpeedUpgradeLevel() => Store.increaseMaxSpeedUpgradeLevel(model);
    public void increaseBrakingUpgradeLevel() => Store.increaseBrakingSpeedUpgradeLevel(model);
    public void increaseHandlingUpgradeLevel() => Store.increaseStrafeSpeedUpgradeLevel(model);
    public void increaseAccelerationUpgradeLevel() => Store.increaseAccelerationUpgradeLevel(model);
    public void increaseNitroUpgradeLevel() => Store.increaseNitroUpgradeLevel(model);

    /// <summary>The chosen paint. The store reads the index within the bike's list; entry 0 stands in should the list be shorter.</summary>
    public CarColor lastSelectedColor
    {
        get => ItemAt(availableColors, Store.getLastSelectedColorForCar(model));
        set => Store.setLastSelectedColorForCar(model, value.index);
    }

    public CarDecal lastSelectedDecal
    {
        get => ItemAt(availableDecals, Store.getLastSelectedDecalForCar(model));
        set => Store.setLastSelectedDecalForCar(model, value.index);
    }

    public CarTire lastSelectedTire
    {
        get => ItemAt(availableTires, Store.getLastSelectedTiresForCar(model));
        set => Store.setLastSelectedTiresForCar(model, value.index);
    }

    /// <summary>Owned: a free bike always is; otherwise bought or on a loan that has not ended.</summary>
    public bool isPurchased
    {
        get => price == 0 || Store.isCarPurchased(model);
        set => Store.setCarPurchased(model, value);
    }

    private static T ItemAt<T>(T[] items, int i) => (uint)i < (uint)items.Length ? items[i] : items[0];

    /// <summary>A lent bike makes every bike ride with its tracks at their maximum.</summary>
    private static bool tryOutActive => Store.tryoutcar != -1;
}
