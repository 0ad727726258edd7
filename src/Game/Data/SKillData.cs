namespace LaneRush.Game.Data;

using LaneRush.Game.Race;

/// <summary>
/// One pre-run skill card. The catalogue is laid out in pairs (positions 2k and 2k + 1 are one pair,
/// 8 and 9 the nitro pair), and a box never offers two cards of one pair.
/// </summary>
public sealed class SKillData
{
    public SKILLTYPE type;

    /// <summary>The gain: seconds for god mode, a fraction for coins, a stat gain otherwise.</summary>
    public float SKillagin;

    /// <summary>Localization term of the skill's name.</summary>
    public string name = "";

    /// <summary>The card's accent colour.</summary>
    public Color color = Color.white;
}
