namespace Pebblix.Frame;

/// <summary>Small helpers for colours, slides, fades, six-slot masks and lists.</summary>
public static partial class ExtensionMethods
{
    private const int PieceSlots = 6;
    private const int LevelNamePrefixLength = 7;

    public static void SetAlpha(this Graphic target, float alpha) => target.Alpha = alpha;

    public static void SetColorWithOutAlpha(this Graphic target, Color color) => target.Color = color.WithAlpha(target.Alpha);

    /// <summary>Moves the rectangle down.</summary>
    public static void UpdateAnchorPosY(this Node rect, float y) => rect.AnchoredPosition -= new Vector2(0, y);

    public static bool CheckComplete(this int[] data) => !data.Contains(0);

    public static bool CanAdd(this int[] data, int[] data01) => !data.Zip(data01).Contains((1, 1));

    /// <summary>A copy of the first mask, with the second's slots too unless the two share one.</summary>
    public static int[] Add(this int[] data, int[] data01)
    {
        if (data.Length != data01.Length)
        {
            Log.Warning("2 arrays must have same lenght");
        }

        return data.CanAdd(data01) ? [.. data.Select((slot, i) => data01.ElementAtOrDefault(i) == 1 ? 1 : slot)] : [.. data];
    }

    /// <summary>A mask with a run of slots set, at least one, wrapping from the last to the first.</summary>
    public static int[] V2ToPieceData(this (int Count, int Start) run)
    {
        var data = new int[PieceSlots];
        for (var i = 0; i < Math.Clamp(run.Count, 1, PieceSlots); i++)
        {
            data[(run.Start + i) % PieceSlots] = 1;
        }

        return data;
    }

    /// <summary>World units for each pixel of the view, whatever the size of the window that shows it.</summary>
    public static float UnitsPerPixel() => Camera.ViewToWorld(Vector2.UnitX).X;

    public static float PixelsPerUnit() => 1 / UnitsPerPixel();

    public static void CopyToClipboard(this string s) => Device.Clipboard = s;

    public static string GetNameOfLevel(this string s) => s[LevelNamePrefixLength..];

    /// <summary>Shuffles in place.</summary>
    /// <remarks>A list rather than any, as a list of values reached through the interface is compiled where it is first shuffled.</remarks>
    public static void Shuffle<T>(this List<T> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            var k = Chance.Range(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
