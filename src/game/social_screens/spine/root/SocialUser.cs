using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>The signed-in player as the social screens see them.</summary>
public static class SocialUser
{
    public const string CountryField = "country";

    /// <summary>The user document; null until a sign-in has loaded it.</summary>
    public static FieldMap? Document => UserManager.InstanceOrNull?.CurrentUser;

    /// <summary>The social features are on and the user document is there.</summary>
    public static bool IsReady => SocialServicesConstant.IsEnabled && Document is not null;

    public static string? Id => LoginManager.CurrentUser?.UserId;

    public static string DisplayName => Document.TextOf(UserManager.DisplayNameField);

    public static string Country => Document.TextOf(CountryField);

    public static bool Has(string field) => Document?.ContainsKey(field) == true;
}
