using Microsoft.AspNetCore.Http;

namespace Pebblix.Backend;

/// <summary>Short links to the game's invitations. They lead nowhere else, so that nobody can pass off another site under our name.</summary>
internal sealed class ShortLinks(Database database, Throttle throttle)
{
    private const int CodeLength = 16;
    private const int MaxLinkLength = 2000;

    public Task<FieldMap> ShortenAsync(Request request)
    {
        throttle.CountReport(request);
        request.RequireToken(database.Now);
        var asked = request.Arguments.Text("target", MaxLinkLength);
        if (request.Token is not { } token || !Invitations.IsInvitation(asked, token.Subject))
        {
            throw BackendException.Invalid("A link leads only to the caller's own invitation to the game.");
        }

        var target = new Uri(asked).AbsoluteUri;
        return database.WriteAsync(data =>
        {
            var caller = request.Caller(data);
            var code = Secrets.Hash($"{caller}\n{target}")[..CodeLength];
            data.Put(Collections.Links, code, new FieldMap { ["uid"] = caller, ["target"] = target });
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

    /// <summary>A link stored before links were bound to invitations leads nowhere if it leads elsewhere.</summary>
    private Task<string?> TargetAsync(string code) => database.ReadAsync(data =>
        data.Get(Collections.Links, code) is { Exists: true } link && link["target"] is string target && link["uid"] is string inviter
        && Invitations.IsInvitation(target, inviter)
            ? target
            : null);
}
