namespace NukoFarm.Game.Play.Input;

// The second selection of the two editions where a swap need not make a match (GlimRow and Pardolo). It runs
// the steps of the classic second selection, but with swaps free (Restrict_Match "off") a tap or a drag onto
// any selectable piece swaps with it whatever the distance, and a tap or a drag onto any empty playable cell
// moves the selected piece there. Whether the swap makes a match is not looked at here: the swap refuses two
// plain fruits of one colour, and a matchless swap stands.
public sealed partial class TouchInput
{
    /// <summary>One frame of second-selection handling (free-move editions).</summary>
    public void selectSecondFruitQV() => SecondSelectionFrame(freeMove: true);
}
