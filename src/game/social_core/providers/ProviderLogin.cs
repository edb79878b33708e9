using Pebblix.Platform;

namespace Pebblix.SocialCore;

/// <summary>The flow that the outside providers share: authenticate, make a credential, and sign in or link with it.</summary>
/// <param name="savedFields">Each field kept in the protected store, and the entry of the credential map that it comes from.</param>
public abstract class ProviderLogin(SignInType type, params (string Key, string Source)[] savedFields) : ILoginProvider
{
    private const string AuthKey = "auth";
    private const string CredentialKey = "credential";

    public virtual void SignIn(FieldMap? authData, Action? onSuccess, Action? onFail) =>
        WithCredential($"SignInWith{type}", authData, onFail, (credential, auth, fields) =>
            LoginManager.instance.SignInWithOtherProvider(type, credential, auth, () => Remember(fields)));

    public virtual void LinkProvider(FieldMap? authData, Action? onSuccess, Action? onFail) =>
        WithCredential($"LinkTo{type}", authData, onFail, (credential, auth, _) =>
            LoginManager.instance.StartLinkToProvider(type, credential, auth));

    public abstract void AuthToProvider(Action<FieldMap> callback);

    public abstract FieldMap GetCredential(object? authData);

    public FieldMap LoadInfo() => savedFields
        .Select(field => (field.Key, Value: (object?)ProtectedValues.Read(field.Key)))
        .Where(field => field.Value is not null)
        .ToDictionary();

    public void SaveInfo(FieldMap info)
    {
        foreach (var (key, _) in savedFields.Where(field => info.ContainsKey(field.Key)))
        {
            ProtectedValues.Write(key, $"{info[key]}");
        }
    }

    public void DeleteInfo()
    {
        foreach (var (key, _) in savedFields)
        {
            ProtectedValues.Delete(key);
        }
    }

    protected static FieldMap CredentialMap(Credential? credential, FieldMap providerFields) =>
        new(providerFields) { [Answer.SuccessKey] = true, [AuthKey] = BackendClient.Current.Auth, [CredentialKey] = credential };

    private void WithCredential(string operation, FieldMap? authData, Action? onFail, Action<Credential, AuthClient, FieldMap> use)
    {
        if (authData is null)
        {
            AuthToProvider(answer => WithCredential(operation, answer, onFail, use));
        }
        else if (Answer.IsSuccess(authData)
            && GetCredential(authData.GetValueOrDefault(Answer.DataKey)) is var fields
            && (fields[CredentialKey], fields[AuthKey]) is (Credential credential, AuthClient auth))
        {
            use(credential, auth, fields);
        }
        else
        {
            Logger.LogError($"{operation} encountered an error");
            onFail?.Invoke();
        }
    }

    private void Remember(FieldMap fields) => LoginManager.LastLoginInfo =
        new(savedFields.ToDictionary(field => field.Key, field => fields[field.Source])) { [SignInConst.SignInTypeKey] = type };
}
