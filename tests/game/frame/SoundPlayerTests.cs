/*
 * Exercises two separate effect players: SoundManager, judged by the speakers found in the scene,
 * and AudioManager, judged by its own count. Each is added to the stage before its static methods
 * are called.
 */
using OrvaneLibs;
using Pebblix.Frame;

namespace Pebblix.Tests.Frame;

public sealed class SoundPlayerTests : IDisposable
{
    private const string Clip = "ui_decline";

    private readonly TestStage _stage = new();

    private static int Sounding => Scenes.FindAll<Speaker>().Count(speaker => speaker.IsPlaying);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Pooled_effects_overlap_wait_for_their_delay_and_obey_the_mute_switch()
    {
        _stage.Add(new SoundManager());
        SoundManager.PlayEffect(Clip);
        SoundManager.PlayEffect(Clip);
        SoundManager.PlayEffect(Clip, delay: 5);
        Assert.Equal(2, Sounding);
        _stage.Run(5);
        SoundManager.SetIsMute(true);
        SoundManager.PlayEffect(Clip);
        // Only the delayed effect sounds now, since the muted call adds nothing. Two speakers for
        // three plays show that the delayed one took over a speaker that had finished.
        Assert.Equal((1, 2), (Sounding, Scenes.FindAll<Speaker>(includeInactive: true).Count));
    }

    [Fact]
    public void Only_the_first_play_can_be_removed_and_no_more_than_nine_sound_at_once()
    {
        // No clips are shipped in this player's own folder.
        const string Name = "../Sounds/" + Clip;
        _stage.Add(new AudioManager());
        AudioManager.Init([Name + ".mp3"]);
        AudioManager.PlayEffect(Name);
        AudioManager.PlayEffect(Name);
        AudioManager.RemoveEffect(Name);
        Assert.Equal(1, AudioManager.PlayingCount);
        // One effect is still playing, so twelve more would make 13 without the limit.
        for (var i = 0; i < 12; i++)
        {
            AudioManager.PlayEffect(Name);
        }

        Assert.Equal(9, AudioManager.PlayingCount);
    }
}
