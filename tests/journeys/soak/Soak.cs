namespace Pebblix.Journeys;

/// <summary>
/// The length of the long-play journeys. CI runs their short forms; <c>PEBBLIX_SOAK=long</c> runs them at full length:
/// <c>PEBBLIX_SOAK=long dotnet test -c Release tests/journeys --filter Category=Soak</c>.
/// </summary>
internal static class Soak
{
    public static bool IsLong { get; } = Environment.GetEnvironmentVariable("PEBBLIX_SOAK") == "long";

    public static int Pick(int short_, int long_) => IsLong ? long_ : short_;
}
