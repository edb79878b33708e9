namespace Pebblix.Frame;

/// <summary>The names of the clips that are not played through the <see cref="ConfigSounds"/> table.</summary>
public static class Clips
{
    public const string HomeMusic = "Morning In A Kindergarten";
    public const string LevelMusic = "Pebble Path";
    public const string ButtonPress = "Button2";
    public const string ButtonRefusal = "ui_decline";
    public const string CoinShowerStart = "Coin_Collect_1";
    public const string CoinShowerLanding = "Coin_Collect_2";
    public const string CoinShowerEnd = "Coin_Collect_3";
    public const string RewardClaim = "Reward_Claim";
    public const string RewardFloat = "Reward_Float";
}
