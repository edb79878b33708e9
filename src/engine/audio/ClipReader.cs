/*
 * Hands out a clip frame by frame from a buffer that holds either all its samples or the latest
 * block decoded from its file. TryRead refills it through ContinueStream, and starts or restarts
 * the clip through Rewind.
 */
using NVorbis;

namespace Pebblix.Engine;

/// <summary>Reads a clip as stereo frames, from memory or from its file.</summary>
internal sealed class ClipReader(SoundClip clip) : IDisposable
{
    private const int StreamFrames = 2048;

    private readonly int _channels = clip.Channels;
    private VorbisReader? _stream;
    private float[] _buffer = [];
    private int _next;
    private int _end;
    private bool _started;

    public bool TryRead(bool loop, out Vector2 frame)
    {
        // The first read finds no buffer and no stream, so it rewinds even without loop; after
        // that only a loop does. Rewind fails on an empty clip, so looping one ends too.
        if (_next >= _end && !ContinueStream() && !((loop || !_started) && Rewind()))
        {
            frame = default;
            return false;
        }

        frame = new Vector2(_buffer[_next], _buffer[_channels > 1 ? _next + 1 : _next]);
        _next += _channels;
        return true;
    }

    public void Dispose() => _stream?.Dispose();

    private bool Rewind()
    {
        _started = true;
        if (clip.StreamPath is { } path)
        {
            _stream?.Dispose();
            _stream = new VorbisReader(path);
            _buffer = new float[StreamFrames * _channels];
            return ContinueStream();
        }

        _buffer = clip.Samples;
        (_next, _end) = (0, _buffer.Length);
        return _end > 0;
    }

    private bool ContinueStream()
    {
        (_next, _end) = (0, _stream?.ReadSamples(_buffer, 0, _buffer.Length) ?? 0);
        return _end > 0;
    }
}
