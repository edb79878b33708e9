using Microsoft.AspNetCore.Http;

namespace Pebblix.Backend;

/// <summary>
/// Serves the files of one folder to anyone: none that has a hidden name anywhere on its path, and none that a link leads out of
/// the folder. A link that stays inside serves what it leads to.
/// </summary>
internal sealed class StoredFiles(BackendOptions options)
{
    /// <summary>Links that lead to links end somewhere; past this many, they go round in a loop.</summary>
    private const int MaxLinks = 40;

    private static readonly char[] s_separators = ['/', '\\'];

    public async Task ServeAsync(HttpContext http)
    {
        if (Find(http.Request.RouteValues["path"] as string ?? "") is not { } file)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        http.Response.ContentType = "application/octet-stream";
        http.Response.ContentLength = file.Length;
        if (HttpMethods.IsGet(http.Request.Method))
        {
            await http.Response.SendFileAsync(file.FullName, 0, file.Length, http.RequestAborted);
        }
    }

    /// <summary>Names that begin with a dot are hidden, and take in "." and ".." too.</summary>
    private static bool IsHidden(string name) => name.Length == 0 || name[0] == '.' || name.Contains('\0');

    /// <summary>The path with every link on it followed, or null when the links go round in a loop.</summary>
    private static string? Resolve(string path)
    {
        var real = Path.GetPathRoot(path) ?? "";
        var pending = new Stack<string>(path[real.Length..].Split(s_separators, StringSplitOptions.RemoveEmptyEntries).Reverse());
        var links = 0;
        while (pending.TryPop(out var name))
        {
            if (name == "..")
            {
                real = Path.GetDirectoryName(real) ?? real;
                continue;
            }

            var next = Path.Join(real, name);
            if (name == "." || new FileInfo(next).LinkTarget is not { } target)
            {
                real = name == "." ? real : next;
                continue;
            }

            if (++links > MaxLinks)
            {
                return null;
            }

            if (Path.IsPathRooted(target))
            {
                real = Path.GetPathRoot(target) ?? "";
                target = target[real.Length..];
            }

            foreach (var step in target.Split(s_separators, StringSplitOptions.RemoveEmptyEntries).Reverse())
            {
                pending.Push(step);
            }
        }

        return real;
    }

    private FileInfo? Find(string path)
    {
        if (path.Split('/').Any(IsHidden) || !Directory.Exists(options.FilesFolder)
            || Resolve(Path.GetFullPath(options.FilesFolder)) is not { } top || Resolve(Path.Join(top, path)) is not { } real)
        {
            return null;
        }

        var inside = Path.GetRelativePath(top, real);
        return Path.IsPathRooted(inside) || inside.Split(s_separators).Any(IsHidden) || !File.Exists(real) ? null : new FileInfo(real);
    }
}
