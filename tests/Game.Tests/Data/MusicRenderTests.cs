/*
 * Renders each music track twice, first as SoundBank gives it and then inside a SoundSynth.Forget
 * scope, and requires identical samples.
 */
using LaneRush.Game.Data.Builders;

namespace LaneRush.Game.Tests.Data;

public sealed class MusicRenderTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("MUSIC_MENU")]
    [InlineData("MUSIC_MINIGAME")]
    [InlineData("MUSIC_RACE_0")]
    [InlineData("MUSIC_RACE_1")]
    [InlineData("MUSIC_RACE_2")]
    public void A_track_made_from_remembered_notes_is_the_track_computed_note_by_note(string track)
    {
        var made = SoundBank.Music(track);
        float[]? computed;
        using (SoundSynth.Forget()) computed = SoundBank.Music(track);
        Assert.NotNull(made);
        Assert.NotNull(computed);
        Assert.Equal(computed!.Length, made!.Length);
        int differing = 0;
        // Comparing bits instead of values tells 0 from -0 and lets equal NaN patterns match.
        for (int i = 0; i < made.Length; i++)
            if (BitConverter.SingleToInt32Bits(made[i]) != BitConverter.SingleToInt32Bits(computed[i])) differing++;
        Assert.Equal(0, differing);
        // Two silent tracks would be equal too, so at least one sample must be non-zero.
        Assert.Contains(made, static s => s != 0f);
    }
}
