namespace LaneRush.Game.Menus;

/// <summary>
/// The boot screen: the game's name for a moment, then on to the menus. Until the menu scene
/// exists the boot goes straight to a ride, so starting the game always leads somewhere playable.
/// </summary>
public sealed class BootSequence : Behaviour
{
    public const string MenuScene = "mainmenu";
    public const string RaceScene = "game";
    /// <summary>Seconds the name shows before the next scene loads.</summary>
    public const float Delay = 2f;

    /// <summary>Whether the boot moves on by itself. Tests that use the boot scene as their set-up
    /// turn it off, so their scene stays put however long they run.</summary>
    public static bool handOver = true;

    static BootSequence() => StaticState.Register(static () => handOver = true);

    public static void Create()
    {
        var canvas = UiBuilder.Canvas("BootCanvas", -10);
        UiBuilder.Label(canvas.transform, "logo", "<b>Lane<color=#FFC22E>Rush</color></b>", new Vector2(0f, 20f), new Vector2(700f, 90f), 64);
        canvas.gameObject.AddComponent<BootSequence>();
    }

    public override void Start()
    {
        if (handOver) Invoke(nameof(next), Delay);
    }

    private void next() => SceneManager.LoadScene(nextScene());

    /// <summary>The scene the boot hands over to.</summary>
    public static string nextScene() => SceneManager.IsRegistered(MenuScene) ? MenuScene : RaceScene;
}
