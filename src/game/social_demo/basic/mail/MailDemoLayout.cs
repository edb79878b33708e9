using Pebblix.UiKit;
using static Pebblix.SocialDemo.DemoUi;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialDemo;

/// <summary>The mailbox tester: a row for each gift mail, listened to whenever the page is shown.</summary>
internal static class MailDemoLayout
{
    private static readonly Template MailRow = new("MailRow", () => NamedRow("A team mate", (Tone.Green, "Receive")));

    public static Node Build() =>
        Page("MailWindow", List(0, Art.EmptyMail, "No mail. Ask for lives in the chat.", out var rows))
            .Add(new SocialMailDemo(rows, MailRow, autoListen: true));
}
