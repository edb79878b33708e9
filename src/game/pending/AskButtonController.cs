namespace SocialServices.Demo.Advance;

/// <summary>Asks the team for help.</summary>
public class AskButtonController : Component
{
    public int _timer { get; set; }
}
