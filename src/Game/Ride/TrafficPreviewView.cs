using System.Globalization;

namespace LaneRush.Game.Ride;

/// <summary>
/// Where the traffic preview's camera stands and whether its lamps are lit, as LANERUSH_PREVIEW asks:
/// "rear", "far" or six numbers "x,y,z,pitch,yaw,fov", each with "night:" (or "night") in front for
/// the lamps. Unset, or anything else (with a log line), is the front view.
/// </summary>
public sealed record TrafficPreviewView(bool night, string place, float[]? camera)
{
    public const string Variable = "LANERUSH_PREVIEW";
    public const string Front = "front";
    public const string Rear = "rear";
    public const string Far = "far";
    public const string Placed = "placed";

    public static TrafficPreviewView Read(Func<string, string?> variable)
    {
        string text = variable(Variable)?.Trim() ?? "";
        string view = text;
        bool night = view.StartsWith("night", StringComparison.Ordinal);
        if (night) view = view[5..].TrimStart(':');
        if (view.Length == 0) return new(night, Front, null);
        if (view is Rear or Far) return new(night, view, null);
        var numbers = view.Split(',');
        var camera = new float[numbers.Length];
        bool placed = numbers.Length == 6;
        for (int i = 0; placed && i < numbers.Length; i++)
            placed = float.TryParse(numbers[i], NumberStyles.Float, CultureInfo.InvariantCulture, out camera[i]) && float.IsFinite(camera[i]);
        if (placed) return new(night, Placed, camera);
        Debug.Log($"{Variable}: '{LogText.Outside(text, 48)}' is not one of {Rear}, {Far}, x,y,z,pitch,yaw,fov (with night: in front or alone for the lamps); ignored");
        return new(night, Front, null);
    }
}
