namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The weekly challenge's status texts, offline colour and sound suffix.</summary>
public static class Constant
{
    public const string EventOutOfTime = "CHALLENGE ENDED";
    public const string EventCompleted = "CHALLENGE COMPLETED";
    public const string NoInternet = "NO INTERNET";

    public static Color HomeProgressUiOfflineColor => Color.Hex(0x747474);

    /// <summary>Names the theme that ran when it was first read, for the rest of the run.</summary>
    public static string ThemeSuffix => field ??= ThemeSuffixOf(ActionDelegate.ThemeIndex());

    public static string ThemeSuffixOf(int themeIndex) => $"_Theme{themeIndex}";
}
