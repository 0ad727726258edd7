/*
 * Plays the changing sounds of a ride: the engine, wind, nitro and brake sources, and the fades of
 * the music and the master volume. Engine and wind methods mainly set level fields, which Update
 * scales by the effects volume and copies to the sources; nitro and brake write to their sources
 * directly. setCarEngineSound must supply the engine clips before startCarEngineSound plays them.
 * Each fade is a coroutine with a stored handle, which keeps two fades from writing the same
 * volume.
 */
using System.Collections;

namespace LaneRush.Game.Race;

public sealed partial class SoundController
{
    /// <summary>The bike's two engine loops by its engine class, and the ride's sources moved onto the bike.</summary>
    public void setCarEngineSound(string id, Transform carTransform)
    {
        audioCarEngine.clip = Resources.Load<AudioClip>("Sounds/Car/" + id + "_off");
        audioCarEngineLoad.clip = Resources.Load<AudioClip>("Sounds/Car/" + id + "_on");
        if (audioCarEngine.clip is null) Debug.LogWarning("race sound: no engine sound '" + id + "'");
        foreach (var s in new[] { audioCarEngine, audioCarEngineLoad, audioCarNitroStart, audioCarNitroLoop, audioCarNitroEnd, audioCoin, audioWind })
        {
            s.transform.SetParent(carTransform, false);
            s.transform.localPosition = ReferenceEquals(s, audioWind) ? new Vector3(0f, 1.33f, 0f) : Vector3.zero;
        }
    }

    /// <summary>
    /// Both loops start together and silent; from then on only their volumes change, so the
    /// throttle can cross-fade them without a restart.
    /// </summary>
    public void startCarEngineSound()
    {
        // The fields are cleared along with the sources, because Update would otherwise bring back
        // the last ride's levels on its next frame.
        carEngineVolume = carEngineLoadVolume = 0f;
        audioCarEngine.volume = audioCarEngineLoad.volume = 0f;
        audioCarEngine.Play();
        audioCarEngineLoad.Play();
        if (musicVolume != 0f) audioWind.Stop();
        else
        {
            carWindVolume = 0f;
            audioWind.volume = 0f;
            audioWind.Play();
        }
    }

    /// <summary>One smoothing step of the engine toward the revs: the off-throttle loop and the loaded
    /// loop cross-fade with the throttle, the pitch rises from 0.7 to 1.2 and follows the time scale.</summary>
    public void setCarEngineSoundPitch(float rpm, int shift, bool load)
    {
        // Share of the gap closed by this call: about 0.17 at 60 frames a second, and all of it
        // once a frame lasts 0.1 s or more.
        float k = Mathf.Clamp01(Time.deltaTime * 10f);
        float r = 0.5f * rpm;
        // With rpm 0.6 the loop in use heads for 0.3 + 0.5 = 0.8 and the other for 0.
        carEngineVolume = Mathf.Lerp(carEngineVolume, load ? 0f : r + 0.5f, k);
        carEngineLoadVolume = Mathf.Lerp(carEngineLoadVolume, load ? r + 0.5f : 0f, k);
        carEnginePitch = Mathf.Lerp(carEnginePitch, r + 0.7f, k) * Time.timeScale;
        audioCarEngine.pitch = carEnginePitch;
        audioCarEngineLoad.pitch = carEnginePitch;
    }

    public void fadeInCarEngineVolume() => setCarEngineSoundPitch(0.1f, 0, false);

    /// <summary>
    /// Cuts the levels at once, without a ramp; the loops play on silently, so
    /// setCarEngineSoundPitch can raise them again.
    /// </summary>
    public void fadeOutCarEngineVolume()
    {
        carEngineVolume = carEngineLoadVolume = 0f;
        if (audioWind.isPlaying) carWindVolume = 0f;
    }

    public void stopCarEngineSound()
    {
        audioCarEngine.Stop();
        audioCarEngineLoad.Stop();
        audioWind.Stop();
    }

    public void setWindSoundVolume(float vol) => carWindVolume = vol;

    public void startNitroSound()
    {
        audioCarNitroStart.volume = sfxVolume;
        audioCarNitroLoop.volume = sfxVolume;
        audioCarNitroStart.Play();
        audioCarNitroLoop.Play();
    }

    public void stopNitroSound()
    {
        audioCarNitroStart.Stop();
        audioCarNitroLoop.Stop();
        audioCarNitroEnd.volume = sfxVolume;
        audioCarNitroEnd.Play();
    }

    public void startBrakeSound()
    {
        // A fade still running would pull the new squeal down and stop it, and a handle left set
        // would make endBrakeSound return early.
        if (audioCarBrakeEnumerator is not null) StopCoroutine(audioCarBrakeEnumerator);
        audioCarBrakeEnumerator = null;
        audioCarBrake.pitch = Random.Range(0.9f, 1.1f);
        audioCarBrake.volume = sfxVolume;
        audioCarBrake.Play();
    }

    public void endBrakeSound()
    {
        // Repeated calls during a fade do nothing, so it is not started over.
        if (audioCarBrakeEnumerator is not null || !audioCarBrake.isPlaying) return;
        audioCarBrakeEnumerator = StartCoroutine(brakeFade());
    }

    // Game time: a pause holds the squeal where it was.
    private IEnumerator brakeFade()
    {
        float start = Time.time, from = sfxVolume;
        while (Time.time - start < 0.3f)
        {
            audioCarBrake.volume = from * (1f - (Time.time - start) / 0.3f);
            yield return new WaitForEndOfFrame();
        }
        audioCarBrake.volume = 0f;
        audioCarBrake.Stop();
        audioCarBrakeEnumerator = null;
    }

    public void fadeInMusicVolume()
    {
        if (!audioMusic.isPlaying) startMusic();
        fadeMusic(0f, musicVolume);
    }

    /// <summary>
    /// Starts at the current volume, so a fade-in cut short does not jump; the track plays on at 0.
    /// </summary>
    public void fadeOutMusicVolume() => fadeMusic(audioMusic.volume, 0f);

    private void fadeMusic(float from, float to)
    {
        if (_musicFade is not null) StopCoroutine(_musicFade);
        _musicFade = StartCoroutine(musicFade(from, to));
    }

    private IEnumerator musicFade(float from, float to)
    {
        // Game time: at time scale 0.1 the 0.4 s take 4 real seconds, and at 0 the fade waits.
        float start = Time.time;
        audioMusic.volume = from;
        while (Time.time - start < 0.4f)
        {
            audioMusic.volume = Mathf.Lerp(from, to, (Time.time - start) / 0.4f);
            yield return new WaitForEndOfFrame();
        }
        audioMusic.volume = to;
        _musicFade = null;
    }

    public void gamePaused() => fadeMaster(0f);

    /// <summary>Back to full: every source carries its own level, so the effects volume is not applied twice.</summary>
    public void gameResumed() => fadeMaster(1f);

    /// <summary>
    /// Sets full volume at once; a running fade is dropped first, since it would go on writing its
    /// own value.
    /// </summary>
    public void gameRestarted()
    {
        if (_masterFade is not null) StopCoroutine(_masterFade);
        _masterFade = null;
        AudioListener.volume = 1f;
    }

    public void fadeOutAllSounds() => fadeMaster(0f);

    public void fadeInAllSounds() => fadeMaster(1f);

    private void fadeMaster(float target)
    {
        if (_masterFade is not null) StopCoroutine(_masterFade);
        _masterFade = StartCoroutine(masterFade(target));
    }

    // Real time: a pause sets the time scale to 0 and the fade must still finish.
    private IEnumerator masterFade(float target)
    {
        // Moves 2 units per real second from the present volume: 0 to 1 takes about 0.5 s, and a
        // fade turned round at 0.4 needs about 0.3 s to reach 1.
        float v = AudioListener.volume;
        while (v < target)
        {
            yield return new WaitForEndOfFrame();
            AudioListener.volume = v;
            v += 2f * Time.unscaledDeltaTime;
        }
        while (v > target)
        {
            yield return new WaitForEndOfFrame();
            AudioListener.volume = v;
            v -= 2f * Time.unscaledDeltaTime;
        }
        AudioListener.volume = target;
        _masterFade = null;
    }
}
