using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Versus.Tester;

/// <summary>The tester's two panels with their labels and buttons, as the scene gives them; any may be missing.</summary>
public sealed class TesterPanelObjects
{
    public SceneObject? panel_AI, panel_AI_Player;
    public TextLabel? movesNedeedRecord, movesNeededAvg, movesNeededMin, LastLevelLowest, maxMoves;
    public TextLabel? movesNedeedRecordP, movesNeededAvgP, movesNeededMinP, LastLevelLowestP, maxMovesP;
    public SceneObject? pauseButton, playButton, pauseButtonP, playButtonP;

    public void ShowFastPanel(bool shown) => panel_AI?.SetActive(shown);

    public void ShowPlayerPanel(bool shown) => panel_AI_Player?.SetActive(shown);

    /// <summary>A button's state shows in its picture.</summary>
    public void SetImage(SceneObject? button, string sprite)
    {
        if (button is { IsDestroyed: false } && button.GetComponent<Image>() is { } image) image.SpriteName = sprite;
    }
}
