namespace SocialServices.Demo.Advance;

/// <summary>A page whose own object stays active while it is hidden, so that it goes on running.</summary>
/// <param name="canvas">The child that holds what the page draws. It starts hidden.</param>
public class CustomViewCanvas(Node canvas) : Component
{
    private readonly Node _canvas = canvas.Inactive();

    public bool IsShow { get; private set; }

    public virtual void Show()
    {
        IsShow = true;
        _canvas.SetActive(true);
    }

    public virtual void Hide()
    {
        IsShow = false;
        _canvas.SetActive(false);
    }
}
