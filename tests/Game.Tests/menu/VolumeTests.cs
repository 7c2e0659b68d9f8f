/*
 * Drives the settings screen by clicks and drags on a booted world and compares stored
 * preferences, audio volumes and on-screen text after each step. A second boot on the same store
 * shows that the volumes come back from storage. The rank theory seeds its values before boot and
 * reads the hero panel's line.
 */
using System.Numerics;
using CardRealm.Engine;
using CardRealm.Game;
using static CardRealm.Game.Tests.menu.MenuWorld;

namespace CardRealm.Game.Tests.menu;

/// <summary>The settings' volume sliders beside the switches, and the rank progress on the hero panel.</summary>
public class VolumeTests
{
    private const string Panel = "Canvas/set_layer/panel/";

    /// <summary>
    /// Turns a fraction of the slider's width into a world point: 0.5 is the slider's own position,
    /// 0 the left end and 1 the right. Fraction 0.4 lies a tenth of SLIDER_WIDTH left of the
    /// middle.
    /// </summary>
    private static Vector2 Along(World world, int slider, float fraction) =>
        world.Get(Panel + "slider" + slider).WorldPosition + new Vector2((fraction - 0.5f) * SetLayer.SLIDER_WIDTH, 0);

    [Fact]
    public void Volume_zero_silences_the_switches_keep_their_meaning_and_both_survive_a_restart()
    {
        var store = new MemoryPreferenceStore();
        var (world, _) = Boot(store);
        var audio = (SilentAudio)world.Audio;
        world.Click("Canvas/top/btn_set");
        Assert.Equal(("100%", "100%"), (Text(world, Panel + "slider0/txt"), Text(world, Panel + "slider1/txt")));
        Assert.Equal((1f, 1f), (audio.MusicVolume, audio.SoundVolume));

        // Fraction -0.2 lies outside the slider, so the drag must end clamped at 0 and not at a
        // negative volume.
        world.Drag(Along(world, 1, 0.5f), Along(world, 1, -0.2f));  // past the left end
        world.Click(Along(world, 0, 0.4f));
        Assert.Equal((40, 0), (store.GetInt(PrefKey.music_volume), store.GetInt(PrefKey.sound_volume)));
        Assert.Equal((0.4f, 0f), (audio.MusicVolume, audio.SoundVolume));
        Assert.Equal("0%", Text(world, Panel + "slider1/txt"));
        Assert.Equal(0f, world.Get(Panel + "slider1/bar").Require<Image>().FillAmount);
        audio.PlayCue("win");
        Assert.Empty(audio.Cues);

        // The switches still stop and start the music and switch the sound, whatever the volume.
        world.Click(Panel + "btn_set0");
        Assert.Null(audio.CurrentMusic);
        world.Click(Panel + "btn_set0");
        Assert.Equal(MainMenu.as_bg, audio.CurrentMusic);
        world.Click(Panel + "btn_set1");
        // Sound was pressed once and ends at 0; music was pressed twice and is back at 1.
        Assert.Equal((0, 1), (store.GetInt(PrefKey.is_sound, 1), store.GetInt(PrefKey.is_music, 1)));
        Assert.Equal(0f, audio.SoundVolume);
        world.Dispose();

        var (again, _) = Boot(store);
        var heard = (SilentAudio)again.Audio;
        Assert.Equal((0.4f, 0f), (heard.MusicVolume, heard.SoundVolume));
        again.Click("Canvas/top/btn_set");
        Assert.Equal(("40%", "0%"), (Text(again, Panel + "slider0/txt"), Text(again, Panel + "slider1/txt")));
    }

    /// <summary>
    /// At rank 0 the next rank needs 100 points, so a score of 37 leaves 63. Rank 9 is the top and
    /// shows no number, whatever the score.
    /// </summary>
    [Theory]
    [InlineData(0, 37, "距下一段位还差 63 分")]
    [InlineData(0, 100, "距下一段位还差 0 分")]
    [InlineData(9, 500, "已达最高段位")]
    public void The_hero_panel_shows_the_score_the_next_rank_still_needs(int rank, int score, string text)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(PrefKey.total_role_lv + 0, rank);
        store.SetInt(PrefKey.total_score, score);
        var (world, _) = Boot(store);
        world.Click("Canvas/title/btn_start");
        Assert.Equal(text, Text(world, "Canvas/role_layer/panel/role_info/txt_rank_next"));
    }
}
