using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

/// <summary>
/// A boost pad of the casual fuel run. The engine has no trigger volumes, so the pad tests its box
/// against the ridden bike's footprint every tick and keeps the edges itself: entering starts the
/// nitro sound and the free boost, every tick inside keeps it, and leaving holds it for 3 s more.
/// A pad taken off the road while it boosts ends the boost: its delayed end would die with it.
/// </summary>
public sealed class CrashAcceleration : Behaviour
{
    /// <summary>The boost is being held after the bike left the pad.</summary>
    public bool isSpeedUp;
    /// <summary>Half extents of the pad on the road (m): across and along.</summary>
    public float halfWidth = 2.9f;
    public float halfLength = 3f;

    /// <summary>Seconds the boost lasts after the bike has left the pad.</summary>
    public const float HoldTime = 3f;

    private bool _inside;

    public Rect rect
    {
        get
        {
            var p = transform.position;
            return new Rect(p.x - halfWidth, p.z - halfLength, 2f * halfWidth, 2f * halfLength);
        }
    }

    public override void Update()
    {
        var bike = GameController.carController;
        var director = GameController.instance;
        if (bike is null || !bike.IsAlive() || director is null) return;
        bool overlaps = rect.Overlaps(bike.rect);
        if (overlaps && !_inside)
        {
            _inside = true;
            Debug.Log("boost pad: entered at z " + FloatText.Of(transform.position.z));
            SoundController.instance?.startNitroSound();
            isSpeedUp = false;
            CancelInvoke(nameof(exitBox));
            director.nitroPressed1();
        }
        else if (overlaps)
        {
            director.nitroPressed1();
        }
        else if (_inside)
        {
            _inside = false;
            isSpeedUp = true;
            Invoke(nameof(exitBox), HoldTime);
        }
        else if (isSpeedUp)
        {
            director.nitroPressed1();
        }
    }

    public void exitBox()
    {
        isSpeedUp = false;
        GameController.instance?.endNitro1();
    }

    public override void OnDisable() => release();

    public override void OnDestroy() => release();

    private void release()
    {
        if (!_inside && !isSpeedUp) return;
        _inside = false;
        CancelInvoke(nameof(exitBox));
        exitBox();
    }
}
