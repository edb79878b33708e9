using System.Text.Json;

namespace Pebblix.Journeys;

/// <summary>One entry of the driver's <c>events</c> answer.</summary>
public sealed record LoggedEvent(string Name, Dictionary<string, JsonElement> Parameters);
