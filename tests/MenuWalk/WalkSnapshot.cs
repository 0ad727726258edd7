using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform.Ads.Local;
using LaneRush.Game.Race;

namespace LaneRush.Tests.MenuWalk;

/// <summary>
/// What a click may change, as named entries: the scene, the menu state, the run's status, the
/// store's figures and selection, the stored preferences, the length of the log, every active
/// object, every toggle, scroll position, interactable flag and label. Two snapshots differ in
/// the entries whose values differ.
/// </summary>
internal sealed class WalkSnapshot
{
    private readonly Dictionary<string, string> _entries = new();

    public static WalkSnapshot Take(GameHost host)
    {
        host.Context.MakeCurrent();
        var s = new WalkSnapshot();
        var e = s._entries;
        e["scene"] = SceneManager.GetActiveScene().name;
        e["menu state"] = MenuController.menuState.ToString();
        e["run"] = GameController.instance is null ? "-" : GameController.gameStatus.ToString();
        e["time scale"] = Time.timeScale.ToString(CultureInfo.InvariantCulture);
        e["advert"] = AdOverlay.open is null ? "none" : "open";
        e["log length"] = host.Log.Count.ToString(CultureInfo.InvariantCulture);
        if (DataController.instance is { } store)
        {
            e["coins"] = store.coins.ToString(CultureInfo.InvariantCulture);
            e["tickets"] = store.tickets.ToString(CultureInfo.InvariantCulture);
            e["level"] = store.level.ToString(CultureInfo.InvariantCulture);
            e["vip"] = store.vipPoint.ToString(CultureInfo.InvariantCulture);
            e["bike"] = store.lastSelectedCarModel;
            e["map"] = store.selectedLevel.ToString();
            e["game type"] = store.selectedGameType.ToString();
            e["name"] = store.playerName;
        }
        string prefs = Path.Combine(host.DataDir, "prefs.json");
        e["prefs"] = File.Exists(prefs) ? File.ReadAllText(prefs).GetHashCode().ToString(CultureInfo.InvariantCulture) : "none";
        foreach (var t in Object.FindObjectsOfType<Transform>())
            e["active " + Id(t.gameObject)] = t.gameObject.name;
        foreach (var t in Object.FindObjectsOfType<Toggle>())
            e["toggle " + Id(t.gameObject)] = t.isOn ? "on" : "off";
        foreach (var sr in Object.FindObjectsOfType<ScrollRect>())
        {
            var p = sr.normalizedPosition;
            e["scroll " + Id(sr.gameObject)] = p.x.ToString("F3", CultureInfo.InvariantCulture) + "," + p.y.ToString("F3", CultureInfo.InvariantCulture);
        }
        foreach (var sel in Object.FindObjectsOfType<Selectable>())
            e["interactable " + Id(sel.gameObject)] = sel.IsInteractable() ? "yes" : "no";
        foreach (var text in Object.FindObjectsOfType<Text>())
            e["text " + Id(text.gameObject)] = text.text;
        return s;
    }

    private static string Id(GameObject go) => go.name + "#" + go.GetInstanceID().ToString(CultureInfo.InvariantCulture);

    /// <summary>The entries that differ between two snapshots (present in one only, or with other values).</summary>
    public static HashSet<string> Differences(WalkSnapshot a, WalkSnapshot b)
    {
        var keys = new HashSet<string>();
        foreach (var (k, v) in a._entries)
            if (!b._entries.TryGetValue(k, out var w) || w != v) keys.Add(k);
        foreach (var k in b._entries.Keys)
            if (!a._entries.ContainsKey(k)) keys.Add(k);
        return keys;
    }

    /// <summary>A few of the differences, for a path entry: "menu state PLAYNOWSCREEN→CARSELECT, active Garage#12 +".</summary>
    public static string Describe(WalkSnapshot a, WalkSnapshot b, IEnumerable<string> keys, int max = 4)
    {
        var parts = new List<string>();
        foreach (var k in keys.OrderBy(static k => k.StartsWith("active ", StringComparison.Ordinal) || k.StartsWith("text ", StringComparison.Ordinal) ? 1 : 0).ThenBy(static k => k, StringComparer.Ordinal).Take(max))
        {
            a._entries.TryGetValue(k, out var from);
            b._entries.TryGetValue(k, out var to);
            parts.Add(k + " " + (from ?? "∅") + "→" + (to ?? "∅"));
        }
        return string.Join(", ", parts);
    }
}
