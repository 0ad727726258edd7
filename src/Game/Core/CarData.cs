using LaneRush.Game.Data;

namespace LaneRush.Game.Core;

/// <summary>
/// One motorcycle of the bike catalogue: its authored values, the player's state of it (read from
/// and written to the player store on every access, never cached here) and the bike arithmetic:
/// upgraded stats, in-race stats with the skill and rider gains, rating and upgrade prices.
/// </summary>
public sealed partial class CarData
{
    /// <summary>The bike's identifier: part of every per-bike store key and of "Cars/" + model.</summary>
    public string model = "";

    /// <summary>Position in the hub's catalogue, numbered by the start-up pass.</summary>
    [NotAuthored]
    public int index;

    public RiderType rider;
    public int suitIndex;

    /// <summary>Purchase price in coins; 0 means owned from the start. The garage may lower it in memory.</summary>
    public int price;

    /// <summary>The in-memory discount of <see cref="price"/> has been applied.</summary>
    [NotAuthored]
    public bool isDiscount;

    /// <summary>The bike may continue once after a crash without asking.</summary>
    public bool hasExtraLife;

    public float maxSpeed;
    public float braking;
    public float handling;
    public float acceleration;

    /// <summary>Base nitro charges.</summary>
    public float nitro;

    public int maxSpeedMaxUpgrades;
    public int brakingMaxUpgrades;
    public int handlingMaxUpgrades;
    public int accelerationMaxUpgrades;
    public int nitroMaxUpgrades;

    public string engineSoundID = "";
    public int maxEngineGear = 1;

    /// <summary>Lean factor of the ridden bike and the race camera.</summary>
    public float xRotationFactor = 20f;
    public float riderFoldFactor = 1f;

    /// <summary>Footprint on the road plane in metres: x the width, y the length.</summary>
    public Vector2 size;

    public Vector3 hoodCameraOffset;
    public Vector3 backCameraOffset;

    /// <summary>Paints; entry 0 is the one every owner has.</summary>
    public CarColor[] availableColors = [];

    /// <summary>Decals; entry 0 is the one every owner has.</summary>
    public CarDecal[] availableDecals = [];

    /// <summary>Tyres; entry 0 is the one every owner has.</summary>
    public CarTire[] availableTires = [];

    /// <summary>Localization term of the bike's shown name.</summary>
    public string carName = "";

    /// <summary>Star grade from 1; screens show the hub's grade picture at carStars - 1.</summary>
    public int carStars = 1;

    // Display maxima of the stat bars.
    [AuthoredOptional] public float MaxMaxSpeed = 400f;
    [AuthoredOptional] public float MaxBraking = 170f;
    [AuthoredOptional] public float MaxHandling = 190f;
    [AuthoredOptional] public float MaxAcceleration = 90f;

    /// <summary>The shown name when the localization table has no text for <see cref="carName"/>.</summary>
    public string displayName = "";

    /// <summary>The body style the bike's model is built in ("scooter", "naked", "superbike", ...).</summary>
    public string style = "";
}
