/*
 * Tests SoundManager in a headless engine: how it starts, how the music and sound settings act,
 * and how tracks and effects play. StartInMenu empties the preferences through NewHost unless it
 * is given a host, loads a menu scene that builds the manager, and runs one frame, so music is
 * already playing when a test acts. The preferences, the manager instance and the status events
 * are static, so a test sets preferences after NewHost and takes its event handlers off again.
 */
using System.Collections.Generic;
using Tessaly.Engine;
using Xunit;
using static TessalyGame.Tests.Audio.SoundTestKit;

namespace TessalyGame.Tests.Audio;

public sealed class SoundManagerStartUpTests
{
    [Fact]
    public void A_new_player_hears_one_of_the_two_tracks_and_no_setting_event_is_raised()
    {
        // The host is made apart from StartInMenu so that the handlers are in place before the
        // manager is created; events raised during start-up would otherwise be missed.
        var host = NewHost();
        var raised = new List<string>();
        // Kept in variables so that the finally block removes the same delegates that were added;
        // the events are static and would carry the handlers into later tests.
        SoundManager.MusicStatusChangedHandler onMusic = isOn => raised.Add($"music {isOn}");
        SoundManager.SoundStatusChangedHandler onSound = isOn => raised.Add($"sound {isOn}");
        SoundManager.MusicStatusChanged += onMusic;
        SoundManager.SoundStatusChanged += onSound;
        try
        {
            var (_, manager) = StartInMenu(host: host);

            Assert.True(manager.bgmSource.isPlaying);
            Assert.Contains(manager.bgmSource.clip!.name, new[] { "calm", "drive" });
            Assert.Equal(SoundManager.PlayingState.Playing, manager.MusicState);
            Assert.False(manager.bgmSource.mute);
            Assert.False(manager.sfxSource.mute);
            Assert.Empty(raised);
        }
        finally
        {
            SoundManager.MusicStatusChanged -= onMusic;
            SoundManager.SoundStatusChanged -= onSound;
        }
    }

    [Fact]
    public void With_music_off_the_first_frame_starts_the_second_track_muted()
    {
        var host = NewHost();
        // Written after NewHost, which deletes the preferences, and before the scene load, so that
        // the manager finds music already switched off.
        PlayerPrefs.SetInt(SoundManager.MUSIC_PREF_KEY, SoundManager.MUSIC_OFF);
        RegisterScenes();
        host.LoadScene(MenuScene);
        host.Step();

        var manager = SoundManager.Instance!;
        Assert.Same(manager.background[1].clip, manager.bgmSource.clip);
        Assert.True(manager.bgmSource.isPlaying);
        Assert.True(manager.bgmSource.mute);
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_plays_on()
    {
        var (host, first) = StartInMenu();
        var track = first.bgmSource.clip;

        // The menu's factory builds a manager on each load, so coming back from the level puts a
        // second one beside the first, which has outlived both scene changes.
        SceneManager.LoadScene(LevelScene);
        host.Step();
        SceneManager.LoadScene(MenuScene);
        host.Step(2);

        Assert.Same(first, SoundManager.Instance);
        Assert.Single(Object.FindObjectsOfType<SoundManager>());
        Assert.True(first.bgmSource.isPlaying);
        Assert.Same(track, first.bgmSource.clip);
    }

    [Fact]
    public void The_builder_fills_every_slot_with_a_synthesised_clip()
    {
        // No menu scene is loaded here, so EnsureCreated has to build the manager itself.
        NewHost();
        var manager = SoundManagerBuilder.EnsureCreated();

        var slots = new[]
        {
            manager.button, manager.zone, manager.gameOver, manager.tick, manager.ping, manager.explosion,
            manager.Shotgun, manager.Minigun, manager.ricochet, manager.headshot, manager.timer, manager.slime,
            manager.buttonGame,
        };
        Assert.All(slots, slot => Assert.True(slot.clip!.length > 0f));
        Assert.Equal("timer", manager.timer.clip!.name);
        Assert.Equal(2, manager.background.Count);
        Assert.NotSame(manager.background[0].clip, manager.background[1].clip);
        // A set drops duplicates, so a count of 3 proves that no two roles share one source.
        Assert.Equal(3, new HashSet<AudioSource> { manager.bgmSource, manager.sfxSource, manager.specialSfxSource! }.Count);
        Assert.Same(manager, SoundManagerBuilder.EnsureCreated());
    }
}

public sealed class SoundManagerSettingTests
{
    [Fact]
    public void Turning_music_off_mutes_and_pauses_then_the_other_track_runs_muted_until_turned_back_on()
    {
        var (host, manager) = StartInMenu();
        var firstTrack = manager.bgmSource.clip;

        // Switching off acts within the call: the source is muted and paused at once. The change
        // to the other track comes a frame later, when playback resumes under the mute.
        manager.ToggleMusic();
        Assert.True(manager.IsMusicOff());
        Assert.True(manager.bgmSource.mute);
        Assert.Equal(SoundManager.PlayingState.Paused, manager.MusicState);

        host.Step();
        Assert.NotSame(firstTrack, manager.bgmSource.clip);
        Assert.True(manager.bgmSource.isPlaying);
        Assert.Equal(SoundManager.PlayingState.Playing, manager.MusicState);

        var secondTrack = manager.bgmSource.clip;
        host.Step(30);
        // No frame runs between reading the position and comparing it, so exact equality shows
        // that unmuting neither restarts nor moves the track.
        float position = manager.bgmSource.time;
        manager.ToggleMusic();
        Assert.False(manager.IsMusicOff());
        Assert.False(manager.bgmSource.mute);
        Assert.Same(secondTrack, manager.bgmSource.clip);
        Assert.Equal(position, manager.bgmSource.time);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Setting_music_on_twice_raises_the_event_only_when_the_stored_value_changes(int stored, int expectedRaises)
    {
        var (_, manager) = StartInMenu();
        // Writes the preference without going through the manager. From 0, the first call changes
        // it to 1 and raises the event, and the second finds it on already; from 1, neither call
        // changes anything, so the count stays 0.
        PlayerPrefs.SetInt(SoundManager.MUSIC_PREF_KEY, stored);
        int raises = 0;
        SoundManager.MusicStatusChangedHandler count = isOn => { if (isOn) raises++; };
        SoundManager.MusicStatusChanged += count;
        try
        {
            manager.SetMusicOn(true);
            manager.SetMusicOn(true);
        }
        finally
        {
            SoundManager.MusicStatusChanged -= count;
        }

        Assert.Equal(expectedRaises, raises);
        Assert.Equal(SoundManager.MUSIC_ON, PlayerPrefs.GetInt(SoundManager.MUSIC_PREF_KEY));
    }

    [Fact]
    public void Toggling_sound_mutes_both_effect_sources_and_reports_the_change()
    {
        var (_, manager) = StartInMenu();
        var reported = new List<bool>();
        SoundManager.SoundStatusChangedHandler record = reported.Add;
        SoundManager.SoundStatusChanged += record;
        try
        {
            manager.ToggleSound();
        }
        finally
        {
            SoundManager.SoundStatusChanged -= record;
        }

        Assert.True(manager.IsSoundOff());
        Assert.True(manager.sfxSource.mute);
        Assert.True(manager.specialSfxSource!.mute);
        Assert.False(manager.bgmSource.mute);
        // One entry proves a single event for the toggle, and its value is the new state, not the
        // old one.
        Assert.Equal(new[] { false }, reported);
    }
}

public sealed class SoundManagerPlaybackTests
{
    [Fact]
    public void Tracks_take_turns_each_time_one_ends()
    {
        var (host, manager) = StartInMenu(trackSeconds: 0.1f);
        var heard = new List<string> { manager.bgmSource.clip!.name };

        for (int frame = 0; frame < 60; frame++)
        {
            host.Step();
            var name = manager.bgmSource.clip!.name;
            // A name is added when it differs from the last one heard, and the list opens with the
            // starting track, so the five entries asked for below stand for four changes.
            if (name != heard[^1]) heard.Add(name);
        }

        Assert.True(heard.Count >= 5, $"only {heard.Count} track changes");
        for (int i = 1; i < heard.Count; i++) Assert.NotEqual(heard[i - 1], heard[i]);
    }

    [Theory]
    [InlineData(0, 7, 0)]
    [InlineData(3, 7, 3)]
    public void Play_sound_gives_the_play_count_back_within_the_call(int countBefore, int limit, int countAfter)
    {
        var (_, manager) = StartInMenu();
        manager.maxSimultaneousSounds = limit;
        // Set by hand as if that many pings were already sounding; both starting counts lie below
        // the limit of 7.
        manager.ping.simultaneousPlayCount = countBefore;

        manager.PlaySound(manager.ping, true, true, 1f);
        manager.PlaySound(manager.ping, true, false, 1f);

        // No frame has run since the calls, so the count has to be restored before they return,
        // not when the clip ends.
        Assert.Equal(countAfter, manager.ping.simultaneousPlayCount);
    }

    [Fact]
    public void An_effect_on_the_effects_source_cuts_the_timer_but_a_one_shot_does_not()
    {
        var (_, manager) = StartInMenu();

        manager.PlaySfxSound(manager.timer);
        // This call leaves the clip and playback of the effects source alone, while PlaySfxSound
        // below puts its own clip there and so ends the timer.
        manager.PlaySound(manager.ping, false, false, 1f);
        Assert.Equal("timer", manager.sfxSource.clip!.name);
        Assert.True(manager.sfxSource.isPlaying);

        manager.PlaySfxSound(manager.headshot);
        Assert.Equal("headshot", manager.sfxSource.clip!.name);
    }

    [Theory]
    [InlineData(MenuScene, 1f, 1f)]
    [InlineData(LevelScene, 0.5f, 0.5f)]
    public void Slow_halves_music_and_special_effects_only_inside_a_level(string scene, float musicPitch, float specialPitch)
    {
        var (host, manager) = StartInMenu();
        if (scene != MenuScene)
        {
            // The level's factory creates nothing, so the manager under test is the one carried
            // over from the menu.
            SceneManager.LoadScene(scene);
            host.Step();
        }

        manager.Slow();

        Assert.Equal(musicPitch, manager.bgmSource.pitch);
        Assert.Equal(specialPitch, manager.specialSfxSource!.pitch);
        // The plain effects source keeps its pitch in both scenes.
        Assert.Equal(1f, manager.sfxSource.pitch);

        manager.Normal();
        Assert.Equal(1f, manager.bgmSource.pitch);
        Assert.Equal(1f, manager.specialSfxSource.pitch);
    }
}
