namespace Pebblix.UiKit;

/// <summary>The face and the content of a kit button. It turns grey while the button is locked.</summary>
public sealed class ButtonLook : Component
{
    private readonly Button _button;
    private readonly Box _face;
    private Tone _tone;

    public ButtonLook(Button button, Box face, Node content, Label caption, Tone tone)
    {
        (_button, _face, Content, Caption, _tone) = (button, face, content, caption, tone);
        button.InteractableChanged += _ => Repaint();
    }

    /// <summary>The row in which the caption and the icons stand.</summary>
    public Node Content { get; }

    public Label Caption { get; }

    public Tone Tone
    {
        get => _tone;
        set
        {
            _tone = value;
            Repaint();
        }
    }

    /// <summary>Looks locked but still takes taps, for a button that explains why it cannot be used.</summary>
    public bool Greyed
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Repaint();
            }
        }
    }

    public void LightAsTab(bool chosen) => Tone = chosen ? Tone.Orange : Tone.Cream;

    // A caption may change at any time and the other content comes after the constructor, so the fit is checked as it is shown.
    protected override void OnLateFrame()
    {
        var room = Node.Width - Math.Min(Node.Height * 0.36f, Node.Width * 0.2f);
        var scale = Content.Width > room ? room / Content.Width : 1;
        if (Content.Scale.X != scale)
        {
            Content.SetScale(scale);
        }
    }

    private void Repaint()
    {
        var shown = Greyed || !_button.Interactable ? Tone.Grey : _tone;
        _face.Style = Surfaces.Face(shown, _face.Node.Height);
        foreach (var label in Content.GetAllInChildren<Label>(includeInactive: true))
        {
            label.Style = TextStyles.On(shown, label.Style.Size);
        }
    }
}
