namespace Pebblix.SocialCore;

/// <summary>Where one kind of team result goes: a member of the listener's callback, and then one of its events.</summary>
internal sealed class GuildRoute(Func<IGuild, Action<bool, Exception?, object?>> member, Func<GuildListener, GuildEvent> evt)
{
    public void Succeed(object result) => Deliver(new(true, null, result));

    public void Fail(string message) => Deliver(false, () => new InvalidOperationException(message), null);

    public void Deliver(CloudFunctionCallback call) => Deliver(call.Success, () => call.Exception, call.Result);

    private void Deliver(bool success, Func<Exception?> error, object? result)
    {
        if (GuildListener.InstanceOrNull is not { } listener)
        {
            return;
        }

        if (listener.Callback is { } callback)
        {
            member(callback)(!success, error(), result);
        }

        evt(listener).Invoke(!success, error(), result);
    }
}
