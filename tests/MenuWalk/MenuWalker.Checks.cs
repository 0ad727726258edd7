using System.Globalization;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform.Ads.Local;
using LaneRush.Game.Race;

namespace LaneRush.Tests.MenuWalk;

/// <summary>What the menus show between two steps: the open panels, which part owns each sampled
/// point of the screen, and every control the pointer reaches with the part that holds it.</summary>
internal sealed record WalkView(List<WalkPart> OpenModals, Dictionary<WalkPart, Vector2> Shown, List<(WalkControl control, WalkPart? part)> Reachable)
{
    /// <summary>The open panels that take input: they hold a reachable control or a visible point.</summary>
    public List<WalkPart> InputModals => OpenModals.Where(m => Shown.ContainsKey(m) || Reachable.Any(r => r.part == m)).ToList();
}

public sealed partial class MenuWalker
{
    private int _logSeen;
    private StoreFigures _store = null!;

    /// <summary>Every rule that holds after any step.</summary>
    private void Check(string after)
    {
        CheckLog(after);
        CheckPurse(after);
        if (InMenus) CheckScreens(Look());
    }

    /// <summary>No exception and no error line since the last step.</summary>
    private void CheckLog(string after)
    {
        var log = _host.Log;
        for (; _logSeen < log.Count; _logSeen++)
        {
            var e = log[_logSeen];
            // A prize case spends its ticket in the frame it starts and pays its prize at its result.
            if (e.Message.StartsWith("mini-game: ", StringComparison.Ordinal))
            {
                if (e.Message.Contains(" case drew ", StringComparison.Ordinal)) _caseStarted = true;
                if (e.Message.StartsWith("mini-game: paid ", StringComparison.Ordinal) || e.Message.StartsWith("mini-game: interrupted case paid ", StringComparison.Ordinal)) _casePaid = true;
            }
            if (e.Type is LogType.Error or LogType.Exception or LogType.Assert)
                throw Fail("after " + after + " the log has " + e.Type.ToString().ToUpperInvariant() + ": " + e.Message);
        }
    }

    /// <summary>
    /// Coins move only with their lines in the coin log, which add up to the change. Tickets and
    /// experience are not in the coin log; they grow only in a step that paid something: one with a
    /// new coin-log line, a rewarded advert watched to its end, a prize case's payout, or a run's
    /// results. Tickets are spent only in a race (the second chance's price) and by a prize case,
    /// one in the step it starts.
    /// </summary>
    private void CheckPurse(string after)
    {
        _host.Context.MakeCurrent();
        var now = StoreFigures.Read();
        var added = StoreFigures.NewEntries(_store, now);
        long logged = added.Sum(static e => (long)e.coins);
        int coins = now.Coins - _store.Coins;
        bool paid = added.Count > 0 || _advertWatched || _casePaid || (InRace && GameOverController.isOpen);
        bool caseStarted = _caseStarted;
        _advertWatched = false;
        _casePaid = false;
        _caseStarted = false;
        if (coins != logged)
            throw Fail($"after {after} the coins moved by {coins} ({_store.Coins} → {now.Coins}) but the coin log has {logged} in {added.Count} new line(s)");
        if (now.Tickets > _store.Tickets && !paid)
            throw Fail($"after {after} the tickets grew {_store.Tickets} → {now.Tickets} with no payout (no coin-log line, advert or results)");
        if (now.Tickets < _store.Tickets && !InRace && !(caseStarted && now.Tickets == _store.Tickets - 1))
            throw Fail($"after {after} the tickets fell {_store.Tickets} → {now.Tickets} outside a race");
        if (now.Level != _store.Level && !paid)
            throw Fail($"after {after} the experience moved (level {F(_store.Level)} → {F(now.Level)}) with no payout (no coin-log line, advert or results)");
        _store = now;
    }

    /// <summary>Set by a prize case's start line (it spends a ticket) and by its payout line.</summary>
    private bool _caseStarted, _casePaid;

    /// <summary>Set when the walk closed a rewarded advert that had played to its end: its reward is a payout.</summary>
    private bool _advertWatched;

    /// <summary>Notes a rewarded advert about to be closed after its countdown.</summary>
    private void NoteAdvertWatched()
    {
        if (AdOverlay.open is { rewarded: true, countdownDone: true }) _advertWatched = true;
    }

    private static string F(float v) => v.ToString("0.####", CultureInfo.InvariantCulture);

    private static bool HasActiveTarget(GameObject root)
    {
        foreach (var g in root.GetComponentsInChildren<Graphic>())
            if (g.raycastTarget && g.isActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Every active object at a path: a drop-down's list left at the canvas's top when it
    /// closed shares its path with the one open now.</summary>
    private static IEnumerable<GameObject> ActiveAt(string path)
    {
        var names = path.Split('/');
        if (GameObject.Find(names[0]) is not { } top) yield break;
        var level = new List<Transform> { top.transform };
        for (int i = 1; i < names.Length; i++)
            level = level.SelectMany(static t => Enumerable.Range(0, t.childCount).Select(t.GetChild)).Where(c => c.gameObject.name == names[i] && c.gameObject.activeInHierarchy).ToList();
        foreach (var t in level) yield return t.gameObject;
    }

    /// <summary>Looks at the screen as the next click will meet it.</summary>
    private WalkView Look()
    {
        var reach = ReachableControls().Select(c => (c, WalkScreens.PartOf(c.Path))).ToList();
        var open = new List<WalkPart>();
        foreach (var part in WalkScreens.Parts)
        {
            if (part.Kind != WalkPartKind.Modal) continue;
            if (ActiveAt(part.Root).Any(HasActiveTarget)) open.Add(part);
        }
        // A grid of points over the window: each belongs to the part whose graphic is on top there.
        const int columns = 16, rows = 9;
        var points = new List<Vector2>(columns * rows);
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < columns; x++)
                points.Add(new Vector2((x + 0.5f) * Screen.width / columns, (y + 0.5f) * Screen.height / rows));
        var hits = new List<GameObject?>();
        EventSystem.current.RaycastTop(points, hits);
        var shown = new Dictionary<WalkPart, Vector2>();
        for (int i = 0; i < points.Count; i++)
            if (hits[i] is { } hit && WalkScreens.PartOf(PathOf(hit)) is { } part) shown.TryAdd(part, points[i]);
        // A part a control of which is reachable shows too.
        foreach (var (c, part) in reach)
            if (part is not null) shown.TryAdd(part, c.Centre);
        return new WalkView(open, shown, reach);
    }

    private static string At(Vector2 p) => "(" + ((int)p.x).ToString(CultureInfo.InvariantCulture) + "," + ((int)(Screen.height - p.y)).ToString(CultureInfo.InvariantCulture) + ")";

    /// <summary>
    /// One screen shows, the menu state's, with at most the top bar beside it; with a panel open that
    /// panel alone takes input, and the screen it was opened over is still there under it; no control
    /// of anything else answers.
    /// </summary>
    private void CheckScreens(WalkView view)
    {
        var state = MenuController.menuState;
        foreach (var (c, part) in view.Reachable)
            if (part is null)
                throw Fail($"the {c.Kind} {c.Path} answers the pointer on {state} but belongs to no screen or panel the walk knows");
        var mine = WalkScreens.Parts.Where(p => p.Kind == WalkPartKind.Screen && p.States.Contains(state)).ToList();
        if (mine.Count == 0) throw Fail($"the menu state is {state}, which has no screen");
        var modals = view.InputModals;
        if (view.OpenModals.Count == 0)
        {
            var screens = view.Shown.Keys.Where(static p => p.Kind == WalkPartKind.Screen).ToList();
            if (!screens.Any(mine.Contains))
                throw Fail($"nothing of the {state} screen shows: only {Names(view.Shown.Keys)}");
            foreach (var other in screens.Where(p => !mine.Contains(p)))
            {
                var control = view.Reachable.FirstOrDefault(r => r.part == other).control;
                throw Fail(control is not null
                    ? $"the {other.Name} screen shows through {state}: its {control.Kind} {control.Path} answers at {At(control.Centre)}"
                    : $"the {other.Name} screen shows through {state} at {At(view.Shown[other])}");
            }
            return;
        }
        if (modals.Count == 0)
            throw Fail($"{Names(view.OpenModals)} is open but nothing of it can be seen or clicked");
        if (modals.Count > 1)
            throw Fail($"two panels take input at once: {Names(modals)}");
        var top = modals[0];
        foreach (var (c, part) in view.Reachable)
            if (part != top && !(top.InScreen && part!.Kind == WalkPartKind.TopBar))
                throw Fail($"the {top.Name} is open but the {c.Kind} {c.Path} of the {part!.Name} answers at {At(c.Centre)}");
        if (!mine.Any(p => GameObject.Find(p.Root) is not null))
            throw Fail($"under the open {top.Name} nothing of the {state} screen is left");
    }

    private static string Names(IEnumerable<WalkPart> parts)
    {
        var list = parts.Select(static p => p.Name).ToList();
        return list.Count == 0 ? "nothing" : string.Join(" and ", list);
    }

    /// <summary>The home screen, or the exit dialog over it, with nothing else open.</summary>
    private bool AtHome()
    {
        if (!InMenus || MenuController.menuState != MenuState.PLAYNOWSCREEN) return false;
        var view = Look();
        return view.OpenModals.All(static m => m.Name == "exit dialog") && view.Shown.Keys.Any(static p => p.Name == "home" || p.Name == "exit dialog");
    }
}
