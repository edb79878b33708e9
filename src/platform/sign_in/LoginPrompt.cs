namespace Pebblix.Platform;

/// <summary>One request to log in. The player may try again and again; it ends with a login or by being cancelled.</summary>
public sealed class LoginPrompt
{
    private readonly Action<SocialNetworkLogin?> _end;
    private bool _ended;

    internal LoginPrompt(Action<SocialNetworkLogin?> end) => _end = end;

    /// <summary>True while an attempt waits for the server. Further attempts are ignored meanwhile.</summary>
    public bool IsBusy { get; private set; }

    /// <param name="onRefused">Receives the reason, in words for the player.</param>
    public void LogIn(string name, string password, Action<string> onRefused) =>
        Attempt(network => network.LogInAsync(name, password), onRefused);

    /// <param name="onRefused">Receives the reason, in words for the player.</param>
    public void CreateAccount(string name, string password, Action<string> onRefused) =>
        Attempt(network => network.RegisterAsync(name, password), onRefused);

    public void Cancel() => End(null);

    private void Attempt(Func<SocialNetworkClient, Task<SocialNetworkLogin>> send, Action<string> onRefused)
    {
        if (IsBusy || _ended)
        {
            return;
        }

        IsBusy = true;
        BackendClient.Current.WhenDone(send(BackendClient.Current.SocialNetwork), attempt =>
        {
            IsBusy = false;
            if (attempt.Exception is null)
            {
                End(attempt.Result);
            }
            else if (!_ended)
            {
                onRefused(attempt.Exception.GetBaseException().Message);
            }
        });
    }

    private void End(SocialNetworkLogin? login)
    {
        if (!_ended)
        {
            _ended = true;
            _end(login);
        }
    }
}
