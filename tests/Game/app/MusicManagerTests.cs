/*
 * Checks how MusicManager gives out its sound channels and stores its mute switches. Calls made
 * within one game.In fall in the same frame, and game.Step moves to the next, which is what the
 * rule about repeated sounds turns on.
 */
namespace Thornswipe.Tests.Game.App;

public class MusicManagerTests
{
    [Fact]
    public void Sounds_take_the_eight_channels_in_turn()
    {
        using var game = new GameWorld();
        var music = game.In(() => MusicManager.Ins);
        // Two sounds alternate because asking for the same one twice running in a frame would give
        // the same channel again. The ninth call, n = 8, wraps round to channel 0.
        var channels = game.In(() => Enumerable.Range(0, 9)
            .Select(n => music.play_sound(n % 2 == 0 ? MusicManager.ClickSound : MusicManager.HintSound)).ToArray());
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 0], channels);
    }

    [Fact]
    public void The_same_sound_asked_for_twice_in_a_frame_plays_once_and_again_in_the_next_frame()
    {
        using var game = new GameWorld();
        var music = game.In(() => MusicManager.Ins);
        var (first, second) = game.In(() => (music.play_sound(MusicManager.ClickSound, Volum: 0.5f), music.play_sound(MusicManager.ClickSound)));
        Assert.Equal(first, second);
        Assert.Equal(1, music.now_soundid);
        game.Step();
        Assert.NotEqual(first, game.In(() => music.play_sound(MusicManager.ClickSound)));
    }

    [Fact]
    public void A_mute_switch_is_stored_once_and_read_by_the_next_scenes_manager()
    {
        using var game = new GameWorld();
        var music = game.In(() => MusicManager.Ins);
        game.In(() => music.set_sound_mute(true));
        // With the key deleted, a second write would bring it back; its absence shows that setting
        // an unchanged value stores nothing.
        game.World.Prefs.DeleteKey(Keys.SoundMuted);
        game.In(() => music.set_sound_mute(true));
        Assert.False(game.World.Prefs.HasKey(Keys.SoundMuted));

        game.In(() => music.set_music_mute(true));
        game.World.LoadScene("Test");
        game.Step();
        Assert.Equal(1, game.In(() => MusicManager.Ins).music_muted);
    }
}
