namespace LaneRush.Game.Core;

/// <summary>A paint of a bike's body.</summary>
public sealed class CarColor : GarageItem
{
    public Color mainColor = Color.black;
    public Color specColor = Color.white;
    public float reflection = 1f;

    public override string type => "color";
}
