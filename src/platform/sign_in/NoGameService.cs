using Pebblix.Protocol;

namespace Pebblix.Platform;

/// <summary>The game service of a desktop, which has none.</summary>
public sealed class NoGameService : IGameService
{
    public void Authenticate(Action<GameServicePlayer?> callback) => callback(null);

    public Task<Credential> GetCredentialAsync() => Task.FromException<Credential>(BackendException.Refused("There is no game service."));
}
