/*
 * Builds two small pages, one with a button that makes an invite link and one that only shows a
 * notice.
 */
using Pebblix.UiKit;
using static Pebblix.SocialDemo.DemoUi;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialDemo;

/// <summary>The screens for invite links and for friends.</summary>
internal static class ShareDemoLayout
{
    public static Node Invites()
    {
        // The component is made first so that the button can call it, and it joins the page last.
        var share = new SocialShareDemo();
        var card = Card(
            Icon(Art.Gift, 240),
            Paragraph("An invite link tells the game that opens it who sent it.", TextStyles.Body, CardWidth),
            Command(Tone.Green, "Share Link", share.ShareLink, CardWidth).WithIcon(Art.GlyphShare));
        return Page("ShareWindow", card).Add(share);
    }

    public static Node Friends() =>
        Page("FriendsWindow", EmptyState(Art.EmptyTeam, "Friends are switched off.", TextStyles.OnBackdrop, out _))
            .Add(new SocialFriendDemo());
}
