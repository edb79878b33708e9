namespace Pebblix.Backend;

/// <summary>Says which service answers which operation.</summary>
internal sealed class Dispatcher(
    AccountService accounts,
    SocialNetwork network,
    DocumentService documents,
    FunctionService functions,
    RemoteConfigSource config,
    DeviceReports reports,
    ShortLinks links,
    StorageBudget budget)
{
    public Task<FieldMap> RunAsync(Operation operation, Request request)
    {
        if (!IsReadOnly(operation))
        {
            budget.Open(request, PayerOf(operation, request, budget.IsSignedIn(request)));
        }

        return Dispatch(operation, request);
    }

    /// <summary>Calls that store nothing, which need not carry a payer through every step that they wait for.</summary>
    public static bool IsReadOnly(Operation operation) => operation is Operation.Ping or Operation.Get or Operation.Query
        or Operation.FetchConfig or Operation.ResolveLink or Operation.Refresh or Operation.ProviderProfile;

    /// <summary>
    /// Who pays for what a call stores. Sign-ins have room of their own, which strangers' bulky calls cannot use up. A short link
    /// needs a sign-in, and a push token asked for while signed in is a player's, so that strangers who fill the server's room
    /// for them keep no player from inviting friends or getting messages.
    /// </summary>
    private static PayerKind PayerOf(Operation operation, Request request, bool signedIn) => operation switch
    {
        Operation.SignInAnonymously or Operation.SignInWithCustomToken or Operation.SignInWithCredential or Operation.SignOut
            or Operation.ProviderRegister or Operation.ProviderLogIn => PayerKind.SignIn,
        Operation.CallFunction when request.Arguments.OptionalText("name") == AccountService.AccessTokenFunction => PayerKind.SignIn,
        Operation.GetPushToken => signedIn ? PayerKind.Player : PayerKind.Stranger,
        Operation.LogEvents => PayerKind.Stranger,
        _ => PayerKind.Player,
    };

    private Task<FieldMap> Dispatch(Operation operation, Request request) => operation switch
    {
        Operation.Ping => Task.FromResult(new FieldMap()),
        Operation.SignInAnonymously => accounts.SignInAnonymouslyAsync(request),
        Operation.SignInWithCustomToken => accounts.SignInWithCustomTokenAsync(request),
        Operation.SignInWithCredential => accounts.SignInWithCredentialAsync(request),
        Operation.Link => accounts.LinkAsync(request),
        Operation.SetDisplayName => accounts.SetDisplayNameAsync(request),
        Operation.Refresh => accounts.RefreshAsync(request),
        Operation.SignOut => accounts.SignOutAsync(request),
        Operation.ProviderRegister => network.RegisterAsync(request),
        Operation.ProviderLogIn => network.LogInAsync(request),
        Operation.ProviderProfile => network.ProfileAsync(request),
        Operation.Get => documents.GetAsync(request),
        Operation.Query => documents.QueryAsync(request),
        Operation.Add => documents.WriteAsync(request, WriteKind.Add),
        Operation.Merge => documents.WriteAsync(request, WriteKind.Merge),
        Operation.Update => documents.WriteAsync(request, WriteKind.Update),
        Operation.Delete => documents.DeleteAsync(request),
        Operation.CallFunction => functions.CallAsync(request),
        Operation.FetchConfig => config.FetchAsync(),
        Operation.LogEvents => reports.LogEventsAsync(request),
        Operation.GetPushToken => reports.GetPushTokenAsync(request),
        Operation.ShortenLink => links.ShortenAsync(request),
        Operation.ResolveLink => links.ResolveAsync(request),
        _ => throw new ArgumentOutOfRangeException(nameof(operation)),
    };
}
