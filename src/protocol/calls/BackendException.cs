namespace Pebblix.Protocol;

/// <summary>A failed call to the backend. Its message is fit to be shown or logged: it never holds a secret.</summary>
public sealed class BackendException(BackendError error, string message) : Exception(message)
{
    public BackendError Error { get; } = error;

    /// <summary>True when the server gave no answer at all.</summary>
    public bool IsUnanswered => Error is BackendError.Unavailable or BackendError.TimedOut;

    public static BackendException Invalid(string message) => new(BackendError.InvalidArgument, message);

    public static BackendException Denied(string message) => new(BackendError.PermissionDenied, message);

    public static BackendException NotFound(string message) => new(BackendError.NotFound, message);

    public static BackendException Refused(string message) => new(BackendError.Refused, message);
}
