namespace SocialServices.Demo.Advance;

/// <summary>Keeps the player's progress in the cloud.</summary>
public class SocialAccountData
{
    public static void PushPlayerDataToServer()
    {
    }

    public static void SyncDataWithServerData()
    {
    }
}
