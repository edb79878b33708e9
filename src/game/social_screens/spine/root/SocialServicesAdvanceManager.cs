/*
 * Gives static access to the sign-in, profile, confirm and leaderboard nodes through the single
 * living instance. Each getter goes through Locate, which logs an error and answers null when the
 * root or the asked node is missing, so callers must handle null. OnCreate hands over the
 * textures, and OnFrame makes the sign-in node check the connection at intervals. The country
 * lookup runs as a routine on the root and reports through a callback.
 */
using System.Collections;
using Pebblix.Services;
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>
/// The root of the social screens, the game's real team and leaderboard screens whatever their namespace says: it knows their
/// shared nodes and keeps trying to sign the player in.
/// </summary>
public sealed class SocialServicesAdvanceManager(SocialTextureData textures) : SocialComponent<SocialServicesAdvanceManager>
{
    private const float RecheckSeconds = 3;

    private float currentTime;

    public SocialLoginButtonManager? SignIn { get; init; }

    public SocialSetupProfileManager? Profile { get; init; }

    public SocialConfirmManager? Confirm { get; init; }

    public SocialLeaderboardLayer? Leaderboard { get; init; }

    private static SocialServicesAdvanceManager? Root
    {
        get
        {
            if (InstanceOrNull is null)
            {
                Logger.LogError("Please add SocialServicesAdvanceManager first");
            }

            return InstanceOrNull;
        }
    }

    public static SocialLoginButtonManager? GetSocialLoginButtonManager() => Locate(root => root.SignIn);

    public static SocialSetupProfileManager? GetSocialSetupProfileManager() => Locate(root => root.Profile);

    public static SocialConfirmManager? GetSocialConfirmManager() => Locate(root => root.Confirm);

    public static SocialLeaderboardLayer? GetSocialLeaderboardLayer() => Locate(root => root.Leaderboard);

    /// <summary>Answers the code of the country that the public address lies in, or the empty text.</summary>
    public static void GetCountryByAPI(Action<string> callback)
    {
        // With a root the answer comes later, from the routine; without one the callback runs
        // before this method returns.
        if (Root is { } root)
        {
            root.StartRoutine(GetCountryRequest(callback));
        }
        else
        {
            callback("");
        }
    }

    public static string GetCountryByPlugin() => Device.Region;

    protected override void OnCreate()
    {
        base.OnCreate();
        SocialTextureManager.SetSocialTextureData(textures);
    }

    protected override void OnFrame()
    {
        // Time adds up over frames: with frames of 0.5 seconds, the sixth reaches 3 and goes on to
        // the check.
        if ((currentTime += Time.Delta) < RecheckSeconds)
        {
            return;
        }

        currentTime = 0;
        if (GetSocialLoginButtonManager() is { } signIn && signIn.NeedToCheckInternetConnection())
        {
            signIn.CheckInternetConnection();
        }
    }

    private static T? Locate<T>(Func<SocialServicesAdvanceManager, T?> pick)
        where T : class
    {
        if (Root is not { } root)
        {
            return null;
        }

        // The pick runs twice, so it must be a plain read without side effects.
        if (pick(root) is null)
        {
            Logger.LogError($"{typeof(T).Name} null");
        }

        return pick(root);
    }

    private static IEnumerator GetCountryRequest(Action<string> callback)
    {
        var request = IPDetector.Request();
        yield return Wait.Until(() => request.IsCompleted);
        // Success is tested along with the result, because reading the result of a failed task
        // throws. Both branches call back, so a caller is not left waiting after a failed request.
        if (request is { IsCompletedSuccessfully: true, Result.IsSuccess: true })
        {
            callback(IPDetector.Parse(request.Result.Text).GetValueOrDefault("countryCode", ""));
        }
        else
        {
            Logger.LogError("Couldn't finish opening request!");
            callback("");
        }
    }
}
