namespace Pebblix.Backend;

/// <summary>What a token is for; one kind is never accepted as another.</summary>
internal enum TokenPurpose
{
    /// <summary>Goes with every call. Subject: the account. Detail: the login, which ends at sign-out.</summary>
    Id,

    /// <summary>
    /// Signs a guest in. Subject: the account. Detail: which account of that id, since one can be deleted and made anew.
    /// Installation: the hash of the secret of the installation that asked for it.
    /// </summary>
    SignIn,

    /// <summary>Given by the social network. Subject: its user id. Detail: the name.</summary>
    Provider,
}
