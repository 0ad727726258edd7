namespace LaneRush.Engine.Tests.Hosting;

/// <summary>Key transitions recorded between two ticks reach the ticks one step at a time, so no tap is lost or doubled.</summary>
public sealed class KeyTapTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    /// <summary>Runs ticks and writes what each saw of the key: 'D' pressed, 'U' released, 'h' held, '.' up.</summary>
    private string Trace(KeyCode key, int ticks)
    {
        var s = new System.Text.StringBuilder();
        for (int i = 0; i < ticks; i++)
        {
            _host.Step();
            s.Append(Input.GetKeyDown(key) ? 'D' : Input.GetKeyUp(key) ? 'U' : Input.GetKey(key) ? 'h' : '.');
        }
        return s.ToString();
    }

    [Theory]
    // what happens between two ticks → what the following ticks see
    [InlineData("tap", "DU..")]
    [InlineData("tap tap", "DUDU")]
    [InlineData("hold", "Dhhh")]
    [InlineData("hold release", "DU..")]
    [InlineData("hold | tap", "UDU.")]
    [InlineData("hold | release hold", "UDhh")]
    public void Each_recorded_press_and_release_counts_once(string script, string expected)
    {
        var parts = script.Split(" | ");
        for (int p = 0; p < parts.Length; p++)
        {
            if (p > 0) _host.Step();
            foreach (var step in parts[p].Split(' '))
                switch (step)
                {
                    case "tap": _host.Backend.TapKey(KeyCode.C); break;
                    case "hold": _host.PressKey(KeyCode.C); break;
                    case "release": _host.ReleaseKey(KeyCode.C); break;
                }
        }
        Assert.Equal(expected, Trace(KeyCode.C, 4));
    }

    [Fact]
    public void Taps_of_different_keys_between_two_ticks_all_reach_the_same_tick()
    {
        _host.Backend.TapKey(KeyCode.Space);
        _host.Backend.TapKey(KeyCode.LeftShift);
        _host.Step();
        Assert.True(Input.GetKeyDown(KeyCode.Space) && Input.GetKeyDown(KeyCode.LeftShift));
        _host.Step();
        Assert.True(Input.GetKeyUp(KeyCode.Space) && Input.GetKeyUp(KeyCode.LeftShift));
    }
}
