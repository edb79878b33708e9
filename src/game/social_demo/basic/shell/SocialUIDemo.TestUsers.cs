using System.Collections;
using Pebblix.SocialCore;
using SocialServices.Demo.Advance;

namespace Pebblix.SocialDemo;

// The test run, which makes guest accounts one after another and gives each a score.
public sealed partial class SocialUIDemo
{
    private const int GuestNumberLimit = 100_000;
    private const int LeastScore = 5;
    private const int HighestScore = 500;

    private int _autoCreateCurrent;

    public int AutoCreateMax { get; init; } = 15;

    public string AutoCreateCountry { get; init; } = "VN";

    /// <summary>While it is set, sign-ins and sign-outs belong to the run and leave the windows alone.</summary>
    private bool AutoCreateTesting
    {
        get => testRunCover.ActiveSelf;
        set => testRunCover.SetActive(value);
    }

    /// <summary>Takes the run's next step. The count is never reset, so a finished run does not start again.</summary>
    public void AutoCreateAndPushLeaderboard()
    {
        AutoCreateTesting = ++_autoCreateCurrent <= AutoCreateMax;
        if (AutoCreateTesting)
        {
            LoginManager.instance.SignIn(SignInType.Guest, new() { ["guestId"] = $"Test_{Chance.Range(1, GuestNumberLimit)}" });
        }
        else
        {
            Logger.Log("All Done.");
        }
    }

    private IEnumerator NameTestUser()
    {
        yield return Wait.Seconds(CloudFunctionManager.LIMIT_DELAY_TIME);
        var profile = new FieldMap
        {
            [UserManager.DisplayNameField] = SocialUser.Document.TextOf(UserManager.UserIdField),
            [SocialUser.CountryField] = AutoCreateCountry,
        };
        UserManager.instance.UpdateProfile(profile, written =>
        {
            if (written)
            {
                PushTestScore();
            }
            else
            {
                LoginManager.instance.SignOut();
                AutoCreateAndPushLeaderboard();
            }
        });
    }

    private void PushTestScore()
    {
        var score = Chance.Range(LeastScore, HighestScore + 1);
        LeaderboardManager.instance.PushToLeaderboard(DemoBoards.Players, score, callback: pushed =>
        {
            if (!pushed)
            {
                AutoCreateTesting = false;
                return;
            }

            LoginManager.instance.SignOut();
            Logger.Log($"Done: {score}");
            AutoCreateAndPushLeaderboard();
        });
    }
}
