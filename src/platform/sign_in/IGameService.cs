namespace Pebblix.Platform;

/// <summary>The game service that a platform may offer, with a player account of its own.</summary>
public interface IGameService
{
    /// <summary>Answers the local player, or null when none could be authenticated.</summary>
    void Authenticate(Action<GameServicePlayer?> callback);

    Task<Credential> GetCredentialAsync();
}
