namespace NukoFarm.Game;

// The word anchors of the side character's two models; none until the characters stand beside the board.
public sealed partial class ViewController2
{
    public NukoAnimator_Lnd? NukoAnimator_Lnd;
    public NukoAnimator_Port? NukoAnimator_Port;
}
