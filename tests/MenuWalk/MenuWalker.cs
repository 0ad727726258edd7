using System.Globalization;
using LaneRush.Game;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Race;

namespace LaneRush.Tests.MenuWalk;

/// <summary>
/// A seeded walk through the menus as a player takes it: from a start store it clicks visible,
/// reachable controls through the engine's pointer, presses Escape, lets time run and rides the
/// races it enters, and after every step checks the rules the screens keep between them (one
/// screen shows, a modal takes all input, Escape leads home, no button is dead, no coin moves
/// without a line in the coin log, nothing logs an error). The first broken rule ends the walk
/// with the seed and the path that led there.
/// </summary>
public sealed partial class MenuWalker : IDisposable
{
    private readonly MenuWalkOptions _options;
    private readonly WalkRandom _rng;
    private readonly List<string> _path = new();
    private readonly Dictionary<string, int> _clicked = new();
    private readonly List<string> _faults = new();
    private readonly List<string> _known = new();
    private readonly HashSet<string> _faultKinds = new();
    private GameHost _host;
    private int _step;
    private int _ticksBefore;
    private int _escapes, _races, _restarts, _results, _homeChecks, _clicks;

    private MenuWalker(MenuWalkOptions options)
    {
        _options = options;
        // The start store takes part in the seed, so the three starts of one seed walk apart.
        _rng = new WalkRandom(options.Seed * 7 + (int)options.Start);
        GameSetup.InstallTestHooks();
        _host = StartHost(new GameHost(seed: options.Seed), fresh: true);
    }

    /// <summary>Walks as the options say and returns what happened; never throws for a broken rule.</summary>
    public static MenuWalkResult Run(MenuWalkOptions options)
    {
        using var walker = new MenuWalker(options);
        try
        {
            walker.Check("start");
            for (walker._step = 1; walker._step <= options.Steps; walker._step++)
            {
                try
                {
                    if (walker.InMenus && walker._step % options.EscapeHomeEvery == 0) walker.EscapeHome();
                    else walker.TakeStep();
                }
                catch (WalkFailure f) when (options.Known?.Invoke(f.Message) == true)
                {
                    walker.Note(f.Message, known: true);
                }
                catch (WalkFailure f) when (options.KeepGoing)
                {
                    walker.Note(f.Message);
                    walker.Recover();
                }
            }
        }
        catch (WalkFailure f)
        {
            walker.Note(f.Message);
        }
        catch (Exception e)
        {
            walker.Note("the walk itself threw " + e);
        }
        return new MenuWalkResult
        {
            Options = options,
            Path = walker._path.ToArray(),
            StepsTaken = Math.Min(walker._step, options.Steps),
            Faults = walker._faults.ToArray(),
            KnownFaults = walker._known.ToArray(),
            Clicks = walker._clicks,
            Clicked = new Dictionary<string, int>(walker._clicked),
            Escapes = walker._escapes,
            Races = walker._races,
            Restarts = walker._restarts,
            Results = walker._results,
            HomeChecks = walker._homeChecks,
            Ticks = walker._ticksBefore + walker.Ticks,
        };
    }

    private int Ticks
    {
        get
        {
            _host.Context.MakeCurrent();
            return Time.frameCount;
        }
    }

    /// <summary>The game's services on a host, the start store arranged on a fresh one, and the menu
    /// scene loaded; a host on an old data folder is the same player starting the game again.</summary>
    private GameHost StartHost(GameHost host, bool fresh)
    {
        if (fresh)
        {
            // Adverts that are ready soon and last a second, so the walk can watch them through.
            File.WriteAllText(Path.Combine(host.DataDir, "ad_service.json"),
                "{\"configDelay\":0.1,\"loadDelayMin\":0.2,\"loadDelayMax\":0.2,\"rewardedSeconds\":1}");
        }
        GameSetup.StartServices();
        host.Step();
        if (fresh) WalkStores.Arrange(_options.Start, DataController.instance);
        host.LoadScene(MenuScene.Name);
        host.Step();
        _options.AfterStart?.Invoke(host);
        host.Step();
        _logSeen = 0;
        _store = StoreFigures.Read();
        return host;
    }

    private static string Scene => SceneManager.GetActiveScene().name;

    private static bool InRace => Scene == RaceScene.Name;

    /// <summary>In the menu scene with nothing loading: the screens can be walked.</summary>
    private bool InMenus => Scene == MenuScene.Name && !LoadingController.isOpen && MenuController.instance is not null && !_host.Context.QuitRequested;

    private void Record(string entry)
    {
        string line = _step.ToString(CultureInfo.InvariantCulture).PadLeft(5) + "  " + entry;
        _path.Add(line);
        _options.Trace?.Invoke(line);
    }

    private static WalkFailure Fail(string message) => new(message);

    /// <summary>Notes a broken rule once (the same rule on another object's number counts as the same).</summary>
    private void Note(string message, bool known = false)
    {
        Record((known ? "KNOWN FAULT: " : "FAULT: ") + message);
        string kind = System.Text.RegularExpressions.Regex.Replace(message, @"[#(]?[0-9][0-9,.]*\)?", "");
        if (_faultKinds.Add(kind)) (known ? _known : _faults).Add("step " + _step.ToString(CultureInfo.InvariantCulture) + ": " + message);
    }

    /// <summary>After a broken rule, back home by Escape if that works, else the game started again; the rules start afresh.</summary>
    private void Recover()
    {
        try
        {
            for (int i = 0; i < 8 && !AtHome(); i++)
            {
                if (InMenus) _host.TapKey(KeyCode.Escape);
                else _host.Step(60);
                _host.Step(SettleTicks);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Record("  the way home threw " + e.GetType().Name);
        }
        if (!AtHome())
        {
            Record("  not home: start the game again");
            RestartGame();
        }
        else Record("  back home");
        _logSeen = _host.Log.Count;
        _store = StoreFigures.Read();
    }

    /// <summary>One step: a click, an Escape, time running, or a part of a race.</summary>
    private void TakeStep()
    {
        if (_host.Context.QuitRequested)
        {
            Record("the game quit: start it again on the same data");
            RestartGame();
            Check("start again");
            return;
        }
        if (InRace)
        {
            RaceStep();
            return;
        }
        if (!InMenus)
        {
            WaitForScene();
            return;
        }
        MenuStep();
    }

    /// <summary>The game started again on the same data folder, as a new process (the host's restart resets every static).</summary>
    private void RestartGame()
    {
        _ticksBefore += Ticks;
        _host = StartHost(_host.Restart(_options.Seed), fresh: false);
    }

    /// <summary>A loading screen or the loading scene: wait until a scene the walk knows is ready.</summary>
    private void WaitForScene()
    {
        string from = Scene;
        Record("wait: " + (LoadingController.isOpen ? "loading overlay over " : "scene ") + from);
        bool ready = _host.StepUntil(() => InRace ? GameController.instance is not null : InMenus, 60 * 20);
        if (!ready) throw Fail("the game stays on " + (LoadingController.isOpen ? "the loading overlay over " : "the scene ") + from + " for 20 s");
        Record("  now in " + Scene);
        Check("loading");
    }

    public void Dispose() => _host.Dispose();
}

/// <summary>A broken rule of the walk.</summary>
public sealed class WalkFailure(string message) : Exception(message);
