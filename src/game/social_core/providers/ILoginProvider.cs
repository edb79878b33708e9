namespace Pebblix.SocialCore;

/// <summary>A kind of sign-in that an outside provider vouches for.</summary>
public interface ILoginProvider : ILogin
{
    void LinkProvider(FieldMap? authData, Action? onSuccess, Action? onFail);

    /// <summary>Authenticates with the provider alone; the callback receives an <see cref="Answer"/>.</summary>
    void AuthToProvider(Action<FieldMap> callback);

    /// <summary>Turns the "data" of such an answer into a map of "auth", "credential" and the provider's own fields.</summary>
    FieldMap GetCredential(object? authData);
}
