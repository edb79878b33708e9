/*
 * Runs the game, a real server and any further players in one process and on one test clock. Boot
 * connects a client, hooks it and the other players' clients to the stage's steps and builds the
 * scene. Until is the loop beneath the rest: it steps the stage and waits briefly for traffic
 * until a condition holds. Ask, Outcome, Result and Success use it to turn callbacks and events
 * into return values, and Finish does the same for tasks. The server outlives Restart, so accounts
 * remain while the game starts afresh.
 */
using Pebblix.Assembling;
using Pebblix.Backend;
using Pebblix.Platform;
using Pebblix.Protocol;
using Pebblix.SocialCore;

namespace Pebblix.Tests.SocialCore;

/// <summary>The game's social core on a test stage, against a real server to which other players can connect.</summary>
internal sealed class SocialWorld : IDisposable
{
    /// <summary>
    /// Together with Patience this bounds a wait that never ends well: 500 steps with pauses of 20
    /// milliseconds come to about ten seconds.
    /// </summary>
    private const int MostSteps = 500;
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(20);

    private readonly string _serverFolder = Directory.CreateTempSubdirectory("pebblix-server-").FullName;
    private readonly EmbeddedServer _server;
    private readonly List<BackendClient> _others = [];

    public SocialWorld()
    {
        // Stage is set by its initializer before this body runs, so its clock is ready to be
        // shared. Advancing it ages the server and the game alike.
        _server = new(_serverFolder, Stage.Clock);
        _server.Address.Wait();
        Boot();
    }

    public TestStage Stage { get; } = new();

    public static string UserId => LoginManager.CurrentUser?.UserId ?? "";

    /// <summary>Ends the game and starts it again on the same data folder, after an optional change to that folder.</summary>
    public void Restart(Action? whileClosed = null)
    {
        // The game and its client must be closed before the folder is changed, and Boot must come
        // last so that it meets the changed files.
        Stage.Restart();
        BackendClient.Current.Dispose();
        whileClosed?.Invoke();
        Boot();
    }

    public void Until(Func<bool> condition)
    {
        for (var step = 0; !condition(); step++)
        {
            Assert.True(step < MostSteps, "What the test waits for never happened.");
            Stage.Step();
            // Checked again so that no time is spent waiting for traffic when the step has already
            // brought the answer.
            if (!condition())
            {
                BackendClient.Current.WaitForTraffic(Patience);
            }
        }
    }

    /// <summary>Starts an operation and steps until it has answered its callback.</summary>
    public T Ask<T>(Action<Action<T>> start)
    {
        // Answers are collected in a list so that a second one, if it has arrived by then, fails
        // the test instead of overwriting the first.
        List<T> answers = [];
        Stage.Stage.Run(() => start(answers.Add));
        Until(() => answers.Count > 0);
        return Assert.Single(answers);
    }

    public bool Outcome(BoolEvent evt, Action start) => Ask<bool>(answer =>
    {
        // Removes listeners that a test added itself as well, so a test that needs its own must
        // add them afterwards or not use this method.
        evt.RemoveAllListeners();
        evt.AddListener(answer);
        start();
    });

    public (bool Failed, Exception? Error, object? Data) Result(ResultEvent evt, Action start) => Ask<(bool, Exception?, object?)>(answer =>
    {
        evt.RemoveAllListeners();
        evt.AddListener((failed, error, data) => answer((failed, error, data)));
        start();
    });

    public T Success<T>(ResultEvent evt, Action start)
    {
        // The failed flag is dropped here and a null error counts as success. The data must be
        // exactly of type T, not of a derived type.
        var (_, error, data) = Result(evt, start);
        Assert.Null(error);
        return Assert.IsType<T>(data);
    }

    public bool TrySignIn(SignInType type, FieldMap? authData = null) =>
        Outcome(LoginListener.instance.OnLogin, () => LoginManager.instance.SignIn(type, authData));

    /// <returns>The account's id.</returns>
    public string SignIn(SignInType type = SignInType.Guest, FieldMap? authData = null)
    {
        Assert.True(TrySignIn(type, authData));
        return UserId;
    }

    public void ReloadUser() => Assert.True(Ask<bool>(answer => UserManager.instance.LoadUser((loaded, _) => answer(loaded))));

    public string CreateTeam(string name, bool isPublic = true)
    {
        var created = Success<FieldMap>(
            GuildListener.instance.OnCreate, () => GuildManager.instance.Create(new() { ["name"] = name, ["isPublic"] = isPublic }));
        // The server has changed the user's document by creating the team. Without the reload the
        // client would go on with the copy it had before.
        ReloadUser();
        return created.Text("guildId");
    }

    /// <summary>Another player, signed in on a client of their own.</summary>
    public (BackendClient Client, string Id) AddPlayer()
    {
        var client = Connect();
        // Must come before the sign-in: only clients in this list are pumped on each step, so the
        // task below would otherwise never complete.
        _others.Add(client);
        return (client, Finish(client.Auth.SignInAnonymouslyAsync()).UserId);
    }

    public (BackendClient Client, string Id) AddApplicant(string team)
    {
        var player = AddPlayer();
        Finish(player.Client.CallFunctionAsync(CloudFunction.SEND_GUILD_APPLICATION, new FieldMap { ["guildId"] = team }));
        return player;
    }

    public T Finish<T>(Task<T> task)
    {
        Until(() => task.IsCompleted);
        // GetResult throws the task's own exception, where Result would wrap it in an
        // AggregateException.
        return task.GetAwaiter().GetResult();
    }

    public void Finish(Task task)
    {
        Until(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Stage.Dispose();
        _others.ForEach(client => client.Dispose());
        BackendClient.Current.Dispose();
        // Current is static and outlives the test, so the disposed client is replaced with one
        // that has no address.
        BackendClient.Current = new(new());
        _server.Dispose();
        // Deleted only after the server that works in this folder has been disposed.
        Directory.Delete(_serverFolder, recursive: true);
    }

    private BackendClient Connect() => new(new() { Address = _server.Address, Time = Stage.Clock, Lockstep = true });

    private void Boot()
    {
        BackendClient.Current = Connect();
        // Reads the current client and the list at every step, so players added later are pumped
        // too. ToList takes a copy, which lets the list grow while clients are being pumped.
        Stage.Stage.Stepping += () => _others.Prepend(BackendClient.Current).ToList().ForEach(client => client.Pump());
        Stage.Stage.Run(() => Scenes.Add(SocialCoreAssembly.Build()));
        Until(() => FirebaseManager.IsInitialized);
    }
}
