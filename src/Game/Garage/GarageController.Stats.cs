/*
 * Turns the shown bike's record into the garage's stat display. updateStatsCars reads currentCar's
 * record and pushes it through two helpers that skip unbound controls, Bar for the anchored bars
 * and Set for the labels, while StatLabel builds each row's text from Preview and Whole. Nothing
 * is cached here, so updateStatsCars has to run again after the shown bike or one of its levels
 * changes, as ShowUsingCar and both upgrade paths do.
 */
using System.Globalization;
using LaneRush.Game.Core;

namespace LaneRush.Game.Garage;

// The five stat rows: bars drawn by their right anchor, value labels with the next level's preview,
// and the properties panel's fills.
public sealed partial class GarageController
{
    public const string PreviewArrow = "<color=#00cd00>>></color>";

    /// <summary>
    /// Bars of the base stats; the Upgrade set below draws the upgraded values on the same scale,
    /// so the gap between the two is what the upgrades added.
    /// </summary>
    public RectTransform? barMaxSpeed, barAcceleration, barHandling, barBraking, barNitro;
    public RectTransform? barMaxSpeedUpgrade, barAccelerationUpgrade, barHandlingUpgrade, barBrakingUpgrade, barNitroUpgrade;
    public Text? barMaxSpeedValue, barAccelerationValue, barHandlingValue, barBrakingValue, barNitroValue;
    public Image? maxSpeedBar, accelerationBar, handlingBar, brakingBar, nitroBar;
    public Text? maxSpeed, acceleration, handling, braking, nitro;
    public GameObject? nitroBarObj;

    /// <summary>The value label of a stat row: the value, and while a level is left the value it reaches.</summary>
    public static string StatLabel(CarData car, UpgradeTrack stat)
    {
        switch (stat)
        {
            case UpgradeTrack.MaxSpeed:
                // The preview is worked out from the base stat at two units a level: a base of 200
                // at level 3 previews 200 + 4 * 2 = 208.
                return Preview(Whole(car.upgradedMaxSpeed), car.maxSpeedUpgradeLevel < car.maxSpeedMaxUpgrades,
                    () => Whole(car.maxSpeed + (car.maxSpeedUpgradeLevel + 1) * 2));
            case UpgradeTrack.Acceleration:
                return Preview(Whole(car.upgradedAcceleration), car.accelerationUpgradeLevel < car.accelerationMaxUpgrades,
                    () => Whole(car.acceleration + (car.accelerationUpgradeLevel + 1) * 2));
            case UpgradeTrack.Handling:
                // Handling reads as a percentage of 250, so a five-unit level adds two to the
                // label: a base of 100 at level 0 previews 105 / 250 * 100 = 42.
                return Preview(Whole(car.upgradedHandling / 250f * 100f), car.handlingUpgradeLevel < car.handlingMaxUpgrades,
                    () => Whole((car.handling + (car.handlingUpgradeLevel + 1) * 5) / 250f * 100f));
            case UpgradeTrack.Braking:
                return Preview(Whole(car.upgradedBraking / 250f * 100f), car.brakingUpgradeLevel < car.brakingMaxUpgrades,
                    () => Whole((car.braking + (car.brakingUpgradeLevel + 1) * 5) / 250f * 100f));
            default:
                // Compared with the level cap on purpose: the upgraded value, not the level.
                float n = car.upgradedNitro;
                return Preview(FloatText.Of(n), n < car.nitroMaxUpgrades, () => FloatText.Of(n + 1f));
        }
    }

    /// <summary>
    /// next runs only while a level is left, so a capped stat computes no value past its cap.
    /// </summary>
    private static string Preview(string value, bool more, Func<string> next) => more ? value + PreviewArrow + next() : value;

    /// <summary>
    /// MathF.Round takes halves to the even neighbour: 42.5 reads 42 and 43.5 reads 44.
    /// </summary>
    private static string Whole(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    public void updateStatsCars()
    {
        if (currentCar is null) return;
        var car = currentCar.carData;
        // Each divisor is the stat's full-bar value and must stay equal for the base bar, the
        // upgraded bar and the panel fill, or they can no longer be compared.
        Bar(barMaxSpeed, car.maxSpeed / 450f);
        Bar(barAcceleration, car.acceleration / 100f);
        Bar(barHandling, car.handling / 250f);
        Bar(barBraking, car.braking / 250f);
        Bar(barNitro, car.nitro / 11f);
        Bar(barMaxSpeedUpgrade, car.upgradedMaxSpeed / 450f);
        Bar(barAccelerationUpgrade, car.upgradedAcceleration / 100f);
        Bar(barHandlingUpgrade, car.upgradedHandling / 250f);
        Bar(barBrakingUpgrade, car.upgradedBraking / 250f);
        Bar(barNitroUpgrade, car.upgradedNitro / 11f);
        Set(barMaxSpeedValue, StatLabel(car, UpgradeTrack.MaxSpeed));
        Set(barAccelerationValue, StatLabel(car, UpgradeTrack.Acceleration));
        Set(barHandlingValue, StatLabel(car, UpgradeTrack.Handling));
        Set(barBrakingValue, StatLabel(car, UpgradeTrack.Braking));
        Set(barNitroValue, StatLabel(car, UpgradeTrack.Nitro));

        // Rounded first, so the fill matches the whole number written to maxSpeed.
        if (maxSpeedBar is not null) maxSpeedBar.fillAmount = MathF.Round(car.upgradedMaxSpeed) / 450f;
        if (accelerationBar is not null) accelerationBar.fillAmount = car.upgradedAcceleration / 100f;
        if (handlingBar is not null) handlingBar.fillAmount = car.upgradedHandling / 250f;
        if (brakingBar is not null) brakingBar.fillAmount = car.upgradedBraking / 250f;
        Set(maxSpeed, Whole(car.upgradedMaxSpeed));
        Set(acceleration, Whole(car.upgradedAcceleration));
        Set(handling, Whole(car.upgradedHandling / 250f * 100f));
        Set(braking, Whole(car.upgradedBraking / 250f * 100f));
        // Tested on the base stat; without nitro the panel's fill and text are left untouched.
        bool hasNitro = car.nitro > 0f;
        nitroBarObj?.SetActive(hasNitro);
        if (hasNitro)
        {
            if (nitroBar is not null) nitroBar.fillAmount = car.upgradedNitro / 11f;
            Set(nitro, FloatText.Of(car.upgradedNitro));
        }
    }

    private static void Bar(RectTransform? bar, float x)
    {
        // The right anchor is a fraction of the parent's width, clamped so a stat above its scale
        // stops at a full bar: 225 of 450 gives 0.5, 500 gives 1.
        if (bar is not null) bar.anchorMax = new Vector2(Mathf.Clamp01(x), 1f);
    }

    private static void Set(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }
}
