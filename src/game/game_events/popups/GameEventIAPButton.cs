namespace ORVGameEvent;

/// <summary>Makes the button on its object take an offer. The offer is free, so every tap succeeds at once.</summary>
public sealed class GameEventIAPButton(string id = "") : Component
{
    public event Action? OnPurchaseSucceeded;

    public string Id => id;

    public void OnBuyButtonClicked() => CallBackPurchaseSucceeded();

    public void CallBackPurchaseSucceeded() => Faults.Raise(OnPurchaseSucceeded);

    protected override void OnStart()
    {
        if (Node.Get<Button>() is { } button)
        {
            button.Clicked += OnBuyButtonClicked;
        }
        else
        {
            Log.Error($"GameEventIAPButton: Button Component not found!!! (in  {Node.Name} node)");
        }
    }
}
