namespace Pebblix.Protocol;

/// <summary>What a call asks of the server. It travels by name, with a map of arguments, and is answered by a map.</summary>
public enum Operation
{
    /// <summary>Does nothing: the cost of a call as such.</summary>
    Ping,
    SignInAnonymously,
    SignInWithCustomToken,
    SignInWithCredential,
    Link,
    SetDisplayName,
    Refresh,
    SignOut,
    ProviderRegister,
    ProviderLogIn,
    ProviderProfile,
    Get,
    Query,
    Add,
    Merge,
    Update,
    Delete,
    Listen,
    StopListening,
    CallFunction,
    FetchConfig,
    LogEvents,
    GetPushToken,
    ShortenLink,
    ResolveLink,
}
