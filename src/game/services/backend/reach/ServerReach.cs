using Pebblix.Platform;

namespace Pebblix.Services;

/// <summary>
/// Tells the player, once a run, when the game's server cannot be reached and the game plays offline, and notes in the faults
/// each time that it goes and that it answers again. The sign-in follows by itself once it answers.
/// </summary>
public sealed class ServerReach : Component
{
    public const string Told = "The game's server cannot be reached, so you play offline. You are signed in once it answers.";

    public const string TellCertificate =
        "The game's server cannot be reached: this computer does not trust its certificate. You play offline until it does.";

    /// <summary>Said when the game's own server cannot start for a reason that only the fault log has.</summary>
    public const string TellCannotStart = "The game's built-in server cannot start, so you play offline. faults.log in the game's data folder says why.";

    private bool _wasDown;
    private bool _told;

    protected override void OnCreate() => Scenes.Keep(Node);

    protected override void OnFrame()
    {
        var down = !Device.IsOnline;
        if (down == _wasDown)
        {
            return;
        }

        _wasDown = down;
        var server = BackendClient.Current.Address?.ToString() ?? "The built-in server";
        if (down)
        {
            var why = BackendClient.Current.UnreachableBecause;
            var cannotStart = BackendClient.Current.StartFailure;
            Faults.Note(cannotStart is not null ? $"The built-in server cannot start: {cannotStart.Message}; the game plays offline."
                : why is null ? $"{server} cannot be reached; the game plays offline."
                : $"{server} cannot be reached: {why}; the game plays offline.");
            if (!_told)
            {
                _told = true;
                NoticePopup.SayWhenShown(cannotStart is not null ? CannotStartNotice(cannotStart) : why is null ? Told : TellCertificate);
            }
        }
        else
        {
            Faults.Note($"{server} answers again.");
        }
    }

    /// <summary>
    /// The built-in server will not answer later, whatever the network does. A disk that is full or cannot be written is said
    /// outright, since the fault log cannot be written there either.
    /// </summary>
    internal static string CannotStartNotice(Exception failure) => SafeFile.PlainReason(failure) is { } reason
        ? $"The game's built-in server cannot start: {reason}. You play offline."
        : TellCannotStart;
}
