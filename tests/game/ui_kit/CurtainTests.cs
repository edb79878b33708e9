/*
 * Checks that nodes added while a curtain is closed get painted before it lifts. The test passes a
 * change to the curtain, draws each step of its fall, then goes on drawing and stepping until the
 * renderer has nothing left to paint ahead for the screen. The stage steps time and the
 * bitmap-backed canvas takes the drawing, so both must advance in turn.
 */
using Pebblix.UiKit;
using SkiaSharp;

namespace Pebblix.Tests.UiKit;

public sealed class CurtainTests : IDisposable
{
    private readonly TestStage _stage = new();
    private readonly SKBitmap _pixels = new(new SKImageInfo(270, 480));
    private readonly SKCanvas _surface;

    public CurtainTests() => _surface = new SKCanvas(_pixels);

    public void Dispose()
    {
        _surface.Dispose();
        _pixels.Dispose();
        _stage.Dispose();
    }

    [Fact]
    public void What_arrives_with_the_change_is_painted_behind_the_closed_curtain_before_it_lifts()
    {
        Curtain curtain = null!;
        Node screen = null!;
        var changed = false;
        _stage.Stage.Run(() =>
        {
            var canvas = Scenes.Add(Canvas.Create("Screens", order: 0));
            screen = new Node("Screen").Stretched();
            screen.SetParent(canvas);
            Curtain.Build(out curtain).SetParent(canvas);
            curtain.Pass(() =>
            {
                // Such as the map's new level, which the screen did not hold when the change began.
                new Node("Arrived").Sized(400, 120).Add(new Label("Level 31")).SetParent(screen);
                changed = true;
            }, screen);
        });

        // The steps of the fall, each drawn, which paint the screen as it was.
        for (_stage.Step(); !changed; _stage.Step())
        {
            Draw();
        }

        Assert.True(Renderer.IsPaintingAheadFor(screen), "What the change brought waits for the curtain to lift to be painted.");
        // Ends when the paint is done or the curtain lifts, whichever comes first; only the first
        // leaves the curtain down for the last assertion.
        while (curtain.IsDown && Renderer.IsPaintingAheadFor(screen))
        {
            Draw();
            _stage.Step();
        }

        Assert.True(curtain.IsDown, "The screen was still unpainted when the curtain lifted.");
    }

    private void Draw() => Renderer.Draw(_surface, _pixels.Width, _pixels.Height);
}
