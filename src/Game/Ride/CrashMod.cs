using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

/// <summary>
/// A pickup of the casual fuel run (a coin, a god power-up, the petrol station): after every update
/// it tests its footprint against the ridden bike's and, on the first frame of an overlap, plays its
/// sound and effect and hands itself to the bike; the sound and the sparkle are copies that play out
/// whole whatever becomes of the pickup. In the casual run a coin is put away and a god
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

    /// <summary>The copy of the sound the last pickup played, if it had one.</summary>
    public AudioSource? lastSound { get; private set; }

    /// <summary>The copy of the sparkle the last pickup played, if it had one.</summary>
    public ParticleSystem? lastEffect { get; private set; }

    // A taken coin or power-up leaves the road at once (hidden, put away or destroyed), which would
    // cut its sound and sparkle short: a copy of each plays on its own and is cleared when done.
    private void playSound()
    {
        if (ObjAudio is null || ObjAudio.clip is null) return;
        var copy = Instantiate(ObjAudio.gameObject, ObjAudio.transform.position, Quaternion.identity);
        copy.name = ObjAudio.gameObject.name;
        var s = copy.GetComponent<AudioSource>()!;
        s.volume = DataController.instance.sfxVolume;
        s.Play();
        Destroy(copy, s.clip!.length + 0.1f);
        lastSound = s;
    }

    /// <summary>The sparkle rides with the bike that took the pickup, where the pickup was beside it.</summary>
    private void playEffect(Transform rider)
    {
        if (ObjEffect is null) return;
        var copy = Instantiate(ObjEffect.gameObject, ObjEffect.transform.position, Quaternion.identity);
        copy.name = ObjEffect.gameObject.name;
        copy.transform.SetParent(rider, true);
        var ps = copy.GetComponent<ParticleSystem>()!;
        ps.Play();
        Destroy(copy, ps.main.duration + ps.main.startLifetime.constantMax + 0.1f);
        lastEffect = ps;
    }

    public override void LateUpdate()
    {
        var bike = GameController.carController;
        if (bike is null || !bike.IsAlive()) return;
        bool overlaps = rect.Overlaps(bike.rect);
        if (overlaps && !_touching)
        {
            _touching = true;
            playSound();
            playEffect(bike.transform);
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
