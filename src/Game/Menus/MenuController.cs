using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

/// <summary>
/// The main menu's controller: the entry points the hub's reward popups call. The screen state
/// machine itself comes with the menus.
/// </summary>
public sealed class MenuController : Behaviour
{
    /// <summary>The screen shown now and the one before; INGAME while a race runs (the bike moves only then).</summary>
    public static MenuState menuState = MenuState.PLAYNOWSCREEN;
    public static MenuState prevMenuState = MenuState.PLAYNOWSCREEN;

    public static MenuController? instance => InstanceSlot<MenuController>.Find();

    /// <summary>Raised when the case-opening screen is asked for (the mini-game opens on it once it exists).</summary>
    public static event Action? bonusGameRequested;

    public override void Awake() => InstanceSlot<MenuController>.Set(this);

    /// <summary>Opens the case-opening mini-game: the "yes" of the free-ticket push popup.</summary>
    public void buttonBonusGameClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        bonusGameRequested?.Invoke();
    }

    static MenuController() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        bonusGameRequested = null;
        menuState = MenuState.PLAYNOWSCREEN;
        prevMenuState = MenuState.PLAYNOWSCREEN;
    }
}
