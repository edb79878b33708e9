namespace Pebblix.SocialCore;

/// <summary>A sign-in that the <see cref="LoginManager"/> carries out itself. All that is left is to remember it.</summary>
public abstract class DirectLogin(SignInType type) : ILogin
{
    public void SignIn(FieldMap? authData, Action? onSuccess, Action? onFail)
    {
        if (Answer.IsSuccess(authData))
        {
            LoginManager.LastLoginInfo = new() { [SignInConst.SignInTypeKey] = type };
        }
    }

    public FieldMap LoadInfo() => [];

    public void SaveInfo(FieldMap info)
    {
    }

    public void DeleteInfo()
    {
    }
}
