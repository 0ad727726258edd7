using System.Globalization;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform.Ads.Local;

namespace LaneRush.Tests.MenuWalk;

public sealed partial class MenuWalker
{
    /// <summary>Ticks a step lets pass after its input before it looks again: a slide or a fade ends within them.</summary>
    private const int SettleTicks = 24;

    private int _idleSteps;

    /// <summary>A step in the menus: mostly a click on a reachable control (ones not clicked yet are
    /// likelier), sometimes Escape, time running, or a click under an open panel.</summary>
    private void MenuStep()
    {
        var view = Look();
        var controls = view.Reachable.Select(static r => r.control).ToList();
        int roll = _rng.Below(100);
        if (view.InputModals.Count == 1 && roll < 8 && ProbeUnderModal(view.InputModals[0])) return;
        if (roll < 18)
        {
            Escape(view);
            return;
        }
        if (roll < 26 || controls.Count == 0)
        {
            if (controls.Count == 0 && ++_idleSteps > 3) throw Fail($"nothing can be clicked on {MenuController.menuState} (open: {Names(view.OpenModals)})");
            Wait();
            return;
        }
        _idleSteps = 0;
        Click(PickControl(controls));
    }

    private WalkControl PickControl(List<WalkControl> controls)
    {
        var weights = controls.Select(c => Weight(c)).ToArray();
        double total = weights.Sum();
        double r = _rng.Below(1_000_000) / 1_000_000.0 * total;
        for (int i = 0; i < controls.Count; i++)
        {
            r -= weights[i];
            if (r < 0) return controls[i];
        }
        return controls[^1];
    }

    /// <summary>Controls not clicked yet come first; leaving the game is rare, so a walk stays in it.</summary>
    private double Weight(WalkControl c)
    {
        double w = _clicked.TryGetValue(c.Path, out int n) ? 1.0 / (1 + n) : 4.0;
        if (c.Path.EndsWith("/Exit", StringComparison.Ordinal)) w *= 0.1;
        // A progress reset or a restored saved game replaces the whole store on purpose, which the
        // walk's money rule cannot tell from a fault; their own tests click them.
        if (c.Path.EndsWith("SettingsScreen/holder/container/panel/buttons/reset", StringComparison.Ordinal)
            || c.Path.StartsWith("SavedGamesCanvas/panel/row_", StringComparison.Ordinal)) w = 0;
        return w;
    }

    /// <summary>Lets time run for half a second to three seconds (a countdown, an advert, an animation).</summary>
    private void Wait()
    {
        int ticks = _rng.Between(30, 180);
        Record("wait " + (ticks / 60f).ToString("0.##", CultureInfo.InvariantCulture) + " s on " + Where());
        _host.Step(ticks);
        Check("waiting");
    }

    private string Where()
    {
        if (!InMenus) return SceneManager.GetActiveScene().name;
        var open = Look().InputModals;
        return MenuController.menuState + (open.Count > 0 ? " under the " + Names(open) : "");
    }

    /// <summary>
    /// Clicks a control through the pointer (a scroll view is dragged) and lets the screen settle. A
    /// button whose click changes nothing a player could notice, and writes no line saying why, is
    /// dead. What changes by itself while nothing is pressed is not counted.
    /// </summary>
    private void Click(WalkControl control)
    {
        var idle = WalkSnapshot.Take(_host);
        _host.Step(2);
        var before = WalkSnapshot.Take(_host);
        var noise = WalkSnapshot.Differences(idle, before);
        string where = Where();
        Record((control.IsScroll ? "drag " : "click ") + control.Kind + " " + control.Path + " [" + WalkScreens.Describe(control.Path) + " on " + where + "]");
        if (!Object.IsAlive(control.Component) || !control.Component.isActiveAndEnabled)
        {
            Record("  (gone meanwhile: no click)");
            Check("a look at " + control.Path);
            return;
        }
        // Where the control is now: a panel sliding or scaling in moves it between the look and the click.
        RunLayout();
        var at = CentreOf(control);
        bool moving = (at - control.Centre).magnitude > 2f;
        // Something may have opened over it meanwhile (a start-up popup): then the player would click that instead.
        if (!control.IsScroll && Receiver(at) != control.Component.gameObject)
        {
            Record("  (covered meanwhile by " + (HitPath(at) ?? "nothing") + ": no click)");
            Check("a look at " + control.Path);
            return;
        }
        _clicks++;
        _clicked[control.Path] = _clicked.TryGetValue(control.Path, out int n) ? n + 1 : 1;
        if (control.Path.StartsWith("AdOverlayCanvas/", StringComparison.Ordinal)) NoteAdvertWatched();
        if (control.IsScroll) DragFrom(control with { Centre = at });
        else ClickAt(at);
        var pressed = EventSystem.current.pointer.lastPress;
        if (!control.IsScroll && Object.IsAlive(pressed) && pressed != control.Component.gameObject)
            Record("  (the press went to " + PathOf(pressed!) + ")");
        if (Object.IsAlive(control.Component) && control.Component.isActiveAndEnabled)
        {
            RunLayout();
            moving |= (CentreOf(control) - at).magnitude > 2f;
        }
        _host.Step(SettleTicks);
        if (_host.Context.QuitRequested) return;
        var after = WalkSnapshot.Take(_host);
        var changed = WalkSnapshot.Differences(before, after);
        changed.ExceptWith(noise);
        if (changed.Count == 0 && control.Component is Button)
        {
            // A control that moved under the pointer may have lost the click to what came there.
            if (moving) Record("  (it moved under the pointer: no click)");
            else if (WalkScreens.Reselect.Any(r => r.Button == control.Path && GameObject.Find(r.Shows) is not null)) Record("  (what it opens shows already)");
            else if (control.Component.transform.Find("selected") is { gameObject.activeInHierarchy: true }) Record("  (it is the one chosen already)");
            else if (Game.Garage.MiniGameController.isBusy && control.Path.StartsWith("MenuCanvas/MiniGame/", StringComparison.Ordinal)) Record("  (a case is turning: its screen waits)");
            else throw Fail($"the button {control.Path} on {where} is dead: its click changed nothing and logged nothing");
        }
        if (changed.Count > 0) Record("  → " + WalkSnapshot.Describe(before, after, changed));
        Check("the click on " + control.Path);
    }

    private static Vector2 CentreOf(WalkControl control)
        => control.Component is ScrollRect sr ? sr.viewRect.ScreenCenter() : ((Selectable)control.Component).rectTransform.ScreenCenter();

    /// <summary>
    /// Escape, as the back key: with a panel open it closes that panel (or what is on top) and the
    /// screen under it stays; with none open it goes one screen back (home opens the exit dialog).
    /// A press that changes nothing is a dead key.
    /// </summary>
    private void Escape(WalkView view)
    {
        var state = MenuController.menuState;
        var open = view.InputModals;
        var before = WalkSnapshot.Take(_host);
        // Escape closes a rewarded advert that has played: its reward may open another screen.
        bool rewardDue = AdOverlay.open is { rewarded: true, countdownDone: true };
        Record("Escape on " + state + (open.Count > 0 ? " under the " + Names(open) : ""));
        _escapes++;
        NoteAdvertWatched();
        _host.TapKey(KeyCode.Escape);
        _host.Step(SettleTicks);
        if (_host.Context.QuitRequested) return;
        var after = WalkSnapshot.Take(_host);
        var changed = WalkSnapshot.Differences(before, after);
        // A prize case that is turning holds its screen until it has closed, Escape included.
        bool loading = open.Any(static m => m.Name == "loading") || Game.Garage.MiniGameController.isBusy;
        if (open.Count > 0 && !loading && !rewardDue && SceneManager.GetActiveScene().name == MenuScene.Name && MenuController.menuState != state)
            throw Fail($"one Escape with the {Names(open)} open also took the screen from {state} to {MenuController.menuState}");
        if (changed.Count == 0 && !loading)
            throw Fail($"Escape on {state}{(open.Count > 0 ? " under the " + Names(open) : "")} does nothing");
        Record("  → " + WalkSnapshot.Describe(before, after, changed));
        Check("Escape");
    }

    /// <summary>A prize case under way runs to its end (a bike's card closed with its close icon), as a player waits for it.</summary>
    private void WaitForCase()
    {
        if (!Game.Garage.MiniGameController.isBusy) return;
        Record("  (waiting for the case to close)");
        bool closed = _host.StepUntil(() =>
        {
            if (Game.Garage.MiniGameController.instance?.winningPiece is { presented: true, iconClose: { } close } && close.gameObject.activeInHierarchy) _host.ClickButton(close.gameObject);
            return !Game.Garage.MiniGameController.isBusy;
        }, 60 * 40);
        if (!closed) throw Fail("a prize case did not close within 40 s");
        Check("the case's end");
    }

    /// <summary>Escape at most 8 times reaches home (or its exit dialog) from wherever the walk is; the walk goes on from there.</summary>
    private void EscapeHome()
    {
        _homeChecks++;
        string from = Where();
        Record("the way home from " + from);
        // Escape on the guided tour is its tap (a line typed whole, the next line): those presses
        // take the tour's lines first and count apart, up to the longest talk and its spotlight.
        int tourPresses = 0;
        WaitForCase();
        for (int i = 0; i < 8 && !AtHome(); i++)
        {
            if (TrainerController.isOpen && tourPresses < 24)
            {
                tourPresses++;
                i--;
            }
            if (!InMenus)
            {
                WaitForScene();
                if (!InMenus) break;
                continue;
            }
            Escape(Look());
        }
        if (!AtHome())
            throw Fail($"8 Escapes from {from} did not reach home: the walk is on {Where()}");
    }

    /// <summary>
    /// Clicks where a control of the screen lies under the open panel: the click must not reach it
    /// (its handler stays silent), and the screen under the panel stays as it was.
    /// False when nothing lies under the panel.
    /// </summary>
    private bool ProbeUnderModal(WalkPart top)
    {
        RunLayout();
        var covered = new List<Selectable>();
        foreach (var s in Object.FindObjectsOfType<Selectable>())
        {
            if (!s.isActiveAndEnabled || !s.IsInteractable()) continue;
            string path = PathOf(s.gameObject);
            if (top.Owns(path) || WalkScreens.PartOf(path) is not { Kind: not WalkPartKind.Modal }) continue;
            var c = s.rectTransform.ScreenCenter();
            // Only where the panel's own surface is on top, not one of its controls.
            var hit = EventSystem.current.RaycastTop(c);
            if (!OnScreen(c) || hit is null || !top.Owns(PathOf(hit))) continue;
            if (ExecuteEvents.GetEventHandler<IPointerDownHandler>(hit) is not null || ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit) is not null) continue;
            covered.Add(s);
        }
        if (covered.Count == 0) return false;
        var under = _rng.Pick(covered);
        string underPath = PathOf(under.gameObject);
        var state = MenuController.menuState;
        Record("click on the open " + top.Name + " over " + under.GetType().Name.ToLowerInvariant() + " " + underPath + " [" + WalkScreens.Describe(underPath) + " on " + state + "]");
        bool reached = false;
        void Probe() => reached = true;
        void ProbeToggle(bool _) => reached = true;
        if (under is Button b) b.onClick.AddListener(Probe);
        if (under is Toggle t) t.onValueChanged.AddListener(ProbeToggle);
        try
        {
            ClickAt(under.rectTransform.ScreenCenter());
            _host.Step(SettleTicks);
        }
        finally
        {
            if (under is Button b2) b2.onClick.RemoveListener(Probe);
            if (under is Toggle t2) t2.onValueChanged.RemoveListener(ProbeToggle);
        }
        if (reached) throw Fail($"a click on the open {top.Name} reached {underPath} under it");
        if (InMenus && MenuController.menuState != state)
            throw Fail($"a click on the open {top.Name} over {underPath} took the screen from {state} to {MenuController.menuState}");
        Check("the click on the open " + top.Name);
        return true;
    }
}
