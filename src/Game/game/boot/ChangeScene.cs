using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>What the scenes' change buttons call: a scene change after a 2-s pause, and the level or intention to start with.</summary>
public sealed class ChangeScene : Component
{
    public const float Pause = 2f;

    public ChangeScene(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>Loads the scene of that build index 2 s from now. Each press starts a pause of its own.</summary>
    public void ChangeToScene(int ChangeTheScene) => Game.Engine.StartRoutine(this, nameof(PauseBeforeChange), PauseBeforeChange(ChangeTheScene));

    public void AssignLevel(int Level) => Game.Settings.SetInt(StoredKeys.nivel, Level);

    public void AssignIntention(string startIntention) => Game.Settings.SetString(StoredKeys.startIntention, startIntention ?? "");

    /// <summary>A routine that waits 2 s, then loads scene 3.</summary>
    public IEnumerator ChangeToOne() => PauseBeforeChange(3);

    /// <summary>A routine that waits 2 s, then loads the intro scene.</summary>
    public IEnumerator ChangeTo2() => PauseBeforeChange(NukoGame.IntroSceneIndex);

    private IEnumerator PauseBeforeChange(int sceneIndex)
    {
        yield return Wait.ForSeconds(Pause);
        Game.LoadScene(sceneIndex);
    }
}
