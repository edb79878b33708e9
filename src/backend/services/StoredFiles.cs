using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.FileProviders;

namespace Pebblix.Backend;

/// <summary>Serves the files of one folder to anyone. The provider refuses hidden files and paths that leave the folder.</summary>
internal sealed class StoredFiles(BackendOptions options)
{
    public async Task ServeAsync(HttpContext http)
    {
        using var folder = Directory.Exists(options.FilesFolder) ? new PhysicalFileProvider(Path.GetFullPath(options.FilesFolder)) : null;
        if (folder?.GetFileInfo(http.Request.RouteValues["path"] as string ?? "") is not { Exists: true } file)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        http.Response.ContentType = "application/octet-stream";
        http.Response.ContentLength = file.Length;
        if (HttpMethods.IsGet(http.Request.Method))
        {
            await http.Response.SendFileAsync(file, http.RequestAborted);
        }
    }
}
