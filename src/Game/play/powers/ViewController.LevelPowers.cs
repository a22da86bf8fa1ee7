using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The powers a level can start with, and the firecrackers that mend a line of three left on a new board.
// Each maker replaces the cell's piece with the power, born in state "naciendo" at a small scale; its birth
// routine makes it an ordinary power ("n", scale 1) on the next frame. In a versus game the power belongs
// to the side whose move is resolved (the opponent's for "opp").
public sealed partial class ViewController
{
    private const float PowerBirthScale = 0.4f;

    public void CreateTrebol(int row, int column, string color) => MakeLevelPower(row, column, "trebol", color, 17);

    public void CreateQVFicha(int row, int column, string color) => MakeLevelPower(row, column, "tiger", color, 13);

    public void CreateFirecracker(int row, int column, string color) => MakeLevelPower(row, column, "firecracker", color, 19);

    /// <summary>A column-clearing striped fruit of the given fruit colour.</summary>
    public void CreateStripedFruitV(int row, int column, string color) => MakeLevelPower(row, column, "stripedV", color, -1);

    /// <summary>A versus power of one side ("player" or "opp") from versus power template 11 to 20.</summary>
    public void CreatePowerVs(int row, int column, string owner, int template, string powerType, string color) =>
        PlacePower(row, column, powerType, color, owner == "opp" ? Owner.Opponent : Owner.Player, template, markerShown: owner == "opp");

    /// <summary>The opponent's firecracker (versus power template 20).</summary>
    public void CreateFirecrackerVersusInicio(int row, int column) =>
        PlacePower(row, column, "firecracker", "firecracker", Owner.Opponent, 20, markerShown: false);

    /// <summary>A mystery cube worth three extra moves.</summary>
    public void CreateMystery3Moves(int row, int column, string kind)
    {
        if (Game.FruitsArray[row, column] is { } old) Game.ViewController2.DestroyRegOrFruitPool(old);
        add_Mystery(row, column, 19, "y");
    }

    private void MakeLevelPower(int row, int column, string powerType, string color, int playerTemplate)
    {
        if (targetStyle == "versus")
        {
            bool opponent = Game.SenraFunc.Hm_Origin == "opp";
            PlacePower(row, column, powerType, color, opponent ? Owner.Opponent : Owner.Player,
                playerTemplate < 0 ? -1 : playerTemplate + (opponent ? 1 : 0), markerShown: false);
        }
        else
        {
            PlacePower(row, column, powerType, color, Owner.None, -1, markerShown: false);
        }
    }

    private void PlacePower(int row, int column, string powerType, string color, Owner owner, int template, bool markerShown)
    {
        var board = Game.FruitsArray;
        if (board[row, column] is { } old)
        {
            if (Game.Inicio.canastosInLevel == "y") Game.Inicio.findCanastosC_Qt(row, column);
            Game.ViewController2.DestroyRegOrFruitPool(old);
        }
        var versusTemplate = template >= 0 && template < ExtraPowersTemplates.Length ? ExtraPowersTemplates[template] : null;
        SceneObject power;
        if (versusTemplate is not null)
        {
            power = SceneObject.Instantiate(versusTemplate, scene: Game.Engine.Scenes.Active);
            power.Transform.Position = CellPosition(row, column);
            var s = power.GetComponent<Shape>() ?? power.AddComponent(new Shape());
            s.Assign("naciendo", powerType, color, row, column, row, column, BottomRightY + CandySize.Y * row);
            board[row, column] = power;
        }
        else
        {
            bool fruitColoured = PieceKinds.IsFruitColour(color);
            string name = owner == Owner.None ? color : "vsPower" + (owner == Owner.Opponent ? "O" : "P") + "_" + color;
            power = PutNewPiece(row, column, name, color, "naciendo", powerType, color, badge: fruitColoured ? powerType : null);
            if (owner != Owner.None) AddSideMarks(power, markerShown);
        }
        power.SetActive(true);
        power.Transform.LocalScale = new Vector3(PowerBirthScale, PowerBirthScale, 1f);
        power.GetComponent<Shape>()!.PowerOwner = owner;
        Game.Engine.Routines.Start(this, NacidoToNormal(power, 0.05f));
    }

    // A versus power carries its model, its shadow and, third, the not-yours marker.
    private void AddSideMarks(SceneObject power, bool markerShown)
    {
        var scene = Game.Engine.Scenes.Active;
        scene.CreateObject("model", power).SetSiblingIndex(0);
        scene.CreateObject("shadow", power).SetSiblingIndex(1);
        var marker = scene.CreateObject("notYours", power);
        marker.SetSiblingIndex(2);
        marker.AddComponent(new Sprite { SpriteName = "notYours", Size = BadgeSize, SortingOrder = 2 });
        marker.SetActive(markerShown);
    }
}
