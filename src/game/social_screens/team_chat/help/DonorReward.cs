using Pebblix.Economy;
using Pebblix.Services;
using Pebblix.UiKit;

namespace Pebblix.SocialScreens;

/// <summary>Flies a donor's coin, under its own node, from the help button to the counter, and pays it there.</summary>
public sealed class DonorReward(CoinsUI _coinsUI) : Component
{
    private const int _numberCoins = 1;
    private const float AppearSeconds = 0.5f;
    private const float FlightSeconds = 0.5f;

    public void AnimationAndAddCoin(Node button)
    {
        SoundMusicManager.playSoundGetCoins();
        RewardEffects.Squash(button);
        var start = button.Position;
        RaiseAmount(start);

        var coin = FlyingPieces.Spawn(FlyingPieces.Coin, Node, start, scale: 0);
        Tween.Sequence(coin)
            .Append(coin.ScaleTo(1, AppearSeconds))
            .Append(coin.MoveAlong([start + new Vector2(-1, 3), _coinsUI.Icon.Position], FlightSeconds).SetEase(Ease.OutSine))
            .OnComplete(() =>
            {
                Frame.GPoolManager.Ins.Despawn(coin);
                RewardEffects.HitCounter(_coinsUI.Icon);
            });
        Settlement.After(AppearSeconds + FlightSeconds, Pay);
    }

    /// <summary>Pays at once and shows nothing, for a donation whose row is out of sight when the gift goes out.</summary>
    public void Pay()
    {
        IAPGameManager.instance.updateAllUICoin(_numberCoins);
        BoosterTrackingHelper.TrackClaim(
            EventTracking.ItemIDSource.TeamDonate,
            EventTracking.ItemType.Coin,
            _numberCoins,
            SaveGameManager.Ins._userData.currentLevel);
    }

    private void RaiseAmount(Vector2 start)
    {
        Node.With(Ui.Text($"+{_numberCoins}", TextStyles.Amount.Sized(84), out var label).Scaled(0).Out(out var text));
        text.Position = start + new Vector2(0, 0.5f);
        label.Alpha = 0;
        Tween.Sequence(text)
            .Append(label.FadeTo(1, 1))
            .Join(text.ScaleTo(1, 1))
            .Append(text.MoveYTo(start.Y + 2, 1))
            .Insert(1.5f, label.FadeTo(0, 0.5f))
            .OnComplete(text.Destroy);
    }
}
