using Pebblix.Protocol;

namespace Pebblix.SocialCore;

/// <summary>The keys under which sign-ins are known on the device, in the user document and at the backend.</summary>
public static class SignInConst
{
    public const string PLAYER_PREFS_PREFIX = "SocialServices_";
    public const string PLAYER_PREFS_LAST_SIGN_IN_KEY = "LastSignInType";
    public const string PLAYER_PREFS_LAST_FIREBASE_USER_ID = "LastFirebaseUserId";

    /// <summary>The entry of the last sign-in record that holds its <see cref="SignInType"/>.</summary>
    public const string SignInTypeKey = "signInType";

    /// <summary>The field of the user document that holds the id of each kind of sign-in.</summary>
    public static IReadOnlyDictionary<SignInType, string> SignInUserKeys { get; } = new Dictionary<SignInType, string>
    {
        [SignInType.Anonymous] = "anonymousUserId",
        [SignInType.Guest] = "guestUserId",
        [SignInType.Facebook] = "facebookUserId",
        [SignInType.Apple] = "appleUserId",
        [SignInType.GameCenter] = "gamecenterUserId",
    };

    /// <summary>The backend's id of each outside provider.</summary>
    public static IReadOnlyDictionary<SignInType, string> SignInProviderKeys { get; } = new Dictionary<SignInType, string>
    {
        [SignInType.Facebook] = ProviderIds.SocialNetwork,
        [SignInType.Apple] = ProviderIds.DeviceAccount,
        [SignInType.GameCenter] = ProviderIds.GameService,
    };

    /// <summary>Answers the type whose exact name or number the text is.</summary>
    public static FieldMap ConvertToSignInType(string text) =>
        Answer.Of(Enum.GetValues<SignInType>().Cast<SignInType?>().FirstOrDefault(type => text == $"{type}" || text == $"{type:D}"));
}
