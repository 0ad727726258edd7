using System.Collections;
using LaneRush.Game.Core;

namespace LaneRush.Game.Menus;

/// <summary>
/// The story cinematic of the scene "scenario": two clips, music, the bike's engine, a black screen
/// that fades in and out and letterbox bars. Escape jumps to the second clip once; the second clip
/// ends by loading the menu.
/// </summary>
public sealed partial class ScenarioController : Controller<ScenarioController?>
{
    public const string Clip1 = "scenario_1", Clip2 = "scenario_2";
    /// <summary>The engine's loudness while the picture is open.</summary>
    public const float CarVolume = 0.6f;

    public GameObject? sceneContainer;
    public GameObject? loadingGO;
    public GameObject? cinematicTop, cinematicBottom;
    public Image? blackScreen;
    public ScenarioAnimation? anim;
    public AudioSource? carAudio;
    public AudioSource? music;
    public Texture? ambientReflection;
    public bool scenarioEnded;

    private Coroutine? _fade;
    private bool _loading;

    protected override void OnAwake() => QualitySettings.SetQualityLevel(DataController.instance.qualityLevel);

    public override void Start()
    {
        Shader.SetGlobalTexture("_ReflectionTex", ambientReflection);
        Shader.SetGlobalFloat("_Lights", 1f);
        Shader.SetGlobalFloat("_TrafficLights", 1f);
        DataController.instance.shouldDisplayScenarioVideo = false;
        if (blackScreen is not null) blackScreen.color = new Color(0f, 0f, 0f, 1f);
        checkClips();
        startScenario();
    }

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) endScenario();
    }

    // A clip that never reaches the menu would hold the player in the cinematic for ever: the last
    // clip must load the menu and the first must hand over to it.
    private void checkClips()
    {
        if (anim is null) return;
        require(Clip1, "endScenario");
        require(Clip2, "goToMenu");

        void require(string name, string method)
        {
            if (!anim.clips.TryGetValue(name, out var clip))
            {
                clip = new ScenarioClip { name = name, length = 0.1f };
                anim.Add(clip);
            }
            if (clip.Calls(method)) return;
            Debug.LogWarning($"scenario: {name} does not call {method}; it is called at the clip's end");
            clip.calls.Add(new ScenarioClip.Call(clip.length, method));
        }
    }

    public void startScenario()
    {
        sceneContainer?.SetActive(true);
        anim?.Play(Clip1);
        if (music is not null && !music.isPlaying) music.Play();
        if (carAudio is not null && !carAudio.isPlaying) carAudio.Play();
        openScreen(1f);
    }

    /// <summary>Only the first call counts: the second clip follows 0.2 s later.</summary>
    public void endScenario()
    {
        if (scenarioEnded) return;
        scenarioEnded = true;
        Invoke(nameof(playerBusted), 0.2f);
    }

    public void playerBusted()
    {
        anim?.Play(Clip2);
        openScreen(1f);
    }

    public void openScreen(float duration) => runFade(fadeIn(duration));

    public void hideScreen(float duration) => runFade(fadeOut(duration, false));

    public void showLetterbox()
    {
        cinematicTop?.SetActive(true);
        cinematicBottom?.SetActive(true);
    }

    public void goToMenu()
    {
        if (_loading) return;
        _loading = true;
        loadingGO?.SetActive(true);
        SceneManager.LoadScene(MenuScene.Name);
    }

    /// <summary>The clips' calls by name.</summary>
    internal void call(string method, float value)
    {
        switch (method)
        {
            case nameof(openScreen): openScreen(value); break;
            case nameof(hideScreen): hideScreen(value); break;
            case nameof(showLetterbox): showLetterbox(); break;
            case nameof(endScenario): endScenario(); break;
            case nameof(playerBusted): playerBusted(); break;
            case nameof(goToMenu): goToMenu(); break;
            default: Debug.LogWarning("scenario: a clip calls an unknown " + method); break;
        }
    }

    // One fade at a time: a new one takes over from where the picture is.
    private void runFade(IEnumerator routine)
    {
        if (_fade is not null) StopCoroutine(_fade);
        _fade = StartCoroutine(routine);
    }

    private IEnumerator fadeIn(float d)
    {
        float timer = d;
        while (timer > 0f)
        {
            setBlack(timer / d);
            if (carAudio is not null) carAudio.volume = (1f - timer / d) * CarVolume;
            timer -= Time.deltaTime;
            yield return new WaitForEndOfFrame();
        }
        setBlack(0f);
        if (carAudio is not null) carAudio.volume = CarVolume;
        _fade = null;
    }

    private IEnumerator fadeOut(float d, bool letterbox)
    {
        float timer = d;
        while (timer > 0f)
        {
            float a = (d - timer) / d;
            setBlack(a);
            if (carAudio is not null) carAudio.volume = (1f - a) * CarVolume;
            timer -= Time.deltaTime;
            yield return new WaitForEndOfFrame();
        }
        setBlack(1f);
        if (carAudio is not null) carAudio.volume = 0f;
        if (letterbox) showLetterbox();
        _fade = null;
    }

    private void setBlack(float alpha)
    {
        if (blackScreen is not null) blackScreen.color = new Color(0f, 0f, 0f, alpha);
    }
}
