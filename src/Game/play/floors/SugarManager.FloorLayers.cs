namespace NukoFarm.Game;

// The floor layers a blast lays again under a peeled cell: a thinner lawn, a thinner grass cover.
public sealed partial class SugarManager
{
    public void AssignSugar1(int row, int column) => LayKind(row, column, "sugar1");
    public void AssignSugar2(int row, int column) => LayKind(row, column, "sugar2");
    public void AssignSugar3(int row, int column) => LayKind(row, column, "sugar3");
    public void AssignGrass1(int row, int column) => LayKind(row, column, "grass1");
}
