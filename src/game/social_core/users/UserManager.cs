using Pebblix.Protocol;

namespace Pebblix.SocialCore;

/// <summary>Keeps the signed-in player's user document, looks other players up and deletes the account.</summary>
public sealed class UserManager : SocialComponent<UserManager>
{
    public const string UserIdField = "firebaseUserId";
    public const string DisplayNameField = "displayName";

    /// <summary>The document as it was last loaded, with what was written since. Null when there is none.</summary>
    public FieldMap? CurrentUser { get; private set; }

    private static string? UserId => LoginManager.CurrentUser?.UserId;

    /// <param name="callback">Told whether the read succeeded and whether the document exists.</param>
    public void LoadUser(Action<bool, bool> callback)
    {
        if (UserId is not { } userId)
        {
            callback(false, false);
            return;
        }

        FirestoreManager.instance.GetData(Collection.USER, userId, read =>
        {
            // An answer that outlived its account must not become the next account's document.
            if (UserId != userId)
            {
                callback(false, false);
                return;
            }

            CurrentUser = read.DocSnapshot?.ToDictionary();
            callback(read.Success, CurrentUser is not null);
        });
    }

    /// <summary>Merges fields into the document. A new display name also becomes the account's.</summary>
    public void UpdateProfile(FieldMap data, Action<bool>? callback = null)
    {
        Logger.Log("UserManager UpdateProfile ");
        Write(data, success =>
        {
            Logger.Log($"UserManager UpdateProfile success: ${success}");
            if (success)
            {
                UpdateCurrentUser(data);
            }

            if (success && data.TryGetValue(DisplayNameField, out var name))
            {
                FirebaseManager.instance.ChangeDisplayName($"{name}", callback);
            }
            else
            {
                callback?.Invoke(success);
            }
        });
    }

    /// <summary>Replaces top-level fields of the held document whole, in the types that a load would give.</summary>
    public void UpdateCurrentUser(FieldMap data)
    {
        CurrentUser ??= [];
        foreach (var (key, value) in Values.Copy(data))
        {
            CurrentUser[key] = value;
        }
    }

    /// <param name="callback">Receives what was written; it is not called on failure.</param>
    public void UpdateLoggedInTime(FieldMap data, Action<FieldMap>? callback = null)
    {
        var stamped = new FieldMap(data) { ["loggedInTime"] = Utils.CurrentTime };
        Write(stamped, success =>
        {
            if (success)
            {
                callback?.Invoke(stamped);
            }
        });
    }

    /// <summary>Finds the player with a sign-in id. The answer's "data" is the document with its "Id", or null.</summary>
    public void GetUserInfo(SignInType type, string providerId, Action<FieldMap>? callback)
    {
        if (!SignInConst.SignInUserKeys.TryGetValue(type, out var field))
        {
            Logger.LogError("GetUserInfo: SignInConst.SignInUserKeys type not found");
            callback?.Invoke(Answer.Failure());
            return;
        }

        FirestoreQueryParameter[] steps = [FirestoreQueryParameter.Equal(field, providerId), FirestoreQueryParameter.Limit(1)];
        FirestoreManager.instance.QueryData(Collection.USER, steps, found => callback?.Invoke(new()
        {
            [Answer.SuccessKey] = found.Success,
            [Answer.DataKey] = found.Query is [var user, ..] ? new FieldMap(user.ToDictionary()) { ["Id"] = user.Id } : null,
        }));
    }

    /// <summary>Asks whether an account owns a provider's identity. The answer holds "success" and "exist".</summary>
    public void CheckUserProvider(SignInType type, string providerId, Action<FieldMap>? callback)
    {
        if (!SignInConst.SignInProviderKeys.TryGetValue(type, out var provider))
        {
            Logger.LogError("CheckUserProvider: SignInConst.SignInProviderKeys type not found");
            callback?.Invoke(Answer.Failure());
            return;
        }

        CloudFunctionManager.instance.Call(
            CloudFunction.CHECK_USER_PROVIDER,
            new() { ["providerId"] = provider, ["providerUid"] = providerId },
            callback: call => callback?.Invoke(call.Result as FieldMap ?? Answer.Failure()));
    }

    /// <summary>Has the server delete the account. Signing out afterwards is left to the caller.</summary>
    public void DeleteAccount(Action<bool>? callback = null)
    {
        if (CurrentUser?.GetValueOrDefault(UserIdField) is string and not "")
        {
            CloudFunctionManager.instance.Call(CloudFunction.DELETE_ACCOUNT, [], callback: call => callback?.Invoke(call.Success));
        }
        else
        {
            callback?.Invoke(false);
        }
    }

    public void SignOut() => CurrentUser = null;

    private static void Write(FieldMap data, Action<bool> callback)
    {
        if (UserId is { } userId)
        {
            FirestoreManager.instance.UpdateData(Collection.USER, userId, data, write => callback(write.Success && UserId == userId));
        }
        else
        {
            callback(false);
        }
    }
}
