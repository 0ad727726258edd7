using LaneRush.Game.Platform;
using LaneRush.Game.Platform.Plugin;

namespace LaneRush.Game.Core;

public sealed partial class DataController
{
    private const string DefaultPlate = "VOSSARIN";

    /// <summary>
    /// Counts the catalogue's owned bikes (free ones included). The application hub, which holds
    /// the catalogue, sets it; without it no bike is counted.
    /// </summary>
    public static Func<int>? purchasedCarCounter;

    /// <summary>Bought, or on a loan that has not ended.</summary>
    public bool isCarPurchased(string carModel) => Keys.carPurchased(carModel).Get() || hoursLeftForFreeCar(carModel) > 0;

    public void setCarPurchased(string carModel, bool isPurchased)
    {
        Keys.carPurchased(carModel).Set(isPurchased);
        if (!isPurchased || !PGS.IsSignedIn) return;
        PGS.IncrementEvent(GamesServiceIds.EventBikesBought, 1);
        if (getPurchasedCarCount() > 2) Achievements.prepareAchievementForUnlock(GamesServiceIds.AchievementBikes3);
        if (getPurchasedCarCount() > 4) Achievements.prepareAchievementForUnlock(GamesServiceIds.AchievementBikes5);
        if (getPurchasedCarCount() > 7) Achievements.prepareAchievementForUnlock(GamesServiceIds.AchievementBikes8);
        Achievements.unlockPendAchievements();
    }

    /// <summary>Whole hours left of a free loan, rounded up; an ended loan is removed and reads 0.</summary>
    public int hoursLeftForFreeCar(string carModel)
    {
        var key = Keys.carFree(carModel);
        int end = key.Get();
        if (end == 0) return 0;
        int now = Utilities.utcTimestamp;
        if (end >= now) return (int)MathF.Ceiling((end - now) / 3600f);
        ObscuredPrefs.DeleteKey(key.key);
        return 0;
    }

    /// <summary>Lends a bike until the given UTC time stamp.</summary>
    public void setCarFreeUntil(string carModel, int untilTimeStamp) => Keys.carFree(carModel).Set(untilTimeStamp);

    public int getPurchasedCarCount() => purchasedCarCounter?.Invoke() ?? 0;

    // The indexes and levels read within the bike's own lists and tracks: a damaged one would index
    // past a list, or ride with a stat the bike cannot have.
    public int getLastSelectedColorForCar(string carModel) => storedIndex(Keys.carLastSelectedColor(carModel), catalogueBike(carModel), static b => b.availableColors.Length);
    public void setLastSelectedColorForCar(string carModel, int index) => Keys.carLastSelectedColor(carModel).Set(index);
    public int getLastSelectedDecalForCar(string carModel) => storedIndex(Keys.carLastSelectedDecal(carModel), catalogueBike(carModel), static b => b.availableDecals.Length);
    public void setLastSelectedDecalForCar(string carModel, int index) => Keys.carLastSelectedDecal(carModel).Set(index);
    public int getLastSelectedTiresForCar(string carModel) => storedIndex(Keys.carLastSelectedTires(carModel), catalogueBike(carModel), static b => b.availableTires.Length);
    public void setLastSelectedTiresForCar(string carModel, int index) => Keys.carLastSelectedTires(carModel).Set(index);

    public int getMaxSpeedUpgradeLevelForCar(string carModel) => storedUpgrade(Keys.carMaxSpeed(carModel), catalogueBike(carModel), static b => b.maxSpeedMaxUpgrades);
    public int getBrakingUpgradeLevelForCar(string carModel) => storedUpgrade(Keys.carBrakingSpeed(carModel), catalogueBike(carModel), static b => b.brakingMaxUpgrades);
    public int getHandlingUpgradeLevelForCar(string carModel) => storedUpgrade(Keys.carStrafeSpeed(carModel), catalogueBike(carModel), static b => b.handlingMaxUpgrades);
    public int getAccelerationUpgradeLevelForCar(string carModel) => storedUpgrade(Keys.carAcceleration(carModel), catalogueBike(carModel), static b => b.accelerationMaxUpgrades);
    public int getNitroUpgradeLevelForCar(string carModel) => storedUpgrade(Keys.carNitro(carModel), catalogueBike(carModel), static b => b.nitroMaxUpgrades);

    // A level rises from what it reads as, so a damaged one goes on from the nearest valid level.
    public void increaseMaxSpeedUpgradeLevel(string carModel) => Keys.carMaxSpeed(carModel).Set(getMaxSpeedUpgradeLevelForCar(carModel) + 1);
    public void increaseBrakingSpeedUpgradeLevel(string carModel) => Keys.carBrakingSpeed(carModel).Set(getBrakingUpgradeLevelForCar(carModel) + 1);
    public void increaseStrafeSpeedUpgradeLevel(string carModel) => Keys.carStrafeSpeed(carModel).Set(getHandlingUpgradeLevelForCar(carModel) + 1);
    public void increaseAccelerationUpgradeLevel(string carModel) => Keys.carAcceleration(carModel).Set(getAccelerationUpgradeLevelForCar(carModel) + 1);
    public void increaseNitroUpgradeLevel(string carModel) => Keys.carNitro(carModel).Set(getNitroUpgradeLevelForCar(carModel) + 1);

    /// <summary>Whether a paint, decal or tyre set of a bike is owned: its index is in the bike's
    /// list for the item's kind; index 0, the bike's standard item, always is.</summary>
    public bool isGarageItemPurchased(string carModel, GarageItem item)
    {
        var owned = ObscuredPrefs.GetList<int>(Keys.carItems(carModel, item.type));
        owned.Add(0);
        return owned.Contains(item.index);
    }

    public void setGarageItemPurchased(string carModel, GarageItem item)
        => ObscuredPrefs.AppendToList(Keys.carItems(carModel, item.type), item.index);

    /// <summary>The plate text; a bike without one gets the standard plate, stored at once.</summary>
    public string getPlateForCar(string carModel)
    {
        var key = Keys.carPlate(carModel);
        string plate = key.Get();
        if (plate != EmptyPlate) return plate;
        key.Set(DefaultPlate);
        return DefaultPlate;
    }

    public void setPlateForCar(string carModel, string newPlate) => Keys.carPlate(carModel).Set(newPlate);
}
