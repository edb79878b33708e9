/*
 * Drives sign-in, sign-out, account linking and the login panel through a SocialWorld, which runs
 * the client managers against an embedded server. xUnit creates the class anew for each test, so
 * each one starts with its own world and server folder, and Dispose ends them. Many tests sign in,
 * call Restart and look again, because only then does a result show what was stored and not what
 * was still in memory. Panel tests go through Submit, which types into the panel and clicks a
 * button. Authenticate wraps that and returns the network's answer, which SignIn or Link then
 * takes as its auth data.
 */
using System.Text;
using Molvar.FirebaseService;
using Pebblix.Platform;
using Pebblix.Protocol;
using Pebblix.SocialCore;
using Pebblix.Tests.Frame;

namespace Pebblix.Tests.SocialCore;

public sealed class SignInTests : IDisposable
{
    private const string Name = "DotFan";
    private const string Password = "correct horse";
    /// <summary>
    /// Get returns null for a key that is absent, so a misspelt name here would look like a removed
    /// token. The NotNull check before sign-out rules that out for the Null check that follows it.
    /// </summary>
    private const string TokenKey = "SocialServices_FacebookAccessToken";
    private const string SecretKey = "SocialServices_InstallationSecret";

    private readonly SocialWorld _world = new();

    /// <summary>
    /// Looked up again on every use, because Restart builds a new scene. Inactive nodes are
    /// included since the panel is still inspected after cancelling has hidden it.
    /// </summary>
    private static LoginPanel Panel => Assert.IsType<LoginPanel>(Scenes.Find<LoginPanel>(includeInactive: true));

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_guest_gets_a_document_and_finds_it_again_after_a_restart()
    {
        var id = _world.SignIn();
        Assert.Equal(Device.Id, id);
        // A fresh guest's document holds these two fields and nothing else, both equal to the
        // account id.
        Assert.Equal(new FieldMap { ["guestUserId"] = id, ["firebaseUserId"] = id }, UserManager.instance.CurrentUser);
        Assert.True(_world.Ask<bool>(answer => UserManager.instance.UpdateProfile(new() { ["displayName"] = Name }, answer)));

        _world.Restart();

        // Checked before signing in again: a restart leaves nobody logged in, but the stored type
        // and id are already readable.
        Assert.False(LoginManager.IsLoggedIn);
        Assert.Equal(new FieldMap { ["signInType"] = SignInType.Guest, ["firebaseUserId"] = id }, LoginManager.LastLoginInfo);
        Assert.Equal(id, _world.SignIn(authData: new() { ["guestId"] = id }));
        Assert.Equal(Name, UserManager.instance.CurrentUser?["displayName"]);
        Assert.Equal(Name, LoginManager.CurrentUser?.DisplayName);
    }

    [Fact]
    public void An_ordinary_start_and_sign_in_log_no_error()
    {
        using var log = new LogCapture();

        // The world's constructor has already booted once, before the capture existed. This second
        // start is the one whose log lines are examined.
        _world.Restart();
        _world.SignIn();

        Assert.DoesNotContain(log.Lines, line => line.StartsWith("error", StringComparison.Ordinal));
    }

    [Fact]
    public void The_anonymous_sign_in_at_every_start_keeps_the_installations_account()
    {
        var first = SignInAtStart();
        _world.Restart();

        Assert.Equal(first, SignInAtStart());
        // SignInAtStart goes straight to FirebaseAuth, while this call goes through LoginManager.
        // Both must end at the same account.
        Assert.Equal(first, _world.SignIn(SignInType.Anonymous));
    }

    [Fact]
    public void Knowing_an_id_does_not_open_its_account()
    {
        var victim = _world.AddPlayer().Id;

        // The victim was created on another client, so this installation knows the id but has
        // nothing else of that account. The sign-in still succeeds, only with a different id.
        Assert.NotEqual(victim, _world.SignIn(authData: new() { ["guestId"] = victim }));
    }

    [Fact]
    public void A_player_who_lost_the_secret_gets_one_fresh_guest()
    {
        var lost = _world.SignIn();
        // The key file has to go while the game is closed, so that the next start meets a
        // protected store it can no longer read.
        _world.Restart(() => File.Delete(Path.Combine(Device.DataFolder, ProtectedStore.KeyFileName)));

        var fresh = _world.SignIn();
        // The second restart shows that the replacement guest was itself stored. Without that,
        // every start would produce another new account.
        _world.Restart();

        Assert.NotEqual(lost, fresh);
        Assert.Equal(fresh, _world.SignIn());
    }

    [Fact]
    public void A_second_sign_in_is_refused_while_the_first_goes_on()
    {
        List<bool> outcomes = [];
        LoginListener.instance.OnLogin.AddListener(outcomes.Add);

        LoginManager.instance.SignIn(SignInType.Anonymous);
        LoginManager.instance.SignIn(SignInType.Guest);
        _world.Until(() => outcomes.Count == 2);

        // The refusal is reported at once, while the first call still waits for the server, so
        // false comes before true. The anonymousUserId field then shows that the call that
        // succeeded was the first one.
        Assert.Equal([false, true], outcomes);
        Assert.Equal(SocialWorld.UserId, UserManager.instance.CurrentUser?["anonymousUserId"]);
    }

    /// <summary>
    /// The first three rows fail although the server can be reached. The Guest row would succeed if
    /// Offline were not set.
    /// </summary>
    [Theory]
    [InlineData(SignInType.Apple, false)]
    [InlineData(SignInType.GameCenter, false)]
    [InlineData((SignInType)9, false)]
    [InlineData(SignInType.Guest, true)]
    public void A_failed_sign_in_leaves_no_trace(SignInType type, bool offline)
    {
        BackendClient.Current.Offline = offline;

        Assert.False(_world.TrySignIn(type));

        Assert.False(LoginManager.IsLoggedIn || LoginManager.IsLoggingIn);
        Assert.Null(LoginManager.LastLoginInfo);
    }

    [Fact]
    public void The_panel_stops_the_game_and_stays_through_a_wrong_password_until_it_is_cancelled()
    {
        List<FieldMap> answers = [];
        LoginManager.instance.AuthToProvider(SignInType.Facebook, answers.Add);
        // The fresh server knows no account of this name, so LoginSubmit is refused. LoginCreate
        // is the button that registers one.
        Submit("LoginSubmit");
        _world.Until(() => Part<Label>("LoginStatus").Text == "Wrong name or password.");
        // A further minute of stage time shows that a wrong password neither answers the caller
        // nor closes the panel.
        _world.Stage.Run(60);

        Assert.Empty(answers);
        Assert.Equal(0, Time.Scale);
        Assert.DoesNotContain(Panel.Node.GetAllInChildren<Label>(), label => label.Text.Contains(Password));

        Part<Button>("LoginCancel").Click();

        // Cancelling answers the caller exactly once, with a failure, before the clock scale, the
        // panel's visibility and the password field are checked.
        Assert.False(Answer.IsSuccess(Assert.Single(answers)));
        Assert.Equal(1, Time.Scale);
        Assert.False(Panel.Node.ActiveInTree);
        Assert.Equal("", Part<TextInput>("LoginPassword").Text);
    }

    [Fact]
    public void The_panel_asks_for_a_name_and_a_password_only_until_both_are_typed()
    {
        LoginManager.instance.AuthToProvider(SignInType.Facebook, _ => { });
        var status = Part<Label>("LoginStatus");
        // Taken before the first click, because the last expected status is this opening text.
        var hint = status.Text;
        List<string> said = [];

        Part<Button>("LoginSubmit").Click();
        said.Add(status.Text);
        // Typed text goes to the field that has the focus, here the name. Queued input is handled
        // only when the stage steps, so the status is read after Step.
        Input.QueueText(Name);
        _world.Stage.Step(2);
        said.Add(status.Text);
        Part<TextInput>("LoginPassword").Focus();
        Input.QueueText(Password);
        _world.Stage.Step(2);
        said.Add(status.Text);

        Assert.Equal(["Enter a name and a password.", "Enter a name and a password.", hint], said);
    }

    [Fact]
    public void A_linked_identity_finds_its_account_from_a_new_installation()
    {
        var guest = _world.SignIn();
        var answer = Authenticate("LoginCreate");
        var identity = Assert.IsType<SocialNetworkLogin>(answer["data"]).UserId;
        // No account owns the new network identity yet, which is why the link below can succeed.
        Assert.Equal(false, Owned(identity));

        Assert.True(Link(answer));
        // Linking adds a second way in but leaves the remembered sign-in type as it was.
        Assert.Equal(SignInType.Guest, LoginManager.LastLoginInfo?["signInType"]);

        // Emptying the data folder makes the next start a new installation, while the server keeps
        // its accounts. The guest signed in next is therefore a different one.
        _world.Restart(() => Array.ForEach(Directory.GetFiles(Device.DataFolder), File.Delete));
        Assert.NotEqual(guest, _world.SignIn());
        Assert.Equal(true, Owned(identity));
        var owner = _world.Ask<FieldMap>(found => UserManager.instance.GetUserInfo(SignInType.Facebook, identity, found));
        Assert.Equal(guest, owner.Map("data")["Id"]);

        // The network account exists by now, so this logs in to it instead of creating it. Linking
        // it to the new guest fails because the first guest owns it, and signing in with the same
        // answer leads to that owner.
        answer = Authenticate("LoginSubmit");
        Assert.False(Link(answer));
        LoginManager.instance.SignOut();
        Assert.Equal(guest, _world.SignIn(SignInType.Facebook, answer));
    }

    [Fact]
    public void The_profile_can_be_fetched_only_while_logged_in_to_the_network()
    {
        var network = FacebookManager.instance;
        Assert.Null(Profile());

        Authenticate("LoginCreate");
        Assert.Equal(new FieldMap { ["id"] = network.accessToken?.UserId, ["name"] = Name }, Profile());

        network.LogOut();
        Assert.Null(Profile());

        // The profile comes back through the delegate and not as a return value, so each call
        // installs a new ProfileScreen that passes it to Ask.
        FieldMap? Profile() => _world.Ask<FieldMap?>(answer =>
        {
            network.callback = new ProfileScreen(answer);
            network.FetchUserProfile();
        });
    }

    [Fact]
    public void A_saved_token_signs_in_after_a_restart_and_goes_at_sign_out_even_after_a_guest_sign_in()
    {
        var id = _world.SignIn(SignInType.Facebook, Authenticate("LoginCreate"));
        _world.Restart();
        Assert.Equal(id, _world.SignIn(SignInType.Facebook, Answer.Of(LoginManager.LastLoginInfo?["FacebookAccessToken"])));
        // The guest sign-in comes between the network sign-in and the sign-out, and the token must
        // outlast it. SignOut then has to remove it although the latest sign-in was not a Facebook
        // one.
        Assert.Equal(id, _world.SignIn(authData: new() { ["guestId"] = id }));
        Assert.NotNull(ProtectedStore.Current.Get(TokenKey));

        LoginManager.instance.SignOut();
        // Restarting before the checks makes them read what is on disk.
        _world.Restart();

        Assert.Null(ProtectedStore.Current.Get(TokenKey));
        Assert.Null(LoginManager.LastLoginInfo);
    }

    [Fact]
    public void No_token_password_or_secret_reaches_the_log_or_a_file_in_the_clear()
    {
        using var log = new LogCapture();
        Logger.instance.Setting?.EnableInfoLog = true;
        _world.SignIn();
        _world.SignIn(SignInType.Facebook, Authenticate("LoginCreate"));
        var idToken = _world.Ask<string?>(LoginManager.instance.GetIdToken);
        string?[] secrets = [Password, idToken, ProtectedStore.Current.Get(TokenKey), ProtectedStore.Current.Get(SecretKey)];
        // The spoiled token still contains the real one, so a failure message that quoted it would
        // be caught by the search below.
        Assert.False(_world.TrySignIn(SignInType.Facebook, Answer.Of(secrets[2] + "x")));
        Prefs.Save();

        var files = Directory.GetFiles(Device.DataFolder).Select(File.ReadAllBytes);
        // Each file is decoded as UTF-8 and as UTF-16, so that a secret written in either encoding
        // can be found.
        var texts = files.Select(bytes => Encoding.UTF8.GetString(bytes) + Encoding.Unicode.GetString(bytes));
        var written = string.Concat(log.Lines.Concat(texts));
        // These two texts must be present. They prove that the log and the files were really
        // collected, since a search through nothing would find no secrets either.
        Assert.Contains("Signing in to guest", written);
        Assert.Contains("SocialServices_LastSignInType", written);
        Assert.All(secrets, secret => Assert.DoesNotContain(Assert.IsType<string>(secret), written, StringComparison.Ordinal));
    }

    [Fact]
    public void A_document_that_arrives_after_sign_out_is_dropped()
    {
        _world.SignIn();

        var loaded = _world.Ask<bool>(answer =>
        {
            // The load starts first and the sign-out follows before any step, so the document can
            // only arrive when nobody is signed in. The load must then report false and leave
            // CurrentUser null.
            UserManager.instance.LoadUser((success, _) => answer(success));
            LoginManager.instance.SignOut();
        });

        Assert.False(loaded);
        Assert.Null(UserManager.instance.CurrentUser);
    }

    [Fact]
    public void A_deleted_account_comes_back_clean()
    {
        var id = _world.SignIn();
        _world.CreateTeam("Doomed");

        Assert.True(_world.Ask<bool>(UserManager.instance.DeleteAccount));
        LoginManager.instance.SignOut();

        // The guest gets the same id again, so the id cannot show that the old data is gone. The
        // missing guild does.
        Assert.Equal(id, _world.SignIn());
        Assert.False(_world.Ask<bool>(GuildManager.instance.HasGuild));
    }

    /// <summary>
    /// Single throws when no part, or more than one, has the name.
    /// </summary>
    private static T Part<T>(string name)
        where T : Component => Panel.Node.GetAllInChildren<T>(includeInactive: true).Single(part => part.Node.Name == name);

    private bool Link(FieldMap answer) =>
        _world.Outcome(LoginListener.instance.OnLink, () => LoginManager.instance.LinkToProvider(SignInType.Facebook, answer));

    /// <summary>
    /// Returns the raw field value, so callers compare it with true or false and a missing answer
    /// cannot pass for false.
    /// </summary>
    private object? Owned(string identity) =>
        _world.Ask<FieldMap>(answer => UserManager.instance.CheckUserProvider(SignInType.Facebook, identity, answer))["exist"];

    private FieldMap Authenticate(string button) => _world.Ask<FieldMap>(answer =>
    {
        LoginManager.instance.AuthToProvider(SignInType.Facebook, answer);
        Submit(button);
    });

    /// <summary>
    /// The name goes to the focused field, Tab moves on to the password, and the steps let the
    /// panel take in the queued input. Clicking sooner would submit fields that are not yet filled.
    /// </summary>
    private void Submit(string button)
    {
        Input.QueueText(Name);
        Input.QueueKeyDown(Key.Tab);
        Input.QueueKeyUp(Key.Tab);
        Input.QueueText(Password);
        _world.Stage.Step(5);
        Part<Button>(button).Click();
    }

    private string SignInAtStart()
    {
        _world.Stage.Stage.Run(FirebaseAuth.SignInAnonymously);
        _world.Until(() => FirebaseAuth.userID != "");
        return FirebaseAuth.userID;
    }

    /// <summary>
    /// Drops the success flag and hands on the result alone, so a null result stands for a refused
    /// fetch.
    /// </summary>
    private sealed class ProfileScreen(Action<FieldMap?> show) : IFacebookDelegate
    {
        public void OnFBFetchUserProfile(bool success, FieldMap? result) => show(result);
    }
}
