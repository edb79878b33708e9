/*
 * Builds the account popup and the cards that its sign-in node asks with. Form lays out the popup,
 * creates the sign-in node and wires the provider and delete buttons; Build then adds the
 * LoginPopup and connects the profile button to it. The questions are templates that hold a
 * building function, and each card ends in a confirm node that receives its buttons. The caller
 * gets the sign-in node as an out value and has to place it in the scene.
 */
using Pebblix.UiKit;
using SocialServices.Demo.Advance;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialScreens;

/// <summary>The account popup with its sign-in node, and the questions that the node asks.</summary>
internal static class LoginPopupLayout
{
    private const float Width = Popups.ContentWidth;
    private const float ButtonHeight = 136;

    /// <param name="signIn">Belongs on an object that is always active, since it signs in while the popup is closed.</param>
    public static Node Build(out SocialLoginButtonManager signIn)
    {
        // Form runs first and fills the three out variables, which the LoginPopup made in the same
        // statement then takes.
        var popup = Form(out var frame, out var name, out signIn).Add(new LoginPopup(frame, name, signIn), out var login);
        signIn.SetProfileButton?.Clicked += login.OnSetupProfileClicked;
        return popup;
    }

    /// <summary>The popup without the component that opens it, closes it and answers the profile button.</summary>
    public static Node Form(out PopupFrame frame, out Label name, out SocialLoginButtonManager signIn)
    {
        var popup = Popups.Framed("Account", out frame,
            Panel(Surfaces.Badge(Tone.Blue), 220, 220).With(Icon(Art.GlyphCloud, 150)),
            PlayerText(out name, Width, 56, TextAlign.Center).Named("AccountName"),
            Paragraph("While you are signed in, your progress is safe and follows you to other devices.", TextStyles.Body, Width),
            Buttons.Green("Sign in", out _, Width, ButtonHeight).WithIcon(Art.GlyphPeople).Named("SignInButton").Out(out var provider),
            Buttons.Blue("Setup Profile", out var profile, Width, ButtonHeight).WithIcon(Art.GlyphEdit).Named("SetProfileButton")
                .With(SocialSetupProfileManager.CreateDot()),
            Buttons.Red("Delete account", out var delete, 520, 104).WithIcon(Art.GlyphTrash).Named("DeleteAccountButton"));
        // Stands until a user document brings the name, or until the popup finds the device
        // offline.
        name.Text = LoginPopup.Waiting;

        // The caption becomes the player's name, so it is laid out like anything that players write. It is as wide as its
        // words, which keeps the icon beside them, up to the room that the icon leaves.
        var caption = profile.Look().Caption;
        caption.Plain = true;
        // The icon's room is the 220 taken off here: a longer name stops at Width - 220, while the
        // height has no limit.
        caption.Node.Fixed(0, caption.Node.Height).Require<SizeFitter>().MaxSize = new Vector2(Width - 220, float.PositiveInfinity);

        // The buttons and question templates are init-only, so they must be given here and cannot
        // be set later.
        signIn = new SocialLoginButtonManager
        {
            SetProfileButton = profile,
            SetProfileText = caption,
            DeleteAccountButton = delete,
            SwitchAccountConfirmNode = new("SwitchAccount", SwitchAccount),
            DeleteAccountConfirmNode = new("DeleteAccount", () => Question(
                "Delete account?", "Your profile, your place in your team and all your progress will be lost.", Tone.Red, "Delete")),
            DeleteAccountDoubleConfirmNode = new("DeleteAccountForGood", DeleteForGood),
        };
        // The plain green button's node becomes a provider button here. Its two templates can be
        // set only afterwards, because the component does not exist before this call.
        var network = signIn.OnAddFacebookLoginButton(provider);
        network.LoginFailedConfirmNode = new("LoginFailed", LoginFailed);
        network.CreateNewAccountWithNewProviderConfirmNode = new("NewAccount", () => Question(
            "New account?", "This game is linked to another sign-in. Start a new account with this one?", Tone.Green, "Create"));

        delete.Clicked += signIn.OnDeleteAccountClicked;
        return popup.Named("AccountPopup");
    }

    /// <summary>
    /// Shared by the questions that need only a fixed text and two answers; the tone colours the
    /// confirming button.
    /// </summary>
    private static Node Question(string title, string text, Tone tone, string answer) =>
        Card(title, out var close,
            Icon(Art.Warning, 190),
            Paragraph(text, TextStyles.Body, Width),
            Answers(tone, answer, out var yes, out var no))
        .Add(new SocialConfirmNode(yes, no, close));

    /// <summary>
    /// A notice with nothing to decide, so it passes null for the refusing button.
    /// </summary>
    private static Node LoginFailed() =>
        Card("Sign in", out var close,
            Icon(Art.Warning, 190),
            Paragraph("You were not signed in. Please try again.", TextStyles.Body, Width),
            Buttons.Green("OK", out var ok, 420, ButtonHeight).Named("ConfirmYes"))
        .Add(new SocialConfirmNode(ok, null, close));

    /// <summary>
    /// The body stays a label of its own because its text, the other account's name and level, is
    /// known only when the question is asked. That name was written by a player, hence the player
    /// paragraph.
    /// </summary>
    private static Node SwitchAccount() =>
        Card("Progress found", out var close,
            Paragraph("This sign-in belongs to another saved game.", TextStyles.Body, Width),
            Column(0, PlayerParagraph(out var body, Width - 60, 48, TextAlign.Center).Named("ConfirmBody"))
                .On(Surfaces.Well, new Insets(30, 30)),
            Paragraph("Loading it replaces the progress on this device.", TextStyles.Warning, Width),
            Answers(Tone.Green, "Load", out var yes, out var no))
        .Add(new SocialConfirmNode(yes, no, close) { BodyText = body });

    /// <summary>
    /// The prompt and the field take the word from the confirm node's own constant, so a change
    /// there reaches both texts.
    /// </summary>
    private static Node DeleteForGood() =>
        Card("Are you sure?", out var close,
            Paragraph($"This cannot be undone. Type \"{SocialDeleteConfirmNode.ConfirmString}\" to go on.", TextStyles.Body, Width),
            Field(SocialDeleteConfirmNode.ConfirmString, out var word, Width).Named("ConfirmWord"),
            Answers(Tone.Red, "Delete", out var yes, out var no))
        .Add(new SocialDeleteConfirmNode(yes, no, close, word));

    /// <summary>
    /// The two buttons and the gap of 30 fill the width exactly: at a width of 830 each button gets
    /// 400, and 400 + 30 + 400 is 830. A new gap must be changed in all three places.
    /// </summary>
    private static Node Answers(Tone tone, string answer, out Button yes, out Button no) =>
        Row(30,
            Buttons.Blue("Cancel", out no, (Width - 30) / 2, ButtonHeight).Named("ConfirmNo"),
            Buttons.Of(tone, answer, out yes, (Width - 30) / 2, ButtonHeight).Named("ConfirmYes"));

    /// <summary>A framed popup's panel alone: the confirm popup that hosts it has a dimmer already.</summary>
    private static Node Card(string title, out Button? close, params IEnumerable<Node> content)
    {
        // The framed node that this returns is dropped, and only the frame's panel goes on the
        // page. Without a panel the page is empty, and the close button may be null.
        Popups.Framed(title, out var frame, content);
        close = frame.CloseButton;
        return Page("Card", frame.Panel is { } panel ? [panel] : []);
    }
}
