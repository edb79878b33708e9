/*
 * Lets a subclass decide how the team page is shown.
 */
namespace SocialServices.Demo.Advance;

/// <summary>The team page.</summary>
public class SocialViewManager : Component
{
    public virtual void Show()
    {
    }
}
