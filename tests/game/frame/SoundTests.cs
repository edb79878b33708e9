/*
 * Tests the game's sound from the shipped clips up to button taps, switches, pauses and changes of
 * music. The constructor connects a recording device and listens to the stage's mixer, so each
 * voice that starts lands in one list, in order. Started reads that whole list, while Playing
 * keeps only the voices that still sound; comparing them tells a resumed track from one started
 * anew.
 */
using Pebblix.UiKit;
using Pebblix.Weekly;

namespace Pebblix.Tests.Frame;

public sealed class SoundTests : IDisposable
{
    private const string HomeTrack = "Morning In A Kindergarten";
    private const string LevelTrack = "Pebble Path";

    private readonly TestStage _stage = new();
    private readonly HeadlessDeviceHost _device = new();
    private readonly List<Voice> _started = [];

    public SoundTests()
    {
        Device.Host = _device;
        // The mixer is listened to before the audio system is initialised, so that a voice started
        // during set-up would be recorded too.
        _stage.Stage.Mixer.Started += _started.Add;
        AudioSystem.Init();
        SoundMusicManager.updateSoundStatus();
    }

    private IEnumerable<string> Started => _started.Select(voice => voice.Clip.Name);

    private IEnumerable<string> Playing => _started.Where(voice => voice.IsPlaying).Select(voice => voice.Clip.Name);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_clips_that_the_game_names_are_exactly_those_that_are_shipped()
    {
        var named = typeof(ConfigSounds).GetFields().Concat(typeof(Clips).GetFields()).Select(field => $"{field.GetValue(null)}")
            .Concat(WeeklySettings.Sounds.GameEventAudioList.GameEventAudioItems.Select(item => item.RealName));
        var shipped = Sound.LoadAll("Sounds/");

        // The comparison works both ways: a name without a clip fails, and so does a clip that
        // nothing names. Only the names are made distinct, since several places may name the same
        // clip.
        Assert.Equal(named.Distinct().Order(), shipped.Select(clip => clip.Name).Order());
        // The two music tracks must last at least a minute; for the rest it is enough not to be
        // empty.
        Assert.All(shipped, clip => Assert.True(clip.Length >= (clip.Name is HomeTrack or LevelTrack ? 60 : 0.01f), clip.Name));
    }

    [Fact]
    public void Every_button_taps_once_however_it_is_wired_unless_it_was_silenced()
    {
        var plain = new Button();
        Scenes.Add(Ui.Page("Buttons",
            new Node().Add(plain),
            Buttons.Green("Kit", out var kit),
            Buttons.Green("Booster", out var booster),
            Buttons.Green("Silent", out var silent).Silent()));
        _stage.Add(new SoundMusicManager());
        // Clearing comes after the manager was added, so a tap that hung on the button's ordinary
        // listeners would be lost here.
        plain.ClearListeners();
        // This button is wired by hand as well, and must still tap only once for a click.
        kit.Clicked += SoundMusicManager.PlayTapButtonAndVibrate;
        SoundMusicManager.RemoveListener(booster);

        foreach (var button in new[] { plain, kit, booster, silent })
        {
            button.Click();
            _stage.Step();
        }

        // Four clicks give two taps, because the booster and the silent button were silenced.
        // Haptics are counted apart from sounds and are not reduced to two.
        Assert.Equal(["Tap", "Tap"], Started);
        Assert.Equal(4, _device.Haptics.Count);
    }

    [Fact]
    public void The_switches_silence_effects_and_haptics()
    {
        SaveGameManager.Ins.setSound(false);
        SaveGameManager.Ins.setHaptic(false);

        SoundMusicManager.PlayTapButtonAndVibrate();
        SoundMusicManager.playStarGoMove();
        // The wait gives a sound that starts late the time to show up.
        _stage.Run(1.1f);

        Assert.Empty(Started);
        Assert.Empty(_device.Haptics);
    }

    [Fact]
    public void An_effect_goes_after_twice_its_length_not_counting_a_pause()
    {
        var effect = AudioSystem.playEffectGO(ConfigSounds.win)!;
        var length = effect.Require<sfxCtrl>().sfx.Length;
        AudioSystem.PauseSound();
        // Three lengths of pause would be more than enough to remove the effect if paused time
        // counted. After resuming, it must outlive 1.9 lengths and be gone by 2.1.
        _stage.Run(3 * length);
        Assert.Empty(Playing);

        AudioSystem.ResumeSound();
        _stage.Run(1.9f * length);
        Assert.False(effect.IsDestroyed);

        _stage.Run(0.2f * length);
        Assert.True(effect.IsDestroyed);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void A_change_of_music_fades_out_and_starts_only_the_last_request(int framesPlayed)
    {
        SoundMusicManager.playMusicAtHome();
        _stage.Step(framesPlayed);

        // This request is overtaken at once by the next one, so its clip must not be heard when
        // the fade is over.
        AudioSystem.playMusic(ConfigSounds.win, 1);
        SoundMusicManager.playMusicAtGame();
        _stage.Run(0.9f);
        // At 0.9 seconds the old track is alone and almost silent; at 1.3 the new one has taken
        // its place. The first voice started is the home track, whether it has played for 0 frames
        // or 30.
        Assert.Equal([HomeTrack], Playing);
        Assert.InRange(_started[0].Volume, 0, 0.1f);

        _stage.Run(0.4f);
        Assert.Equal([LevelTrack], Playing);
    }

    [Fact]
    public void The_music_switch_starts_a_track_that_never_ran_and_resumes_one_that_did()
    {
        void Switch(bool on)
        {
            // The setting is saved before the manager is told, and the step lets the change reach
            // the voices before they are checked.
            SaveGameManager.Ins.setMusic(on);
            SoundMusicManager.setMusic(on, typeMusic: 1);
            _stage.Step();
            Assert.Equal(on ? [LevelTrack] : [], Playing);
        }

        Switch(false);
        // The track is requested while music is off, so nothing starts until the switch goes on.
        SoundMusicManager.playMusicAtGame();
        Switch(true);
        Switch(false);
        Switch(true);

        // A single start for two periods of music proves that the second one resumed the same
        // voice.
        Assert.Equal([LevelTrack], Started);
    }
}
