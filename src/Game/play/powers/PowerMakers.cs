using NukoFarm.Game.Versus.Tester;
using NukoFarm.Game.Presentation.Board;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Play.Powers.PowerVocabulary;

namespace NukoFarm.Game.Play.Powers;

// The power makers: every place that puts a power on the board goes through one of them. A maker takes the
// cell's piece off, gets the power (a copy of its side's template in a versus game, else a piece of its
// pool), stamps it "naciendo" on the cell, grows it in, plays its sound and ends its birth 0.05 s later.
// Fixed-kind makers ignore the colour they are given. Their routines run under the view controller, whose
// names the rest of the game stops them by.
public sealed partial class PowerMakers
{
    public PowerMakers(NukoGame game)
    {
        Game = game;
        Vc = game.ViewController;
    }

    public NukoGame Game { get; }

    private readonly ViewController Vc;

    public const string NacidoToNormalName = "NacidoToNormal";

    private const float BirthWait = 0.05f;
    private const float PowerDepth = 2f;

    /// <summary>How many grow-ins the makers have started; power creation reads it to know whether one will raise its done flag.</summary>
    private int _growInsStarted;

    public void CreateStripedFruit(int row, int column, string Color) => MakePower(row, column, Striped, Color);

    public void CreateStripedFruitV(int row, int column, string Color) => MakePower(row, column, StripedV, Color);

    /// <summary>A potion, once per cell until power creation clears the marks.</summary>
    public void CreatePotionFruit(int row, int column, string Color)
    {
        if (Vc.potionCreatedyn[row, column] != "n") return;
        Vc.potionCreatedyn[row, column] = "y";
        MakePower(row, column, Potion, Color);
        resetPotionCreated = "y";
    }

    public void CreateTrebol(int row, int column, string Color) => MakePower(row, column, Trebol, TrebolKind);

    public void CreateJokerRainbow(int row, int column, string Color)
    {
        var joker = MakePower(row, column, Joker, JokerKind);
        ViewController.SetSpriteAlpha(joker, 1f);
        Vc.StartRun(null, Vc.animateJokerTurning(row, column));
    }

    public void CreateCherryBomb(int row, int column, string Color)
    {
        MakePower(row, column, CherryBomb, CherryBombKind);
        Game.CherryBombMeter.CherryBombWord();
    }

    public void CreateQVFicha(int row, int column, string Color) => MakePower(row, column, Tiger, QVKind);

    public void CreateFirecracker(int row, int column, string Color)
    {
        var firecracker = MakePower(row, column, Firecracker, FirecrackerKind);
        Vc.StartRun(null, Vc.animatePowerMecha(firecracker));
    }

    /// <summary>
    /// A versus power of one side ("player" or "opp") copied from extra-power template <paramref name="template"/>
    /// (11 to 20), as a level's cell code asks for it. The opponent's shows its not-yours marker, as the player moves first.
    /// It is part of the board as it is laid out: it makes no sound and counts no basket, but a joker turns and a
    /// firecracker runs its frames from its first moment, as every other joker and firecracker does.
    /// </summary>
    public void CreatePowerVs(int row, int column, string owner, int template, string powerType, string color)
    {
        if (!PowerTemplateTables.VersusPowers.ContainsKey(template))
        {
            Game.Log.Error($"CreatePowerVs: extra-power template {template} holds no versus power; nothing is made on {row},{column}");
            return;
        }
        var side = owner == "opp" ? Owner.Opponent : Owner.Player;
        ClearSetUpCell(row, column);
        var power = VersusCopy(template, side);
        PlacePower(row, column, powerType, PowerVocabulary.FixedKindOf.GetValueOrDefault(powerType, color), power);
        if (power.ChildCount > 2) power.GetChild(2).SetActive(side == Owner.Opponent);
        AfterPlacing(power, withSound: false, () =>
        {
            if (powerType == Joker) Vc.StartRun(null, Vc.animateJokerTurning(row, column));
            else if (powerType == Firecracker) Vc.StartRun(null, Vc.animatePowerMecha(power));
        });
    }

    /// <summary>The opponent's firecracker of a versus start board (extra-power template 20): silent, no basket counted, running its frames.</summary>
    public void CreateFirecrackerVersusInicio(int row, int column)
    {
        ClearSetUpCell(row, column);
        var power = VersusCopy(20, Owner.Opponent);
        PlacePower(row, column, Firecracker, FirecrackerKind, power);
        if (power.ChildCount > 2) power.GetChild(2).SetActive(false);
        AfterPlacing(power, withSound: false, () => Vc.StartRun(null, Vc.animatePowerMecha(power)));
    }

    /// <summary>The set-up makers take the cell's piece off without counting it as a basket taken.</summary>
    private void ClearSetUpCell(int row, int column)
    {
        if (Game.FruitsArray[row, column] is { } old) Game.ViewController2.DestroyRegOrFruitPool(old);
    }

    /// <summary>The birth of a power ends 0.05 s from now.</summary>
    public void CallNacidoToNormal(SceneObject newPower) => Vc.StartRun(NacidoToNormalName, NacidoToNormal(newPower, BirthWait));

    private readonly Stack<BirthEndRun> _spareBirthEnds = new();

    /// <summary>
    /// After <paramref name="wait"/> s a power still there is idle ("n"), whatever its state then, its previous
    /// cell its cell. A power handed back to its pool meanwhile, or taken again by a later power, is left as it is.
    /// </summary>
    public IEnumerator NacidoToNormal(SceneObject newPower, float wait) =>
        (_spareBirthEnds.Count > 0 ? _spareBirthEnds.Pop() : new BirthEndRun(this)).Set(newPower, Vc.RunWait(wait));

    private sealed class BirthEndRun : ViewController.WaitThenActRun
    {
        private readonly PowerMakers _makers;
        private PoolTicket _power;

        public BirthEndRun(PowerMakers makers) => _makers = makers;

        public BirthEndRun Set(SceneObject power, WaitSeconds wait)
        {
            _power = PoolTicket.Of(power);
            Renew(wait);
            return this;
        }

        protected override void Ended()
        {
            _power = default;
            _makers._spareBirthEnds.Push(this);
        }

        protected override void Act()
        {
            if (_power.IsCurrent && _power.Copy!.GetComponent<Shape>() is { } s)
                s.Assign(Idle, s.PowerType!, s.Color!, s.Row, s.Column, s.Row, s.Column, s.PosY);
        }
    }

    private SceneObject MakePower(int row, int column, string powerType, string color)
    {
        ClearPowerCell(row, column);
        var power = ObtainPower(powerType, color);
        PlacePower(row, column, powerType, color, power);
        AfterPlacing(power);
        return power;
    }

    /// <summary>Takes the cell's piece off, counting the basket it was.</summary>
    private void ClearPowerCell(int row, int column)
    {
        if (Game.FruitsArray[row, column] is not { } old) return;
        if (Game.Inicio.canastosInLevel == "y") Game.Inicio.findCanastosC_Qt(row, column);
        Game.ViewController2.DestroyRegOrFruitPool(old);
    }

    /// <summary>A versus game's power is its side's copy, any other a piece of its pool.</summary>
    private SceneObject ObtainPower(string powerType, string color)
    {
        if (Vc.targetStyle == "versus")
        {
            var side = Game.SenraFunc.Hm_Origin == "opp" ? Owner.Opponent : Owner.Player;
            return VersusCopy(PowerTemplateTables.VersusSlot(powerType, color, side), side);
        }
        var vc2 = Game.ViewController2;
        var pooled = powerType switch
        {
            Striped or StripedV => vc2.PoolOutColouredPower(color, powerType, Vc.StripedTemplate(PowerTemplateTables.StripedSlot(powerType, color))),
            Potion => vc2.PoolOutColouredPower(color, powerType, Vc.PotionTemplate(PowerTemplateTables.PotionSlot(color))),
            Trebol => vc2.PoolOutTrebol(),
            Joker => vc2.PoolOutJoker(),
            CherryBomb => vc2.PoolOutCherryBomb(),
            Tiger => vc2.PoolOutQVFicha(),
            _ => vc2.PoolOutFireCracker(),
        };
        if (pooled is null)
        {
            // Only a pool that was told not to grow comes back empty-handed.
            Game.Log.Error($"the pool of {powerType} \"{color}\" has no free piece; a new one is made all the same");
            pooled = SceneObject.Instantiate(Vc.PowerPoolTemplate(powerType), scene: Game.Engine.Scenes.Active);
        }
        pooled.GetComponent<Shape>()!.PowerOwner = Owner.None;
        if (PowerVocabulary.IsFixedKind(pooled.GetComponent<Shape>()!.Color) && pooled.GetComponent<Sprite>() is { } sprite)
            sprite.SpriteName = pooled.GetComponent<Shape>()!.Color!;
        return pooled;
    }

    private SceneObject VersusCopy(int slot, Owner side)
    {
        var copy = SceneObject.Instantiate(Vc.VersusPowerTemplate(slot), scene: Game.Engine.Scenes.Active);
        (copy.GetComponent<Shape>() ?? copy.AddComponent(new Shape())).PowerOwner = side;
        return copy;
    }

    private void PlacePower(int row, int column, string powerType, string color, SceneObject power)
    {
        power.Transform.Position = new Vector3(Vc.BottomRight.X + Vc.CandySize.X * column, Vc.BottomRight.Y + Vc.CandySize.Y * row, Vc.BottomRight.Z - PowerDepth);
        power.Transform.LocalScale = Vector3.One;
        power.Transform.LocalRotation = Quaternion.Identity;
        power.SetActive(true);
        var shape = power.GetComponent<Shape>() ?? power.AddComponent(new Shape());
        shape.Assign(Naciendo, powerType, color, row, column, row, column, Vc.BottomRightY + Vc.CandySize.Y * row);
        Game.FruitsArray[row, column] = power;
        Vc.fruitShrink = power;
    }

    /// <summary>Grow-in, sound, the power's own animation where it has one, and the end of the birth, the same for every maker.</summary>
    private void AfterPlacing(SceneObject power, bool withSound = true, Action? animate = null)
    {
        var s = power.GetComponent<Shape>()!;
        _growInsStarted++;
        if (s.PowerType == Potion) Vc.StartRun(ViewController.UnShrinkNewPowerName, Vc.UnShrinkNewPower(0.2f, power));
        else Vc.StartRun(ViewController.UnShrinkNewFruitName, Vc.UnShrinkNewFruit(0.2f, power));
        if (withSound && !(Game.TesterAtWork(TesterCondition.FastRun))) AppearSound(s.PowerType!).Play();
        animate?.Invoke();
        CallNacidoToNormal(power);
    }

    /// <summary>
    /// Puts a combo's power on the cell: a versus game's is a copy of the template of the side that swapped,
    /// any other comes from its pool. It grows in and sounds; its birth ends through the caller.
    /// </summary>
    internal SceneObject MakeComboPower(int row, int column, string powerType, string kind, AudioSource sound)
    {
        var vc2 = Game.ViewController2;
        if (Game.FruitsArray[row, column] is { } old) vc2.DestroyRegOrFruitPool(old);
        SceneObject power;
        if (Vc.targetStyle == "versus")
        {
            var side = Game.SenraFunc.HandleSwp_Origin == "opp" ? Owner.Opponent : Owner.Player;
            power = VersusCopy(PowerTemplateTables.VersusSlot(powerType, kind, side), side);
        }
        else power = ObtainPower(powerType, kind);
        PlacePower(row, column, powerType, kind, power);
        Vc.StartRun(ViewController.UnShrinkNewFruitName, Vc.UnShrinkNewFruit(0.4f, power));
        if (!(Game.TesterAtWork(TesterCondition.FastRun))) sound.Play();
        return power;
    }

    private AudioSource AppearSound(string powerType)
    {
        var sounds = Game.SoundManager;
        return powerType switch
        {
            Striped or StripedV => sounds.au_StripedAppear,
            Potion => sounds.au_PotionAppear,
            Trebol => sounds.au_TrebolAppear,
            Joker => sounds.au_SunAppear,
            CherryBomb or Tiger => sounds.au_StarAppear,
            _ => sounds.au_Firecracker,
        };
    }

    // A piece a level can start with that is made like a power: the mystery cube worth three extra moves. It
    // grows in like a power but stays a cube until it is hit.
    public const int ThreeMovesCubeTemplate = 19;

    /// <summary>A mystery cube worth three extra moves, of the kind given ("3XtraM").</summary>
    public void CreateMystery3Moves(int row, int column, string kind)
    {
        if (Game.FruitsArray[row, column] is { } old) Game.ViewController2.DestroyRegOrFruitPool(old);
        var at = Vc.CellPosition(row, column);
        var cube = Vc.PutNewPiece(row, column, kind, ViewController.MysteryLook(ThreeMovesCubeTemplate, kind), "m", "none", kind,
            at: new Vector3(at.X, at.Y, Vc.BottomRight.Z + Vc.zPoint));
        Vc.fruitShrink = cube;
        Vc.StartRun(ViewController.UnShrinkNewFruitName, Vc.UnShrinkNewFruit(0.2f, cube));
        if (!(Game.TesterAtWork(TesterCondition.FastRun))) Game.SoundManager.au_StarAppear.Play();
    }
}
