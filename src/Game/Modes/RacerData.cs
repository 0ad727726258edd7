using LaneRush.Game.Core;
using LaneRush.Game.Data;

namespace LaneRush.Game.Modes;

/// <summary>
/// One racer of the race table: its face, its star rating and the computer-driven bike it rides.
/// The pictures are painted the first time they are shown.
/// </summary>
public sealed class RacerData
{
    public int id;
    public RacerLabels label;
    /// <summary>The shown name ("You" for the player until the profile names them).</summary>
    public string name = "";
    /// <summary>Country code of the racer's flag.</summary>
    public string country = "";
    /// <summary>Number of stars of the racer's rating, 1 to 5.</summary>
    public int starCount = 1;
    /// <summary>Helmet colour of the racer's portrait and bike.</summary>
    public Color color = Color.white;
    /// <summary>Name of the racer's computer-driven bike object in the race scene ("" for the player).</summary>
    public string vehicleName = "";
    /// <summary>Rating of the racer's bike.</summary>
    public int vehiclePR;

    /// <summary>The racer's face: name, portrait ("avatar" + id), photo and flag.</summary>
    public AvatarData avatar => _avatar ??= RacerPainter.Avatar(this);
    private AvatarData? _avatar;

    /// <summary>The picture of the racer's star rating.</summary>
    public Sprite? stars => ApplicationController.instance?.rate is { } rate && rate.Count > 0
        ? rate[Math.Clamp(starCount, 1, rate.Count) - 1]
        : null;

    /// <summary>The side view of the racer's bike.</summary>
    public Texture? vehiclePhoto => _vehiclePhoto ??= RacerPainter.Bike(this);
    private Texture2D? _vehiclePhoto;

    /// <summary>The side view as a picture for image widgets.</summary>
    public Sprite vehicleSprite => _vehicleSprite ??= Sprite.Create((Texture2D)vehiclePhoto!);
    private Sprite? _vehicleSprite;

    /// <summary>Sets the shown name (the profile editor writes the player's).</summary>
    public void rename(string newName)
    {
        name = newName;
        if (_avatar is not null) _avatar.name = newName;
    }
}
