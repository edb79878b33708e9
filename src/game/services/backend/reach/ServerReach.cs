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
            Faults.Note(why is null ? $"{server} cannot be reached; the game plays offline." : $"{server} cannot be reached: {why}; the game plays offline.");
            if (!_told)
            {
                _told = true;
                NoticePopup.SayWhenShown(why is null ? Told : TellCertificate);
            }
        }
        else
        {
            Faults.Note($"{server} answers again.");
        }
    }
}
