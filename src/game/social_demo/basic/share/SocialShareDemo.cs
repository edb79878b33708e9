/*
 * Asks ShareManager for links and logs the result, where an empty link counts as a failure.
 */
using Pebblix.SocialCore;

namespace Pebblix.SocialDemo;

/// <summary>Makes invite links and logs whose link was opened.</summary>
public sealed class SocialShareDemo : Component
{
    public void ShareLink() => ShareManager.instance.GenerateLink(link =>
    {
        if (string.IsNullOrEmpty(link))
        {
            Logger.LogError("Share link failed.");
        }
        else
        {
            Logger.Log($"Share link: {link}");
        }
    });

    protected override void OnCreate()
    {
        // The handler is set before Init, so a link that arrives during start-up already has a
        // receiver.
        ShareManager.instance.OnReceiveDynamicLink = link =>
            Logger.Log($"Invited by: {(link["parameters"] as Dictionary<string, string>)?[ShareManager.InviterKey]}");
        ShareManager.instance.Init();
    }
}
