using System.Collections;
using LaneRush.Game.Core;

namespace LaneRush.Game.Ride;

/// <summary>
/// Lightning in a stormy sky: every 5 to 10 s a bolt flashes twice (0.1 s, dark 0.1 s, another bolt
/// 0.05 s) with the camera's flash overlay, and thunder sounds when effects are audible.
/// </summary>
public sealed class LightningController : Behaviour
{
    public GameObject[] lightnings = Array.Empty<GameObject>();
    public AudioClip[] lightningSounds = Array.Empty<AudioClip>();
    public AudioSource? myAudio;

    public override void Start()
    {
        myAudio = GetComponent<AudioSource>();
        showAll(false);
        StartCoroutine(storm());
    }

    // The storm waits on instructions made once; the pause between bolts, drawn anew each time, it counts itself.
    private static readonly WaitForSeconds Flash = new(0.1f), Dark = new(0.1f), Second = new(0.05f);

    private IEnumerator storm()
    {
        while (true)
        {
            float until = Time.time + Random.Range(5f, 10f);
            do yield return null;
            while (Time.time < until);
            show(pick());
            if (DataController.instance.sfxVolume > 0f && lightningSounds.Length > 0 && myAudio is not null)
                myAudio.PlayOneShot(lightningSounds[Random.Range(0, lightningSounds.Length)]);
            yield return Flash;
            showAll(false);
            yield return Dark;
            show(pick());
            yield return Second;
            showAll(false);
        }
    }

    private GameObject? pick() => lightnings.Length == 0 ? null : lightnings[Random.Range(0, lightnings.Length)];

    private static void show(GameObject? bolt)
    {
        bolt?.SetActive(true);
        CameraController.instance?.showLightning(true);
    }

    private void showAll(bool state)
    {
        foreach (var bolt in lightnings) bolt.SetActive(state);
        CameraController.instance?.showLightning(state);
    }
}
