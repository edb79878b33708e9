/*
 * Reads the texts shipped to players and compares each refill time they state with the one in
 * SaveGameManager. The files are read from the repository, which is found by walking up from the
 * test's output folder.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Pebblix.Tests.Economy;

/// <summary>What players read about lives coming back says the time that the game counts.</summary>
public sealed partial class LifeRefillWordsTests
{
    [Theory]
    [InlineData("README.md")]
    [InlineData("content/support/faq.json")]
    public void Every_text_that_tells_how_soon_a_life_returns_says_the_games_refill_time(string file)
    {
        var text = File.ReadAllText(Path.Combine(RepositoryRoot(), file));

        var said = EveryMinutes().Matches(text).Select(match => double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));

        // The distinct values must be exactly this one, so a file that no longer states the time
        // fails just as a wrong number does.
        Assert.Equal([SaveGameManager.NextHeartTimeSpan.TotalMinutes], said.Distinct());
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Pebblix.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
    }

    /// <summary>
    /// Only digits after a lower-case "every" are found. The \s+ lets the phrase run over a line
    /// break.
    /// </summary>
    [GeneratedRegex(@"every\s+(\d+)\s+minutes")]
    private static partial Regex EveryMinutes();
}
