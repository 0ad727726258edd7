namespace LaneRush.Game.Core;

/// <summary>
/// Every update order the game declares, lowest first. A behaviour without an order runs at
/// <see cref="Default"/> in creation order; the engine runs LateUpdate in the same order, which is
/// why the vehicles test their rectangles against the bike only after the bike has moved.
/// </summary>
public static class UpdateOrders
{
    /// <summary>The advert module's timers queue what fell due before any game code reads the queue,
    /// also while an advert covers the game.</summary>
    public const int AdvertTimers = -1000;

    /// <summary>The controls are read first, so the race director and the bike act on this frame's
    /// keys, pointer and buttons, and a button event is handled in the frame it was pressed.</summary>
    public const int Input = -100;

    /// <summary>A scripted rider (the duel check's) hands its gas and lane choice to the controls right
    /// after they read the keys, before anything acts on them.</summary>
    public const int ScriptedRider = -99;

    /// <summary>The duel's HUD finishes a rider at the target before the race director ends the run
    /// past it, so the race-end list opens first.</summary>
    public const int DuelHud = -51;

    /// <summary>The race director applies the rules and changes the status before anything moves, so
    /// the bike, the traffic and the HUD of one frame agree on the status.</summary>
    public const int RaceDirector = -50;

    /// <summary>The ridden bike moves on this frame's status and input; the HUD and the menus also
    /// run here, in creation order.</summary>
    public const int Default = 0;

    /// <summary>Rain and snow are placed around the bike's new position.</summary>
    public const int Weather = 10;

    /// <summary>Each vehicle drives relative to where the bike now is (and tests its rectangle in
    /// LateUpdate, after every Update of the frame).</summary>
    public const int Vehicles = 20;

    /// <summary>The traffic director spawns, retires and wraps after the vehicles moved, so a vehicle
    /// placed this frame starts moving on the next one and a wrap moves every vehicle together.</summary>
    public const int Traffic = 30;

    /// <summary>The camera follows everything that moved this frame.</summary>
    public const int Camera = 50;

    /// <summary>What looks at the cameras (the lamp glows turned toward the main camera, the mirrors
    /// asking to be drawn when a camera shows them) does so once they have moved.</summary>
    public const int AfterCamera = 60;
}
