namespace SocialServices.Demo.Advance;

/// <summary>The game's side of the cloud save.</summary>
public interface ISocialAccountData
{
    /// <summary>Wipes the device's progress ahead of another account's.</summary>
    void DeleteDeviceData();

    void DeleteDeviceDataForAccountDeletion();

    void PullPlayerDataFromServer(FieldMap serverData);

    /// <summary>Null when nothing is to be written.</summary>
    FieldMap? PlayerDataToPushToServer();

    /// <summary>Decides between pushing and pulling.</summary>
    void SyncDataWithServerData(FieldMap serverData);
}
