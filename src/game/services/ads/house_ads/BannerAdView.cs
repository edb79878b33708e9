/*
 * Fills the banner's controls from whatever tip nextTip returns, once for each call of ShowNextAd
 * and once for each tap, so the view itself keeps no place in the sequence.
 */
using Pebblix.Platform;
using Pebblix.UiKit;

namespace Pebblix.Services;

/// <summary>The banner: one tip at a time, and the next for a tap.</summary>
internal sealed class BannerAdView(Node strip, Button button, Box patch, Image icon, Label title, Label text, Func<Tip> nextTip)
    : Component, IBannerView
{
    public event Action? Clicked;

    public void ShowNextAd()
    {
        var tip = nextTip();
        patch.Style = Surfaces.Patch(tip.Tone) with { Radius = 24 };
        icon.Sprite = tip.Prize;
        title.Text = tip.Title;
        text.Text = tip.Text;
    }

    public void MoveTo(BannerEdge edge) => strip.Docked(edge == BannerEdge.Top ? Anchor.Top : Anchor.Bottom);

    protected override void OnCreate()
    {
        // Added before the relay below, so a Clicked listener runs when the next tip is already in
        // place.
        button.Clicked += ShowNextAd;
        button.Clicked += () => Clicked?.Invoke();
    }
}
