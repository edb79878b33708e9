using Pebblix.Protocol;
using Pebblix.UiKit;
using static Pebblix.SocialDemo.DemoUi;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialDemo;

/// <summary>The team screen's two panels, each a form and its buttons above a list.</summary>
internal static class GuildDemoLayout
{
    /// <summary>What a row calls a player who never saved a profile.</summary>
    public const string Unnamed = "Player";

    private const float FormHeight = 490;

    private static readonly Template TeamRow = new("TeamRow", () => NamedRow("", (Tone.Blue, "View"), (Tone.Green, "Apply")));
    private static readonly Template MemberRow = new("MemberRow", () => NamedRow("", (Tone.Red, "Kick"), (Tone.Blue, "Update")));
    private static readonly Template ApplicationRow =
        new("ApplicationRow", () => NamedRow(Unnamed, (Tone.Green, "Accept"), (Tone.Red, "Deny")));

    public static Node Build()
    {
        var teams = ListOf(TeamRow, Art.EmptySearch, "No teams listed.");
        var members = ListOf(MemberRow, Art.EmptyTeam, "Load the members or the applications.");
        var applications = ListOf(ApplicationRow, Art.EmptyMail, "Nobody has applied.");
        var window = Page("TeamWindow",
            Page("NoTeamPanel", Form(out var createName, out var createDescription).Out(out var create), teams.Panel)
                .Inactive().Out(out var unjoined),
            Page("TeamPanel", Form(out var name, out var description).Out(out var edit), members.Panel, applications.Panel.Inactive())
                .Inactive().Out(out var joined));
        var screen = new SocialGuildDemo(
            new GuildDemoParts(unjoined, joined, createName, createDescription, name, description, teams, members, applications));

        create.With(
            Commands((Tone.Green, "Create Team", screen.CreateGuild), (Tone.Blue, "List Teams", screen.LoadGuildList)),
            Commands((Tone.Blue, "Search", () => screen.SearchGuild(createName.Text)), (Tone.Orange, "Refresh", screen.ReloadUser)));
        edit.With(
            Commands(
                (Tone.Blue, "Show Info", ShowInfo),
                (Tone.Green, "Save Team", screen.UpdateGuildInfo),
                (Tone.Green, "Save Member", screen.UpdateMemberInfo)),
            Commands(
                (Tone.Blue, "Members", LoadMembers),
                (Tone.Blue, "Applications", screen.LoadGuildApplications),
                (Tone.Red, "Leave", screen.LeaveGuild)));
        return window.Add(screen);

        void ShowInfo()
        {
            screen.RefreshGuildInfo();
            screen.GetGuildInfo(GuildResultScreen.GuildId);
        }

        // The rows are drawn from the team's record, so that comes first.
        void LoadMembers()
        {
            screen.LoadGuildInfo();
            screen.LoadGuildMembers();
        }
    }

    private static Node Form(out TextInput name, out TextInput description)
    {
        var form = Column(Gap,
            Field($"Team name ({TeamNames.Shortest} to {TeamNames.Longest} letters)", out name, FullWidth).Named("TeamName"),
            Field("Description", out description, FullWidth).Named("TeamDescription"));
        (name.MaxLength, description.MaxLength) = (TeamNames.Longest, SharedLimits.TeamDescriptionLength);
        return form.Docked(Anchor.Top);
    }

    private static DemoList ListOf(Template row, Sprite picture, string emptyText) =>
        new(List(FormHeight, picture, emptyText, out var rows), rows, row);
}
