namespace Pebblix.SocialCore;

/// <summary>Where the outcomes of signing in, linking and signing out are announced.</summary>
public sealed class LoginListener : SocialComponent<LoginListener>
{
    public BoolEvent OnLogin { get; } = new();

    public BoolEvent OnLink { get; } = new();

    public PlainEvent OnLogout { get; } = new();

    public void RemoveAllListeners()
    {
        OnLogin.RemoveAllListeners();
        OnLink.RemoveAllListeners();
        OnLogout.RemoveAllListeners();
    }

    public void RemoveAllListeners<TListener>(ListenerList<TListener> evt)
        where TListener : Delegate => evt.RemoveAllListeners();
}
