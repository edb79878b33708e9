using Molvar.Ads;
using Pebblix.Services;

namespace Pebblix.Screens;

/// <summary>Sends the player to the store page, and remembers having done so.</summary>
public static class RatingCotroller
{
    private const string RatedKey = "rate";

    public static bool isRated() => Prefs.GetInt(RatedKey) == 1;

    public static void Rate()
    {
        if (RedirectRate())
        {
            Prefs.SetInt(RatedKey, 1);
        }
    }

    /// <summary>False when there is no page to open.</summary>
    public static bool RedirectRate()
    {
        var settings = PublisherSettings.Current;
        if (!settings.CanRate)
        {
            return false;
        }

        SessionFlag.Enable = false;
        return Device.OpenUrl(settings.StorePage.Replace("{0}", settings.ApplicationId));
    }
}
