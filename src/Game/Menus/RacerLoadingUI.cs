namespace LaneRush.Game.Menus;

/// <summary>One card of the versus panel: a racer with picture, flag, level, stars, bike and rating.</summary>
public sealed class RacerLoadingUI
{
    public GameObject container = null!;
    public Text name = null!;
    public Image stars = null!;
    public Text level = null!;
    public Image photo = null!;
    public Image flag = null!;
    public RawImage car = null!;
    public Text pr = null!;
}
