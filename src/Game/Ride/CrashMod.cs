using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

/// <summary>
/// A pickup of the casual fuel run (a coin, a god power-up, the petrol station): after every update
/// it tests its footprint against the ridden bike's and, on the first frame of an overlap, plays its
/// sound and effect and hands itself to the bike. In the casual run a coin is put away and a god
/// power-up destroyed once the bike is 30 m past it; the station stays until the race moves it.
/// </summary>
public sealed class CrashMod : Behaviour
{
    public propType crashType;
    public float halfWidth;
    public float halfLength;
    public AudioSource? ObjAudio;
    public ParticleSystem? ObjEffect;

    /// <summary>Metres the bike may be past a coin or god power-up before it leaves the road.</summary>
    public const float PassedDistance = 30f;

    // A pickup overlaps the bike for several frames: it acts once, and again only after the overlap
    // has ended or the prop has come back on the road.
    private bool _touching;

    /// <summary>The footprint on the road plane (x across, y along the road).</summary>
    public Rect rect
    {
        get
        {
            var p = transform.position;
            return new Rect(p.x - halfWidth, p.z - halfLength, 2f * halfWidth, 2f * halfLength);
        }
    }

    public override void OnEnable() => _touching = false;

    public override void LateUpdate()
    {
        var bike = GameController.carController;
        if (bike is null || !bike.IsAlive()) return;
        bool overlaps = rect.Overlaps(bike.rect);
        if (overlaps && !_touching)
        {
            _touching = true;
            if (ObjAudio is not null)
            {
                ObjAudio.volume = DataController.instance.sfxVolume;
                ObjAudio.Play();
            }
            ObjEffect?.Play();
            bike.testMod(crashType, gameObject);
            if (!this.IsAlive() || !gameObject.activeInHierarchy) return;
        }
        else if (!overlaps)
        {
            _touching = false;
        }

        if (ApplicationController.currentGameType != GameType.Relaxation) return;
        if (bike.transform.position.z - transform.position.z <= PassedDistance) return;
        if (crashType == propType.god) Destroy(gameObject);
        else if (crashType == propType.cion) gameObject.SetActive(false);
    }
}
