/*
 * Tests the sound manager through a rig that builds a small start scene on a silent audio backend.
 * The rig's constructor only registers the scene: Load builds it, and Launch also runs the frame
 * in which the manager begins, so one of them must come before any use of the manager or the
 * switches. A click on a switch raises its event, which calls the manager's toggle, which changes
 * volumes and the stored preference. The tests compare the manager's own list of live effects and
 * its counters with what the host's audio reports as playing.
 */
using Quorvane.Engine;
using Quorvane.Game;
using Quorvane.Game.Save;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

/// <summary>
/// A headless host with the silent backend (every clip 0.5 s long) and a start scene holding the sound manager and
/// its two switches, wired as the settings menu wires them; optionally a game manager made before the sound manager.
/// </summary>
internal sealed class SoundRig : IDisposable
{
    /// <summary>
    /// The tests' waits are chosen around this length: 0.25 s falls inside a clip, and ClipSeconds
    /// + 0.1 s is past its end.
    /// </summary>
    public const float ClipSeconds = 0.5f;

    private readonly TempFolder folder = new();

    public SoundRig(Action<MemoryPreferenceStore>? storedPreferences = null, bool withGameManager = false)
    {
        Preferences = new MemoryPreferenceStore();
        // Filled before the scene can load, so the manager finds the stored values when it begins.
        storedPreferences?.Invoke(Preferences);
        Host = new HeadlessHost(new HostOptions
        {
            Seed = 1,
            Clock = new ManualClock(StartSceneRig.Start),
            DataPath = folder.Path,
            Preferences = Preferences,
            Log = new CapturingLogSink(),
        });
        Host.Audio.ClipLengths = (_, _) => ClipSeconds;
        // Build runs again on every reload of scene 0, replacing both switches, while the
        // preferences and the two event counts carry on from the earlier build.
        Host.Scenes.Register(0, "Start", _ => Build(withGameManager));
    }

    public HeadlessHost Host { get; }
    public MemoryPreferenceStore Preferences { get; }
    public string SavePath => folder.Path + "/UserData.dat";
    /// <summary>
    /// Looked up on each read, so after a reload it gives the new manager; a test that needs the
    /// old one must keep its own reference.
    /// </summary>
    public SoundManager Manager => SoundManager.Instance!;
    public OnOffSwitch MusicSwitch { get; private set; } = null!;
    public OnOffSwitch SfxSwitch { get; private set; } = null!;
    public int MusicEvents { get; private set; }
    public int SfxEvents { get; private set; }

    /// <summary>Builds the start scene; its components have woken but not begun.</summary>
    public void Load() => Host.Scenes.LoadNow(0);

    /// <summary>Builds the start scene and runs the first frame, in which the manager begins.</summary>
    public void Launch()
    {
        Load();
        Host.Step(HeadlessHost.DefaultDelta);
    }

    /// <summary>
    /// Asks the audio backend rather than the manager, so a test can catch the two disagreeing. The
    /// IsPlaying check leaves out a sound that has stopped but is still listed.
    /// </summary>
    public IEnumerable<Sound> PlayingEffects(SoundEffectId id) =>
        Host.Audio.Playing.Where(s => s.Kind == SoundKind.Effect && s.ClipId == (int)id && s.IsPlaying);

    private void Build(bool withGameManager)
    {
        // The game manager is made first on purpose of the order test: creation order alone would
        // let it begin before the sound manager.
        if (withGameManager) new GameObject("GameManager").AddComponent<GameManager>().WithServices();
        var manager = new GameObject("SoundManager").AddComponent<SoundManager>();
        MusicSwitch = new GameObject("MusicSwitch").AddComponent<OnOffSwitch>();
        SfxSwitch = new GameObject("SfxSwitch").AddComponent<OnOffSwitch>();
        // The listeners capture this build's manager, not the static instance, so a switch keeps
        // driving the manager it was built with. The counters see each event whether it comes from
        // a click or from the restore.
        MusicSwitch.ValueChanged.AddListener(_ => MusicEvents++);
        MusicSwitch.ValueChanged.AddListener(_ => manager.ToggleMusic());
        SfxSwitch.ValueChanged.AddListener(_ => SfxEvents++);
        SfxSwitch.ValueChanged.AddListener(_ => manager.ToggleSFX());
        // AddComponent has already woken the manager, so the switches are set only in time for its
        // beginning and can't be used while it wakes.
        manager.musicButton = MusicSwitch;
        manager.sfxButton = SfxSwitch;
    }

    public void Dispose()
    {
        // The host goes first because its data path lies in the folder.
        Host.Dispose();
        folder.Dispose();
    }
}

public class SoundManagerTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the theories name a request here and Ask turns it
    /// into the call.
    /// </summary>
    public enum Request
    {
        Effect,
        LoopingEffect,
        Workshop,
        Sell,
    }

    /// <summary>
    /// The flag passed to PlayNewSFX asks for looping. The workshop and sell calls choose their own
    /// clip and are the two that have caps.
    /// </summary>
    private static void Ask(SoundManager manager, Request request)
    {
        switch (request)
        {
            case Request.Effect: manager.PlayNewSFX(SoundEffectId.money, false); break;
            case Request.LoopingEffect: manager.PlayNewSFX(SoundEffectId.GarageAmbience, true); break;
            case Request.Workshop: manager.PlayWorkshopSound(); break;
            case Request.Sell: manager.PlaySellSound(); break;
        }
    }

    // Stored value, or null for an absent key.
    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(7, -3, true, true)]
    public void The_stored_switches_are_restored_through_their_events(int? music, int? sfx, bool musicOn, bool sfxOn)
    {
        // Only a stored 0 means off. The row 7, -3 therefore gives both switches on with no
        // events, and the row 1, 0 gives music on, effects off and one event from the effects
        // switch alone.
        using var rig = new SoundRig(p =>
        {
            // A null skips the write, which leaves the key truly absent rather than stored with
            // some default.
            if (music is { } m) p.SetInt("Music", m);
            if (sfx is { } s) p.SetInt("SFX", s);
        });
        rig.Launch();

        Assert.Equal(musicOn, rig.Manager.musicOn);
        Assert.Equal(sfxOn, rig.Manager.sfxOn);
        Assert.Equal(musicOn, rig.MusicSwitch.IsOn);
        Assert.Equal(sfxOn, rig.SfxSwitch.IsOn);
        // Only a switch turned off by the restore raises its event, once.
        Assert.Equal(musicOn ? 0 : 1, rig.MusicEvents);
        Assert.Equal(sfxOn ? 0 : 1, rig.SfxEvents);
        // An absent key is written as 1, a stored 0 is written again, any other stored value is left as it was.
        Assert.Equal(music ?? 1, rig.Preferences.GetInt("Music", -99));
        // The fallback -99 appears in no row, so a key that was never written fails the check
        // instead of passing by chance.
        Assert.Equal(sfx ?? 1, rig.Preferences.GetInt("SFX", -99));

        // Music switched off still plays, silently.
        var tune = Assert.Single(rig.Host.Audio.Playing, s => s.Kind == SoundKind.Music);
        Assert.Same(rig.Manager.Music, tune);
        Assert.Equal((int)MusicTrackId.MainBG, tune.ClipId);
        Assert.True(tune.Loop);
        Assert.Equal(musicOn ? 1f : 0f, tune.Volume);

        // An effect takes its volume from the switch when it starts, and is listed as live even at
        // volume 0.
        rig.Manager.PlayNewSFX(SoundEffectId.money, false);
        Assert.Equal(sfxOn ? 1f : 0f, Assert.Single(rig.Manager.SFXs).Volume);
        Assert.True(rig.Manager.active);
    }

    [Fact]
    public void Pressing_the_music_switch_changes_only_the_volume_and_stores_the_state()
    {
        using var rig = new SoundRig(p => p.SetInt("Music", 0));
        rig.Launch();
        // Held across both clicks: since the checks are made on this same sound, a toggle that
        // started a new tune instead of changing the volume would fail.
        var tune = rig.Manager.Music!;

        rig.MusicSwitch.OnPointerClick();
        Assert.True(rig.Manager.musicOn);
        Assert.Equal(1f, tune.Volume);
        Assert.Equal(1, rig.Preferences.GetInt("Music", -99));

        rig.MusicSwitch.OnPointerClick();
        Assert.False(rig.Manager.musicOn);
        Assert.Equal(0f, tune.Volume);
        // Off means volume 0, not stopped, so turning music on again needs no restart.
        Assert.True(tune.IsPlaying);
        Assert.Equal(0, rig.Preferences.GetInt("Music", -99));
    }

    [Fact]
    public void Turning_effects_on_raises_every_live_effect_the_looping_ambience_included()
    {
        using var rig = new SoundRig(p => p.SetInt("SFX", 0));
        rig.Launch();
        // Three effects start while the switch is off. They must still enter the live list,
        // because that is how the later toggle finds them.
        rig.Manager.PlayNewSFX(SoundEffectId.GarageAmbience, true);
        rig.Manager.PlayWorkshopSound();
        rig.Manager.PlaySellSound();
        Assert.All(rig.Manager.SFXs, e => Assert.Equal(0f, e.Volume));

        rig.SfxSwitch.OnPointerClick();

        // Assert.All passes on an empty list, so the count shows that the volume checks really
        // looked at three effects.
        Assert.Equal(3, rig.Manager.SFXs.Count);
        Assert.All(rig.Manager.SFXs, e => Assert.Equal(1f, e.Volume));
        Assert.Equal(1, rig.Preferences.GetInt("SFX", -99));

        rig.SfxSwitch.OnPointerClick();
        Assert.All(rig.Manager.SFXs, e => Assert.Equal(0f, e.Volume));
        Assert.Equal(0, rig.Preferences.GetInt("SFX", -99));
    }

    [Theory]
    [InlineData(Request.Workshop, SoundEffectId.WorkSounds, 4)]
    [InlineData(Request.Sell, SoundEffectId.FinishSell, 10)]
    public void Overlapping_sounds_are_capped_and_a_completion_frees_its_slot(Request request, SoundEffectId clip, int cap)
    {
        using var rig = new SoundRig();
        rig.Launch();

        // With a cap of 4, one sound starts at 0 s and four more are asked for at 0.25 s. That
        // makes five requests, of which the last is dropped, leaving four playing.
        Ask(rig.Manager, request);
        rig.Host.RunSeconds(0.25f);
        for (var i = 0; i < cap; i++) Ask(rig.Manager, request);
        Assert.Equal(cap, rig.PlayingEffects(clip).Count());
        Assert.Equal(cap, rig.Manager.SFXs.Count);

        // The first one ends: one slot frees, and the dropped request does not come back.
        rig.Host.RunSeconds(0.35f);
        // The time is now about 0.6 s: the first sound ended at 0.5 s, while the later ones run
        // until 0.75 s. For the workshop that leaves three of four, and no queued request fills
        // the gap.
        Assert.Equal(cap - 1, rig.PlayingEffects(clip).Count());
        Assert.Equal(cap - 1, rig.Manager.SFXs.Count);
        // Two requests meet one free slot, so the first is played and the second dropped.
        Ask(rig.Manager, request);
        Ask(rig.Manager, request);
        Assert.Equal(cap, rig.PlayingEffects(clip).Count());

        rig.Host.RunSeconds(1f);
        Assert.Empty(rig.PlayingEffects(clip));
        Assert.Empty(rig.Manager.SFXs);
        // Both counters must return to exactly zero. A completion that was missed would leave its
        // slot taken for good.
        Assert.Equal(0, rig.Manager.currentWorkshopSounds);
        Assert.Equal(0, rig.Manager.currentSellSounds);
    }

    // A floor sound that has ended is played again for the next request: it must come back as a new one would.
    [Theory]
    [InlineData(Request.Workshop, SoundEffectId.WorkSounds)]
    [InlineData(Request.Sell, SoundEffectId.FinishSell)]
    public void AnEndedFloorSoundIsReusedAtTheEffectsVolumeOfNowAndEndsAgainAsANewOneWould(Request request, SoundEffectId clip)
    {
        using var rig = new SoundRig();
        rig.Launch();
        Ask(rig.Manager, request);
        var first = Assert.Single(rig.PlayingEffects(clip));
        // Waits 0.6 s, past the 0.5 s clip, so the sound has ended and left the live list before
        // it is asked for again.
        rig.Host.RunSeconds(SoundRig.ClipSeconds + 0.1f);
        Assert.Empty(rig.Manager.SFXs);

        // The ended sound is no longer live, so this toggle can't reach it. Its volume of 0 below
        // must come from the replay itself, not from a value kept from the first time.
        rig.SfxSwitch.OnPointerClick();
        Ask(rig.Manager, request);

        var again = Assert.Single(rig.PlayingEffects(clip));
        Assert.Same(first, again);
        Assert.Equal(0f, again.Volume);
        // A reused sound must be rewound, or it would start at its end and finish at once.
        Assert.Equal(0f, again.Position);
        Assert.Same(again, Assert.Single(rig.Manager.SFXs));
        // The second ending must be noticed like the first, and must free the slot just once:
        // counting it twice would leave a counter at -1.
        rig.Host.RunSeconds(SoundRig.ClipSeconds + 0.1f);
        Assert.Empty(rig.Manager.SFXs);
        Assert.Equal((0, 0), (rig.Manager.currentWorkshopSounds, rig.Manager.currentSellSounds));
    }

    [Fact]
    public void One_shot_effects_leave_the_live_list_when_they_end_and_the_looping_ambience_stays()
    {
        using var rig = new SoundRig();
        rig.Launch();
        rig.Manager.PlayNewSFX(SoundEffectId.GarageAmbience, true);

        // A stream of pop-ups, menu clicks, taps and sales, each shorter than the gap to the next batch.
        for (var batch = 0; batch < 20; batch++)
        {
            // Each batch adds five one-shot effects and then runs 0.6 s, so it has ended before
            // the next begins and no cap is reached. If endings were not removed, 100 entries
            // would pile up beside the ambience.
            foreach (var request in new[] { Request.Effect, Request.Effect, Request.Workshop, Request.Sell }) Ask(rig.Manager, request);
            rig.Manager.PlayNewSFX(SoundEffectId.OpenMenu, false);
            rig.Host.RunSeconds(SoundRig.ClipSeconds + 0.1f);
        }

        var left = Assert.Single(rig.Manager.SFXs);
        Assert.Equal((int)SoundEffectId.GarageAmbience, left.ClipId);
        Assert.True(left.IsPlaying);
    }

    [Fact]
    public void The_caps_are_separate()
    {
        using var rig = new SoundRig();
        rig.Launch();

        // Fills the workshop cap of four. The sale must still play, and so must the workshop clip
        // asked for through PlayNewSFX, which the cap doesn't cover: hence five playing below.
        for (var i = 0; i < 4; i++) rig.Manager.PlayWorkshopSound();
        rig.Manager.PlaySellSound();
        rig.Manager.PlayNewSFX(SoundEffectId.WorkSounds, false);

        Assert.Equal(1, rig.Manager.currentSellSounds);
        Assert.Single(rig.PlayingEffects(SoundEffectId.FinishSell));
        Assert.Equal(5, rig.PlayingEffects(SoundEffectId.WorkSounds).Count());
    }

    [Fact]
    public void Workshop_sounds_draw_their_pitch_from_their_range()
    {
        using var rig = new SoundRig();
        rig.Launch();
        // The usual cap of 4 would drop most of the requests and leave too few pitches to judge
        // the range by.
        rig.Manager.maxWorkshopSounds = 50;

        for (var i = 0; i < 50; i++) rig.Manager.PlayWorkshopSound();
        rig.Manager.PlaySellSound();

        var pitches = rig.PlayingEffects(SoundEffectId.WorkSounds).Select(s => s.Pitch).ToList();
        Assert.All(pitches, p => Assert.InRange(p, 0.93f, 1.05f));
        // A constant pitch inside the range would pass the check above, so at least two different
        // values are required. The host's fixed seed keeps the draws the same from run to run.
        Assert.True(pitches.Distinct().Count() > 1);
        // The sale sound keeps the normal pitch, as only workshop sounds are varied.
        Assert.Equal(1f, rig.PlayingEffects(SoundEffectId.FinishSell).Single().Pitch);
    }

    [Theory]
    [InlineData(Request.Effect)]
    [InlineData(Request.LoopingEffect)]
    [InlineData(Request.Workshop)]
    [InlineData(Request.Sell)]
    public void Requests_before_the_beginning_and_after_the_stop_are_dropped(Request request)
    {
        using var rig = new SoundRig();
        // Load without a step leaves the manager woken but not begun, the state in which requests
        // must be ignored. Not even the music has started.
        rig.Load();
        Ask(rig.Manager, request);
        Assert.Empty(rig.Manager.SFXs);
        Assert.Empty(rig.Host.Audio.Playing);

        // This step lets the manager begin, so the request after StopAllSounds is refused because
        // of the stop and not for want of a beginning.
        rig.Host.Step(HeadlessHost.DefaultDelta);
        rig.Manager.StopAllSounds();
        Ask(rig.Manager, request);
        rig.Host.Step(HeadlessHost.DefaultDelta);

        Assert.Empty(rig.Manager.SFXs);
        Assert.Empty(rig.Host.Audio.Playing);
        // A dropped request must not take a slot either, so the counters stay at zero.
        Assert.Equal(0, rig.Manager.currentWorkshopSounds);
        Assert.Equal(0, rig.Manager.currentSellSounds);
    }

    [Fact]
    public void Stopping_silences_looping_effects_and_music_but_the_switches_still_work()
    {
        using var rig = new SoundRig();
        rig.Launch();
        rig.Manager.PlayNewSFX(SoundEffectId.GarageAmbience, true);
        rig.Manager.PlayNewSFX(SoundEffectId.OpenMenu, false);
        rig.Manager.PlayWorkshopSound();
        // Two seconds is four clip lengths: the menu and workshop sounds are over, and only a
        // looping sound can still be heard.
        rig.Host.RunSeconds(2f);
        Assert.Single(rig.PlayingEffects(SoundEffectId.GarageAmbience));

        rig.Manager.StopAllSounds();
        rig.Host.Step(HeadlessHost.DefaultDelta);

        Assert.False(rig.Manager.active);
        Assert.Empty(rig.Host.Audio.Playing);
        // With the manager stopped there is nothing left to make louder or quieter, but each click
        // must still flip the state and store it for the next run.
        rig.SfxSwitch.OnPointerClick();
        rig.MusicSwitch.OnPointerClick();
        Assert.False(rig.Manager.sfxOn);
        Assert.False(rig.Manager.musicOn);
        Assert.Equal(0, rig.Preferences.GetInt("SFX", -99));
        Assert.Equal(0, rig.Preferences.GetInt("Music", -99));
    }

    [Fact]
    public void The_manager_begins_before_the_GameManager_so_a_quick_return_starts_the_ambience()
    {
        using var rig = new SoundRig(withGameManager: true);
        // Written before the launch so that the game manager finds it. The last log-off equals the
        // manual clock's start time, so the player has been away for no time at all.
        SaveFile.Write(rig.SavePath, new UserData { isInitiated = true, initialisedTime = StartSceneRig.Start.AddDays(-1), lastLogoffTime = StartSceneRig.Start });
        rig.Launch();

        // Requests made before the sound manager begins are dropped, so a playing ambience proves
        // that it began first, although Build makes the game manager before it.
        var ambience = Assert.Single(rig.PlayingEffects(SoundEffectId.GarageAmbience));
        Assert.True(ambience.Loop);
        Assert.Contains(ambience, rig.Manager.SFXs);

        GameManager.Instance!.SetInMenu(true);
        Assert.Single(rig.PlayingEffects(SoundEffectId.OpenMenu));
    }

    [Fact]
    public void A_progress_reset_silences_everything_and_the_reloaded_scene_brings_a_new_manager()
    {
        using var rig = new SoundRig(withGameManager: true);
        rig.Launch();
        var first = rig.Manager;
        first.PlayNewSFX(SoundEffectId.GarageAmbience, true);

        GameManager.Instance!.ResetProgress();
        Assert.False(first.active);
        // Silence is due at once, before any frame runs; a stopped sound may still be listed,
        // hence the check on IsPlaying.
        Assert.DoesNotContain(rig.Host.Audio.Playing, s => s.IsPlaying);

        // The reload happens in these frames. The rig's Manager then reads the new instance, which
        // must have begun with its own music.
        rig.Host.RunFrames(2);
        Assert.NotSame(first, rig.Manager);
        Assert.True(rig.Manager.active);
        Assert.True(rig.Manager.Music!.IsPlaying);
    }

    [Fact]
    public void A_second_manager_in_the_scene_removes_itself()
    {
        using var rig = new SoundRig();
        rig.Launch();
        var first = rig.Manager;

        var second = new GameObject("SecondSound").AddComponent<SoundManager>();
        // The frames let the second manager's destruction finish, and would also give it the
        // chance to begin and start a second tune, which the last check rules out.
        rig.Host.RunFrames(2);

        Assert.Same(first, SoundManager.Instance);
        Assert.True(second.IsDestroyed);
        Assert.Single(rig.Host.Audio.Playing, s => s.Kind == SoundKind.Music);
    }
}
