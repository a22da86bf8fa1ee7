/*
 * Forwards tournament reads and calls made on the levels manager to the KnockOut class and keeps
 * no state of its own. Most members go through Game.KnockOut, the one instance that the game
 * creates on first access and then reuses, so even a plain property read can be what creates it.
 * The character orders and the name colour are read from the KnockOut type itself and need no
 * instance. Because nothing is cached here, each read shows what KnockOut holds at that moment.
 */
using NukoFarm.Game.Versus.Tournament;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The tournament's names on the levels manager: the bracket's plates, the name pool, the character orders and
// the opponent of the stage, and the draws of each stage.
public sealed partial class LevelsManager
{
    /// <summary>
    /// Fetched again on each access, so a caller that keeps the returned list should not assume it
    /// is still the current one after a later draw.
    /// </summary>
    public IReadOnlyList<string> TorneoNames => Game.KnockOut.TorneoNames;
    /// <summary>
    /// The five character orders count from zero underneath while the names count from one: the
    /// name without a number is index 0 and vsTorneoCharacters4 is index 3. CharacterOrders must
    /// therefore hold at least five lists, or the later properties fail when read.
    /// </summary>
    public IReadOnlyList<string> vsTorneoCharacters => KnockOut.CharacterOrders[0];
    public IReadOnlyList<string> vsTorneoCharacters2 => KnockOut.CharacterOrders[1];
    public IReadOnlyList<string> vsTorneoCharacters3 => KnockOut.CharacterOrders[2];
    public IReadOnlyList<string> vsTorneoCharacters4 => KnockOut.CharacterOrders[3];
    public IReadOnlyList<string> vsTorneoCharacters5 => KnockOut.CharacterOrders[4];
    /// <summary>
    /// This and the two opponent properties below read the same instance, so they agree with each
    /// other as long as no call changes the tournament between the reads.
    /// </summary>
    public int ListVs => Game.KnockOut.ListVs;
    public string vsAvatar => Game.KnockOut.VsAvatar;
    public string TorneoVsName => Game.KnockOut.TorneoVsName;
    /// <summary>
    /// Read from the type, like the character orders, so asking for the colour does not create the
    /// game's tournament.
    /// </summary>
    public Rgba colorNames => KnockOut.ColorNames;

    /// <summary>
    /// These calls act on the same instance the properties above read, so their effect shows on the
    /// next read without any refresh here.
    /// </summary>
    public void setTournament() => Game.KnockOut.setTournament();
    public void cleanAllNames() => Game.KnockOut.cleanAllNames();
    public void namesTournament() => Game.KnockOut.namesTournament();
    public void setTournamentStage2() => Game.KnockOut.setTournamentStage2();
    public void setTournamentStage3() => Game.KnockOut.setTournamentStage3();
    public void setTournamentStageFinal() => Game.KnockOut.setTournamentStageFinal();

    /// <summary>
    /// Plate numbers start at 1 and run to 31, and the number in the name is the argument passed
    /// on: nameTBig7 asks for PlateLabel(7). The label can be null, so callers must check it before
    /// use.
    /// </summary>
    public TextLabel? nameTBig1 => Game.KnockOut.PlateLabel(1);
    public TextLabel? nameTBig2 => Game.KnockOut.PlateLabel(2);
    public TextLabel? nameTBig3 => Game.KnockOut.PlateLabel(3);
    public TextLabel? nameTBig4 => Game.KnockOut.PlateLabel(4);
    public TextLabel? nameTBig5 => Game.KnockOut.PlateLabel(5);
    public TextLabel? nameTBig6 => Game.KnockOut.PlateLabel(6);
    public TextLabel? nameTBig7 => Game.KnockOut.PlateLabel(7);
    public TextLabel? nameTBig8 => Game.KnockOut.PlateLabel(8);
    public TextLabel? nameTBig9 => Game.KnockOut.PlateLabel(9);
    public TextLabel? nameTBig10 => Game.KnockOut.PlateLabel(10);
    public TextLabel? nameTBig11 => Game.KnockOut.PlateLabel(11);
    public TextLabel? nameTBig12 => Game.KnockOut.PlateLabel(12);
    public TextLabel? nameTBig13 => Game.KnockOut.PlateLabel(13);
    public TextLabel? nameTBig14 => Game.KnockOut.PlateLabel(14);
    public TextLabel? nameTBig15 => Game.KnockOut.PlateLabel(15);
    public TextLabel? nameTBig16 => Game.KnockOut.PlateLabel(16);
    public TextLabel? nameTBig17 => Game.KnockOut.PlateLabel(17);
    public TextLabel? nameTBig18 => Game.KnockOut.PlateLabel(18);
    public TextLabel? nameTBig19 => Game.KnockOut.PlateLabel(19);
    public TextLabel? nameTBig20 => Game.KnockOut.PlateLabel(20);
    public TextLabel? nameTBig21 => Game.KnockOut.PlateLabel(21);
    public TextLabel? nameTBig22 => Game.KnockOut.PlateLabel(22);
    public TextLabel? nameTBig23 => Game.KnockOut.PlateLabel(23);
    public TextLabel? nameTBig24 => Game.KnockOut.PlateLabel(24);
    public TextLabel? nameTBig25 => Game.KnockOut.PlateLabel(25);
    public TextLabel? nameTBig26 => Game.KnockOut.PlateLabel(26);
    public TextLabel? nameTBig27 => Game.KnockOut.PlateLabel(27);
    public TextLabel? nameTBig28 => Game.KnockOut.PlateLabel(28);
    public TextLabel? nameTBig29 => Game.KnockOut.PlateLabel(29);
    public TextLabel? nameTBig30 => Game.KnockOut.PlateLabel(30);
    public TextLabel? nameTBig31 => Game.KnockOut.PlateLabel(31);
    /// <summary>
    /// The images use the same 1 to 31 numbering as the labels, so name7 and nameTBig7 belong to
    /// the same plate number. They are looked up separately and either can be null, so finding one
    /// does not prove the other is there.
    /// </summary>
    public Image? name1 => Game.KnockOut.PlateImage(1);
    public Image? name2 => Game.KnockOut.PlateImage(2);
    public Image? name3 => Game.KnockOut.PlateImage(3);
    public Image? name4 => Game.KnockOut.PlateImage(4);
    public Image? name5 => Game.KnockOut.PlateImage(5);
    public Image? name6 => Game.KnockOut.PlateImage(6);
    public Image? name7 => Game.KnockOut.PlateImage(7);
    public Image? name8 => Game.KnockOut.PlateImage(8);
    public Image? name9 => Game.KnockOut.PlateImage(9);
    public Image? name10 => Game.KnockOut.PlateImage(10);
    public Image? name11 => Game.KnockOut.PlateImage(11);
    public Image? name12 => Game.KnockOut.PlateImage(12);
    public Image? name13 => Game.KnockOut.PlateImage(13);
    public Image? name14 => Game.KnockOut.PlateImage(14);
    public Image? name15 => Game.KnockOut.PlateImage(15);
    public Image? name16 => Game.KnockOut.PlateImage(16);
    public Image? name17 => Game.KnockOut.PlateImage(17);
    public Image? name18 => Game.KnockOut.PlateImage(18);
    public Image? name19 => Game.KnockOut.PlateImage(19);
    public Image? name20 => Game.KnockOut.PlateImage(20);
    public Image? name21 => Game.KnockOut.PlateImage(21);
    public Image? name22 => Game.KnockOut.PlateImage(22);
    public Image? name23 => Game.KnockOut.PlateImage(23);
    public Image? name24 => Game.KnockOut.PlateImage(24);
    public Image? name25 => Game.KnockOut.PlateImage(25);
    public Image? name26 => Game.KnockOut.PlateImage(26);
    public Image? name27 => Game.KnockOut.PlateImage(27);
    public Image? name28 => Game.KnockOut.PlateImage(28);
    public Image? name29 => Game.KnockOut.PlateImage(29);
    public Image? name30 => Game.KnockOut.PlateImage(30);
    public Image? name31 => Game.KnockOut.PlateImage(31);
}
