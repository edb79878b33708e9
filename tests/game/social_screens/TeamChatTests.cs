/*
 * Fills the chat page with messages made in the test and checks the names, ages and heights it
 * holds. The player signs in and takes a name first, then ChatPage builds the view on a canvas and
 * AddMessages loads it. ChatList.Entries stands for the messages, while ChatList.Rows holds the
 * rows in use, with spare ones kept under GPoolManager's node. One test also puts a
 * TimeServerManager on the stage, so that ages follow a server's time.
 */
using System.Globalization;
using Pebblix.Platform;
using Pebblix.Protocol;
using Pebblix.SocialCore;
using Pebblix.SocialScreens;
using Pebblix.Tests.SocialCore;
using Pebblix.UiKit;
using SocialServices.Demo.Advance;
using TimeServer;

namespace Pebblix.Tests.SocialScreens;

/// <summary>The team chat's page as the player's own messages fill it.</summary>
public sealed class TeamChatTests : IDisposable
{
    private const int Messages = 600;

    private readonly SocialWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_rename_shows_at_once_in_the_rows_there_are_and_in_the_others_when_they_are_filled_filling_none_for_it()
    {
        var me = _world.SignIn();
        Rename("Ann");
        var view = ChatPage();
        var scroll = view.Node.GetInChildren<ScrollView>()!;
        var sent = Clock.UtcNow;
        view.AddMessages([.. Enumerable.Range(0, Messages).Select(i => Own(me, i, sent))], isFirstLoad: true);
        _world.Stage.Run(1.5f);
        // Taken before the rename, to show at the end that filling rows with the new name changed
        // no entry's height.
        var heights = view.ChatList.Entries.Select(entry => entry.Height).ToList();
        // Pooled rows keep the texts they were last filled with, so the names in them tell whether
        // a row has been filled again.
        var pool = SocialServices.Demo.Advance.GPoolManager.instance.Node;
        List<string> Waiting() => [.. Names(pool.GetAllInChildren<UIListViewItemCustom>(includeInactive: true))];
        var waiting = Waiting();

        Rename("Bea");
        view.RefreshNameUserAllItem();

        // A bubble shows the bare name and a request has it in its title, so two texts stand for
        // all rows. One row still saying "Ann" would add a third.
        Assert.Equal(["Bea", "Bea asked for lives"], Names(view.ChatList.Rows).Distinct().Order());

        // A row that the rename took from the pool to fill for a message out of sight would be back there, showing the new name.
        Assert.Equal(waiting, Waiting());

        scroll.NormalizedPosition = 1;
        // After the scroll this step fills rows for other messages, which must take the new name
        // although no refresh is called again. The requests near each end keep both kinds of row
        // in view.
        _world.Stage.Step();
        Assert.Equal(["Bea", "Bea asked for lives"], Names(view.ChatList.Rows).Distinct().Order());
        Assert.Equal(heights, view.ChatList.Entries.Select(entry => entry.Height));
    }

    [Fact]
    public void A_message_is_aged_and_a_request_let_go_by_the_servers_time_on_a_device_whose_clock_runs_behind_it()
    {
        var me = _world.SignIn();
        Rename("Ann");
        var server = Clock.UtcNow.AddSeconds(34);
        // The "R" format is the one an HTTP Date header uses, and it carries whole seconds.
        var date = new Dictionary<string, string> { ["date"] = server.ToString("R", CultureInfo.InvariantCulture) };
        _world.Stage.Add(new TimeServerManager(["clock"], _ => Task.FromResult(new WebReply(new Uri("http://localhost"), 200, date, []))));
        // Running the stage lets the manager ask for the time and read the reply before any
        // message is added.
        _world.Stage.Run(0.5f);
        var view = ChatPage();

        // The first request ended 10 seconds ago by the server's clock, which the device would take for 24 seconds to come.
        view.AddMessages([Said(server.AddMinutes(-5)), Said(server), Asked(server.AddSeconds(-10)), Asked(server.AddMinutes(10))], isFirstLoad: true);

        // Four messages give three entries, as the request that has ended is dropped. By the
        // device's clock the first age would be 300 - 34 = 266 seconds, told as "4m 26s ago".
        Assert.Equal(
            ["5m 0s ago", "a few seconds ago", "asked for lives ends in 600s"],
            view.ChatList.Entries.Select(entry => entry.Data switch
            {
                ItemTheirChat.ItemTheirChatData said => said.time,
                ItemDonate.ItemDonateData asked => $"{asked.ChatMessageAdvance.message} ends in {asked.ChatMessageAdvance.ttl.Seconds - Timestamp.From(server).Seconds}s",
                var other => $"{other}",
            }));

        ChatMessageAdvance Said(DateTime sent) =>
            new() { id = $"{sent.Ticks}", sender = me, createdAt = Timestamp.From(sent), typeChat = ChatMessageAdvance.Normal, message = "Hi" };

        ChatMessageAdvance Asked(DateTime ends) => new()
        {
            id = $"r{ends.Ticks}",
            sender = me,
            createdAt = Timestamp.From(server),
            ttl = Timestamp.From(ends),
            isPublic = true,
            typeChat = ChatMessageAdvance.DonateLive,
            message = "asked for lives",
        };
    }

    /// <summary>
    /// The view joins the scene before its "ChatPage" node is switched on, and the tests add
    /// messages after both.
    /// </summary>
    private static ChatTeamView ChatPage()
    {
        var view = ChatLayout.Build(null, new Node(), new Label(), out _, out _);
        Scenes.Add(Canvas.Create("Social", Layers.Screen).With(view.Node));
        view.Node.Find("ChatPage")!.SetActive(true);
        return view;
    }

    /// <summary>
    /// The ttl lies a day ahead, so no request is dropped as ended while the test runs. The message
    /// text is long enough to wrap, which gives bubbles more than a single line of height.
    /// </summary>
    private static ChatMessageAdvance Own(string me, int i, DateTimeOffset sent) => new()
    {
        id = $"m{i}",
        sender = me,
        createdAt = Timestamp.From(sent),
        ttl = Timestamp.From(sent.AddDays(1)),
        isPublic = true,
        typeChat = IsRequest(i) ? ChatMessageAdvance.DonateLive : ChatMessageAdvance.Normal,
        message = IsRequest(i) ? "asked for lives" : $"Message {i}, with enough words to wrap onto a second line",
    };

    // Near each end and in the middle, the player asks for lives.
    private static bool IsRequest(int i) => i is 1 or Messages / 2 or Messages - 2;

    // A bubble's sender, or a request's title.
    private static IEnumerable<string> Names(IEnumerable<UIListViewItemCustom> rows) =>
        rows.Select(row => row.Node.GetAllInChildren<Label>(includeInactive: true)
            .Single(label => label.Node.Name is "ChatSender" or "RequestTitle").Text);

    /// <summary>
    /// Saves the name through a profile update and waits for its callback, so the player must be
    /// signed in, and the name has been accepted when this returns.
    /// </summary>
    private void Rename(string name) =>
        Assert.True(_world.Ask<bool>(done => UserManager.instance.UpdateProfile(new() { [UserManager.DisplayNameField] = name }, done)));
}
