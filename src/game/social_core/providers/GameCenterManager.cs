using System.Collections;
using Pebblix.Platform;

namespace Pebblix.SocialCore;

/// <summary>Authenticates the local player with the platform's game service and fetches the backend's credential for it.</summary>
public sealed class GameCenterManager(IGameService service) : SocialComponent<GameCenterManager>
{
    /// <summary>Answers null after any failure.</summary>
    public void SignIn(Action<Credential?>? callback) => service.Authenticate(player =>
    {
        if (player is null)
        {
            Logger.LogError("GameCenter signIn auth failed.");
            callback?.Invoke(null);
            return;
        }

        Logger.Log($"GameCenter signIn: Username: {player.UserName}\nUser ID: {player.Id}"
            + $"\nUser Legacy ID: {player.LegacyId}\nIsUnderage: {player.IsUnderage}");
        StartRoutine(CoSignIn(callback));
    });

    private IEnumerator CoSignIn(Action<Credential?>? callback)
    {
        var request = RequestCredential();
        yield return request;
        var credential = request.LogIfFailed("GameCenter signIn") ? null : request.Result;
        callback?.Invoke(credential);
    }

    /// <summary>Turns a request that cannot even start into one that failed.</summary>
    private async Task<Credential> RequestCredential() => await service.GetCredentialAsync();
}
