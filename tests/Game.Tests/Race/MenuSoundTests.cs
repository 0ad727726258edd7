/*
 * Exercises the menu's sound controller on a booted host that the tests step by hand. xUnit builds
 * a new instance of the class for each test, so every test has its own host and disposes it at the
 * end. Tests get their controller from Player() and then drive it through static start and stop
 * calls or its cue pools.
 */
using LaneRush.Game.Race;
using LaneRush.Game.Tests.Core;

namespace LaneRush.Game.Tests.Race;

public sealed class MenuSoundTests : IDisposable
{
    private readonly GameHost _host = StoreHost.Boot();

    public void Dispose() => _host.Dispose();

    private MenuSoundController Player()
    {
        // A live instance is reused, because a second component would destroy itself; the step
        // lets a new one start before it is used.
        var me = MenuSoundController.instance ?? new GameObject("MenuSound").AddComponent<MenuSoundController>();
        _host.Step();
        return me;
    }

    [Fact]
    public void A_second_player_destroys_itself_and_the_first_plays_on_through_a_load()
    {
        var first = Player();
        MenuSoundController.startMenuMusic();
        var second = new GameObject("MenuSound").AddComponent<MenuSoundController>();
        _host.Step();
        Assert.False(Object.IsAlive(second));
        _host.LoadScene(GameSetup.BootScene);
        _host.Step();
        Assert.Same(first, MenuSoundController.instance);
        Assert.True(first.menuMusicSource.isPlaying);
        MenuSoundController.stopMenuMusic();
        Assert.False(first.menuMusicSource.isPlaying);
    }

    [Fact]
    public void The_mini_game_music_fades_to_half_in_half_a_second_and_stops_at_one()
    {
        var me = Player();
        MenuSoundController.startMiniGameMusic();
        Assert.True(me.miniGameMusicSource.isPlaying);
        float full = me.miniGameMusicSource.volume;
        MenuSoundController.stopMiniGameMusic(true);
        _host.StepSeconds(0.5f);
        // Half the volume is left at 0.5 s, give or take 3 % for frame steps; the next 0.55 s
        // carries the total to 1.05 s, just past the end.
        Assert.InRange(me.miniGameMusicSource.volume, full * 0.47f, full * 0.53f);
        Assert.True(me.miniGameMusicSource.isPlaying);
        _host.StepSeconds(0.55f);
        Assert.False(me.miniGameMusicSource.isPlaying);
    }

    [Fact]
    public void Clicks_sound_every_time_at_time_scale_zero_and_through_the_master_fade()
    {
        var me = Player();
        _host.StepSeconds(0.2f);
        Time.timeScale = 0f;
        AudioListener.volume = 0f;
        AudioListener.pause = true;
        AudioSystem.Current.ClearLog();
        for (int i = 0; i < 3; i++)
        {
            me.playFromPool(AudioType.UI_CLICK);
            _host.StepSeconds(0.1f);
        }
        Assert.Equal(new[] { AudioType.UI_CLICK, AudioType.UI_CLICK, AudioType.UI_CLICK }, SoundLog.Cues);
        var clicks = me.audioList[AudioType.UI_CLICK].sources;
        // The listener's volume is 0 here, so a source is only audible if it does not take that
        // volume over.
        Assert.All(clicks, s => Assert.True(s.effectiveVolume > 0f));
    }
}
