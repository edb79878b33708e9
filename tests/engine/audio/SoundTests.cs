/*
 * Plays clips on a test stage and checks two things: how long voices last as the stage is stepped,
 * and which samples the mixer produces. Tests of the output attach it first, then call Mix, which
 * pulls samples in chunks and afterwards runs the stage for the same time. Hand-made clips hold
 * one constant value, so an expected level is plain arithmetic; the shipped effects are judged by
 * peaks and ratios instead.
 */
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
        // At normal pitch the clip lasts 1 s, at pitch 2 only 0.5 s, so after 0.6 s just the fast
        // voice is over. The 5 s pause adds nothing: plain stands at 0.9 s after the next run and
        // ends within the last one, at 1.1 s, leaving the looped voice alone.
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

        // The speaker gives 0.25 × 0.5 = 0.125 and the fast voice 0.25, together 0.375 while the
        // latter lasts, which is 0.5 s. A second later only the looping speaker is left.
        Assert.Equal(0.375f, Mix(0.45f)[^1], 3);
        Assert.Equal(0.125f, Mix(1)[^1], 3);
        speaker.Node.Destroy();
        Assert.Equal(0, Mix(0.1f)[^1]);
    }

    [Fact]
    public void Each_effect_alone_is_heard_as_loud_as_it_was_made()
    {
        _stage.Stage.Mixer.AttachOutput();
        foreach (var clip in Effects)
        {
            Sound.Play(clip, volume: 0.5f);
            // The extra 0.05 s lets this voice finish before the clip is played again, so the two
            // recordings don't overlap.
            var half = Mix(clip.Length + 0.05f);
            Sound.Play(clip);
            var whole = Mix(clip.Length + 0.05f);

            // Twice as loud as at half volume, where nothing could have been turned down.
            Assert.All(half.Zip(whole), pair => Assert.Equal(2 * pair.First, pair.Second, 1e-5f));
        }
    }

    public static TheoryData<string> Crowds => ["the loudest effect 22 times at once", "every effect at once", "the loudest effect every 20 ms"];

    [Theory]
    [MemberData(nameof(Crowds))]
    public void A_crowd_of_voices_never_reaches_full_scale(string crowd)
    {
        _stage.Stage.Mixer.AttachOutput();
        // Loudest means the highest absolute sample, not the highest average.
        var loudest = Effects.MaxBy(clip => clip.Samples.Max(Math.Abs))!;
        List<float> heard = [];
        for (var step = 0; step < 60; step++)
        {
            var starting = crowd switch
            {
                "every effect at once" => step == 0 ? Effects : [],
                "the loudest effect every 20 ms" => [loudest],
                _ => step == 0 ? Enumerable.Repeat(loudest, 22) : [],
            };
            foreach (var clip in starting)
            {
                Sound.Play(clip);
            }

            // Sixty steps cover 3 s, or 1.2 s where a new copy starts every 20 ms.
            heard.AddRange(Mix(crowd.EndsWith("20 ms", StringComparison.Ordinal) ? 0.02f : 0.05f));
        }

        // The lower bound makes sure that the crowd was heard at all; silence would pass the upper
        // one.
        Assert.InRange(heard.Max(Math.Abs), 0.5f, Limiter.Ceiling);
    }

    [Fact]
    public void Only_the_newest_copies_of_a_clip_are_heard_together_while_every_voice_plays_on()
    {
        _stage.Stage.Mixer.AttachOutput();
        var hum = new SoundClip("hum", [.. Enumerable.Repeat(0.2f, 8000)], rate: 8000);
        // Copies start 20 ms apart, so they differ in age. The clip's 1 s must outlast all these
        // starts and the mix after them, or the count of playing voices would fall short.
        for (var copy = 0; copy < Mixer.MostCopies + 2; copy++)
        {
            Sound.Play(hum);
            Mix(0.02f);
        }

        Assert.Equal(Mixer.MostCopies * 0.2f, Mix(0.05f)[^1], 3);
        Assert.Equal(Mixer.MostCopies + 2, _stage.Stage.Mixer.Voices.Count(voice => voice.IsPlaying));
        // This clip is also named "hum", yet it adds its full 0.25: copies are counted by clip,
        // not by name.
        Sound.Play(_oneSecond);
        Assert.Equal((Mixer.MostCopies * 0.2f) + 0.25f, Mix(0.05f)[^1], 3);
    }

    [Fact]
    public void Streamed_music_plays_to_its_end_and_starts_over()
    {
        var music = Sound.LoadAll("Sounds/").MaxBy(clip => clip.Length);
        Assert.NotNull(music?.StreamPath);
        using var file = new VorbisReader(music.StreamPath);
        using var reader = new ClipReader(music);
        // A failed read becomes NaN rather than shortening the array, so positions in the stream
        // still line up.
        Vector2[] Read(long frames) =>
            [.. Enumerable.Range(0, (int)frames).Select(_ => reader.TryRead(true, out var frame) ? frame : Vector2.NaN)];

        var opening = Read(10_000);
        // Skips what is left after the 10,000 frames of the opening, so the next read falls on the
        // first frame again.
        Read(file.TotalSamples - opening.Length);

        // Guards the comparison below, which a silent opening would make worthless.
        Assert.Contains(opening, frame => frame.Length() > 0.001f);
        Assert.Equal(opening, Read(opening.Length));
    }

    private static SoundClip[] Effects => [.. Sound.LoadAll("Sounds/").Where(clip => clip.StreamPath is null)];

    // In the chunks that a sound device asks for, with the steps that the time covers.
    private float[] Mix(float seconds)
    {
        const int Chunk = 512 * Mixer.Channels;
        // Truncates to whole frames before multiplying by the channels, so the buffer never ends
        // inside a frame.
        var samples = new float[(int)(seconds * Mixer.Rate) * Mixer.Channels];
        for (var start = 0; start < samples.Length; start += Chunk)
        {
            _stage.Stage.Mixer.Mix(samples.AsSpan(start, Math.Min(Chunk, samples.Length - start)));
        }

        // Steps come after the mixing because voices end on the stage's clock: run first, they
        // would be gone before their samples were taken.
        _stage.Run(seconds);
        return samples;
    }
}
