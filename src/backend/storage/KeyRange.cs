namespace Pebblix.Backend;

/// <summary>The index keys from <paramref name="Low"/> up to, and not including, <paramref name="High"/>, in byte order.</summary>
internal readonly record struct KeyRange(byte[] Low, byte[] High)
{
    public KeyRange From(byte[] low) => SortKey.Compare(low, Low) > 0 ? this with { Low = low } : this;

    public KeyRange Before(byte[] high) => SortKey.Compare(high, High) < 0 ? this with { High = high } : this;

    public bool IsSameAs(KeyRange other) => Low.AsSpan().SequenceEqual(other.Low) && High.AsSpan().SequenceEqual(other.High);

    public bool Contains(byte[] key) => SortKey.Compare(key, Low) >= 0 && SortKey.Compare(key, High) < 0;
}
