using Pebblix.Protocol;

namespace Pebblix.Platform;

/// <summary>Stored files, readable signed out. A location such as "storage://levels/main.json" holds for any server.</summary>
public sealed class FileClient
{
    private const string Scheme = "storage://";

    private readonly WebRequests _web;

    internal FileClient(WebRequests web) => _web = web;

    public static bool IsLocation(string? text) => text?.StartsWith(Scheme, StringComparison.Ordinal) == true;

    /// <summary>The address of a file that exists, for <see cref="WebRequests.GetAsync"/>. It holds for this run.</summary>
    public Task<string> GetDownloadUrlAsync(string location) =>
        Request(HttpMethod.Head, location, WebRequests.DefaultMaxBytes, reply => reply.Url.AbsoluteUri);

    public Task<byte[]> DownloadAsync(string location, int maxBytes = WebRequests.DefaultMaxBytes) =>
        Request(HttpMethod.Get, location, maxBytes, reply => reply.Body);

    private Task<T> Request<T>(HttpMethod method, string location, int maxBytes, Func<WebReply, T> read)
    {
        var names = IsLocation(location) ? location[Scheme.Length..].Split('/') : [];
        if (names.Length == 0 || names.Any(name => name is "" or "." or ".."))
        {
            return _web.Fail<T>(BackendException.Invalid("That is no storage location."));
        }

        var path = string.Join('/', names.Select(Uri.EscapeDataString).Prepend(Wire.FilesPath));
        return _web.Send(method, path, maxBytes, reply => reply.IsSuccess ? read(reply) : throw BackendException.NotFound("No such file."));
    }
}
