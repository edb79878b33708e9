using Pebblix.Screens;
using Pebblix.UiKit;

namespace Pebblix.Assembling;

internal sealed partial class MainScene
{
    private void AssembleScreens()
    {
        AddManager(new HomeUIManager());
        Home.With(Canvas.Create("HomeScreen", Layers.Screen).With(Ui.Backdrop(Art.BackgroundStartUp)));
    }
}
