namespace Pebblix.Protocol;

/// <summary>The server's paths and the messages of its hub.</summary>
/// <remarks>Answers are messages like snapshots, so the snapshots that a call causes always arrive before its answer.</remarks>
public static class Wire
{
    public const string HubPath = "hub";
    public const string HealthPath = "health";
    public const string AddressPath = "json";
    public const string FilesPath = "files";
    public const string LinksPath = "l";
    public const string PartnerPath = "link-account";

    /// <summary>To the server: call number, operation name, id token or null, arguments.</summary>
    public const string Call = "Call";

    /// <summary>To the client: call number and result.</summary>
    public const string Answer = "Answer";

    /// <summary>To the client: listener number and a result with the "ids" now matching and those "documents" that changed.</summary>
    public const string Snapshot = "Snapshot";

    public const int MaxArgumentBytes = 1 << 20;
    public const int MaxEventsPerBatch = 100;

    /// <summary>The result that stands for a failure.</summary>
    public static FieldMap Failure(BackendException failure) =>
        new() { ["error"] = failure.Error.ToString(), ["message"] = failure.Message };

    public static BackendException? FailureIn(FieldMap result) => result.OptionalText("error") is { } name
        ? new(Names.TryParse(name, out BackendError error) ? error : BackendError.Internal, result.Text("message"))
        : null;
}
