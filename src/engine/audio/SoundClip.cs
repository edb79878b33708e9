using NVorbis;

namespace Pebblix.Engine;

/// <summary>A piece of sound. A short one is decoded once and kept; a long one is streamed from its file.</summary>
public sealed class SoundClip
{
    private const float LongestKeptSeconds = 8;

    private readonly string? _path;
    private readonly Lazy<(int Rate, int Channels, long Frames)> _format;
    private readonly Lazy<float[]> _samples;

    /// <summary>A clip of interleaved samples.</summary>
    public SoundClip(string name, float[] samples, int rate, int channels = 1)
    {
        Name = name;
        _format = new((rate, channels, samples.Length / channels));
        _samples = new(samples);
    }

    /// <summary>A clip in an Ogg Vorbis file, which is not opened before it is needed.</summary>
    public SoundClip(string path)
    {
        Name = Path.GetFileNameWithoutExtension(path);
        _path = path;
        _format = new(() =>
        {
            using var reader = new VorbisReader(path);
            return (reader.SampleRate, reader.Channels, reader.TotalSamples);
        });
        _samples = new(() =>
        {
            using var reader = new VorbisReader(path);
            var samples = new float[reader.TotalSamples * reader.Channels];
            reader.ReadSamples(samples, 0, samples.Length);
            return samples;
        });
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)_format.Value.Frames / Rate;

    internal int Rate => _format.Value.Rate;

    internal int Channels => _format.Value.Channels;

    /// <summary>The file to stream from, or null when the clip is kept in <see cref="Samples"/>.</summary>
    internal string? StreamPath => Length > LongestKeptSeconds ? _path : null;

    internal float[] Samples => _samples.Value;

    /// <summary>Reads the header, which the first play asks for, and with samples wanted the samples of a short clip.</summary>
    internal void Preload(bool samples)
    {
        var isKept = Length <= LongestKeptSeconds;
        if (isKept && samples)
        {
            _ = Samples;
        }
    }
}
