namespace LaneRush.Game.Modes;

/// <summary>Nitro (or a pad boost) started or ended.</summary>
public sealed class IngameDataNitroChanged : IngameData
{
    public bool isOn;

    public IngameDataNitroChanged(float time, bool isOn) : base(NITRO, time) => this.isOn = isOn;
}
