using Pebblix.SocialCore;
using Pebblix.SocialDemo;

namespace Pebblix.Assembling;

/// <summary>The demonstration of the social core. The game never opens it.</summary>
internal static class SocialDemoScene
{
    public static IEnumerable<Node> Build() =>
    [
        new Node("Managers")
            .Add(new UncachedAnswers())
            .Add(new AppleManager())
            .Add(new ChatManager(ChatType.Photon), out var serviceChat)
            .Add(new ChatManager(ChatType.Firestore), out var databaseChat),
        ShellDemoLayout.Build(serviceChat, databaseChat),
    ];
}
