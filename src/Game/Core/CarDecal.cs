namespace LaneRush.Game.Core;

/// <summary>A decal set of a bike; folder "0" is the plain body without a decal.</summary>
public sealed class CarDecal : GarageItem
{
    /// <summary>The decal's asset folder ("Decals/" + folder).</summary>
    public string folder = "0";
    public Color color = Color.white;

    public override string type => "decal";
}
