using ORVGameEvent.WeeklyChallenge;
using Pebblix.Board;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Weekly;

/// <summary>The challenge in a level: the object on a dot, the counter that it flies to, and the badge in a warning.</summary>
internal static class WeeklyLevelLayout
{
    private const float IconSize = 96;
    private const float ResultSize = 180;

    private static readonly Template FlyingObject = new("WeeklyCollected", () => Icon(null, IconSize));

    /// <summary>Fills the level screen's top bar, and drops in with it.</summary>
    public static Node Place(out WeeklyChallengeGameplayIcon icon, out GameplayIconHelper helper)
    {
        var panel = new Node("WeeklyCounter").At(Anchor.TopLeft, 84, 0)
            .Add(new WeeklyChallengeGameplayIcon(FlyingObject, WeeklyWidgets.Burst), out icon)
            .Add(new GameplayIconHelper(icon), out helper)
            .Add(new AudioEvent(AudioID.GamePlayIconHit));
        return Group(View.Width, 0, panel).Named("WeeklyPanels").At(Anchor.Top, 0, 76).Add(new HandleWCUI([panel]));
    }

    /// <summary>It sits on the dot's shoulder, so that the dot's colour and mark stay plain. A cell is one unit.</summary>
    public static Node Rider(WeeklySkin skin) => new Node().With(
        new Node("Shoulder").At(0.22f, 0.22f).With(
            BoardSprites.Shown(Art.Circle, 0.58f, BoardSprites.AttachmentOrder),
            BoardSprites.Shown(skin.Object, 0.54f, BoardSprites.AttachmentOrder + 1)));

    public static Node Counter(WeeklySkin skin) =>
        new Node()
            .With(
                Group(0, 0, Panel(Surfaces.Pill, 160, 64).At(70, 0), Icon(skin.Object, IconSize)).Out(out var fakeImage),
                Text("0", TextStyles.Ink(46), 90).At(94, 0).Out(out var fakeCount),
                Icon(skin.Object, IconSize, out var icon),
                Text("0", TextStyles.Ink(46), out var count, 90).Named("WeeklyCount").At(94, 0))
            .Add(new GameplayIcon(icon, count))
            .Add(new FakeQuantity(fakeCount, fakeImage, count));

    public static Node ResultPlace(out WeeklyChallengeCollectResult place) =>
        Group(ResultSize, ResultSize).Add(new WeeklyChallengeCollectResult(), out place);

    public static Node Result(WeeklySkin skin) =>
        Group(ResultSize, ResultSize,
                Icon(skin.Object, ResultSize),
                Text("", TextStyles.Amount, out var count).Named("WeeklyResultCount").At(Anchor.BottomRight, -16, 20))
            .Add(new ResultIcon(count, prefix: "x"));
}
