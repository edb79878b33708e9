using Pebblix.Platform;

namespace Pebblix.SocialCore;

/// <summary>The social core's entries in the protected store. One that is found in the plain preferences moves there.</summary>
internal static class ProtectedValues
{
    public static string? Read(string name)
    {
        if (Prefs.HasKey(KeyOf(name)))
        {
            Write(name, Prefs.GetString(KeyOf(name)));
        }

        return ProtectedStore.Current.Get(KeyOf(name));
    }

    public static void Write(string name, string value)
    {
        ProtectedStore.Current.Set(KeyOf(name), value);
        Prefs.DeleteKey(KeyOf(name));
    }

    public static void Delete(string name)
    {
        ProtectedStore.Current.Delete(KeyOf(name));
        Prefs.DeleteKey(KeyOf(name));
    }

    private static string KeyOf(string name) => SignInConst.PLAYER_PREFS_PREFIX + name;
}
