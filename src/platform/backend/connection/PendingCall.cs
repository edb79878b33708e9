using System.Text.Json;
using Pebblix.Protocol;

namespace Pebblix.Platform;

/// <summary>A call that has not been answered. It goes out as whoever was signed in when it was made.</summary>
internal sealed record PendingCall(
    Operation Operation,
    JsonElement Arguments,
    Login? Login,
    TimeSpan Deadline,
    Action<FieldMap> Succeed,
    Action<BackendException> Fail);
