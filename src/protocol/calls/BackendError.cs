namespace Pebblix.Protocol;

/// <summary>Why a call to the backend failed.</summary>
public enum BackendError
{
    /// <summary>The server failed; the request was not at fault.</summary>
    Internal,
    InvalidArgument,
    NotFound,
    AlreadyExists,
    Unauthenticated,

    /// <summary>The id token is too old; the client refreshes it and repeats the call by itself.</summary>
    TokenExpired,
    PermissionDenied,

    /// <summary>The request is well formed and allowed, but the present state rules it out, as with a full team.</summary>
    Refused,

    /// <summary>The document changed under a transaction.</summary>
    Conflict,
    LimitExceeded,
    Unavailable,
    TimedOut,

    /// <summary>The player signed out while a sign-in was under way.</summary>
    Cancelled,
}
