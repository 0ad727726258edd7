namespace LaneRush.Tests.MenuWalk;

/// <summary>The store a walk starts from.</summary>
public enum WalkStart
{
    /// <summary>A first start: no name, no bike, nothing won (the profile panel opens over home).</summary>
    Fresh,
    /// <summary>Village won, Desert half way, level 9, two bikes and coins to spend.</summary>
    MidCareer,
    /// <summary>Level 21 with VIP 3, four maps won, five bikes and a full purse.</summary>
    Level21Vip,
}

/// <summary>How a walk runs: its seed, start store and length, and how often it checks the way home.</summary>
public sealed record MenuWalkOptions(int Seed, WalkStart Start, int Steps)
{
    /// <summary>Every this many steps the walk presses Escape until home (at most 8 times), then goes on from there.</summary>
    public int EscapeHomeEvery { get; init; } = 30;

    /// <summary>The chance that a race is ridden on to its results instead of being left through pause.</summary>
    public double ResultsChance { get; init; } = 0.35;

    /// <summary>The chance that a pause or results screen restarts the run rather than going home.</summary>
    public double RestartChance { get; init; } = 0.3;

    /// <summary>A broken rule is noted and the walk goes on from home (or from a new start of the game)
    /// instead of ending, so one long walk lists every fault it meets, each once.</summary>
    public bool KeepGoing { get; init; }

    /// <summary>Broken rules already known (a fault being mended elsewhere): noted once, then walked past
    /// where they are, so a walk can look for faults behind them. Null tolerates none.</summary>
    public Func<string, bool>? Known { get; init; }

    /// <summary>Run each time the menu scene has loaded at a start of the game (a test plants a fault here to see the walk find it).</summary>
    public Action<GameHost>? AfterStart { get; init; }

    /// <summary>Told each step as it is taken (the benchmark prints them when asked).</summary>
    public Action<string>? Trace { get; init; }
}
