using LaneRush.Game.Race;

namespace LaneRush.Game.Modes;

/// <summary>
/// Career races and the assets of the next race. This form holds what the race scene reads: the
/// loaded bike, theme and traffic assets and the current race; the race table comes with the career.
/// Kept across scene loads.
/// </summary>
public sealed class RacingController : Behaviour
{
    public static RacingController? instance
    {
        get => InstanceSlot<RacingController>.Find();
        private set => InstanceSlot<RacingController>.Set(value);
    }

    /// <summary>The traffic template of the next race.</summary>
    public GameObject? TRAFFIC;
    /// <summary>The road level (theme) template of the next race.</summary>
    public GameObject? SCENCE;
    /// <summary>The bike template of the next race.</summary>
    public GameObject? MOTO;
    /// <summary>The career race being ridden, when the run is one.</summary>
    public RaceData? currentRace;
    /// <summary>Loaded vehicle templates by name.</summary>
    public Dictionary<string, GameObject> trafficDic = new(StringComparer.Ordinal);
    /// <summary>Every racer, the player included.</summary>
    public RacerData[] racers = Array.Empty<RacerData>();
    /// <summary>The next god pickup of the fuel-station run may be placed.</summary>
    public bool IsShowGod = true;
    /// <summary>Fuel stations passed in the current fuel-station run.</summary>
    public int oilNum;
    /// <summary>Where the next fuel station stands, in metres along the road.</summary>
    public double oildistance = 1000;

    public override void Awake()
    {
        if (!InstanceSlot<RacingController>.Claim(this))
        {
            Object.Destroy(gameObject);
            return;
        }
        Object.DontDestroyOnLoad(gameObject);
    }

    /// <summary>The first racer with that label, when there is one.</summary>
    public RacerData? getRacerDataFromName(RacerLabels label)
    {
        foreach (var r in racers)
            if (r.label == label) return r;
        return null;
    }

    /// <summary>The player's own entry of the racer table, when there is one.</summary>
    public RacerData? getPlayerData() => getRacerDataFromName(RacerLabels.Player);

    /// <summary>The hub's instance, made when none exists yet.</summary>
    public static RacingController getOrCreate() => instance ?? new GameObject("RacingController").AddComponent<RacingController>();

    /// <summary>A petrol station was reached: a full tank and the next station one leg further on.</summary>
    public void passOil()
    {
        if (GameController.carController is { } bike) bike.fuel = 25f;
        oilNum += 1;
        oildistance += 1000 + 100 * oilNum;
        IsShowGod = true;
    }

    /// <summary>Back to the start of a fuel-station run: no station passed, the first one at 1000 m.</summary>
    public void Oilrestore()
    {
        oilNum = 0;
        oildistance = 1000;
    }
}
