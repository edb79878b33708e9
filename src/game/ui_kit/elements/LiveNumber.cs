namespace Pebblix.UiKit;

/// <summary>Keeps a label showing a number that changes without telling anyone.</summary>
public sealed class LiveNumber(Label label, Func<int> read) : Component
{
    private int? _shown;

    protected override void OnLateFrame()
    {
        if (read() is var number && number != _shown)
        {
            _shown = number;
            label.Text = $"{number}";
        }
    }
}
