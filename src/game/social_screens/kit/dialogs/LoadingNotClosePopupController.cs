namespace SocialServices.Demo.Advance;

/// <summary>Covers a popup that must stay open until its request has been answered.</summary>
public sealed class LoadingNotClosePopupController(Node loadingPanel) : MonoSingleton<LoadingNotClosePopupController>
{
    public void ShowLoading() => loadingPanel.SetActive(true);

    public void HideLoading() => loadingPanel.SetActive(false);
}
