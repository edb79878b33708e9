namespace Pebblix.Economy;

/// <summary>The win screen's panel in which a level's coins drop into the piggy bank, or bounce off a full one.</summary>
/// <remarks>The points of the paths are places on the panel.</remarks>
public sealed class PiggyBankAnimationController(Node piggyPanel, Node txtPanel, Label txtCoins) : Component
{
    private const int CoinWorth = 5;
    private const float SecondsBetweenCoins = 0.15f;
    private const float FlightSeconds = 0.4f;

    private static readonly Vector2 posOri = new(-620, 380);
    private static readonly Vector2[] PathToSlot = [new(-220, 580), new(50, 300)];
    private static readonly Vector2 posDesPiggy = new(60, 215);
    private static readonly Vector2[] PathOut = [new(230, 480), new(440, 360), new(640, -60)];

    private readonly List<Node> activeCoins = [];

    private Action? _done;

    /// <summary>Saves the coins at once, and runs <paramref name="action"/> when they have been shown or skipped.</summary>
    public void Show(int coins, Action? action)
    {
        Log.Info("Show Piggy:");
        var (full, shown) = (PiggyBank.IsFull, PiggyBank.Coins);
        _done = action;
        ShowSavings();
        PiggyBank.Add(coins);
        Pulse(1.05f, 0.3f, from: 0.8f);
        var count = coins / CoinWorth;
        for (var i = 0; i < count; i++)
        {
            var coin = FlyingPieces.Spawn(FlyingPieces.Coin, Node, Node.LocalToWorld(posOri));
            activeCoins.Add(coin);
            var flight = Tween.Sequence(this).AppendInterval(i * SecondsBetweenCoins).OnComplete(() => PutAway(coin));
            if (full)
            {
                flight.Append(Fly(coin, PathToSlot)).AppendCallback(BounceOff).Append(Fly(coin, PathOut));
            }
            else
            {
                flight.Append(Fly(coin, [.. PathToSlot, posDesPiggy])).AppendCallback(DropIn);
            }
        }

        Tween.Delay(count * SecondsBetweenCoins + (full ? 1.2f : 1), Finish).SetTarget(this);

        void DropIn()
        {
            Pulse(1.1f, 0.1f);
            shown += CoinWorth;
            txtCoins.Text = $"{shown}";
            SoundMusicManager.PlaySoundPickCoinPiggy();
        }

        void BounceOff()
        {
            Pulse(1.1f, 0.1f);
            SoundMusicManager.PlaySoundPickCoinPiggyOut();
        }
    }

    /// <summary>The coins saved so far, as the show begins.</summary>
    public void ShowSavings() => txtCoins.Text = PiggyBank.IsFull ? "FULL" : $"{PiggyBank.Coins}";

    public void Close() => Node.SetActive(false);

    /// <summary>Ends the show, on time or when the player skips it.</summary>
    public void Finish()
    {
        this.KillTweens();
        activeCoins.ToList().ForEach(PutAway);
        Close();
        var done = _done;
        _done = null;
        done?.Invoke();
    }

    private static Tween Fly(Node coin, Vector2[] path) => coin.LocalMoveAlong(path, FlightSeconds).SetEase(Ease.Linear);

    private void PutAway(Node coin)
    {
        activeCoins.Remove(coin);
        GPoolManager.Ins.Despawn(coin);
    }

    private void Pulse(float peak, float seconds, float from = 1)
    {
        piggyPanel.Pulse(peak, seconds, from);
        txtPanel.Pulse(peak, seconds, from);
    }
}
