using Pebblix.Protocol;

namespace Pebblix.Platform;

/// <summary>Signs the player in and out. A sign-in lasts for one run of the game.</summary>
public sealed class AuthClient
{
    private readonly CallQueue _calls;
    private readonly Deliveries _deliveries;
    private readonly ListenerSet _listeners;
    private readonly DocumentCache _cache;
    private int _signOuts;
    private Task<BackendUser>? _anonymousSignIn;

    internal AuthClient(CallQueue calls, Deliveries deliveries, ListenerSet listeners, DocumentCache cache)
    {
        _calls = calls;
        _deliveries = deliveries;
        _listeners = listeners;
        _cache = cache;
        calls.LoginRevoked += OnRevoked;
    }

    /// <summary>The server ended the sign-in, as when the account was deleted on another device.</summary>
    public event Action? SignedOutByServer;

    public BackendUser? CurrentUser { get; private set; }

    /// <summary>Never replaces a signed-in account: it answers with that one, even if it signed in meanwhile.</summary>
    /// <param name="installationSecret">Signs in to this installation's own account, the same one every time.</param>
    /// <remarks>
    /// A request made while another is under way shares its answer: the server ends an installation's earlier anonymous login
    /// when it makes the next, so the two answers would leave the client holding a login that has ended.
    /// </remarks>
    public Task<BackendUser> SignInAnonymouslyAsync(string? installationSecret = null)
    {
        if (CurrentUser is { } user)
        {
            return _deliveries.Soon(() => CurrentUser ?? user);
        }

        if (_anonymousSignIn is not { IsCompleted: false })
        {
            _anonymousSignIn = SignIn(Operation.SignInAnonymously, new() { ["secret"] = installationSecret });
        }

        return _anonymousSignIn;
    }

    /// <summary>The token is the "accessToken" that the function "generateAccessToken" gives for a "uid" and a "secret".</summary>
    public Task<BackendUser> SignInWithCustomTokenAsync(string token) =>
        SignIn(Operation.SignInWithCustomToken, new() { ["token"] = token });

    /// <summary>Signs in to the account that owns the identity, or to a new one.</summary>
    /// <param name="installationSecret">Lets this installation sign in to the same account as a guest later.</param>
    public Task<BackendUser> SignInWithCredentialAsync(Credential credential, string? installationSecret = null) => SignIn(
        Operation.SignInWithCredential,
        new() { ["provider"] = credential.ProviderId, ["token"] = credential.Token, ["secret"] = installationSecret });

    /// <summary>Adds an identity to the signed-in account; fails when another account owns it.</summary>
    public Task<BackendUser> LinkAsync(Credential credential) =>
        ChangeUser(Operation.Link, new() { ["provider"] = credential.ProviderId, ["token"] = credential.Token });

    public Task<BackendUser> SetDisplayNameAsync(string name) => ChangeUser(Operation.SetDisplayName, new() { ["displayName"] = name });

    /// <summary>A fresh id token.</summary>
    public Task<string> GetIdTokenAsync() => _calls.Login is { } login
        ? _calls.Call(Operation.Refresh, new() { ["refreshToken"] = login.RefreshToken }, result => login.IdToken = result.Text("idToken"))
        : _deliveries.Soon<string>(() => throw new BackendException(BackendError.Unauthenticated, "Nobody is signed in."));

    /// <summary>Takes effect at once: listeners end and the cache is emptied. Calls already made still go out as the old account.</summary>
    public void SignOut()
    {
        _signOuts++;
        _listeners.StopAll();
        _cache.Clear();
        Revoke(_calls.Login);
        _calls.Login = null;
        CurrentUser = null;
    }

    private Task<BackendUser> SignIn(Operation operation, FieldMap arguments)
    {
        var signOuts = _signOuts;
        var promise = new Promise<BackendUser>();
        _listeners.SignInsUnderWay++;
        _calls.Send(
            operation,
            arguments,
            result => promise.Keep(() =>
            {
                try
                {
                    return Accept(result);
                }
                finally
                {
                    Settled();
                }
            }),
            failure =>
            {
                Settled();
                promise.Break(failure);
            });
        return promise.Task;

        // Listeners refused while it ran are registered again, with whichever login there is now.
        void Settled()
        {
            _listeners.SignInsUnderWay--;
            _listeners.Resume();
        }

        BackendUser Accept(FieldMap result)
        {
            var user = BackendUser.FromWire(result.Map("user"));
            var login = new Login(user.UserId, result.Text("idToken"), result.Text("refreshToken"));
            if (signOuts != _signOuts)
            {
                Revoke(login);
                throw new BackendException(BackendError.Cancelled, "The player signed out meanwhile.");
            }

            if (operation == Operation.SignInAnonymously && CurrentUser is { } current)
            {
                Revoke(login);
                return current;
            }

            var renewed = _calls.Login?.UserId == user.UserId;
            if (_calls.Login is { } replaced && !renewed)
            {
                _listeners.StopAll();
                Revoke(replaced);
            }

            _calls.Login = login;
            if (renewed)
            {
                // A new guest login of the installation ends its old one, which the listeners were registered with.
                _listeners.RegisterAgain();
            }

            return CurrentUser = user;
        }
    }

    private Task<BackendUser> ChangeUser(Operation operation, FieldMap arguments) => _calls.Call(operation, arguments, result =>
    {
        var user = BackendUser.FromWire(result.Map("user"));
        if (CurrentUser?.UserId == user.UserId)
        {
            CurrentUser = user;
        }

        return user;
    });

    private void Revoke(Login? login)
    {
        if (login is not null)
        {
            _calls.Call(Operation.SignOut, new() { ["refreshToken"] = login.RefreshToken }, _ => true);
        }
    }

    private void OnRevoked(Login login)
    {
        if (login == _calls.Login)
        {
            SignOut();
            SignedOutByServer?.Invoke();
        }
    }
}
