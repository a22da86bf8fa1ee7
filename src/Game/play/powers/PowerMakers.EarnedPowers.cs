using static NukoFarm.Game.Play.Powers.PowerVocabulary;

namespace NukoFarm.Game.Play.Powers;

// The making of the powers a resolution step earned, once its blast is over: each earned power is gated
// against what stands on its cell and made by its maker. Move resolution waits on the done flag, which a
// grow-in raises (a potion's only at full size) or, when nothing grows in, the call itself.
public sealed partial class PowerMakers
{
    /// <summary>"y" once a potion was made; the next power creation then clears the potion marks.</summary>
    public string resetPotionCreated { get; private set; } = "n";

    public void Create_Powers()
    {
        var choice = Game.PowerChoice;
        _growInsStarted = 0;
        if (MakeEarned(choice.kindOfPowerDiscovered, choice.powerRow, choice.powerColumn, choice.powerColor, moved: true) == KindNone)
            choice.Refuse(displaced: false);
        if (MakeEarned(choice.kindOfPowerDiscoveredDplz, choice.powerRowDplz, choice.powerColumnDplz, choice.powerColorDplz, moved: false) == KindNone)
            choice.Refuse(displaced: true);

        // A potion refused by the once-per-cell rule grows nothing in, so nothing would raise the flag.
        if (choice.kindOfPowerDiscovered == KindNone || _growInsStarted == 0) Game.MoveResolution.NotePowersMade();

        if (resetPotionCreated == "y")
        {
            makeNoPotionCreated();
            resetPotionCreated = "n";
        }
    }

    /// <summary>Every cell may take a potion again.</summary>
    public void makeNoPotionCreated()
    {
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                Vc.potionCreatedyn[r, c] = "n";
    }

    /// <summary>Makes one earned power; answers the kind as it stands afterwards ("none" when the cell refused it).</summary>
    private string MakeEarned(string kind, int row, int column, string colour, bool moved)
    {
        bool freeMoves = Game.FruitsArray.Restrict_Match == "off";
        // The kind the cell is asked about, and the maker; a token is made whatever stands there.
        (string? gate, Action<int, int, string>? make) = kind switch
        {
            KindNone => ((string?)null, (Action<int, int, string>?)null),
            StripedFruit => (StripedFruit, CreateStripedFruit),
            StripedFruitV when freeMoves => (StripedFruit, CreateStripedFruit),
            StripedFruitV => (StripedFruitV, CreateStripedFruitV),
            PotionFruit => (PotionFruit, CreatePotionFruit),
            JokerFruit => (JokerFruit, CreateJokerRainbow),
            CherryBombFruit => (CherryBombFruit, CreateCherryBomb),
            QVFruit => (null, CreateQVFicha),
            FirecrackerKindEarned when moved => (FirecrackerKindEarned, CreateFirecracker),
            _ => (null, null),
        };
        if (make is null) return kind;
        bool made = gate is null || Game.SenraFunc.canPowerBeReplaced(row, column, gate) == "y";
        if (made) make(row, column, colour);
        if (kind == CherryBombFruit && Game.showDebugText == "y") Game.TilesManager.updateConsole(Vc.movesLeft + " -cherryBomb created from Create_Powers");
        return made ? kind : KindNone;
    }
}
