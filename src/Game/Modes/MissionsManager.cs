namespace LaneRush.Game.Modes;

/// <summary>
/// The missions. This form answers the one question the traffic asks: which mission is being
/// played; there is none until the missions table exists.
/// </summary>
public static partial class MissionsManager
{
    /// <summary>The kind of a mission (value n for mission template n).</summary>
    public enum MissionType
    {
        Mission1 = 1, Mission2, Mission3, Mission4, Mission5, Mission6, Mission7, Mission8, Mission9,
        Mission10, Mission11, Mission12, Mission13, Mission14, Mission15, Mission16, Mission17, Mission18,
    }

    /// <summary>One mission of the table.</summary>
    public sealed class Mission
    {
        public int id;
        public MissionType type;
        /// <summary>The mission's name, shown under the results of the mission before it.</summary>
        public string title = "";
        /// <summary>The coins a finished mission pays.</summary>
        public int prizeValue;
        /// <summary>The targets and the run's live statistics.</summary>
        public MissionRules rules = new();

        public MissionRules GetRules() => rules;
    }

    /// <summary>The mission being played; none until the missions table exists (tests set one).</summary>
    internal static Mission? current;

    /// <summary>The mission the player stands at, when there is one.</summary>
    public static Mission? GetCurrentMission() => current;

    /// <summary>The mission with that id; none while there is no missions table (the current one is the only one known).</summary>
    public static Mission? GetMissionById(int id) => current is not null && current.id == id ? current : null;

    static MissionsManager() => StaticState.Register(static () => current = null);
}
