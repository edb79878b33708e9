namespace Pebblix.SocialScreens;

/// <summary>Tells the player, through the game's own notice, why a form was refused.</summary>
internal static class GameNotice
{
    public static bool Unless(bool passed, string text)
    {
        if (!passed)
        {
            NoticePopup.Say(text);
        }

        return passed;
    }
}
