namespace Pebblix.Screens;

/// <summary>Base of the pages that show the player's coins and lives.</summary>
public class CustomViewUI(Label? coins = null, Label? hearts = null) : Component
{
    protected Label? m_Coins => coins;

    protected Label? m_Hearts => hearts;

    public void updateCoin() => m_Coins?.Text = $"{SaveGameManager.Ins._userData.GetCoin()}";
}
