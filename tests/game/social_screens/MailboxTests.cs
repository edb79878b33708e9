/*
 * Builds the mailbox form on a test stage, shows it a number of gifts and examines the note
 * beneath them. The form is placed on a canvas, activated and given its view, then Show fills the
 * list, and the stage is stepped once before any rectangle is measured.
 */
using Pebblix.SocialScreens;
using Pebblix.UiKit;
using SocialServices.Demo.Advance;

namespace Pebblix.Tests.SocialScreens;

/// <summary>The mailbox's list of gifts.</summary>
public sealed class MailboxTests : IDisposable
{
    private readonly TestStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// A single gift brings the picture and the words, two or three bring the words alone, and four
    /// or none bring no note.
    /// </summary>
    [Theory]
    [InlineData(1, "picture and words")]
    [InlineData(2, "words")]
    [InlineData(3, "words")]
    [InlineData(4, "")]
    [InlineData(0, "")]
    public void A_few_gifts_have_a_note_under_them_that_the_box_shows_whole(int mails, string shown)
    {
        var popup = MailboxLayout.Form(out _, out var parts);
        Scenes.Add(Canvas.Create("Popups", Layers.Screen).With(popup.Stretched()));
        popup.SetActive(true);
        popup.Add(new Mailbox(parts), out var view);

        view.Show(new([.. Enumerable.Range(0, mails).Select(Gift)]));
        _stage.Step();

        var box = popup.GetInChildren<ScrollView>()!.Node.WorldRect;
        // The search includes inactive nodes, because with four gifts or none the note is hidden
        // and must still be found.
        var note = popup.GetAllInChildren<ListNote>(includeInactive: true).Single().Node;
        // A part can be switched on while the note above it is off, so the note's own state in the
        // tree is checked first.
        var shownParts = note.ActiveInTree ? note.Children.Where(part => part.ActiveSelf).ToList() : [];
        Assert.All(shownParts, part => Assert.True(Inside(part.WorldRect, box), $"{part.Name} at {part.WorldRect} leaves {box}"));
        Assert.Equal(shown, string.Join(" and ", shownParts.Select(part => part.Get<Label>() is null ? "picture" : "words")));
        if (shownParts.Count > 0)
        {
            // Being the last active child puts the note after the gifts' rows; inactive children
            // behind it do not count.
            Assert.Same(note.Parent!.Children.Last(child => child.ActiveSelf), note);
        }
    }

    /// <summary>
    /// Edges that touch count as inside.
    /// </summary>
    private static bool Inside(Rect part, Rect box) =>
        part.X >= box.X && part.Y >= box.Y && part.Max.X <= box.Max.X && part.Max.Y <= box.Max.Y;

    private static MailMessageAdvance Gift(int i) =>
        new() { id = $"m{i}", name = "Bob", GiftMails = [new() { nameGift = GiftMail.Heart, countGift = 1 }] };

    /// <summary>The view without the team that decides which empty panel shows.</summary>
    private sealed class Mailbox(MailView.Parts parts) : MailView(parts)
    {
        public override void CheckPanel()
        {
        }
    }
}
