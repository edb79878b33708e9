using Pebblix.Board;
using Pebblix.UiKit;

namespace Pebblix.Screens;

/// <summary>The home screen's Play button: it names the level, warns of a hard one and shows a key during a key hunt.</summary>
public sealed class PlayButtonManager(Button button, Node keyOri, Node difficultyBadge, Label upperText) : Component
{
    private bool _playBtnInteractable;

    public Button Button => button;

    public Node KeyMark => keyOri;

    public bool IsPlayable() => _playBtnInteractable;

    public void SetPlayButtonInteractable(bool interactable) => _playBtnInteractable = interactable;

    public static bool CheckChest() => HomeUIManager.I.checkChest() || SaveGameManager.Ins.isTimer();

    public void SetUpButtonPlay(int level, LevelDesign.Difficult difficult)
    {
        var isBonus = MapProgress.IsAtBonusLevel;
        var hard = isBonus ? null : DifficultyLook.Of(difficult);
        button.Look().Tone = hard?.Tone ?? Tone.Green;
        button.Look().Caption.Text = isBonus ? "Bonus Level" : $"Level {level}";
        upperText.Text = hard?.Title ?? "";
        difficultyBadge.SetActive(hard is not null);
        keyOri.SetActive(CheckChest());
    }
}
