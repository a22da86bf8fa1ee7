namespace NukoFarm.Game;

// The floor layers a blast lays again under a peeled cell: a thinner lawn, a thinner grass cover. The moon
// stones under grass and their collection come with the moon stones themselves.
public sealed partial class SugarManager
{
    public void AssignSugar1(int row, int column) => LayKind(row, column, "sugar1");
    public void AssignSugar2(int row, int column) => LayKind(row, column, "sugar2");
    public void AssignSugar3(int row, int column) => LayKind(row, column, "sugar3");
    public void AssignGrass1(int row, int column) => LayKind(row, column, "grass1");

    /// <summary>A hit on the grass over a moon stone; the stone's uncovering is not built yet.</summary>
    public void UpdateGrassMoon(int row, int column) { }

    /// <summary>Takes the moon stones left free at the end of a blast; not built yet.</summary>
    public void FindFreeMoons() { }
}
