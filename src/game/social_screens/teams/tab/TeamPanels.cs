namespace SocialServices.Demo.Advance;

/// <summary>The faces of the team tab, of which one shows at a time.</summary>
/// <param name="SigningIn">Covers the tab, and only the tab, until a player is signed in.</param>
public sealed record TeamPanels(
    Node Unlock, Node FirstJoin, Node SigningIn, Node NoInternet, GroupViewControllerCanvas NoTeam, GroupViewControllerCanvas Team)
{
    /// <summary>Shows one panel, or none.</summary>
    public void ShowOnly(Node? shown)
    {
        foreach (var panel in (ReadOnlySpan<Node>)[Unlock, FirstJoin, SigningIn, NoInternet, NoTeam.Node, Team.Node])
        {
            panel.SetActive(panel == shown);
        }
    }
}
