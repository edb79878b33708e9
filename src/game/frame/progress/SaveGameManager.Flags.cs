/*
 * Keeps yes-or-no marks and a session count in the preferences; setters and getters go straight
 * there, with no copy held in a field. Marks are integers, where 1 means yes and any other number
 * no. The settings' switches are stored as words, and which word a getter compares with decides
 * what a switch that was never set means.
 */
using Pebblix.Services;

namespace Pebblix;

// Offers, sessions and the settings' switches.
public sealed partial class SaveGameManager
{
    /// <summary>
    /// The key strings tie the code to stored values: once one is changed, its getter no longer
    /// finds what was saved.
    /// </summary>
    private const string AdsRemovedKey = "removeAd";
    private const string SessionKey = "session";
    private const string m_RemoveAds = "removeads";
    private const string m_NewFriendOffer = "newfriend";
    /// <summary>The preference key of the banner's clicked mark (bannerCliked).</summary>
    private const string bannerClicked = "isBannerClicked";
    private const string key_piggy = "piggybank";
    private const string music = "music";
    private const string sound = "sound";
    private const string hint = "hint";
    private const string haptic = "haptic";
    private const string colorBlind = "colorblind";
    private const string On = "on";
    private const string Off = "off";

    /// <summary>Sets the ad framework's flag; the bought pack has its own, <see cref="setBuyRemoveAds"/>.</summary>
    public static void SetRemoveAds() => Prefs.SetInt(AdsRemovedKey, 1);

    public static void DeleteRemoveAds() => Prefs.SetInt(AdsRemovedKey, 0);

    public static bool IsRemovedAds() => Prefs.GetInt(AdsRemovedKey) == 1;

    public static int GetSessions() => Prefs.GetInt(SessionKey);

    public static void IncreaseSession()
    {
        // Stored before logging, so the log gets the new count: with 4 stored, this writes 5 and
        // passes 5 on.
        Prefs.SetInt(SessionKey, GetSessions() + 1);
        GameEventLog.LogSession(GetSessions());
    }

    public void setBuyRemoveAds() => Prefs.SetInt(m_RemoveAds, 1);

    public void DeleteBuyRemoveAds() => Prefs.SetInt(m_RemoveAds, 0);

    public bool checkBuyRemoveAds() => Prefs.GetInt(m_RemoveAds) == 1;

    public void setBuyNewFriendOffer() => Prefs.SetInt(m_NewFriendOffer, 1);

    public bool checkBuyNewFriendOffer() => Prefs.GetInt(m_NewFriendOffer) == 1;

    /// <summary>
    /// The number is stored as given, and CheckBannerClicked takes only 1 as clicked.
    /// </summary>
    public void SetBannerClicked(int flag) => Prefs.SetInt(bannerClicked, flag);

    public bool CheckBannerClicked() => Prefs.GetInt(bannerClicked) == 1;

    public void SavePiggyNoti() => Prefs.SetInt(key_piggy, 1);

    /// <summary>
    /// ForceResetData calls this too, so a new player starts without the mark.
    /// </summary>
    public void ClearSavePiggyBank() => Prefs.SetInt(key_piggy, 0);

    public bool CheckPiggyBankIsReady() => Prefs.GetInt(key_piggy) == 1;

    public void setMusic(bool on) => SetSwitch(music, on);

    public void setSound(bool on) => SetSwitch(sound, on);

    public void setHint(bool on) => SetSwitch(hint, on);

    public void setHaptic(bool on) => SetSwitch(haptic, on);

    public void setColorBlind(bool on) => SetSwitch(colorBlind, on);

    /// <summary>
    /// Compares with "off", so a switch that was never set counts as on. Sound, hint and haptic
    /// follow the same rule.
    /// </summary>
    public bool getMusic() => Prefs.GetString(music) != Off;

    public bool getSound() => Prefs.GetString(sound) != Off;

    public bool getHint() => Prefs.GetString(hint) != Off;

    public bool getHaptic() => Prefs.GetString(haptic) != Off;

    /// <summary>
    /// Compares with "on", unlike the other switches, so this one is off until it is set.
    /// </summary>
    public bool getColorBlind() => Prefs.GetString(colorBlind) == On;

    public bool GetIsMusic() => getMusic();

    public bool GetIsSound() => getSound();

    private static void SetSwitch(string key, bool on) => Prefs.SetString(key, on ? On : Off);
}
