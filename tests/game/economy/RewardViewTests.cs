/*
 * Checks the reward views and their animations by running game time up to just before and just
 * after the moment something should change. Show builds a reward item and hands back its amount
 * label, while other tests assemble a small scene of their own. The quit test uses Settlement,
 * whose open actions are carried out when the game restarts, and reads the result from the player
 * data loaded afterwards.
 */
using Pebblix.Board;
using Pebblix.Economy;
using Pebblix.UiKit;
using static Pebblix.Economy.UIItemReward;

namespace Pebblix.Tests.Economy;

/// <summary>How rewards are written, multiplied and counted, and the settlement that keeps them safe from a quit.</summary>
public sealed class RewardViewTests : IDisposable
{
    private readonly TestStage _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Hearts are counted in hours, so 1.25 reads 1h15m, and 24 hours are not turned into a day.
    /// Coins have no plus sign, unlike boosters.
    /// </summary>
    [Theory]
    [InlineData(TypeReward.fan, 2, "+2", "+4")]
    [InlineData(TypeReward.coin, 25, "25", "50")]
    [InlineData(TypeReward.heart, 0.5f, "30m", "1h")]
    [InlineData(TypeReward.heart, 1.25f, "1h15m", "2h30m")]
    [InlineData(TypeReward.heart, 12, "12h", "24h")]
    public void A_reward_shows_its_amount_and_doubles_at_the_end_of_its_count(TypeReward kind, float total, string single, string doubled)
    {
        var entry = new UIItemRewardData(kind, total);
        var item = Show(entry, out var amount);
        Assert.Equal(single, amount.Text);

        item.timesReward(2);
        _game.Run(0.4f);
        // The entry keeps its old total while the count runs, so code that reads it too early gets
        // the amount before doubling.
        Assert.Equal(total, entry.Total);
        _game.Run(0.3f);

        Assert.Equal((total * 2, doubled), (entry.Total, amount.Text));
    }

    [Fact]
    public void A_quit_settles_what_is_open_once_in_order_and_before_the_save()
    {
        var player = SaveGameManager.Ins._userData;
        var entry = new UIItemRewardData(TypeReward.coin, 25);
        // Falls due within the 0.3 seconds run below, so it has already been paid and the restart
        // must not pay it again.
        Settlement.After(0.1f, () => player.AddCoin(1));
        // A cancelled settlement is never paid; its 1000 would stand out in the final sum.
        Settlement.Open(() => player.AddCoin(1000)).Cancel();
        Show(entry, out _).timesReward(2);
        // Still waiting at the restart, and it opens another settlement when it runs, so that one
        // has to be settled as well. The doubling was opened earlier and must come first, or 25
        // coins would be paid instead of 50.
        Settlement.After(1.2f, () => Settlement.Open(() => player.AddCoin((int)entry.Total)));
        _game.Run(0.3f);

        _game.Restart();

        // 150 is the balance before the payments, 1 the timed payment and 50 the doubled reward.
        Assert.Equal(150 + 1 + 50, SaveGameManager.Ins._userData.GetCoin());
    }

    [Theory]
    [InlineData(7)]
    [InlineData(123)]
    public void A_coin_shower_raises_the_number_by_exactly_its_amount(int amount)
    {
        var shower = new ParticleEmitter(RewardEffects.ShowerStyle(Art.Coin)) { PlayOnEnable = false };
        var counter = Ui.Counter(Art.Coin, out var number, out var icon).Add(new Canvas())
            .With(FlyInLayout.RisingAmount(out var rising), new Node().Add(shower))
            .Add(new CoinDisplayController(number, icon.Node, shower, rising), out var display);
        Scenes.Add(counter);
        var ends = 0;

        display.SetCoinQuantity(100);
        display.AnimIncreaseCoinWithEfx(amount, () => ends++);
        _game.Run(2.2f);

        // The callback must come exactly once, and both the counter and the rising amount must
        // have come to rest.
        Assert.Equal(($"{100 + amount}", 1, false, false), (number.Text, ends, display.IsAnimating(), rising.IsAnimating()));
    }

    /// <summary>
    /// Zero pieces is a case of its own: nothing flies, yet the payment and the return of the real
    /// counter must still happen.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(25)]
    public void A_burst_lands_on_a_look_alike_pays_after_a_second_and_then_brings_the_real_counter_back(int pieces)
    {
        var (real, lookAlike, flight) = (new Node(), new Node().Inactive(), new Node());
        Scenes.Add(new Node().With(real, lookAlike, flight.Add(new AddCoinsAnimation(lookAlike, real, lookAlike), out var burst)));
        var payments = 0;

        burst.play(() => payments++, pieces, default);
        _game.Run(0.9f);
        // During the flight the real counter is hidden, its look-alike is shown and nothing has
        // been paid.
        Assert.Equal((0, pieces, false, true), State());

        _game.Run(0.7f);
        Assert.Equal((1, 0, true, false), State());

        (int, int, bool, bool) State() =>
            (payments, flight.Children.Count(piece => piece.ActiveSelf), real.ActiveSelf, lookAlike.ActiveSelf);
    }

    /// <summary>
    /// A pack named "-" hides its cell and builds no dots. Clicking its button leaves the chosen
    /// pack at 0, whereas the named pack stores its index, 3.
    /// </summary>
    [Theory]
    [InlineData("Sweets", true)]
    [InlineData("-", false)]
    public void A_named_dot_pack_shows_its_dots_and_can_be_chosen(string name, bool shown)
    {
        var pack = new BallPack(name, []) { previews = [Art.Dot(0), Art.Dot(1)] };
        var dots = Ui.Row(0);
        var cell = Buttons.Tile(Art.Tile, out var choose, out var background).With(Ui.Text("", TextStyles.Body, out var title), dots);
        Scenes.Add(cell.Add(new SkinBlock(pack, 3, title, background, choose, dots)));
        _game.Step(2);

        choose.Click();

        var chosen = SaveGameManager.Ins._userData.currentDotPack;
        Assert.Equal(shown ? (true, 2, 3) : (false, 0, 0), (cell.ActiveSelf, dots.Children.Count, chosen));
    }

    private static UIItemReward Show(UIItemRewardData entry, out Label amount)
    {
        Scenes.Add(UIItemRewardLayout.List(out var list));
        var item = (UIItemReward)list.addItem(entry);
        // Single fails if the layout has no label of that name or more than one.
        amount = item.Node.GetAllInChildren<Label>().Single(label => label.Node.Name == "RewardAmount");
        return item;
    }
}
