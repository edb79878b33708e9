using Pebblix.UiKit;

namespace SocialServices.Demo.Advance;

/// <summary>The three layers of a leaderboard, of which one shows at a time, and its two tabs.</summary>
public sealed record LeaderboardParts(Node Main, Node NoInternet, Node Locked, Label LockedText, Button World, Button MyCountry)
{
    /// <summary>Seconds between two looks at the connection.</summary>
    public const float CheckSeconds = 3;

    private readonly string _lockedPattern = LockedText.Text;

    public void ShowOnly(Node? layer)
    {
        NoInternet.SetActive(layer == NoInternet);
        Locked.SetActive(layer == Locked);
        Main.SetActive(layer == Main);
    }

    /// <summary>Shows the lock, with the level in place of every "@level" of its text.</summary>
    public void Lock(int level)
    {
        LockedText.Text = _lockedPattern.Replace("@level", $"{level}");
        ShowOnly(Locked);
    }

    /// <summary>Writes the player's country on its tab, if it is a known one.</summary>
    public void NameCountry()
    {
        if (SocialServicesConstant.CountryName(SocialUser.Country) is { } name)
        {
            MyCountry.Look().Caption.Text = name;
        }
    }
}
