namespace Pebblix.Platform;

/// <summary>What the ad service is started with. In test mode impressions earn nothing.</summary>
public sealed record AdStartOptions(string AppKey, AdUser User, bool TestMode = false, bool VerboseLogs = false);
