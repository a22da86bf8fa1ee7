namespace NukoFarm.Game.Play.Input;

// The repair of a selection whose ring still shows while the touch state says none was selected.
public sealed partial class TouchInput
{
    /// <summary>
    /// "y" when no flat piece shows its selection ring. Otherwise every such piece is taken back as the
    /// selection and this frame's press goes to the second selection at once; the answer is then "n".
    /// </summary>
    public string isTouchS_None()
    {
        string result = "y";
        var board = Game.FruitsArray;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (!SenraFunc.IsTile(row, column) || board[row, column] is not { } piece) continue;
                if (SenraFunc.canItemBeSelected(piece) != "y" || SenraFunc.is_3D_item(piece) != "n") continue;
                if (piece.ChildCount == 0 || piece.GetChild(0) is not { IsDestroyed: false, ActiveSelf: true }) continue;
                Game.Log.Warn($"touch: the ring of {row},{column} shows with no selection; the selection is taken back");
                fruitTouchedFirst = piece;
                Game.TutorialHand.TakeAwayHand();
                isFruitSelected = "y";
                SetTouchState(TouchState.SelectionStarted);
                normalLevelsUpdate();
                result = "n";
            }
        return result;
    }
}
