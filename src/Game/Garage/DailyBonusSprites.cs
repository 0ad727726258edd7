namespace LaneRush.Game.Garage;

/// <summary>The picture of a kind of calendar reward and the scale it shows at.</summary>
public sealed class DailyBonusSprites
{
    public Sprite? icon;
    public float scale = 1f;
}
