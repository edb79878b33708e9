using Pebblix.Protocol;

namespace Pebblix.Platform;

/// <summary>The sign-in provider that our backend runs: accounts with a name and a password. Failures explain themselves.</summary>
public sealed class SocialNetworkClient
{
    private readonly CallQueue _calls;
    private readonly Func<string> _installationSecret;

    /// <param name="installationSecret">
    /// Makes this installation known to a name that logs in from it, so that strangers who guess the name's password elsewhere
    /// never lock it out.
    /// </param>
    internal SocialNetworkClient(CallQueue calls, Func<string> installationSecret) =>
        (_calls, _installationSecret) = (calls, installationSecret);

    /// <summary>Creates an account: a name of 3 to 24 characters that is not taken, and a password of 8 or more.</summary>
    public Task<SocialNetworkLogin> RegisterAsync(string name, string password) => _calls.Call(
        Operation.ProviderRegister, new() { ["name"] = name, ["password"] = password, ["secret"] = _installationSecret() }, Read);

    /// <summary>A refusal after too many wrong passwords says until when.</summary>
    public Task<SocialNetworkLogin> LogInAsync(string name, string password) => _calls.Call(
        Operation.ProviderLogIn, new() { ["name"] = name, ["password"] = password, ["secret"] = _installationSecret() }, Read);

    /// <summary>Whose token this is.</summary>
    public Task<SocialNetworkLogin> GetProfileAsync(string token) =>
        _calls.Call(Operation.ProviderProfile, new() { ["token"] = token }, Read);

    private static SocialNetworkLogin Read(FieldMap result) => new(result.Text("userId"), result.Text("name"), result.Text("token"));
}
