using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// Powers put on the board from outside a match: the help bombs of a cascade step. Each maker replaces the
// piece on its cell with the new power, which is born in state "naciendo", grows in, and is an ordinary
// power ("n") from the next frame on.
public sealed partial class ViewController
{
    /// <summary>The versus powers by side: 11 / 12 cherry bomb of the player / opponent, 15 / 16 joker, and the other kinds.</summary>
    public SceneObject?[] ExtraPowersTemplates = new SceneObject?[63];

    private const float BirthScale = 0.4f;

    /// <summary>
    /// A cherry bomb ("bomb") or a joker ("Joker") on a plain fruit of the board, chosen at random among those
    /// that qualify; nothing when none does, and nothing in an online versus game.
    /// </summary>
    public void poweFromCascade(string kind)
    {
        if (targetStyle == "versus" && Game.SenraFunc.vsMode == "online") return;
        var candidates = new List<(int Row, int Column)>();
        var board = Game.FruitsArray;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (Game.Utilities.tilesyn[row, column] == "y" && board[row, column]?.GetComponent<Shape>() is { } s
                    && PieceKinds.IsFruitColour(s.Color) && s.PowerType == "none" && !PieceKinds.BasketStates.Contains(s.Activated ?? ""))
                    candidates.Add((row, column));
        if (candidates.Count == 0)
        {
            Game.Log.Info("poweFromCascade(" + kind + "): no plain fruit to put it on");
            return;
        }
        var (r, c) = candidates[Game.Random.Range(0, candidates.Count)];
        if (kind == "bomb") CreateCherryBomb(r, c, "cherryBomb");
        else if (kind == "Joker") CreateJokerRainbow(r, c, "JokerRainbow");
    }

    public void CreateCherryBomb(int row, int column, string color) => MakePower(row, column, "cherryBomb", "cherryBomb", 11);

    public void CreateJokerRainbow(int row, int column, string color) => MakePower(row, column, "Joker", "JokerRainbow", 15);

    /// <summary>Ends the birth of a new power: it resumes once, on the next frame, and the power is idle from then on.</summary>
    public IEnumerator NacidoToNormal(SceneObject newPower, float wait)
    {
        yield return wait;
        if (Gone(newPower) || newPower.GetComponent<Shape>() is not { } s) yield break;
        s.Assign("n", s.PowerType!, s.Color!, s.Row, s.Column, s.PreRow, s.PreColumn, s.PosY);
        newPower.Transform.LocalScale = Vector3.One;
    }

    private void MakePower(int row, int column, string powerType, string color, int playerTemplate)
    {
        var board = Game.FruitsArray;
        if (board[row, column] is { } old)
        {
            if (Game.Inicio.canastosInLevel == "y") Game.Inicio.findCanastosC_Qt(row, column);
            Game.ViewController2.DestroyRegOrFruitPool(old);
        }
        var owner = Owner.None;
        SceneObject power;
        if (targetStyle == "versus")
        {
            bool opponent = Game.SenraFunc.Hm_Origin == "opp";
            owner = opponent ? Owner.Opponent : Owner.Player;
            var template = ExtraPowersTemplates[opponent ? playerTemplate + 1 : playerTemplate];
            power = template is null ? NewPowerObject(color) : SceneObject.Instantiate(template, scene: Game.Engine.Scenes.Active);
        }
        else
        {
            power = NewPowerObject(color);
        }
        power.SetActive(true);
        power.Transform.Position = CellPosition(row, column);
        power.Transform.LocalScale = new Vector3(BirthScale, BirthScale, 1f);
        var shape = power.GetComponent<Shape>() ?? power.AddComponent(new Shape());
        shape.PowerOwner = owner;
        shape.Assign("naciendo", powerType, color, row, column, row, column, BottomRightY + CandySize.Y * row);
        board[row, column] = power;
        Game.Engine.Routines.Start(this, NacidoToNormal(power, 0.05f));
    }

    private SceneObject NewPowerObject(string color)
    {
        var power = new SceneObject(color);
        power.AddComponent(new Sprite { SpriteName = color });
        Game.Engine.Scenes.Active.AddRootObject(power);
        return power;
    }
}
