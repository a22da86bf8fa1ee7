using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Input;

// The hand cursor that shows the opponent's moves.
public sealed partial class ComputerMoves
{
    /// <summary>The hand-cursor template of the opponent's moves (the first of the versus templates).</summary>
    public SceneObject? handCursorVsTemplate;

    public void UseHandCursorTemplate(SceneObject? template) => handCursorVsTemplate = template;
}
