/*
 * Extends Player with steps that mostly return the player, so that a journey reads as one chain;
 * Level and Texts read a value and end it. State is read and set through the path in Record, while
 * the other steps tap elements by name. OpenAccount needs the home screen clear, which ArriveAt
 * and ClearScreen see to, and EnterLogin needs the account popup open.
 */
using System.Diagnostics;

namespace Pebblix.Journeys;

/// <summary>The steps that the journeys of accounts and leaderboards share.</summary>
internal static class AccountSteps
{
    public const string Record = "Pebblix.SaveGameManager.Ins._userData";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static int Level(this Player player) => player.Get<int>(Record + ".currentLevel");

    /// <summary>Starts the game at a level and clears the home screen of whatever opens by itself.</summary>
    public static Player ArriveAt(this Player player, int level) => player.Set(Record + ".currentLevel", level).Start().ClearScreen();

    /// <summary>
    /// Waits before each round because one popup may open after another has closed, and stops at
    /// the first round that finds nothing to dismiss. Two popups in turn take three rounds.
    /// </summary>
    public static Player ClearScreen(this Player player)
    {
        do
        {
            player.Wait(4);
        }
        while (player.Ask<string[]>("dismiss").Length > 0);

        return player;
    }

    public static Player OpenAccount(this Player player) =>
        player.Tap("SettingsButton").Wait(1).Tap("AccountButton").Until("AccountPopup").Wait(1);

    public static Player FillProfile(this Player player, string name, string country = "DE") =>
        player.Until("ProfilePopup").Wait(1).Tap("ProfileName").Type(name)
            .Set("SocialServicesAdvanceManager.instance.Profile.<countryDropdown>P.SelectedIndex", IndexOf(player, country))
            .Tap("ProfileSave").Wait(2);

    /// <summary>
    /// Returns right after the last tap, so the caller must wait for the outcome it expects, such
    /// as Log out, SwitchAccount or LoginFailed.
    /// </summary>
    public static Player EnterLogin(this Player player, string name, string button) =>
        player.Tap("SignInButton").Until("LoginName").Tap("LoginName").Type(name).Tap("LoginPassword").Type("correct horse").Tap(button);

    /// <summary>
    /// Ordered from the top of the screen down; an item without text still takes its place as an
    /// empty string.
    /// </summary>
    public static string[] Texts(this Player player, string name) =>
        [.. player.Ui().Where(item => item.Name == name).OrderBy(item => item.Y).Select(item => item.Text ?? "")];

    /// <summary>Plays on until the game has noticed that its server went or came back, which takes real time.</summary>
    public static Player UntilOnline(this Player player, bool online)
    {
        var waited = Stopwatch.StartNew();
        while (player.Get<bool>("Pebblix.Engine.Device.IsOnline") != online)
        {
            Assert.True(waited.Elapsed < Patience, "The game never noticed its server.");
            player.Wait(0.05);
        }

        return player;
    }

    /// <summary>
    /// The dropdown is set by position, so its rows must follow the order of these keys. An unknown
    /// code gives -1.
    /// </summary>
    private static int IndexOf(Player player, string country) =>
        player.Ask<Dictionary<string, string>>("call SocialServicesConstant.Delegate.CountriesList").Keys.ToList().IndexOf(country);
}
