using System.Runtime.InteropServices;

namespace Pebblix.Engine;

// Drawing walks the whole tree every frame and changes nothing, so it reads the lists without an enumerator.
public sealed partial class Node
{
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(_children);

    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(_components);
}
