using System.Globalization;

namespace Pebblix.Bonus;

/// <summary>A remote value of three integers between bars. A part that is missing or no integer reads as 0.</summary>
public readonly record struct RemoteTriple(int First, int Second, int Third, bool IsWellFormed)
{
    public static RemoteTriple Parse(string text)
    {
        var parts = text.Split('|');
        var (first, second, third) = (Read(0), Read(1), Read(2));
        return new(first ?? 0, second ?? 0, third ?? 0, first.HasValue && second.HasValue && third.HasValue);

        int? Read(int index) => int.TryParse(parts.ElementAtOrDefault(index), CultureInfo.InvariantCulture, out var value) ? value : null;
    }
}
