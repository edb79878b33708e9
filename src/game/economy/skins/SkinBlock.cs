/*
 * Fills one chooser cell from its pack and stores the pack's id in the user data when pressed.
 * OnStart hooks the button at once, while SetUp fills or hides the cell at the end of the frame.
 */
using System.Collections;
using Pebblix.Board;
using Pebblix.UiKit;

namespace Pebblix.Economy;

/// <summary>One cell of a dot-pack chooser. Pressing it makes its pack the current one.</summary>
public sealed class SkinBlock(BallPack ballPack, int id, Label nameTxt, Image background, Button buyBtn, Node previewPanel) : Component
{
    private const float PreviewSize = 96;

    protected override void OnStart()
    {
        buyBtn.Clicked += () => SaveGameManager.Ins._userData.currentDotPack = id;
        StartRoutine(SetUp());
    }

    private IEnumerator SetUp()
    {
        yield return Wait.EndOfFrame;
        // A name of one character or none hides the cell: "A" is hidden, "AB" is shown.
        if (ballPack.name.Length <= 1)
        {
            Node.SetActive(false);
            yield break;
        }

        nameTxt.Text = ballPack.name;
        background.Sprite = ballPack.background;
        previewPanel.With(ballPack.previews.Select(dot => Ui.Icon(dot, PreviewSize)));
    }
}
