namespace Pebblix.Screens;

/// <summary>Holds the player's ids.</summary>
public static class UserIDController
{
    public static string appInstanceID => "";
}
