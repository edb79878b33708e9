namespace Pebblix.Frame;

/// <summary>Shows or hides a scene's cheat objects by the developers' switch.</summary>
public sealed class CheatManager(params IReadOnlyList<Node?> listObjCheat) : Component
{
    protected override void OnCreate()
    {
        var isCheat = PebblixSetting.Instance.UseCheat;
        Log.Info("IsCheat:" + isCheat);
        foreach (var cheat in listObjCheat)
        {
            cheat?.SetActive(isCheat);
        }
    }
}
