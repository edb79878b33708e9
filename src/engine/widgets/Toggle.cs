namespace Pebblix.Engine;

/// <summary>A button that each click switches on or off.</summary>
public sealed class Toggle : Button
{
    private readonly Node? _onLook;
    private readonly Node? _offLook;
    private bool _isOn;

    /// <summary>Makes a toggle that shows one node while it is on and another while it is off.</summary>
    public Toggle(Node? onLook = null, Node? offLook = null, bool isOn = false)
    {
        (_onLook, _offLook) = (onLook, offLook);
        SetSilently(isOn);
    }

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn != value)
            {
                SetSilently(value);
                Changed?.Invoke(value);
            }
        }
    }

    /// <summary>Sets <see cref="IsOn"/> without raising <see cref="Changed"/>.</summary>
    public void SetSilently(bool isOn)
    {
        _isOn = isOn;
        _onLook?.SetActive(isOn);
        _offLook?.SetActive(!isOn);
    }

    protected override void OnClicked()
    {
        IsOn = !IsOn;
        base.OnClicked();
    }
}
