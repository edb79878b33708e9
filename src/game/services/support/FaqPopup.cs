namespace Pebblix.Services;

/// <summary>Pops the FAQ in and out. It opens over the settings, so unlike a game popup it leaves the shared popup flag alone.</summary>
public sealed class FaqPopup(Node canvas, PopupFrame frame) : Component
{
    private const float Seconds = 0.2f;
    private const float FirstScale = 0.6f;

    protected override void OnCreate()
    {
        frame.CloseButton?.Clicked += Close;
        frame.Panel?.Scale = new Vector2(FirstScale);
        frame.Panel?.ScaleTo(1, Seconds).SetEase(Ease.OutBack);
    }

    private void Close()
    {
        frame.CloseButton?.Clicked -= Close;
        frame.Background?.FadeTo(0, Seconds);
        frame.Panel?.KillTweens();
        frame.Panel?.ScaleTo(0, Seconds).OnComplete(canvas.Destroy);
    }
}
