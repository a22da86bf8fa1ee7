using static NukoFarm.Game.PowerVocabulary;

namespace NukoFarm.Game;

// The making of the powers a resolution step earned, once its blast is over: each earned power is gated
// against what stands on its cell and made by its maker. Move resolution waits on the done flag, which a
// grow-in raises (a potion's only at full size) or, when nothing grows in, the call itself.
public sealed partial class ViewController
{
    /// <summary>"y" once a potion was made; the next power creation then clears <see cref="potionCreatedyn"/>.</summary>
    public string resetPotionCreated = "n";

    public void Create_Powers()
    {
        _growInsStarted = 0;
        kindOfPowerDiscovered = MakeEarned(kindOfPowerDiscovered, powerRow, powerColumn, powerColor, moved: true);
        kindOfPowerDiscoveredDplz = MakeEarned(kindOfPowerDiscoveredDplz, powerRowDplz, powerColumnDplz, powerColorDplz, moved: false);

        // A potion refused by the once-per-cell rule grows nothing in, so nothing would raise the flag.
        if (kindOfPowerDiscovered == KindNone || _growInsStarted == 0) IsCreate_PowersDone = true;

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
                potionCreatedyn[r, c] = "n";
    }

    /// <summary>Makes one earned power; answers the kind as it stands afterwards ("none" when the cell refused it).</summary>
    private string MakeEarned(string kind, int row, int column, string colour, bool moved)
    {
        bool freeMoves = Game.FruitsArray.Restrict_Match == "off";
        switch (kind)
        {
            case StripedFruit:
            case StripedFruitV when freeMoves:
                if (!Gate(row, column, StripedFruit)) return KindNone;
                CreateStripedFruit(row, column, colour);
                return kind;
            case StripedFruitV:
                if (!Gate(row, column, StripedFruitV)) return KindNone;
                CreateStripedFruitV(row, column, colour);
                return kind;
            case PotionFruit:
                if (!Gate(row, column, PotionFruit)) return KindNone;
                CreatePotionFruit(row, column, colour);
                return kind;
            case JokerFruit:
                if (!Gate(row, column, JokerFruit)) return KindNone;
                CreateJokerRainbow(row, column, colour);
                return kind;
            case CherryBombFruit:
                bool made = Gate(row, column, CherryBombFruit);
                if (made) CreateCherryBomb(row, column, colour);
                if (Constants.showDebugText == "y") Game.TilesManager.updateConsole(movesLeft + " -cherryBomb created from Create_Powers");
                return made ? kind : KindNone;
            case QVFruit:
                CreateQVFicha(row, column, colour);
                return kind;
            case FirecrackerKindEarned when moved:
                if (!Gate(row, column, FirecrackerKindEarned)) return KindNone;
                CreateFirecracker(row, column, colour);
                return kind;
            default:
                return kind;
        }
    }

    private bool Gate(int row, int column, string kind) => Game.SenraFunc.canPowerBeReplaced(row, column, kind) == "y";
}
