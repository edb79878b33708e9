using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Pebblix.Engine;

/// <summary>Reads and writes files so that neither a crash nor a damaged file costs the player more than it must.</summary>
public static class SafeFile
{
    // An IO failure on Unix carries the system's error number, on Windows the error as an HRESULT.
    private const int DiskFullOnUnix = 28;
    private const int ReadOnlyOnUnix = 30;
    private const int DeniedOnUnix = 13;
    private const int NotPermittedOnUnix = 1;
    private const int DiskFullOnWindows = unchecked((int)0x80070070);
    private const int HandleDiskFullOnWindows = unchecked((int)0x80070027);
    private const int WriteProtectedOnWindows = unchecked((int)0x80070013);

    /// <summary>Replaces a file whole, creating its folder. A crash leaves the old content or the new, never a mixture.</summary>
    /// <param name="secret">Only the user may read the new file, from its first moment, since it holds a secret.</param>
    public static void Replace(string path, ReadOnlySpan<byte> content, bool secret = false)
    {
        Stage.CurrentOrNull?.Writes.Finish(path);
        ReplaceNow(path, content, secret);
    }

    /// <summary>Replaces a file whole on another thread, landing before the next step; a failure is handed to
    /// <paramref name="failed"/> then, on the main thread.</summary>
    public static void ReplaceBeforeNextStep(string path, byte[] content, Action<Exception> failed) =>
        Stage.Current.Writes.Start(path, content, failed);

    internal static void ReplaceNow(string path, ReadOnlySpan<byte> content, bool secret = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        var temporary = path + ".tmp";

        // Unix refuses to open a folder as if access were denied, which would read as a folder that cannot be written.
        if (Directory.Exists(temporary))
        {
            throw new IOException($"A folder stands where {temporary} is to be written.");
        }

        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (secret && !OperatingSystem.IsWindows())
        {
            // Rights are given only to a file that is made, so a temporary file left by a crash must not be reused.
            File.Delete(temporary);
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var file = new FileStream(temporary, options))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>What stops a write, in words for the player, when it is the disk or the folder rather than the game; else null.</summary>
    public static string? PlainReason(Exception failure) => failure switch
    {
        IOException { HResult: DiskFullOnUnix or DiskFullOnWindows or HandleDiskFullOnWindows } => "the disk is full",
        IOException { HResult: ReadOnlyOnUnix or WriteProtectedOnWindows }
            or UnauthorizedAccessException { InnerException: IOException { HResult: DeniedOnUnix or NotPermittedOnUnix } } =>
            "the game's data folder cannot be written",
        UnauthorizedAccessException when OperatingSystem.IsWindows() => "the game's data folder cannot be written",
        _ => null,
    };

    public static void ReplaceText(string path, string text) => Replace(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Moves an unreadable file, or a folder in its place, to the first free name of NAME.damaged, NAME.damaged2 and so on, and returns that path.</summary>
    public static string SetAside(string path)
    {
        var target = path + ".damaged";
        for (var number = 2; Path.Exists(target); number++)
        {
            target = $"{path}.damaged{number}";
        }

        if (Directory.Exists(path))
        {
            Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target);
        }

        return target;
    }

    /// <summary>False when the file is missing or damaged. It is damaged, and set aside, if parsing throws or gives null.</summary>
    public static bool TryRead<T>(string path, Func<byte[], T?> parse, [NotNullWhen(true)] out T? value)
        where T : class => TryRead(path, parse, out value, out _);

    /// <summary>As the other, and tells where a damaged file was kept, so that the player can be told.</summary>
    /// <param name="keptAs">The path that a damaged file, or a folder in its place, was moved to; else null.</param>
    public static bool TryRead<T>(string path, Func<byte[], T?> parse, [NotNullWhen(true)] out T? value, out string? keptAs)
        where T : class
    {
        (value, keptAs) = (null, null);
        if (Directory.Exists(path))
        {
            // A folder in the file's place would make every later write fail.
            keptAs = TrySetAside(path, "it is a folder");
            return false;
        }

        if (!File.Exists(path))
        {
            return false;
        }

        var reason = "it holds nothing";
        try
        {
            value = parse(File.ReadAllBytes(path));
        }
        catch (Exception error)
        {
            reason = error.Message;
        }

        if (value is null)
        {
            keptAs = TrySetAside(path, reason);
        }

        return value is not null;
    }

    // A folder that cannot be written cannot give the damaged file a new name either; it is then left where it is.
    private static string? TrySetAside(string path, string reason)
    {
        try
        {
            var keptAs = SetAside(path);
            Log.Warning($"Could not read {path} ({reason}); kept as {keptAs}");
            return keptAs;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {path} ({reason}), nor set it aside: {failure.Message}");
            return null;
        }
    }
}
