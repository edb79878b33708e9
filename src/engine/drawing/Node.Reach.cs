namespace Pebblix.Engine;

// What a subtree may draw is kept in the node's own space, so that a node that moves, as scrolled content does, stales only its
// ancestors, and drawing skips a subtree that lies wholly outside the view or its masks without visiting it.
public sealed partial class Node
{
    private Reach _reach;
    private bool _reachStale = true;

    /// <summary>All that the active part of the subtree may draw, in the node's own space.</summary>
    /// <remarks>A stale node's ancestors are always stale too, so marking can stop at the first stale one.</remarks>
    internal Reach Reach
    {
        get
        {
            if (_reachStale)
            {
                _reach = MeasureReach();
                _reachStale = false;
            }

            return _reach;
        }
    }

    internal Matrix3x2 LocalMatrix => LocalMatrixAt(_scale);

    /// <summary>Where the node's space would lie in the world at a scale of one, as a popup that opens ends.</summary>
    internal Matrix3x2 WorldMatrixUnscaled =>
        Parent is null ? LocalMatrixAt(Vector2.One) : LocalMatrixAt(Vector2.One) * Parent.WorldMatrix;

    private Matrix3x2 LocalMatrixAt(Vector2 scale)
    {
        var local = Matrix3x2.CreateScale(scale);
        if (_rotation != 0)
        {
            local *= Matrix3x2.CreateRotation(float.DegreesToRadians(_rotation));
        }

        local.Translation = LocalPosition;
        return local;
    }

    internal void InvalidateReach()
    {
        for (var node = this; node is { _reachStale: false }; node = node.Parent)
        {
            node._reachStale = true;
        }
    }

    private Reach MeasureReach()
    {
        var own = Reach.Nowhere;
        var masked = false;
        foreach (var component in ComponentSpan)
        {
            if (component is Graphic { Enabled: true } graphic)
            {
                own = own.Union(graphic.Reach);
            }

            masked |= component is Mask { Enabled: true };
        }

        // Every active child is measured, even where the answer is anywhere, so that none is left stale under a measured parent.
        var below = Reach.Nowhere;
        foreach (var child in ChildSpan)
        {
            if (child.ActiveSelf)
            {
                var reach = child.Reach;

                // An outermost canvas may draw in another space than its parent's.
                below = below.Union(child.Get<Canvas>() is null ? reach.Transformed(child.LocalMatrix) : Reach.Anywhere);
            }
        }

        // A node's own graphic is not cut by its mask.
        return own.Union(masked ? below.Within(Rect) : below);
    }
}
