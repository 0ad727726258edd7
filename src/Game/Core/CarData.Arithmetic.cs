namespace LaneRush.Game.Core;

public sealed partial class CarData
{
    // Per-level gains: 100 × 0.02 (top speed, acceleration) and 250 × 0.02 (braking, handling),
    // multiplied left to right in single precision as the tuning was made.
    private static float SmallStep(int level) => (float)level * 100f * 0.02f;
    private static float LargeStep(int level) => (float)level * 250f * 0.02f;

    private int maxSpeedLevelUsed => tryOutActive ? maxSpeedMaxUpgrades : maxSpeedUpgradeLevel;
    private int accelerationLevelUsed => tryOutActive ? accelerationMaxUpgrades : accelerationUpgradeLevel;
    private int brakingLevelUsed => tryOutActive ? brakingMaxUpgrades : brakingUpgradeLevel;
    private int handlingLevelUsed => tryOutActive ? handlingMaxUpgrades : handlingUpgradeLevel;

    public float upgradedMaxSpeed => maxSpeed + SmallStep(maxSpeedLevelUsed);
    public float upgradedAcceleration => acceleration + SmallStep(accelerationLevelUsed);
    public float upgradedBraking => braking + LargeStep(brakingLevelUsed);
    public float upgradedHandling => handling + LargeStep(handlingLevelUsed);

    /// <summary>Nitro charges: capped at 11 with the run's nitro skill; a try-out uses the maximum, uncapped.</summary>
    public float upgradedNitro
    {
        get
        {
            if (tryOutActive) return nitro + (float)nitroMaxUpgrades;
            float v = nitro + (float)nitroUpgradeLevel + skill(static h => h.SkillNitrogain);
            return v > 11f ? 11f : v;
        }
    }

    // In-race stats: the run's skill gain plus the rider figure's bonus factor on the upgraded stat.
    // Only top speed takes the try-out maximum here; the other three keep the stored level.
    public float upgradedMaxSpeedgain => skill(static h => h.SkillMaxSpeedgain) + figureFactor * (maxSpeed + SmallStep(maxSpeedLevelUsed));
    public float upgradedBrakinggain => skill(static h => h.SkillBrakinggain) + figureFactor * (braking + LargeStep(brakingUpgradeLevel));
    public float upgradedHandlinggain => skill(static h => h.SkillHandlinggain) + figureFactor * (handling + LargeStep(handlingUpgradeLevel));
    public float upgradedAccelerationgain => skill(static h => h.SkillAccelerationgain) + figureFactor * (acceleration + SmallStep(accelerationUpgradeLevel));

    /// <summary>The rating races compare with their recommendation.</summary>
    public int currentPR => (int)(upgradedAcceleration + upgradedBraking + upgradedHandling + upgradedMaxSpeed + upgradedNitro);

    /// <summary>The rating at full upgrade, without skills and without the nitro cap.</summary>
    public int maxPR => (int)((acceleration + SmallStep(accelerationMaxUpgrades))
        + (braking + LargeStep(brakingMaxUpgrades))
        + (handling + LargeStep(handlingMaxUpgrades))
        + (maxSpeed + SmallStep(maxSpeedMaxUpgrades))
        + (nitro + (float)nitroMaxUpgrades));

    public int upgradeMaxSpeedPrice => UpgradePrice(price, maxSpeedUpgradeLevel, 33f, 70f);
    public int upgradeAccelerationPrice => UpgradePrice(price, accelerationUpgradeLevel, 35f, 75f);
    public int upgradeHandlingPrice => UpgradePrice(price, handlingUpgradeLevel, 50f, 90f);
    public int upgradeBrakingPrice => UpgradePrice(price, brakingUpgradeLevel, 50f, 100f);
    public int upgradeNitroPrice => NitroUpgradePrice(price, nitroUpgradeLevel);

    /// <summary>
    /// The price of the next level of a track: whole hundreds of (P / k1 + L·P / k2) / 100, times L
    /// from level 1 on. L·P is an int product; the divisions are float.
    /// </summary>
    internal static int UpgradePrice(int price, int level, float k1, float k2)
    {
        float x = ((float)price / k1 + (float)(level * price) / k2) / 100f;
        int n = (int)MathF.Floor(x);
        if (level != 0) n *= level;
        return n * 100;
    }

    /// <summary>The nitro track's price, which has no level factor.</summary>
    internal static int NitroUpgradePrice(int price, int level)
        => (int)MathF.Floor(((float)price / 30f + (float)(level * price) / 50f) / 100f) * 100;

    /// <summary>A gain of the run's skill cards; none without a hub.</summary>
    private static float skill(Func<ApplicationController, float> gain)
        => ApplicationController.instance is { } hub ? gain(hub) : 0f;

    /// <summary>1 + the selected rider figure's bonus; 1 without a figure.</summary>
    private static float figureFactor => ApplicationController.instance?.GetFigureData() is { } f ? 1f + f.gain : 1f;
}
