using LaneRush.Game.Core;
using LaneRush.Game.Data;

namespace LaneRush.Game.Race;

/// <summary>
/// Development scenes of a free ride that stops before its start, for looking at the skill box and the
/// tutorial by eye: "--scene race-skills" (the box after the free card, with the advert cards and the
/// cross), "race-god" (a 5 s god card taken, its button pressed 1 s after the start's "go") and
/// "race-tutorial" (a first race: the controls tutorial at step 1; LANERUSH_TUTORIAL = 1 to 4 starts
/// it at that step, highspeed, frontlift or nitro opens that popup instead).
/// </summary>
public sealed class PreRunPreview : Behaviour
{
    public const string Skills = "race-skills";
    public const string God = "race-god";
    public const string Tutorial = "race-tutorial";
    public const string TutorialVariable = "LANERUSH_TUTORIAL";
    public static readonly string[] Scenes = { Skills, God, Tutorial };
    private static readonly string[] Popups = { "highspeed", "frontlift", "nitro" };

    /// <summary>The bike of the wheelie and nitro popups' scenes.</summary>
    public const string NitroBike = "sprite_125";

    /// <summary>A scene of these runs: the race keeps riding when the window loses focus.</summary>
    public static bool isRunning { get; private set; }

    static PreRunPreview() => StaticState.Register(static () => isRunning = false);

    public string scene = "";
    /// <summary>For race-tutorial: the step (1–4) or the popup it opens.</summary>
    public string tutorial = "1";

    private bool _picked, _closed, _popupOpened;
    private float _goAt = -1f;

    public static void Register()
    {
        foreach (string name in Scenes)
        {
            string scene = name;
            SceneManager.Register(scene, () =>
            {
                GameSetup.StartServices();
                var store = DataController.instance;
                store.selectedGameType = GameType.FreeRide;
                store.selectedLaneType = WayType.Oneway;
                string tutorial = "1";
                // The box and the god card alone: no tutorial in the way.
                if (scene != Tutorial)
                    store.shouldDisplayTutorialForControls = store.shouldDisplayTutorialForHighSpeed
                        = store.shouldDisplayTutorialForFrontLift = store.shouldDisplayTutorialForNitro = false;
                if (scene == Tutorial)
                {
                    tutorial = tutorialOf(Environment.GetEnvironmentVariable(TutorialVariable));
                    bool popup = Popups.Contains(tutorial);
                    // A first race: the controls tutorial from the asked step, or done when a popup is asked.
                    store.shouldDisplayTutorialForControls = !popup;
                    ObscuredPrefs.SetInt(TutorialController.StepKey, popup ? 5 : int.Parse(tutorial, System.Globalization.CultureInfo.InvariantCulture));
                    store.shouldDisplayTutorialForHighSpeed = store.shouldDisplayTutorialForFrontLift = store.shouldDisplayTutorialForNitro = false;
                }
                // The wheelie and nitro popups spotlight buttons only a bike with nitro shows.
                if (tutorial is "frontlift" or "nitro") ApplicationController.playerCar = NitroBike;
                isRunning = true;
                RaceScene.Build(preRun: true);
                var preview = new GameObject("PreRunPreview").AddComponent<PreRunPreview>();
                preview.scene = scene;
                preview.tutorial = tutorial;
            });
        }
    }

    /// <summary>What a LANERUSH_TUTORIAL text asks for: a step 1–4 or a popup; step 1 otherwise (with a line).</summary>
    public static string tutorialOf(string? text)
    {
        string t = text?.Trim().ToLowerInvariant() ?? "";
        if (t.Length == 0) return "1";
        if (t is "1" or "2" or "3" or "4" || Popups.Contains(t)) return t;
        Debug.Log($"{TutorialVariable}: '{LogText.Outside(t, 32)}' is not 1-4, highspeed, frontlift or nitro; step 1");
        return "1";
    }

    public override void Update()
    {
        var director = GameController.instance;
        if (director is null) return;
        if (GameController.isSkillBoxOpen && !_picked)
        {
            _picked = true;
            if (scene == God) dealGodCard(director);
            // The free card, as key 1 takes it.
            director.skillKey(0);
            return;
        }
        if (GameController.isSkillBoxOpen && _picked && !_closed && scene != Skills)
        {
            _closed = true;
            GameController.skillBoxBackKey();
            return;
        }
        if (GameController.gameStatus != GameStatus.INGAME) return;
        if (_goAt < 0f) _goAt = Time.time;
        if (scene == God && Time.time >= _goAt + 1f && InGameController.instance?.godBtn is { interactable: true } god && god.gameObject.activeInHierarchy)
            god.onClick.Invoke();
        if (scene == Tutorial && !_popupOpened && Time.time >= _goAt + 0.5f && Popups.Contains(tutorial))
        {
            _popupOpened = true;
            switch (tutorial)
            {
                case "highspeed":
                    Time.timeScale = 0f;
                    TutorialController.displayHighSpeed();
                    break;
                case "frontlift": TutorialController.displayfrontLift(); break;
                case "nitro": TutorialController.displayNitro(); break;
            }
        }
    }

    // The first card becomes the catalogue's 5 s god card.
    private static void dealGodCard(GameController director)
    {
        var skills = ApplicationController.instance?.skills ?? new List<SKillData>();
        var god = skills.FirstOrDefault(static s => s.type == SKILLTYPE.SKILL_GODMOD && s.SKillagin == 5f)
                  ?? skills.FirstOrDefault(static s => s.type == SKILLTYPE.SKILL_GODMOD);
        if (god is not null && director.skillsObj.Length > 0) director.skillsObj[0].init(god);
    }
}
