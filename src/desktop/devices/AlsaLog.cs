using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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
            _ = ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)set)(&Write);
        }
    }

    // The library passes the format's arguments after these; they are left unread, since the format alone says what failed.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(byte* file, int line, byte* function, int error, byte* format)
    {
        try
        {
            Log.Info($"sound: {Marshal.PtrToStringUTF8((IntPtr)function)}: {Marshal.PtrToStringUTF8((IntPtr)format)}");
        }
        catch (Exception failure)
        {
            // Nothing may unwind into the library.
            Faults.Record(failure);
        }
    }
}
