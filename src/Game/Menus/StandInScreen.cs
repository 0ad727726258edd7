using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

/// <summary>
/// A screen whose real contents come later: a labelled panel with its name and a Back button that
/// runs the screen's own back handler, so every route through the menus already leads somewhere.
/// The component sits on an object that stays active; <see cref="container"/> is what shows.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public abstract class StandInScreen<T> : Controller<T?> where T : StandInScreen<T>
{
    public GameObject? container;

    /// <summary>The panel is shown.</summary>
    protected static bool Shown => instance is { container: { } c } && c.activeSelf;

    protected static void Open() => instance?.container?.SetActive(true);

    protected static void Close() => instance?.container?.SetActive(false);

    protected static void Sound(AudioType cue) => MenuSoundController.Play(cue);

    /// <summary>Shows the screen of the menu's current state (the menu's display step).</summary>
    protected static void DisplayCurrent() => MenuController.instance?.ActiveScreenDisplay();
}
