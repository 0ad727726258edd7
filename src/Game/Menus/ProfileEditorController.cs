using LaneRush.Game.Core;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Menus;

/// <summary>
/// The profile editor (name, country, rider figure), opened over any screen; a first run starts on it.
/// For now it shows the name the player rides under: on a first start one made for
/// the player, which closing the panel stores however it is closed (its Back, Escape), so a first
/// start always ends with a name and the next visit of the menus opens where it should.
/// </summary>
// LATER(profile): the name field, the country list and the figure icon; a labelled panel stands in.
public sealed class ProfileEditorController : StandInScreen<ProfileEditorController>
{
    /// <summary>The name being edited.</summary>
    public string enteredName = "";

    /// <summary>Where the panel shows <see cref="enteredName"/>.</summary>
    public Text? nameLabel;

    /// <summary>The panel is open.</summary>
    public static bool isOpen => Shown;

    public static void show()
    {
        Open();
        instance?.refreshValues();
    }

    public static void hide()
    {
        if (instance is { } editor && DataController.instance.playerName == "") editor.Changes();
        Close();
    }

    /// <summary>The name shown: the one being edited, else the stored one, else "Rider " and a number from 1000 to 99999.</summary>
    public void refreshValues()
    {
        if (enteredName == "")
        {
            string stored = DataController.instance.playerName;
            enteredName = stored != "" ? stored : "Rider " + Random.Range(1000, 100000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (nameLabel is not null) nameLabel.text = enteredName;
    }

    /// <summary>Stores the name and gives it to the player's entry of the racers.</summary>
    public void Changes()
    {
        refreshValues();
        DataController.instance.playerName = enteredName;
        RacingController.instance?.getPlayerData()?.rename(enteredName);
    }
}
