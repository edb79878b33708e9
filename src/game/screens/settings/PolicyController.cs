namespace Pebblix.Screens;

/// <summary>Shows the privacy policy above everything else on the screen.</summary>
public sealed class PolicyController(Node page, ScrollView scroll) : MonoSingleton<PolicyController>
{
    public void ShowPolicy()
    {
        page.SetActive(true);
        scroll.NormalizedPosition = 1;
    }

    public void HidePolicy() => page.SetActive(false);
}
