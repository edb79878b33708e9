namespace Pebblix.Platform;

/// <summary>The screen on which the player gives the social network a name and a password.</summary>
public interface ILoginPanel
{
    /// <summary>Opens the panel, which stays until it is closed and hands what the player does to the prompt.</summary>
    void Open(LoginPrompt prompt);

    void Close();
}
