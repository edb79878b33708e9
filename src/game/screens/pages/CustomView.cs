namespace Pebblix.Screens;

/// <summary>Base of the pages that fill the screen.</summary>
public class CustomView : Component
{
    public virtual void show() => Node.SetActive(true);

    public virtual void hide() => Node.SetActive(false);
}
