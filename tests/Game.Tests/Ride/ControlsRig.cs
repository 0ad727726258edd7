/*
 * Sets up the race controls without a race, for tests that press buttons or read the HUD. Start
 * boots the store, writes the chosen modes into it, builds a bike and the controls, subscribes the
 * event log and runs one frame, in that order. Tests then drive the rig through Host and Input and
 * read the raised events, in order, from Events. The rig owns the host and ends it on Dispose.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race.Hud;
using LaneRush.Game.Ride;
using LaneRush.Game.Tests.Core;

namespace LaneRush.Game.Tests.Ride;

/// <summary>
/// The race scene's controls on their own: the store booted, a bike standing in for the player's,
/// the HUD's controls and the input component, and a log of the button events raised.
/// </summary>
internal sealed class ControlsRig : IDisposable
{
    public GameHost Host { get; }
    public InputController Input { get; }
    public CarController Bike { get; }
    /// <summary>
    /// Holds the event names in the order they were raised, so a test can check both the sequence
    /// and the number of presses.
    /// </summary>
    public List<string> Events { get; } = new();

    private ControlsRig(GameHost host, InputController input, CarController bike)
    {
        Host = host;
        Input = input;
        Bike = bike;
    }

    public static ControlsRig Start(ControlMode mode, SpeedMode speed = SpeedMode.MANUEL, float sensitivity = 6f, GameType type = GameType.FreeRide)
    {
        // The boot comes first because the store instance read on the next line belongs to the
        // booted game.
        var host = StoreHost.Boot();
        var store = DataController.instance;
        // The modes go into the store before the controls are built and before the first frame, so
        // the set shown at the start already matches them.
        store.controlMode = mode;
        store.accelerationMode = speed;
        store.sensitivity = sensitivity;
        ApplicationController.currentGameType = type;
        var bike = RideFixtures.Bike();
        var input = ControlsHud.Build();
        var rig = new ControlsRig(host, input, bike);
        // Subscribing before the first step means that an event raised during that frame is logged
        // too.
        rig.Listen();
        host.Step();
        return rig;
    }

    private void Listen()
    {
        // The events are static, so they are subscribed on the type, while the handlers write to
        // this rig's own list.
        InputController.frontLiftPressed += () => Events.Add("frontLiftPressed");
        InputController.frontLiftReleased += () => Events.Add("frontLiftReleased");
        InputController.nitroPressed += () => Events.Add("nitroPressed");
        InputController.nitroReleased += () => Events.Add("nitroReleased");
        InputController.brakeButtonPressed += () => Events.Add("brakeButtonPressed");
        InputController.brakeButtonReleased += () => Events.Add("brakeButtonReleased");
        InputController.pausePressed += () => Events.Add("pausePressed");
        InputController.resumePressed += () => Events.Add("resumePressed");
        InputController.nextPressed += () => Events.Add("nextPressed");
        InputController.settingsPressed += () => Events.Add("settingsPressed");
        InputController.restartPressed += () => Events.Add("restartPressed");
        InputController.homePressed += () => Events.Add("homePressed");
        InputController.highScoresPressed += () => Events.Add("highScoresPressed");
        InputController.garagePressed += () => Events.Add("garagePressed");
    }

    /// <summary>The HUD object at a path below "UI" / "Canvas" / "INGAME" / "controls", shown or not.</summary>
    public static GameObject? Control(string path) =>
        GameObject.Find("UI")?.transform.Find("Canvas/INGAME/controls/" + path)?.gameObject;

    public void Tap(KeyCode key) => Host.TapKey(key);

    public void Dispose() => Host.Dispose();
}
