namespace LaneRush.Game.Menus;

/// <summary>The profile editor (name, country, rider figure), opened over any screen; a first run starts on it.</summary>
public sealed class ProfileEditorController : StandInScreen<ProfileEditorController>
{
    /// <summary>The panel is open.</summary>
    public static bool isOpen => Shown;

    public static void show() => Open();

    public static void hide()
    {
        Close();
    }
}
