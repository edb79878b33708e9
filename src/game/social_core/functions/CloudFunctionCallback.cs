namespace Pebblix.SocialCore;

/// <summary>The answer of a server function.</summary>
/// <param name="Result">A field map, a list or a plain value; null on failure.</param>
public sealed record CloudFunctionCallback(bool Success, Exception? Exception, object? Result);
