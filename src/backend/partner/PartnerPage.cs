/*
 * Renders the partner's page in one of three fixed states and sends it. PartnerLinks picks the
 * state from the player's ticket and calls SendAsync, which sets the status and headers and then
 * writes the shared template. Heading and Body go into the template as raw HTML without escaping,
 * so a new state must be made of constant text too.
 */
using Microsoft.AspNetCore.Http;

namespace Pebblix.Backend;

/// <summary>One state of the partner's page. Nothing of the request is ever written into it.</summary>
internal sealed record PartnerPage(int Status, string Heading, string Body)
{
    // A form without an action posts to the page's own address, query included.
    public static readonly PartnerPage Question = new(
        StatusCodes.Status200OK,
        "Link your account",
        """<p>Link your Pebblix player with the Reward Hub and get a gift of coins in the game.</p>"""
        + """<form method="post"><button>Confirm</button></form>""");

    /// <summary>
    /// Also shown for a ticket that was used before, so a reload after confirming still reports
    /// success.
    /// </summary>
    public static readonly PartnerPage Linked = new(
        StatusCodes.Status200OK,
        "Account linked!",
        "<p>You can close this page. Your coins will be waiting the next time you come back to the map.</p>");

    /// <summary>
    /// The answer to every ticket that does not match, whether it ran out, was replaced by a newer
    /// one or never existed; the page does not say which.
    /// </summary>
    public static readonly PartnerPage Expired = new(
        StatusCodes.Status403Forbidden,
        "This link no longer works",
        "<p>It has expired. Open the Reward Hub in Pebblix to get a new one.</p>");

    /// <summary>
    /// With two dollar signs only double braces are filled in, so the single braces of the CSS stay
    /// as they are. Styles and picture are inline because the content policy in SendAsync lets
    /// nothing be loaded.
    /// </summary>
    private string Html => $$"""
        <!doctype html>
        <html lang="en">
        <meta charset="utf-8">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <title>Reward Hub</title>
        <style>
          body { margin: 0; min-height: 100vh; display: grid; place-items: center; background: linear-gradient(#4db5ff, #c4ecff);
                 color: #27305e; font: 600 19px/1.45 ui-rounded, system-ui, sans-serif; text-align: center; }
          main { margin: 20px; padding: 32px; max-width: 380px; border-radius: 36px; background: #fff8ea; box-shadow: 0 10px #dcbf8c; }
          h1 { margin: 8px 0; font-size: 30px; line-height: 1.2; }
          button { padding: 14px 56px; border: 0; border-radius: 24px; background: linear-gradient(#8fe572, #4fc94a 55%);
                   box-shadow: 0 7px #25903a; color: #fff; font: inherit; font-size: 26px; text-shadow: 0 2px #25903a; cursor: pointer; }
          button:active { translate: 0 4px; box-shadow: 0 3px #25903a; }
        </style>
        <main>
          <svg width="120" height="120" viewBox="-50 -50 100 100" aria-hidden="true" stroke="#d98f0b" stroke-linejoin="round">
            <circle r="45" fill="#ffcd2e" stroke-width="5"/>
            <circle r="33" fill="none" stroke-width="3"/>
            <path d="M0-23 7-9 22-7 11 4 14 19 0 12-14 19-11 4-22-7-7-9Z" fill="#fff3a8" stroke-width="3"/>
          </svg>
          <h1>{{Heading}}</h1>
          {{Body}}
        </main>
        </html>
        """;

    /// <summary>
    /// The status and headers have to be set before the body is written, since they can't change
    /// once the response has started.
    /// </summary>
    public Task SendAsync(HttpResponse response)
    {
        response.StatusCode = Status;
        response.ContentType = "text/html; charset=utf-8";

        // The address holds the ticket, so it is neither cached nor passed on.
        response.Headers.CacheControl = "no-store";
        response.Headers["Referrer-Policy"] = "no-referrer";
        // Everything is forbidden except what the page uses: its inline style block and the
        // Confirm form, which posts to its own origin. A script or an image file added to the page
        // would be blocked until this policy names it. The last part keeps other sites from
        // showing the page in a frame.
        response.Headers.ContentSecurityPolicy =
            "default-src 'none'; style-src 'unsafe-inline'; form-action 'self'; frame-ancestors 'none'";
        return response.WriteAsync(Html);
    }
}
