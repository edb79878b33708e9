using Pebblix.Services;

namespace Pebblix;

// Lives, their refill clock and unlimited lives.
public sealed partial class SaveGameManager
{
    public const int MaximumHeart = 5;
    public const int HeartNumberDefault = 5;

    /// <summary>How long a spent life takes to come back. The README and the FAQ say it to players, and a test holds them to it.</summary>
    public const int NextHeartSeconds = 30 * 60;

    public static readonly TimeSpan NextHeartTimeSpan = TimeSpan.FromSeconds(NextHeartSeconds);

    private const string HeartKey = "heart";
    private const string UnlimitedExpiryKey = "UnlimitHeartExpiryDate";

    private readonly CachedDate _lastRefill = new("getHeartDate");

    /// <summary>The date from which the next life is counted. It follows a clock that was set back.</summary>
    public DateTime LastGetHeartDate
    {
        get
        {
            if (_lastRefill.Value > Clock.Now)
            {
                _lastRefill.Value = Clock.Now;
            }

            return _lastRefill.Value;
        }

        set => _lastRefill.Value = value;
    }

    public DateTime UnlimitHeartExpiryDate
    {
        get => StoredDate.Read(UnlimitedExpiryKey) ?? DateTime.MinValue;
        set => StoredDate.Write(UnlimitedExpiryKey, value);
    }

    /// <summary>The stored lives, without those that have come back since.</summary>
    public int getHeartCount() => Prefs.GetInt(HeartKey, HeartNumberDefault);

    /// <summary>The lives now, after adding those that have come back.</summary>
    public int GetHeart()
    {
        var refilled = 0;
        while (getHeartCount() < MaximumHeart && Clock.Now - LastGetHeartDate > NextHeartTimeSpan)
        {
            LastGetHeartDate += NextHeartTimeSpan;
            IncreaseHeart(1);
            Log.Info("addd 1");
            refilled++;
        }

        if (refilled > 0)
        {
            HeartTrackingHelper.TrackHeartRefresh(refilled, _userData.currentLevel);
        }

        return getHeartCount();
    }

    /// <summary>Adds or, when negative, spends lives.</summary>
    public void IncreaseHeart(int amount)
    {
        if (amount > 0 && getHeartCount() >= MaximumHeart)
        {
            return;
        }

        ForceUpdateLive(Math.Clamp(getHeartCount() + amount, 0, MaximumHeart));
    }

    public void ForceUpdateLive(int value)
    {
        Prefs.SetInt(HeartKey, value);

        // A refill date that outlasted full lives would hand the next spent life straight back.
        if (value >= MaximumHeart)
        {
            _lastRefill.Forget();
        }
    }

    public string TimeToNextHeart() =>
        GetHeart() >= MaximumHeart ? "FULL" : MinutesAndSeconds(LastGetHeartDate + NextHeartTimeSpan - Clock.Now);

    public bool isUnlimitHeartTime() => UnlimitHeartExpiryDate > Clock.Now;

    public string getUnilimitHeartTime() => CountdownTo(UnlimitHeartExpiryDate);

    public void IncreaseUnlimitHeartTime(TimeSpan span) =>
        UnlimitHeartExpiryDate = (isUnlimitHeartTime() ? UnlimitHeartExpiryDate : Clock.Now) + span;

    public void ForceResetUnLimitHeart() => UnlimitHeartExpiryDate = DateTime.MinValue;
}
