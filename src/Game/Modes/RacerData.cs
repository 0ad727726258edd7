namespace LaneRush.Game.Modes;

/// <summary>One racer of the race table: its label and the name of its computer-driven bike in the race scene.</summary>
public sealed class RacerData
{
    public int id;
    public RacerLabels label;
    public string vehicleName = "";
    /// <summary>The racer's face on the versus panel: name, picture and flag.</summary>
    public Core.AvatarData avatar = new();
    /// <summary>The racer's grade, shown as stars.</summary>
    public Sprite? stars;
    /// <summary>The rating of the racer's bike before the race's difficulty is added.</summary>
    public int vehiclePR;
    /// <summary>A picture of the racer's bike.</summary>
    public Texture? vehiclePhoto;
}
