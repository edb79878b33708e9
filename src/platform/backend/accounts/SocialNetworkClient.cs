using Pebblix.Protocol;

namespace Pebblix.Platform;

/// <summary>The sign-in provider that our backend runs: accounts with a name and a password. Failures explain themselves.</summary>
public sealed class SocialNetworkClient
{
    private readonly CallQueue _calls;

    internal SocialNetworkClient(CallQueue calls) => _calls = calls;

    /// <summary>Creates an account: a name of 3 to 24 characters that is not taken, and a password of 8 or more.</summary>
    public Task<SocialNetworkLogin> RegisterAsync(string name, string password) =>
        _calls.Call(Operation.ProviderRegister, new() { ["name"] = name, ["password"] = password }, Read);

    public Task<SocialNetworkLogin> LogInAsync(string name, string password) =>
        _calls.Call(Operation.ProviderLogIn, new() { ["name"] = name, ["password"] = password }, Read);

    /// <summary>Whose token this is.</summary>
    public Task<SocialNetworkLogin> GetProfileAsync(string token) =>
        _calls.Call(Operation.ProviderProfile, new() { ["token"] = token }, Read);

    private static SocialNetworkLogin Read(FieldMap result) => new(result.Text("userId"), result.Text("name"), result.Text("token"));
}
