/*
 * Builds the node trees of the three popups and connects their buttons. Each method assembles the
 * content with Popups.Framed, adds the popup component to the finished node and only then
 * subscribes the click handlers, because the component is first available through the out variable
 * of that Add. Nothing is opened here: the caller receives the node.
 */
using Pebblix.Economy;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>The three popups on the way out of a level: its settings, the question and the loss.</summary>
internal static class GivingUpLayout
{
    private const float HeartSize = 300;

    public static Node BuildSettings(GameUIManager screen)
    {
        var node = Popups.Framed("Settings", out var frame,
            SettingSwitches.Build(out var switches),
            Buttons.Red("Exit", out var exit, 460, 140).WithIcon(Art.GlyphExit).Named("ExitButton"))
            .Named("LevelSettings").Add(new GamePlaySettingPopup(frame, switches, screen), out var popup);
        exit.Clicked += popup.onClickExitGame;
        return node;
    }

    public static Node BuildPause()
    {
        // The order of the arguments matters: the column must be built first, since
        // WeeklyWarning.Build takes it as the message to hide while the warning shows. The heart
        // has no sprite and the paragraph no text here, because PausePopup.Open chooses both at
        // each opening.
        var node = Popups.Framed("Quit Level?", out var frame,
            Column(16, Icon(null, HeartSize, out var heart), Paragraph("", TextStyles.Heading, out var text, Popups.ContentWidth))
                .Out(out var message),
            WeeklyWarning.Build(message, out var warning),
            Row(24,
                Buttons.Red("Quit", out var quit, 300, 150).Named("QuitButton"),
                Buttons.Green("Continue", out var resume, 436, 150).Named("ContinueButton")))
            .Named("Pause").Add(new PausePopup(frame, text, heart, warning), out var popup);
        quit.Clicked += popup.GiveUp;
        resume.Clicked += popup.Resume;
        return node;
    }

    public static Node BuildLose()
    {
        var node = Popups.Framed("Level Failed", out var frame,
            Icon(Art.HeartBroken, HeartSize),
            Text("You can do it next time!", TextStyles.Heading, Popups.ContentWidth),
            Buttons.Green("Try Again", out var restart, 600).WithIcon(Art.GlyphRestart).Named("RestartButton"))
            .With(LivesLayout.Plain(out _).At(Anchor.TopLeft, 190, -70))
            .Named("Lose").Add(new LosePopup(frame), out var popup);
        restart.Clicked += popup.Restart;
        return node;
    }
}
