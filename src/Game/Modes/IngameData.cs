namespace LaneRush.Game.Modes;

/// <summary>One event of a recorded duel run: what happened, at which race-clock time (s).</summary>
public abstract class IngameData
{
    public const byte CRASH = 1;
    public const byte MULTIPLIER = 2;
    public const byte FINISH = 3;
    public const byte NITRO = 4;
    public const byte LIFT = 5;

    public byte DataType;
    public float Time;

    protected IngameData(byte dataType, float time)
    {
        DataType = dataType;
        Time = time;
    }
}
