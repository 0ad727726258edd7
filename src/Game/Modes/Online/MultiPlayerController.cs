using LaneRush.Game.Core;
using LaneRush.Game.Garage;

namespace LaneRush.Game.Modes.Online;

/// <summary>
/// The win-count track on the career map's room panel: the same counts, marks and rules as the
/// online races screen's, for the map on screen; its cases open as the map's own silver and gold ones.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class MultiPlayerController : Controller<MultiPlayerController?>
{
    public readonly RewardTrack track = new();

    /// <summary>The map the track shows; the room panel sets it at each redraw.</summary>
    public LevelType map = LevelType.Village;

    public override void Start()
    {
        track.ShowCounts();
        track.OpenCase = static type =>
        {
            MiniGameController.display();
            if (type == MultiPlayerRewardTypes.SILVER_CASE) MiniGameController.openSilverCase();
            else MiniGameController.openGoldCase();
        };
    }

    public override void OnEnable() => track.Check(map);

    public override void Update() => track.Tick(map);

    /// <summary>Redraws the track for <paramref name="shown"/>.</summary>
    public void Show(LevelType shown)
    {
        map = shown;
        track.Redraw(shown);
    }

    public void CollectReward(int reward) => track.Collect(map, reward);
}
