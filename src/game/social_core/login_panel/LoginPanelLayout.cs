using Pebblix.Protocol;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialCore;

/// <summary>The login panel, on a canvas of its own above the loading overlay.</summary>
internal static class LoginPanelLayout
{
    public static Node Build(out LoginPanel panel)
    {
        var popup = Popups.Framed("Sign in", out var frame,
            Icon(Art.Shield, 190),
            Paragraph("", TextStyles.Hint, out var status, Popups.ContentWidth).Named("LoginStatus").Fixed(Popups.ContentWidth, 100),
            Field("Name", out var name, Popups.ContentWidth).Named("LoginName"),
            Field("Password", out var password, Popups.ContentWidth).Named("LoginPassword"),
            Buttons.Green("Log in", out var logIn, Popups.ContentWidth, 140).Named("LoginSubmit"),
            Buttons.Blue("Create account", out var create, Popups.ContentWidth, 140).Named("LoginCreate"),
            Buttons.Link("Cancel", TextStyles.Body, out var cancel).Named("LoginCancel"));
        (name.MaxLength, password.MaxLength) = (AccountRules.LongestName, AccountRules.LongestPassword);
        password.Masked = true;
        panel = new LoginPanel(name, password, status, logIn, create, frame.CloseButton is { } close ? [cancel, close] : [cancel]);
        return Canvas.Create("LoginPanel", Layers.SystemPanels, CanvasSpace.Overlay).With(popup.Add(panel));
    }
}
