namespace Pebblix.SocialCore;

/// <summary>One kind of sign-in, with the fields that it keeps on the device.</summary>
public interface ILogin
{
    /// <summary>Success is announced by the <see cref="LoginManager"/>, so no provider runs <paramref name="onSuccess"/>.</summary>
    void SignIn(FieldMap? authData, Action? onSuccess, Action? onFail);

    FieldMap LoadInfo();

    void SaveInfo(FieldMap info);

    void DeleteInfo();
}
