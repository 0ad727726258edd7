namespace LaneRush.Game.Modes;

/// <summary>The wheelie started or ended.</summary>
public sealed class IngameDataLiftChanged : IngameData
{
    public bool isOn;

    public IngameDataLiftChanged(float time, bool isOn) : base(LIFT, time) => this.isOn = isOn;

    public IngameDataLiftChanged(byte[] bytes) : base(LIFT, bytes) => isOn = bytes[5] != 0;

    public override byte[] Serialize()
    {
        var bytes = header();
        bytes[5] = isOn ? (byte)1 : (byte)0;
        return bytes;
    }
}
