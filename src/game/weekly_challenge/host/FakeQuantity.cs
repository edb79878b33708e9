namespace Pebblix.Weekly;

/// <summary>Stands in for the level's weekly icon and its counter until the first object lands.</summary>
public sealed class FakeQuantity(Node fakeQuantity, Node fakeImage, Label quantityText) : Component
{
    public void TurnFakeQuantity(bool flag) => fakeQuantity.SetActive(flag);

    public void TurnFakeImageAndQuantity(bool flag)
    {
        fakeImage.SetActive(flag);
        TurnFakeQuantity(flag);
    }

    public int GetRealQuantity() => quantityText.IsActiveAndEnabled && int.TryParse(quantityText.Text, out var count) ? count : 0;
}
