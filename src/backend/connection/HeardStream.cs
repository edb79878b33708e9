/*
 * Passes reads, writes and flushes on to the inner stream, and stamps the clock's time after each
 * read that ends without an error. ConnectionGuard puts it around a hub's socket, and its sweep
 * compares LastHeard with the time a client may stay silent. The sweep runs beside the reads, so
 * the stamp is read and written through Interlocked. Writes leave it alone: a client that is only
 * sent to still counts as silent.
 */
namespace Pebblix.Backend;

/// <summary>A socket's stream that notes when it last received something.</summary>
internal sealed class HeardStream(Stream inner, TimeProvider clock) : Stream
{
    /// <summary>
    /// Starting from the present gives a new client the full time before its first message is due.
    /// </summary>
    private long _lastHeard = clock.GetTimestamp();

    /// <summary>A timestamp of the clock: when a read last ended, or when the stream was made.</summary>
    public long LastHeard => Interlocked.Read(ref _lastHeard);

    public override bool CanRead => inner.CanRead;

    public override bool CanSeek => false;

    public override bool CanWrite => inner.CanWrite;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        var read = await inner.ReadAsync(buffer, cancellationToken);
        // The stamp comes after the wait, so a read that is still pending does not make a silent
        // client look alive.
        Interlocked.Exchange(ref _lastHeard, clock.GetTimestamp());
        return read;
    }

    /// <summary>
    /// Goes through the overload above, so that these reads are stamped too.
    /// </summary>
    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override int Read(byte[] buffer, int offset, int count)
    {
        var read = inner.Read(buffer, offset, count);
        Interlocked.Exchange(ref _lastHeard, clock.GetTimestamp());
        return read;
    }

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
        inner.WriteAsync(buffer, cancellationToken);

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        inner.WriteAsync(buffer, offset, count, cancellationToken);

    public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);

    public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

    public override void Flush() => inner.Flush();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override ValueTask DisposeAsync() => inner.DisposeAsync();

    protected override void Dispose(bool disposing)
    {
        // The inner stream is closed along with this one, so whoever holds the wrapper need not
        // know of it.
        if (disposing)
        {
            inner.Dispose();
        }

        base.Dispose(disposing);
    }
}
