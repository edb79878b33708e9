using Microsoft.AspNetCore.Http;

namespace Pebblix.Backend;

/// <summary>Short links that lead to a longer one, for invitations.</summary>
internal sealed class ShortLinks(Database database, Throttle throttle)
{
    private const int CodeLength = 16;
    private const int MaxLinkLength = 2000;

    public Task<FieldMap> ShortenAsync(Request request)
    {
        throttle.CountReport(request);
        var asked = request.Arguments.Text("target", MaxLinkLength);
        if (!Uri.TryCreate(asked, UriKind.Absolute, out var target) || target.Scheme != Uri.UriSchemeHttps)
        {
            throw BackendException.Invalid("A link's target is an https address.");
        }

        return database.WriteAsync(data =>
        {
            var caller = request.Caller(data);
            var code = Secrets.Hash($"{caller}\n{target.AbsoluteUri}")[..CodeLength];
            data.Put(Collections.Links, code, new FieldMap { ["uid"] = caller, ["target"] = target.AbsoluteUri });
            return new FieldMap { ["link"] = $"{request.Peer.Origin}/{Wire.LinksPath}/{code}" };
        });
    }

    /// <summary>Only the path counts, since an embedded server has another port at every start.</summary>
    public async Task<FieldMap> ResolveAsync(Request request)
    {
        var link = request.Arguments.Text("link", MaxLinkLength);
        var target = Uri.TryCreate(link, UriKind.Absolute, out var url) && url.AbsolutePath.Split('/') is ["", Wire.LinksPath, var code]
            ? await TargetAsync(code)
            : null;
        return new() { ["target"] = target ?? link };
    }

    public async Task RedirectAsync(HttpContext http)
    {
        if (await TargetAsync(http.Request.RouteValues["code"] as string ?? "") is { } target)
        {
            http.Response.Redirect(target);
        }
        else
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
        }
    }

    private Task<string?> TargetAsync(string code) => database.ReadAsync(data => data.Get(Collections.Links, code)["target"] as string);
}
