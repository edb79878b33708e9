using System.Buffers.Binary;

namespace Pebblix.Backend;

/// <summary>Writes values as bytes that sort as the values do, so that any database's byte order is our query order.</summary>
/// <remarks>Kinds sort as listed in <see cref="Kind"/>. Whole numbers and doubles are one kind. Text sorts by UTF-16 unit.</remarks>
internal static class SortKey
{
    /// <summary>Appended to a key, it sorts after every key that begins with that one.</summary>
    public const byte Beyond = 0xFF;

    private const byte End = 0;
    private const byte WideUnit = 0x80;

    // Most keys fit, so that the list is seldom grown.
    private const int TypicalKeyBytes = 96;

    private enum Kind : byte
    {
        Null = 1,
        Flag,
        Number,
        Time,
        Text,
        List,
        Map,
    }

    public static byte[] Of(IEnumerable<object?> values)
    {
        var key = new List<byte>(TypicalKeyBytes);
        foreach (var value in values)
        {
            Append(key, value);
        }

        return [.. key];
    }

    public static int Compare(byte[] left, byte[] right) => left.AsSpan().SequenceCompareTo(right);

    private static void Append(List<byte> key, object? value)
    {
        switch (value)
        {
            case null:
                key.Add((byte)Kind.Null);
                break;
            case bool flag:
                key.AddRange((byte)Kind.Flag, Convert.ToByte(flag));
                break;
            case long whole:
                // Large whole numbers share a double; what the rounding lost tells them apart.
                AppendNumber(key, whole, (short)(whole - (Int128)(double)whole));
                break;
            case double number:
                AppendNumber(key, number, 0);
                break;
            case Timestamp time:
                key.Add((byte)Kind.Time);
                AppendBits(key, time.Ticks ^ long.MinValue);
                break;
            case string text:
                AppendText(key, text);
                break;
            case List<object?> list:
                key.AddRange([(byte)Kind.List, .. Of(list), End]);
                break;
            case FieldMap map:
                var pairs = map.OrderBy(pair => pair.Key, StringComparer.Ordinal).SelectMany(pair => new[] { pair.Key, pair.Value });
                key.AddRange([(byte)Kind.Map, .. Of(pairs), End]);
                break;
            default:
                throw BackendException.Invalid("That value cannot be compared.");
        }
    }

    private static void AppendNumber(List<byte> key, double number, short remainder)
    {
        var bits = number == 0 ? 0 : BitConverter.DoubleToInt64Bits(number);
        key.Add((byte)Kind.Number);
        AppendBits(key, bits < 0 ? ~bits : bits ^ long.MinValue);
        var unsigned = remainder - short.MinValue;
        key.AddRange((byte)(unsigned >> 8), (byte)unsigned);
    }

    private static void AppendText(List<byte> key, string text)
    {
        key.Add((byte)Kind.Text);
        foreach (var unit in text)
        {
            // One is added so that no unit looks like the end.
            if (unit + 1 < WideUnit)
            {
                key.Add((byte)(unit + 1));
            }
            else
            {
                key.AddRange(WideUnit, (byte)(unit >> 8), (byte)unit);
            }
        }

        key.Add(End);
    }

    private static void AppendBits(List<byte> key, long bits)
    {
        Span<byte> bytes = stackalloc byte[sizeof(long)];
        BinaryPrimitives.WriteInt64BigEndian(bytes, bits);
        key.AddRange(bytes);
    }
}
