/*
 * Builds the home settings popup: the switches, an account column, a grid of four buttons and the
 * line with the support id. The nodes caught by the out variables go into a HomeSettingPopup, and
 * the buttons are wired once it exists. The account column is left empty here and is reached
 * through the popup's AccountSlot.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>The home screen's settings popup.</summary>
internal static class HomeSettingPopupLayout
{
    private const float Gap = 20;
    /// <summary>
    /// Two buttons and the gap between them fill the content width exactly: 2 * Half + 20.
    /// </summary>
    private const float Half = (Popups.ContentWidth - Gap) / 2;
    private const float SmallHeight = 112;

    private static readonly TextStyle IdStyle = TextStyles.Ink(42);

    public static HomeSettingPopup Build()
    {
        Popups.Framed("Settings", out var frame,
                SettingSwitches.Build(out var switches),
                Column(Gap,
                    Column(Gap).Named("Account").Out(out var account),
                    Grid(2, new Vector2(Half, SmallHeight), Gap,
                        Small(Tone.Green, "Profile", Art.GlyphPerson, out var profile),
                        Small(Tone.Blue, "Support", Art.GlyphQuestion, out var support),
                        Small(Tone.Blue, "Privacy", Art.GlyphLock, out var privacy),
                        Small(Tone.Blue, "Email", Art.GlyphMail, out var email).Out(out var mail))),
                SupportId())
            .Named("SettingsPopup").Add(new HomeSettingPopup(frame, switches, account, mail), out var popup);
        // Only the profile goes through OpenOver, which hides the settings panel if a new popup
        // has appeared beside it. When social services are off, OnSetupProfileClicked opens
        // nothing, so the panel stays.
        profile.Clicked += () => popup.OpenOver(popup.OnSetupProfileClicked);
        support.Clicked += HomeSettingPopup.CallHelpShift;
        email.Clicked += HomeSettingPopup.SendEmail;
        privacy.Clicked += HomeSettingPopup.OnPrivacyPolicyClicked;
        return popup;
    }

    private static Node Small(Tone tone, string caption, Sprite glyph, out Button button) =>
        Buttons.Of(tone, caption, out button, Half, SmallHeight).WithIcon(glyph).Named(caption + "Button");

    /// <summary>
    /// The id and its hint lie inside one bare button, so a tap on either copies. Both texts start
    /// empty, and UserIDController fills them when it is created.
    /// </summary>
    private static Node SupportId()
    {
        // The id is as long as the width, so it takes a line of its own after its caption rather than shrink to share one.
        var line = Buttons.Bare(
                Column(0,
                    Paragraph("", IdStyle, out var id, Popups.ContentWidth + 40).Named("UserId"),
                    Text("", TextStyles.Hint, out var hint, Popups.ContentWidth).Named("CopyHint")),
                out var copy)
            .Named("CopyIdButton").Add(new UserIDController(id, hint), out var controller);
        copy.Clicked += controller.OnCopyClicked;
        return line;
    }
}
