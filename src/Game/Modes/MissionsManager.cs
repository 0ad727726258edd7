using System.Globalization;
using LaneRush.Game.Core;

namespace LaneRush.Game.Modes;

/// <summary>
/// The hundred missions, played one after another: the table is built in code at creation and kept for
/// the process; the mission the player stands at is the stored <c>currentMissionId</c>.
/// </summary>
[Controller(Lifetime = ControllerLifetime.Persistent)]
public sealed partial class MissionsManager : Controller<MissionsManager?>
{
    /// <summary>The kind of a mission (value n for mission template n); its title term is "mission" + n.</summary>
    public enum MissionType
    {
        Mission1 = 1, Mission2, Mission3, Mission4, Mission5, Mission6, Mission7, Mission8, Mission9,
        Mission10, Mission11, Mission12, Mission13, Mission14, Mission15, Mission16, Mission17, Mission18,
    }

    /// <summary>The table, in id order.</summary>
    public Mission[] missions = Array.Empty<Mission>();

    /// <summary>Creates the one manager of the process, when there is none yet.</summary>
    public static MissionsManager Create()
    {
        if (Registered is { } existing) return existing;
        return new GameObject("MissionsManager").AddComponent<MissionsManager>();
    }

    protected override void OnAwake()
    {
        missions = BuildTable();
        restoreCollectedFlags();
    }

    protected override void OnSecondCopy() => Debug.Log("MissionsManager: a second manager destroys itself; the first keeps the table");

    // The old key "miss_" + id was never written by this game; a true flag found there (a restored old
    // saved game) is carried over, a false one never overwrites what the table's own key says.
    private void restoreCollectedFlags()
    {
        var store = DataController.instance;
        foreach (var m in missions)
            if (store.getIsMissionRewardCollected(m.id)) m.isCollected = true;
    }

    public static int GetNumMissions() => instance?.missions.Length ?? 0;

    public static Mission? GetMissionById(int id)
    {
        var table = instance?.missions;
        if (table is null) return null;
        foreach (var m in table)
            if (m.id == id) return m;
        return null;
    }

    /// <summary>The mission the player stands at; none after the last.</summary>
    public static Mission? GetCurrentMission() => GetMissionById(DataController.instance.currentMissionId);

    /// <summary>Every title again in the current language.</summary>
    public static void RetranslateMissions()
    {
        var table = instance?.missions;
        if (table is null) return;
        foreach (var m in table) m.TranslateTitle();
    }

    private static readonly int[] ScoreTargets = { 5000, 6000, 7000, 8000, 9000, 10000, 12000, 14000, 16000 };

    /// <summary>The template of each place of a block of eleven: type, English title, rule text of block k.</summary>
    private static readonly (MissionType type, string title, Func<int, string> rules)[] Places =
    {
        (MissionType.Mission2, "Ride {5} km", k => $"5:{k + 1}"),
        (MissionType.Mission3, "Near miss {8} buses at high speed", k => $"8:{k + 1}"),
        (MissionType.Mission1, "Near miss {7} cars at high speed", k => $"7:{k + 4}"),
        (MissionType.Mission5, "Ride for {1} minutes", k => $"1:{k + 1}"),
        (MissionType.Mission6, "Ride {6} total of seconds at reverse lane", k => $"6:{4 * k + 4}"),
        (MissionType.Mission9, "Reach {0} score points in {2} minutes without using nitro", k => $"2:1;0:{ScoreTargets[k]};3:1"),
        (MissionType.Mission7, "Near miss {9} police cars at high speed", k => $"9:{k + 1}"),
        (MissionType.Mission8, "Near miss {7} cars in {2} minutes at high speed without using brake", k => $"2:1;7:{k + 5};4:1"),
        (MissionType.Mission4, "Reach {0} score points", k => $"0:{10000 + 2000 * k}"),
        (MissionType.Mission17, "Eliminate {10} police cars", k => $"10:{k + 1}"),
        (MissionType.Mission18, "Near miss {11} vehicles while on wheelie", k => $"11:{k + 2}"),
    };

    /// <summary>Coins by block (rows) and place (columns). They do not always rise (73, 77, 78).</summary>
    private static readonly int[,] Prizes =
    {
        { 1000, 1100, 1175, 1225, 1500, 1750, 1850, 2000, 2150, 2400, 2650 },
        { 2900, 3400, 3875, 4100, 4600, 4950, 5275, 5850, 6100, 6500, 7150 },
        { 7600, 8000, 8375, 8650, 9100, 9300, 9875, 10100, 10650, 10900, 12500 },
        { 15000, 16500, 17750, 18400, 19650, 20300, 20650, 21100, 21675, 22300, 22700 },
        { 23300, 23900, 24475, 24975, 25300, 25700, 26100, 26450, 27000, 27700, 28250 },
        { 28600, 29250, 29875, 30100, 30350, 30890, 31200, 31450, 31700, 32000, 32300 },
        { 32950, 33150, 33475, 33850, 34200, 34500, 34350, 35125, 35300, 35400, 35200 },
        { 35425, 36150, 36400, 36850, 37500, 37750, 38100, 38975, 40150, 40690, 41250 },
        { 41770, 42500, 43150, 43800, 44400, 46500, 47200, 47750, 48100, 48500, 50000 },
    };

    /// <summary>Nine blocks of eleven templates, then mission 100 alone; every mission on the Village map for coins.</summary>
    public static Mission[] BuildTable()
    {
        var table = new Mission[100];
        for (int k = 0; k < 9; k++)
        {
            for (int p = 1; p <= 11; p++)
            {
                var (type, title, rules) = Places[p - 1];
                int id = 11 * k + p;
                table[id - 1] = new Mission(id, type, LevelType.Village, title, AwardTypes.Coin, Prizes[k, p - 1], rules(k));
            }
        }
        table[99] = new Mission(100, MissionType.Mission1, LevelType.Village, "Near miss {7} cars at high speed", AwardTypes.Coin, 52000, "7:29");
        return table;
    }

    internal static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
