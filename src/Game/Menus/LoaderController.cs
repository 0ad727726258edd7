using System.Collections;
using LaneRush.Game.Core;

namespace LaneRush.Game.Menus;

/// <summary>
/// The boot screen: the logo in the player's language, the stored graphics settings applied, and
/// after two seconds the menus.
/// </summary>
public sealed class LoaderController : Behaviour
{
    public const string MenuScene = "mainmenu";
    /// <summary>Seconds the logo shows before the menus load.</summary>
    public const float Delay = 2f;

    public GameObject? chLogo;
    public GameObject? enLogo;

    /// <summary>Whether the boot moves on by itself. Tests that use the boot scene as their set-up
    /// turn it off, so their scene stays put however long they run.</summary>
    public static bool handOver = true;

    static LoaderController() => StaticState.Register(static () => handOver = true);

    public static LoaderController Create()
    {
        var canvas = UiBuilder.Canvas("BootCanvas", -10);
        var bg = UiBuilder.Stretch(canvas.transform, "background").gameObject.AddComponent<Image>();
        bg.sprite = Sprite.Gradient(new Color(0.05f, 0.06f, 0.09f, 1f), new Color(0.13f, 0.15f, 0.22f, 1f));
        bg.raycastTarget = false;
        var loader = canvas.gameObject.AddComponent<LoaderController>();
        loader.enLogo = MenuLogo.Build(canvas.transform, "enLogo", Vector2.zero, 1.2f, english: true);
        loader.chLogo = MenuLogo.Build(canvas.transform, "chLogo", Vector2.zero, 1.2f, english: false);
        return loader;
    }

    /// <summary>The engine's shader level of detail for a quality level.</summary>
    public static int shaderLodFor(int qualityLevel) => qualityLevel switch
    {
        <= 0 => 200,
        1 => 250,
        _ => 500,
    };

    public override void Start()
    {
        bool chinese = Localization.CurrentLanguage == "Chinese";
        chLogo?.SetActive(chinese);
        enLogo?.SetActive(!chinese);
        // The phone never dims while the game runs; a desktop has nothing to keep awake.
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        int quality = DataController.instance.qualityLevel;
        QualitySettings.SetQualityLevel(quality);
        Shader.globalMaximumLOD = shaderLodFor(quality);
        if (handOver) Invoke(nameof(next), Delay);
        StartCoroutine(afterFirstFrame());
    }

    // What the start promised but the first frame does not show is made while the logo stands.
    private static IEnumerator afterFirstFrame()
    {
        yield return null;
        PopupBuilder.CreateIfDue();
    }

    private void next() => SceneManager.LoadScene(MenuScene);
}
