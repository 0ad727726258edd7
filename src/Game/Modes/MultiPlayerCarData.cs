/*
 * Carries one bike's values as a plain record: the constructor stores them as given, and the
 * public fields stay writable afterwards.
 */
namespace LaneRush.Game.Modes;

/// <summary>A bike in an online duel: model, rating, chosen items and upgraded values.</summary>
public sealed class MultiPlayerCarData
{
    public string CarModel;
    public int CarPR;
    public int ColorID;
    public int DecalID;
    public int TireID;
    public float MaxSpeed;
    public float Braking;
    public float Handling;
    public float Acceleration;
    public float Nitro;

    /// <summary>
    /// Four ints and then five floats follow each other, so two swapped arguments of one type still
    /// compile; callers must keep this order.
    /// </summary>
    public MultiPlayerCarData(string carModel, int carPr, int color, int decalId, int tireId, float maxSpeed, float braking, float handling, float acceleration, float nitro)
    {
        CarModel = carModel;
        CarPR = carPr;
        ColorID = color;
        DecalID = decalId;
        TireID = tireId;
        MaxSpeed = maxSpeed;
        Braking = braking;
        Handling = handling;
        Acceleration = acceleration;
        Nitro = nitro;
    }
}
