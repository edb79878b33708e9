namespace Pebblix.Platform;

/// <summary>A message pushed to this installation.</summary>
public sealed record PushMessage(string From, IReadOnlyDictionary<string, string> Data);
