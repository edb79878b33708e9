namespace Pebblix.Platform;

/// <summary>Why a full-screen ad did not come up.</summary>
public sealed record AdShowError(AdShowError.Kind Type, string Message)
{
    /// <summary>The causes.</summary>
    public enum Kind
    {
        NotReady,
        Internal,
    }
}
