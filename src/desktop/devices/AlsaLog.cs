using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Pebblix.Desktop;

/// <summary>
/// Sends what the Linux sound library says, such as that there is no sound card, to the game's log. By itself it writes to
/// standard error, where a machine without sound would show a screenful for every start.
/// </summary>
internal static unsafe class AlsaLog
{
    private const string Library = "libasound.so.2";
    private const string SetHandler = "snd_lib_error_set_handler";

    /// <summary>Takes over the library's messages. The library stays loaded, so the sound device, which loads it too, shares them.</summary>
    public static void TakeOver()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad(Library, out var alsa) && NativeLibrary.TryGetExport(alsa, SetHandler, out var set))
        {
            _ = ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, nint, nint, nint, nint, void>, int>)set)(&Write);
        }
    }

    // The handler is variadic. On the 64-bit systems that have this library, variadic integers and pointers are passed where
    // further parameters would be, so the format's first arguments can be read as such; only as many as the format names are.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(byte* file, int line, byte* function, int error, byte* format, nint first, nint second, nint third, nint fourth)
    {
        try
        {
            nint[] arguments = RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64 ? [first, second, third, fourth] : [];
            Log.Info($"sound: {Marshal.PtrToStringUTF8((IntPtr)function)}: {Format(Marshal.PtrToStringUTF8((IntPtr)format) ?? "", arguments)}");
        }
        catch (Exception failure)
        {
            // Nothing may unwind into the library.
            Faults.Record(failure);
        }
    }

    /// <summary>Fills in the integers and texts that a C format names, as far as the arguments go; what cannot be filled in is
    /// shown as "?", never as its placeholder.</summary>
    private static string Format(string format, nint[] arguments)
    {
        var text = new StringBuilder();
        var used = 0;
        for (var i = 0; i < format.Length; i++)
        {
            if (format[i] != '%' || i + 1 == format.Length)
            {
                text.Append(format[i]);
                continue;
            }

            // Flags, width, precision and length come before the conversion's letter.
            var end = i + 1;
            while (end < format.Length && "-+ #0123456789.lhzjt".Contains(format[end], StringComparison.Ordinal))
            {
                end++;
            }

            var conversion = end < format.Length ? format[end] : '?';
            var wide = format.AsSpan(i + 1, end - i - 1).Contains('l') || format.AsSpan(i + 1, end - i - 1).Contains('z');
            i = end;
            if (conversion == '%')
            {
                text.Append('%');
            }
            else if (used < arguments.Length && "sdiuxXcp".Contains(conversion, StringComparison.Ordinal))
            {
                text.Append(Convert(conversion, arguments[used++], wide));
            }
            else
            {
                // A number of another kind, such as a fraction, travels elsewhere: nothing after it can be trusted.
                used = arguments.Length;
                text.Append('?');
            }
        }

        return text.ToString();
    }

    private static string Convert(char conversion, nint value, bool wide) => conversion switch
    {
        's' => value == 0 ? "(null)" : Marshal.PtrToStringUTF8(value) ?? "",
        'd' or 'i' => (wide ? (long)value : (int)value).ToString(CultureInfo.InvariantCulture),
        'u' => (wide ? (ulong)value : (uint)value).ToString(CultureInfo.InvariantCulture),
        'x' or 'X' or 'p' => (wide || conversion == 'p' ? (ulong)value : (uint)value).ToString("x", CultureInfo.InvariantCulture),
        _ => ((char)(int)value).ToString(),
    };
}
