/*
 * Keeps the remove-ads flags and the count of rewarded views in the framework's save. SetData
 * takes the loaded text and then starts the adapter, so no ad is requested before the record is
 * known. Later changes follow one order: set the flag, write it, then restart the adapter's
 * requests, which read the new state.
 */
using System.Text.Json;

namespace Molvar.Ads;

public sealed partial class AdsManager
{
    private const string RecordKey = "ads";

    private SaveData mSaveData = new();

    public bool DataChanged { get; set; }

    public void RegisterSaveData() => SaveGameManager.I.RegisterMandatoryData(RecordKey, this);

    public object GetData() => mSaveData;

    /// <summary>Takes the stored record, or starts a fresh one when there is none that can be read, and starts the manager.</summary>
    public void SetData(string data)
    {
        var stored = Parse(data);
        mSaveData = stored ?? new SaveData();
        // A fresh record must still be saved, and the |= keeps a change that was already pending.
        DataChanged |= stored is null;
        if (mSaveData.RemoveAds)
        {
            TellGameAdsAreRemoved();
        }

        // Has to come before RestartRequests, which does nothing while there is no adapter.
        Init();
        RestartRequests();
    }

    /// <summary>
    /// Any one of four sources is enough: the game's hook, the game's own save, or either flag of
    /// this record.
    /// </summary>
    public bool IsAdsRemoved() =>
        RemoveAdChecker.IsRemovedAd?.Invoke() == true || Pebblix.SaveGameManager.Ins.checkBuyRemoveAds()
        || IsRemoveAdForever() || IsRemoveAdWithDuration();

    public bool IsRemoveAdForever() => mSaveData.RemoveAds;

    public bool IsRemoveAdWithDuration() => mSaveData.RemoveAdsWithDuration;

    public int GetRewardAdsViewNumber() => mSaveData.RewardAdsViewed;

    public void PurchaseRemoveAds()
    {
        // Throws when OnRemoveAd is not set, and goes first so that nothing has been changed or
        // saved by then.
        TellGameAdsAreRemoved();
        mSaveData.RemoveAds = true;
        Write();
        HideBanner();
        RestartRequests();
    }

    public void DeleteRemoveAd()
    {
        mSaveData.RemoveAds = false;
        RemoveAdChecker.OnDeleteRemoveAd?.Invoke();
        Pebblix.SaveGameManager.Ins.DeleteBuyRemoveAds();
        Write();
        // Shows nothing if another source, such as the flag with a duration, still removes ads.
        ShowBanner();
        RestartRequests();
    }

    public void PurchaseRemoveAdsWithDuration()
    {
        mSaveData.RemoveAdsWithDuration = true;
        Write();
        HideBanner();
        RestartRequests();
    }

    public void SubscriptionExpired()
    {
        Log.Warning("SubscriptionExpired");
        mSaveData.RemoveAdsWithDuration = false;
        Write();
        RestartRequests();
    }

    private static SaveData? Parse(string data)
    {
        try
        {
            // The JSON text null also gives null here, and so leads to a fresh record.
            return string.IsNullOrEmpty(data) ? null : JsonSerializer.Deserialize<SaveData>(data);
        }
        catch (JsonException error)
        {
            Log.Warning($"The \"{RecordKey}\" record cannot be read: {error.Message}");
            return null;
        }
    }

    private static void TellGameAdsAreRemoved() =>
        (RemoveAdChecker.OnRemoveAd ?? throw new InvalidOperationException("RemoveAdChecker.OnRemoveAd must be set before call")).Invoke();

    private void Write()
    {
        DataChanged = true;
        SaveGameManager.I.Save(mandatory: true, optional: true, hasBackup: true);
    }

    /// <summary>
    /// The first two entries turn false once ads are removed; the third stays true, so that request
    /// is not affected by the purchase.
    /// </summary>
    private void RestartRequests() => Adapter?.StartAdsThread([!IsAdsRemoved(), !IsAdsRemoved(), true]);

    /// <summary>What the manager keeps in the framework's save.</summary>
    public sealed class SaveData
    {
        public bool RemoveAdsWithDuration { get; set; }

        public bool RemoveAds { get; set; }

        public int RewardAdsViewed { get; set; }
    }
}
