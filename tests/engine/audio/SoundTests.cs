using NVorbis;

namespace Pebblix.Engine.Tests;

/// <summary>Voices on the step's clock, and what the mixer makes of them.</summary>
public sealed class SoundTests : IDisposable
{
    private readonly TestStage _stage = new();
    private readonly SoundClip _oneSecond = new("hum", [.. Enumerable.Repeat(0.25f, 8000)], rate: 8000);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_voice_lasts_as_its_pitch_and_pauses_say_whatever_the_time_scale()
    {
        Time.Scale = 0;
        var (plain, fast, looped) = (Sound.Play(_oneSecond), Sound.Play(_oneSecond, pitch: 2), Sound.Play(_oneSecond, loop: true));
        _stage.Run(0.6f);
        Assert.Equal((true, false), (plain.IsPlaying, fast.IsPlaying));

        Sound.Paused = true;
        _stage.Run(5);
        Sound.Paused = false;
        _stage.Run(0.3f);
        Assert.True(plain.IsPlaying);

        _stage.Run(0.2f);
        Assert.Equal([looped], _stage.Stage.Mixer.Voices);
    }

    [Fact]
    public void The_mix_sums_voices_at_their_volume_and_speed_and_loses_those_of_a_destroyed_speaker()
    {
        _stage.Stage.Mixer.AttachOutput();
        var speaker = _stage.Add(new Speaker(_oneSecond) { Loop = true, Volume = 0.5f });
        speaker.Play();
        Sound.Play(_oneSecond, pitch: 2);

        Assert.Equal(0.375f, Mix(0.45f)[^1], 3);
        Assert.Equal(0.125f, Mix(1)[^1], 3);
        speaker.Node.Destroy();
        Assert.Equal(0, Mix(0.1f)[^1]);
    }

    [Fact]
    public void Streamed_music_plays_to_its_end_and_starts_over()
    {
        var music = Sound.LoadAll("Sounds/").MaxBy(clip => clip.Length);
        Assert.NotNull(music?.StreamPath);
        using var file = new VorbisReader(music.StreamPath);
        using var reader = new ClipReader(music);
        Vector2[] Read(long frames) =>
            [.. Enumerable.Range(0, (int)frames).Select(_ => reader.TryRead(true, out var frame) ? frame : Vector2.NaN)];

        var opening = Read(10_000);
        Read(file.TotalSamples - opening.Length);

        Assert.Contains(opening, frame => frame.Length() > 0.001f);
        Assert.Equal(opening, Read(opening.Length));
    }

    private float[] Mix(float seconds)
    {
        var samples = new float[(int)(seconds * Mixer.Rate) * Mixer.Channels];
        _stage.Stage.Mixer.Mix(samples);
        return samples;
    }
}
