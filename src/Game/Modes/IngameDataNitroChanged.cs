namespace LaneRush.Game.Modes;

/// <summary>Nitro (or a pad boost) started or ended.</summary>
public sealed class IngameDataNitroChanged : IngameData
{
    public bool isOn;

    public IngameDataNitroChanged(float time, bool isOn) : base(NITRO, time) => this.isOn = isOn;

    public IngameDataNitroChanged(byte[] bytes) : base(NITRO, bytes) => isOn = bytes[5] != 0;

    public override byte[] Serialize()
    {
        var bytes = header();
        bytes[5] = isOn ? (byte)1 : (byte)0;
        return bytes;
    }
}
