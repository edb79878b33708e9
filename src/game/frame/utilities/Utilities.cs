using System.Net;
using Pebblix.Services;

namespace OrvaneLibs;

/// <summary>Small operations on mail links, colours, column names, grids and tweens.</summary>
public static class Utilities
{
    private const int Letters = 26;

    /// <summary>Opens a mail to the support with the subject <paramref name="str"/> and the facts of this device.</summary>
    public static void SendEmail(string str, string userId, bool adsStatus)
    {
        var body = $"\n\n\n\n\n\nApp name: Pebblix\nVersion: {Device.AppVersion}\nLanguage: {Device.Language}\nModel: {Device.Model}"
            + $"\nOS: {Device.OperatingSystem}\nUser ID: {userId}\nAds Status: {(adsStatus ? "Disable" : "Enable")}";
        MailSupport(str, body);
    }

    /// <summary>Opens a mail to the support; false while the publisher has set no address.</summary>
    public static bool MailSupport(string subject, string body)
    {
        var settings = PublisherSettings.Current;
        if (!settings.CanMail)
        {
            return false;
        }

        Device.OpenUrl($"mailto:{settings.SupportAddress}?subject={MyEscapeURL(subject)}&body={MyEscapeURL(body)}");
        return true;
    }

    public static string MyEscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20");

    public static Color InvertColor(Color color) => new(1 - color.R, 1 - color.G, 1 - color.B, color.A);

    public static Color CreateRandomColor() => new(Chance.Value, Chance.Value, Chance.Value);

    public static Color ConvertToGrayScale(Color currentColor)
    {
        var luma = 0.299f * currentColor.R + 0.587f * currentColor.G + 0.114f * currentColor.B;
        return new Color(luma, luma, luma, currentColor.A);
    }

    /// <summary>A spreadsheet's column name: 1 is "A" and 27 is "AA".</summary>
    public static string IntToLetters(int value) =>
        value <= 0 ? "" : IntToLetters((value - 1) / Letters) + (char)('A' + (value - 1) % Letters);

    /// <summary>The grid as it is (0), after a half turn (1), or after a quarter turn counter-clockwise (2) or clockwise (3).</summary>
    public static int[,] GetRotatedMatrix(int rotate, int[,] matrix)
    {
        var turned = rotate switch
        {
            0 => matrix,
            1 => RotateMatrixClockwise(RotateMatrixClockwise(matrix)),
            2 => RotateMatrixCounterClockwise(matrix),
            3 => RotateMatrixClockwise(matrix),
            _ => throw new ArgumentOutOfRangeException(nameof(rotate)),
        };
        for (var row = 0; rotate != 0 && row < turned.GetLength(0); row++)
        {
            Log.Info(string.Concat(Enumerable.Range(0, turned.GetLength(1)).Select(column => turned[row, column] == 1 ? '1' : '0')));
        }

        return turned;
    }

    public static T[,] RotateMatrix<T>(T[,] matrix, bool clockwise)
    {
        var (rows, columns) = (matrix.GetLength(0), matrix.GetLength(1));
        var turned = new T[columns, rows];
        for (var i = 0; i < columns; i++)
        {
            for (var j = 0; j < rows; j++)
            {
                turned[i, j] = clockwise ? matrix[rows - 1 - j, i] : matrix[j, columns - 1 - i];
            }
        }

        return turned;
    }

    public static T[,] RotateMatrixClockwise<T>(T[,] matrix) => RotateMatrix(matrix, clockwise: true);

    public static T[,] RotateMatrixCounterClockwise<T>(T[,] matrix) => RotateMatrix(matrix, clockwise: false);

    /// <summary>Restarts the tweens of a node, of a component or of an id.</summary>
    public static void PlayAnimation(object targetOrId) => Tween.RestartAll(targetOrId);

    /// <summary>Pauses the tweens of a node, of a component or of an id.</summary>
    public static void StopAnimation(object targetOrId) => Tween.PauseAll(targetOrId);
}
