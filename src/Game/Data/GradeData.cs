namespace LaneRush.Game.Data;

/// <summary>One star grade of the bikes: entry k - 1 is the grade of bikes with k stars.</summary>
public sealed class GradeData
{
    public int stars;

    /// <summary>Localization term of the grade's name.</summary>
    public string name = "";

    /// <summary>Colour of the grade's stars.</summary>
    public Color color = Color.white;
}
