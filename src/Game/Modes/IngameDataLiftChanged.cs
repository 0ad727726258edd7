namespace LaneRush.Game.Modes;

/// <summary>The wheelie started or ended.</summary>
public sealed class IngameDataLiftChanged : IngameData
{
    public bool isOn;

    public IngameDataLiftChanged(float time, bool isOn) : base(LIFT, time) => this.isOn = isOn;
}
