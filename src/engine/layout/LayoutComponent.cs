namespace Pebblix.Engine;

/// <summary>A component that sizes or places nodes, and does so again only after something has changed.</summary>
public abstract class LayoutComponent : Component
{
    internal bool IsStale { get; set; } = true;

    /// <summary>Asks for a new layout in this step.</summary>
    public void Invalidate()
    {
        if (!IsStale && IsActiveAndEnabled)
        {
            Stage.Current.Layouts.Add(this);
        }

        IsStale = true;
    }

    protected override void OnEnable()
    {
        if (IsStale)
        {
            Stage.Current.Layouts.Add(this);
        }
    }

    // Whoever switches a layout off does so to move things by hand.
    protected override void OnDisable() => IsStale |= !Enabled;

    protected internal override void OnResized() => Invalidate();

    /// <summary>Stores a setting that the layout depends on.</summary>
    protected void Set<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Invalidate();
        }
    }
}
