using Pebblix.Engine;

namespace Pebblix.Platform;

/// <summary>This installation's push token, and the messages that its host receives for it.</summary>
public sealed class PushMessaging
{
    private const float RetrySeconds = 60;

    private static readonly StageLocal<PushMessaging> s_current = new();

    private Action<string>? _tokenReceived;
    private Action<PushMessage>? _messageReceived;
    private string? _token;

    public static PushMessaging Current => s_current.Value;

    /// <summary>A desktop needs no permission to notify.</summary>
    public bool MayNotify { get; set; } = true;

    public void RequestPermission() => MayNotify = true;

    /// <summary>The first listener makes the service ask for the token; one that comes after the answer is told at once.</summary>
    public void Listen(Action<string> onToken, Action<PushMessage> onMessage)
    {
        var isFirst = _tokenReceived is null;
        _tokenReceived += onToken;
        _messageReceived += onMessage;
        if (_token is not null)
        {
            onToken(_token);
        }
        else if (isFirst)
        {
            Register();
        }
    }

    public void Deliver(PushMessage message) => _messageReceived?.Invoke(message);

    private void Register() => BackendClient.Current.WhenDone(BackendClient.Current.GetPushTokenAsync(), answer =>
    {
        if (answer.IsCompletedSuccessfully)
        {
            _token = answer.Result;
            _tokenReceived?.Invoke(_token);
        }
        else
        {
            Tween.Delay(RetrySeconds, Register);
        }
    });
}
