/*
 * Builds the node trees of the banner and the full-screen ad, then hands their controls to the
 * view component that drives them. The views take their tips through a closure over one of two
 * counters kept here, so the two kinds run through Tip.All independently, and a new view goes on
 * where the last of its kind stopped.
 */
using Pebblix.Platform;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Services;

/// <summary>The look of the house ads. The banner and the full-screen ads each go through the tips in turn.</summary>
internal sealed class HouseAdViews : IAdViews
{
    private const float PhoneBannerHeight = 150;
    private const float TabletBannerHeight = 130;

    private int _bannersShown;
    private int _pagesShown;

    public IBannerView Banner(BannerSize size)
    {
        var height = size == BannerSize.Phone ? PhoneBannerHeight : TabletBannerHeight;
        var strip = Panel(new BoxStyle(Palette.Night, 0), View.Width, height).Named("AdBanner").Add(new Button(), out var button).With(
            Panel(Surfaces.Row with { Radius = 32 }, View.Width - 24, height - 20).With(
                Panel(Surfaces.Well, 124, height - 48, out var patch).Docked(Anchor.Left, 14, 4)
                    .With(Icon(null, height - 60, out var icon)),
                Text("", TextStyles.Ink(44), out var title, 760, TextAlign.Left).Docked(Anchor.Left, 162, 28),
                Text("", TextStyles.Hint.Sized(36), out var text, 760, TextAlign.Left).Docked(Anchor.Left, 162, -20),
                AdMark().Docked(Anchor.Right, -22, 4)));
        // The lambda captures this object rather than a number, so all banners built here advance
        // the same counter.
        var view = new BannerAdView(strip, button, patch, icon, title, text, () => Next(ref _bannersShown));
        Canvas.Create("Banner", Layers.Banner).With(strip).Add(view);
        return view;
    }

    public IFullScreenAdView FullScreen(AdFormat format)
    {
        var isVideo = format == AdFormat.Rewarded;
        var page = Canvas.Create("FullScreenAd", Layers.FullScreenAds, CanvasSpace.Overlay).With(
            Backdrop(Art.BackgroundShop),
            AdMark().Docked(Anchor.TopLeft, 48, -64),
            Picture(Art.Logo, 540, 225).At(Anchor.Top, 0, -190),
            Buttons.Close(out var close).Named("CloseAd").At(Anchor.TopRight, -104, -96),
            Buttons.Bare(Group(900, 1240).Out(out var card), out var cardButton).Named("AdCard").Silent().At(0, -10),
            Text("", TextStyles.OnBackdrop, out var status, 900).Named("AdStatus").At(Anchor.Bottom, 0, 215),
            Bar(isVideo ? Tone.Green : Tone.Gold, 760, 48, out var progress).At(Anchor.Bottom, 0, 130));
        // An interstitial's close button starts hidden, and FullScreenAdView does not turn it on,
        // so CloseRequested comes from a button that only a rewarded ad shows at first.
        close.Node.SetActive(isVideo);
        var view = new FullScreenAdView(card, cardButton, close, status, progress, () => TipCardLayout.Build(Next(ref _pagesShown)))
        {
            PaysReward = isVideo,
        };
        page.Add(view);
        return view;
    }

    /// <summary>
    /// The old count picks the tip and the remainder wraps it: with four tips, counts 0 to 3 give
    /// them in order and 4 gives the first again.
    /// </summary>
    private static Tip Next(ref int shown) => Tip.All[shown++ % Tip.All.Count];

    private static Node AdMark() => Badge(Tone.Orange, "Ad", out _);
}
