/*
 * Declares an assembly step with an empty body, which adds nothing to the scene.
 */
namespace Pebblix.Assembling;

internal sealed partial class MainScene
{
    private void AssembleEconomy()
    {
    }
}
