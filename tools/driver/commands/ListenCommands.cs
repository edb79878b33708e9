namespace Pebblix.Driver;

/// <summary>The mixer's output, as a sound device would take it, with figures of how loud it was.</summary>
internal sealed class ListenCommands(GameRun game)
{
    private const int BytesPerSample = sizeof(short);

    private readonly List<float> _heard = [];
    private readonly float[] _step = new float[(int)Math.Round(Mixer.Rate * Time.UnscaledDelta) * Mixer.Channels];
    private bool _listening;

    /// <summary>Mixes every step from now on, and answers what was heard since the last <c>listen</c>; with a file, also as a WAV.</summary>
    [Command("listen")]
    public object Listen(string? file = null)
    {
        if (!_listening)
        {
            _listening = true;
            game.Stage.Mixer.AttachOutput();
            game.Stepped += MixStep;
        }

        if (file is not null)
        {
            SafeFile.Replace(file, Wav(_heard));
        }

        var peak = _heard.Count == 0 ? 0 : _heard.Max(Math.Abs);
        var figures = new
        {
            Seconds = Math.Round((double)_heard.Count / Mixer.Channels / Mixer.Rate, 3),
            PeakDbfs = peak > 0 ? Math.Round(20 * Math.Log10(peak), 2) : (double?)null,
            FullScale = _heard.Count(sample => ToShort(sample) is short.MaxValue or short.MinValue or -short.MaxValue),
        };
        _heard.Clear();
        return figures;
    }

    private void MixStep()
    {
        game.Stage.Mixer.Mix(_step);
        _heard.AddRange(_step);
    }

    /// <summary>As a 16-bit device takes a sample: one that it holds at its largest has reached full scale.</summary>
    private static short ToShort(float sample) => (short)Math.Clamp(MathF.Round(sample * 32768), short.MinValue, short.MaxValue);

    private static byte[] Wav(List<float> samples)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        var dataBytes = samples.Count * BytesPerSample;
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)Mixer.Channels);
        writer.Write(Mixer.Rate);
        writer.Write(Mixer.Rate * Mixer.Channels * BytesPerSample);
        writer.Write((short)(Mixer.Channels * BytesPerSample));
        writer.Write((short)(8 * BytesPerSample));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in samples)
        {
            writer.Write(ToShort(sample));
        }

        writer.Flush();
        return stream.ToArray();
    }
}
