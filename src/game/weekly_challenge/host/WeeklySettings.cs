using ORVGameEvent;
using ORVGameEvent.DynamicReward;
using ORVGameEvent.WeeklyChallenge;
using Pebblix.GameEvents;

namespace Pebblix.Weekly;

/// <summary>The game's settings for the weekly challenge: its rules, the offer's pack and its sounds.</summary>
internal static class WeeklySettings
{
    public static readonly ConfigData Config = new(new BoosterInfo("double_collect_expiry", RewardCodes.DoubleCollect))
    {
        MinObjectsSpawnPerLevel = 1,
        GameplayUseScreenSpaceCamera = true,

        // Otherwise a level could start, or a popup open, under the flying objects.
        WaitHomeAnimationEvenWithoutReward = true,
        TutorialText = @"Link dots to collect their riders,\nthen win the level to keep them!",
    };

    public static readonly IReadOnlyList<RewardData> OfferPack =
    [
        new(RewardCodes.DoubleCollect, 30, DoubleCollect: true),
        new(RewardCodes.UnlimitedLives, 30),
        new(RewardCodes.Coins, 100),
    ];

    /// <summary>Each sound under its bare name and under every theme's; all themes share the clips.</summary>
    private static readonly AudioData Audio = new(new AudioList(
        from id in Enum.GetValues<AudioID>()
        from suffix in WeeklySkin.All.Select(skin => Constant.ThemeSuffixOf(skin.Index)).Prepend("")
        select new AudioItem(id + suffix, ClipOf(id), Volumn: 1)));

    public static GameEventAssetData Sounds => new(new GameEventAudioList(
        Audio.AudioList.AudioItems.ConvertAll(item => new GameEventAudioItem(item.AudioName, item.RealName, item.Volumn))));

    private static string ClipOf(AudioID id) => id switch
    {
        AudioID.ButtonEnabled => Clips.ButtonPress,
        AudioID.ButtonDisabled => Clips.ButtonRefusal,
        _ => "Weekly_" + id,
    };
}
