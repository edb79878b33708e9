namespace Pebblix.SocialCore;

/// <summary>An event that carries a received link: its "url" and its "parameters".</summary>
public sealed class DynamicLinkResponse : ListenerList<Action<FieldMap>>
{
    public void Invoke(FieldMap link) => Raise(listener => listener(link));
}
