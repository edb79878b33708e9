namespace Pebblix.Platform;

/// <summary>A question that players often ask, with its answer.</summary>
public sealed record FaqEntry(string Question, string Answer);
