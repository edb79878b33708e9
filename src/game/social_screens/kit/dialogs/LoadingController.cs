namespace SocialServices.Demo.Advance;

/// <summary>Covers the screen while a team request runs.</summary>
public sealed class LoadingController(Node loadingPanel) : MonoSingleton<LoadingController>
{
    public void ShowLoading() => loadingPanel.SetActive(true);

    public void HideLoading() => loadingPanel.SetActive(false);
}
