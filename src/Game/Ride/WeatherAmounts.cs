using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

/// <summary>How much rain and snow falls at each quality level, and whether drops show on the camera.</summary>
public static class WeatherAmounts
{
    /// <summary>Rain particles and splashes per second, snow particles per second, drops on the lens;
    /// level 0 and any unknown level get the lightest.</summary>
    public static (float rain, float splashes, float snow, bool drops) ForQuality(int level) => level switch
    {
        1 => (1500f, 300f, 1500f, true),
        2 => (2000f, 500f, 1000f, true),
        3 => (3000f, 1000f, 3000f, true),
        _ => (500f, 200f, 500f, false),
    };

    /// <summary>Where the rain or snow hangs: 10 m up, ahead of the bike by more the faster it goes.</summary>
    public static Vector3 Anchor(float bikeZ, float bikeSpeed) => new(0f, 10f, bikeZ + 10f + bikeSpeed * 0.12f);

    /// <summary>Hangs a rain or snow effect over the bike and lets its particles leave at a share of the
    /// bike's speed (negative: back toward the rider). The director makes the effect before the bike,
    /// so the bike is looked up again until it is there; returns the bike followed.</summary>
    public static CarController? Follow(CarController? bike, Transform effect, ParticleSystem? particles, float speedShare)
    {
        if (!Object.IsAlive(bike)) bike = GameController.carController;
        if (bike is null) return null;
        float v = bike.currentSpeed;
        effect.position = Anchor(bike.transform.position.z, v);
        if (particles is not null)
        {
            var main = particles.main;
            main.startSpeed = speedShare * v;
        }
        return bike;
    }

    /// <summary>The road wrap for particles left in world space: every live one moves back by the
    /// level length with the bike, so the rain or snow round the rider does not vanish.</summary>
    public static void MoveBack(ParticleSystem? particles, float length)
    {
        if (particles is null || particles.particleCount == 0) return;
        particles.MoveParticles(new Vector3(0f, 0f, -length));
    }

    /// <summary>Sets how many particles a second an effect's system (when there is one) emits.</summary>
    public static void SetRate(ParticleSystem? particles, float perSecond)
    {
        if (particles is null) return;
        var emission = particles.emission;
        emission.rateOverTime = perSecond;
    }
}
