namespace Pebblix.SocialCore;

/// <summary>The providers, and the record of the last sign-in from which the next silent one starts.</summary>
public static partial class Utils
{
    private const string LastTypeKey = SignInConst.PLAYER_PREFS_PREFIX + SignInConst.PLAYER_PREFS_LAST_SIGN_IN_KEY;

    /// <summary>"signInType", "firebaseUserId" and the provider's saved fields. Null is no record, also when written.</summary>
    public static FieldMap? LastLoginInfo
    {
        get => StoredSignInType is { } type ? ReadLastLogin(type) : null;
        set
        {
            if (value is null)
            {
                DeleteLastLogin();
            }
            else if ((value.GetValueOrDefault(SignInConst.SignInTypeKey) as SignInType? ?? StoredSignInType) is { } type)
            {
                WriteLastLogin(type, value);
            }
        }
    }

    private static SignInType? StoredSignInType =>
        SignInConst.ConvertToSignInType(Prefs.GetString(LastTypeKey)).GetValueOrDefault(Answer.DataKey) as SignInType?;

    /// <summary>Null for the kinds of sign-in that need no outside provider.</summary>
    public static ILoginProvider? GetLoginProvider(SignInType signInType) => signInType switch
    {
        SignInType.Facebook => new FacebookLogin(),
        SignInType.Apple => new AppleLogin(),
        SignInType.GameCenter => new GameCenterLogin(),
        _ => null,
    };

    private static FieldMap ReadLastLogin(SignInType type) => new(GetLoginProvider(type)?.LoadInfo() ?? [])
    {
        [SignInConst.SignInTypeKey] = type,
        [UserManager.UserIdField] = ProtectedValues.Read(SignInConst.PLAYER_PREFS_LAST_FIREBASE_USER_ID) ?? "",
    };

    private static void WriteLastLogin(SignInType type, FieldMap info)
    {
        Prefs.SetString(LastTypeKey, type.ToString());
        if (LoginManager.CurrentUser is { UserId: not "" } user)
        {
            ProtectedValues.Write(SignInConst.PLAYER_PREFS_LAST_FIREBASE_USER_ID, user.UserId);
        }

        GetLoginProvider(type)?.SaveInfo(info);
    }

    private static void DeleteLastLogin()
    {
        // Not only the last provider: a guest sign-in may have followed one that left its token behind.
        foreach (var type in Enum.GetValues<SignInType>())
        {
            GetLoginProvider(type)?.DeleteInfo();
        }

        Prefs.DeleteKey(LastTypeKey);
        ProtectedValues.Delete(SignInConst.PLAYER_PREFS_LAST_FIREBASE_USER_ID);
    }
}
