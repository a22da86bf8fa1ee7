using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private PraiseGifts? _praiseGifts;

    /// <summary>The powers a praise word leaves on the board.</summary>
    public PraiseGifts PraiseGifts => _praiseGifts ??= new PraiseGifts(this);
}
