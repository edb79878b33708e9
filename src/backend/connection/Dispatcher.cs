namespace Pebblix.Backend;

/// <summary>Says which service answers which operation.</summary>
internal sealed class Dispatcher(
    AccountService accounts,
    SocialNetwork network,
    DocumentService documents,
    FunctionService functions,
    RemoteConfigSource config,
    DeviceReports reports,
    ShortLinks links)
{
    public Task<FieldMap> RunAsync(Operation operation, Request request) => operation switch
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
