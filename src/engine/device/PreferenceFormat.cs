/*
 * Turns a dictionary of int, float and string values into bytes and back. Write lays down the
 * signature, the count, the entries and last a checksum of all before it. Read checks both marks
 * before it takes an entry, and throws on damage, which SafeFile.TryRead turns into a file set
 * aside.
 */
using System.Runtime.InteropServices;

namespace Pebblix.Engine;

/// <summary>The preferences file: tagged values and a checksum. Texts are raw UTF-16, since UTF-8 would lose lone surrogates.</summary>
internal static class PreferenceFormat
{
    private const uint Signature = 0x31_50_42_50; // "PBP1"

    /// <summary>
    /// These numbers stand in the file, 0 to 2 in this order, so reordering them would misread
    /// saved values.
    /// </summary>
    private enum Kind : byte
    {
        Int,
        Float,
        Text,
    }

    public static byte[] Write(Dictionary<string, object> values)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Signature);
        writer.Write(values.Count);
        foreach (var (key, value) in values)
        {
            WriteText(writer, key);
            switch (value)
            {
                case int number:
                    writer.Write((byte)Kind.Int);
                    writer.Write(number);
                    break;
                case float number:
                    writer.Write((byte)Kind.Float);
                    writer.Write(number);
                    break;
                default:
                    writer.Write((byte)Kind.Text);
                    WriteText(writer, (string)value);
                    break;
            }
        }

        // The buffer may be longer than what was written, hence the cut to the stream's length.
        writer.Write(Checksum(stream.GetBuffer().AsSpan(0, (int)stream.Length)));
        return stream.ToArray();
    }

    public static Dictionary<string, object> Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var end = bytes.Length - sizeof(uint);
        // With fewer than four bytes ReadUInt32 throws first, so a negative end is never used.
        if (reader.ReadUInt32() != Signature || BitConverter.ToUInt32(bytes, end) != Checksum(bytes.AsSpan(0, end)))
        {
            throw new InvalidDataException("the signature or the checksum is wrong");
        }

        var values = new Dictionary<string, object>();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            // The key is read before the kind and value, as the index is evaluated first.
            values[ReadText(reader)] = (Kind)reader.ReadByte() switch
            {
                Kind.Int => reader.ReadInt32(),
                Kind.Float => reader.ReadSingle(),
                Kind.Text => ReadText(reader),
                _ => throw new InvalidDataException("a value is of an unknown kind"),
            };
        }

        return values;
    }

    /// <summary>
    /// The length counts chars, not bytes: "abc" gives 3 and then six bytes.
    /// </summary>
    private static void WriteText(BinaryWriter writer, string text)
    {
        writer.Write(text.Length);
        writer.Write(MemoryMarshal.AsBytes(text.AsSpan()));
    }

    private static string ReadText(BinaryReader reader) =>
        new(MemoryMarshal.Cast<byte, char>(reader.ReadBytes(reader.ReadInt32() * sizeof(char))));

    /// <summary>
    /// CRC-32C without the usual final inversion, so standard tools give the complement.
    /// </summary>
    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var sum = uint.MaxValue;
        foreach (var next in bytes)
        {
            sum = BitOperations.Crc32C(sum, next);
        }

        return sum;
    }
}
