using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Race;

/// <summary>
/// The sound check's director: idle without gas, the effects at half and at none through the
/// store's setter, full throttle to top speed, then a crash into a slow car 60 m ahead. Each phase
/// is logged with its time in the capture ("sound-check: idle at 4.10 s").
/// </summary>
[RunWhileSuspended]
public sealed class SoundCheck : Behaviour
{
    private enum Step { WaitForGo, Idle, Half, None, Revving, Full, Crashing, Crashed, Done }

    private Step _step;
    private float _since;
    private float _sinceReal;

    private static float captureSeconds
    {
        get
        {
            var mixer = AudioSystem.Current.mixer;
            return (mixer.hasSinks ? mixer.ticksMixed : Time.frameCount) / 60f;
        }
    }

    private void enter(Step step, string? phase)
    {
        _step = step;
        _since = Time.time;
        _sinceReal = Time.unscaledTime;
        if (phase is not null) Debug.Log($"sound-check: {phase} at {captureSeconds.ToString("0.00", CultureInfo.InvariantCulture)} s");
    }

    private float elapsed => Time.time - _since;

    public override void Update()
    {
        var bike = GameController.carController;
        var traffic = TrafficController.instance;
        if (bike is null || traffic is null) return;
        if (_step is not Step.WaitForGo and not Step.Crashing and not Step.Crashed and not Step.Done)
            for (int i = traffic.activeAI.Count - 1; i >= 0; i--) traffic.makeReusable(traffic.activeAI[i]);
        var store = DataController.instance;
        float top = bike.cachedCarData.upgradedMaxSpeed;
        switch (_step)
        {
            case Step.WaitForGo:
                if (GameController.gameStatus != GameStatus.INGAME) return;
                traffic.enabled = false;
                InputController.isGasPressed = false;
                enter(Step.Idle, "idle");
                break;
            case Step.Idle:
                if (elapsed >= 2.5f) { store.sfxVolume = 0.5f; enter(Step.Half, "sfx 0.5"); }
                break;
            case Step.Half:
                if (elapsed >= 2.5f) { store.sfxVolume = 0f; enter(Step.None, "sfx 0"); }
                break;
            case Step.None:
                if (elapsed >= 2f) { store.sfxVolume = 1f; enter(Step.Revving, null); }
                break;
            case Step.Revving:
                // Gas held: the bike is pushed up to its top speed as the throttle would take it.
                bike.currentSpeed = MathF.Min(top, bike.currentSpeed + 60f * Time.deltaTime);
                if (bike.currentSpeed >= top || elapsed > 20f) enter(Step.Full, "full");
                break;
            case Step.Full:
                bike.currentSpeed = top;
                if (elapsed < 2f) return;
                if (traffic.usableTrafficAI.FirstOrDefault(a => a.type == AIType.NORMAL) is { } car)
                {
                    traffic.placeCar(car, bike.startLaneIndex, 60f);
                    car.speed = car.targetSpeed = car.topSpeed = 25f;
                    enter(Step.Crashing, null);
                }
                break;
            case Step.Crashing:
                if (bike.carStatus == CarState.NORMAL) bike.currentSpeed = top;
                if (bike.carStatus != CarState.NORMAL) enter(Step.Crashed, "crash");
                else if (elapsed > 10f) enter(Step.Crashed, "crash (none)");
                break;
            case Step.Crashed:
                // Real time: the crash may slow or stop the game's clock.
                if (Time.unscaledTime - _sinceReal < 3f) return;
                enter(Step.Done, "done");
                break;
        }
    }
}
