using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Race;

/// <summary>
/// Rides the duel check: full gas and the lane-gap rider's lane choice, given to the controls right
/// after they read the keys; after the traffic has moved each tick, the rival's x and z and every duel
/// vehicle's x, z and speed go into an FNV-1a digest of their float bits.
/// </summary>
[UpdateOrder(UpdateOrders.ScriptedRider)]
public sealed class DuelCheck : Behaviour
{
    private const ulong Offset = 14695981039346656037UL, Prime = 1099511628211UL;
    private ulong _digest = Offset;
    private int _ticks;
    private bool _done;

    public ulong digest => _digest;
    public int ticks => _ticks;

    public override void Update()
    {
        if (GameController.gameStatus != GameStatus.INGAME || _done) return;
        InputController.isGasPressed = true;
        if (TrafficController.instance is { } traffic && LaneGapRider.Toward(traffic) is { } toward)
            InputController.steeringAngle = Mathf.Clamp(toward * 0.6f, -1f, 1f);
    }

    public override void LateUpdate()
    {
        if (_done) return;
        if (GameController.gameStatus == GameStatus.INGAME || MultiPlayerUIController.isOpen)
        {
            _ticks++;
            if (GameController.opponentController is { } rival)
            {
                add(rival.transform.position.x);
                add(rival.transform.position.z);
            }
            if (TrafficController.instance is MultiPlayerTrafficController duel)
                foreach (var v in duel.aiControllers)
                {
                    var p = (v.aiTransform ?? v.transform).position;
                    add(p.x);
                    add(p.z);
                    add(v.speed);
                }
        }
        if (MultiPlayerUIController.isOpen) finish(quit: true);
    }

    /// <summary>The last <c>--frames</c> tick came first: the digest so far.</summary>
    public override void OnApplicationQuit()
    {
        if (!_done) finish(quit: false);
    }

    private void add(float value)
    {
        uint bits = BitConverter.SingleToUInt32Bits(value);
        for (int i = 0; i < 4; i++)
        {
            _digest ^= (bits >> (8 * i)) & 0xFFu;
            _digest *= Prime;
        }
    }

    private void finish(bool quit)
    {
        _done = true;
        Debug.Log($"duel check: {_ticks.ToString(CultureInfo.InvariantCulture)} ticks, digest {_digest.ToString("x16", CultureInfo.InvariantCulture)}");
        // A second on the race-end list first, so a window shows it.
        if (quit) Invoke(nameof(quitNow), 1f);
    }

    public void quitNow() => Application.Quit();
}
