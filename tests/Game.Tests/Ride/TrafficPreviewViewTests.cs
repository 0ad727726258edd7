/*
 * Feeds TrafficPreviewView.Read one value at a time and compares the night flag, the place, the
 * camera numbers and the log. A value it cannot use falls back to the front view and leaves a
 * single line.
 */
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Ride;

/// <summary>LANERUSH_PREVIEW: a view the preview can take, or the front view with one line naming the variable.</summary>
public sealed class TrafficPreviewViewTests
{
    /// <summary>
    /// The night prefix is taken off first and survives a bad remainder: "night:up" is still night.
    /// Six fields are not enough either, as NaN is refused.
    /// </summary>
    public static TheoryData<string?, bool, string, bool> Values => new()
    {
        // value, night, place, whether it writes the line
        { null, false, TrafficPreviewView.Front, false },
        { "rear", false, TrafficPreviewView.Rear, false },
        { "night:far", true, TrafficPreviewView.Far, false },
        { "night", true, TrafficPreviewView.Front, false },
        { "night:1,2,3,4,5,6", true, TrafficPreviewView.Placed, false },
        { "0,9,-22,22,0,50", false, TrafficPreviewView.Placed, false },
        { "1,2,3", false, TrafficPreviewView.Front, true },
        { "sideways", false, TrafficPreviewView.Front, true },
        { "NaN,0,0,0,0,50", false, TrafficPreviewView.Front, true },
        { "night:up", true, TrafficPreviewView.Front, true },
        { "rear\nERROR forged", false, TrafficPreviewView.Front, true },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void The_preview_variable_is_a_view_or_ignored_with_one_line(string? value, bool night, string place, bool line)
    {
        using var host = new GameHost();

        // The lookup is passed in, so the process environment is left alone.
        var view = TrafficPreviewView.Read(name => name == TrafficPreviewView.Variable ? value : null);

        Assert.Equal(night, view.night);
        Assert.Equal(place, view.place);
        // Camera numbers go with a placed view and no other.
        Assert.Equal(place == TrafficPreviewView.Placed, view.camera is { Length: 6 });
        var lines = host.Log.Where(e => e.Message.StartsWith(TrafficPreviewView.Variable, StringComparison.Ordinal)).ToList();
        if (!line)
        {
            Assert.Empty(lines);
            return;
        }
        var only = Assert.Single(lines).Message;
        // A line break in the value is written as \n, keeping the message on one line.
        Assert.StartsWith($"LANERUSH_PREVIEW: '{value!.Replace("\n", "\\n", StringComparison.Ordinal)}' is not one of rear, far, x,y,z,pitch,yaw,fov", only);
        Assert.EndsWith("; ignored", only);
    }
}
