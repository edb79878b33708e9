namespace Pebblix.Screens;

/// <summary>Lets other screens turn the home screen to a page.</summary>
public sealed class BottomManager(BottomController bottomController) : Molvar.SingletonMono<BottomManager>
{
    public void GoToHomeView() => bottomController.setCurrentItem(TabType.Home);

    public void GoToTeamView() => bottomController.setCurrentItem(TabType.Guild);
}
