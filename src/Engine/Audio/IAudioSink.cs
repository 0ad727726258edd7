namespace LaneRush.Engine;

/// <summary>Takes the mixed sound of each tick: <see cref="AudioMixer.SamplesPerTick"/> mono 16-bit
/// samples at <see cref="AudioMixer.SampleRate"/> Hz, in order, one call a tick. The span is only
/// valid during the call.</summary>
public interface IAudioSink
{
    void Write(ReadOnlySpan<short> samples);
}
