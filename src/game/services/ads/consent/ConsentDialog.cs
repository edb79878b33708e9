namespace Pebblix.Services;

/// <summary>The consent form, which has no way out but its two answers.</summary>
internal sealed class ConsentDialog(Button accept, Button decline, Action<bool> answer) : Component
{
    protected override void OnCreate()
    {
        accept.Clicked += () => answer(true);
        decline.Clicked += () => answer(false);
    }
}
