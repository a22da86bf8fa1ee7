/*
 * Lets a caller holding a FruitsArray reach the joker's colour choice and the power searches. Each
 * forwarding member goes through Game to JokerColours or PowerSearches, which NukoGame builds on
 * first use and then keeps, so a call made here and one made on the owner work on the same state.
 * Arguments and results pass through unchanged, so a change of rule belongs in the owner. The
 * three joker-swap flags are the state this code holds itself.
 */
using NukoFarm.Platform.Scene;
using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game;

// The names of the powers' owners under FruitsArray; each forwards to the game's owner.
public sealed partial class FruitsArray
{
    // Written from elsewhere: the turn's close clears the flags of a joker swap.
    /// <summary>Flags of a joker swap, cleared as the turn closes.</summary>
    public string sunJustCreated = "n", sunJustCreatedDplz = "n", wasSunUsed = "n";

    /// <summary>
    /// Read-only here: it changes when ArmedJokerColour picks a colour or when the owner's
    /// RememberCleared is told of one.
    /// </summary>
    public string lastColorJoker => Game.JokerColours.lastColorJoker;
    /// <summary>
    /// ArmedJokerColour moves it on by one per online pick and wraps it after 19 to 0; offline
    /// picks leave it alone.
    /// </summary>
    public int jokerActvOnline => Game.JokerColours.jokerActvOnline;
    /// <summary>
    /// Not a plain read: call it once per joker, as each call replaces lastColorJoker and, online,
    /// also draws from the board's random source and uses up a turn of the rotation. Online with 7
    /// colours and the counter at 8, 8 % 7 = 1 gives bean_orange and the counter becomes 9. Offline
    /// with 5 colours and bean_orange last (index 2), the draw is from 4 choices, and a draw of 2
    /// is moved up to 3, bean_yellow.
    /// </summary>
    public string ArmedJokerColour() => Game.JokerColours.ArmedJokerColour();

    public MatchesInfo GetMatchesFruitActivated() => Game.PowerSearches.GetMatchesFruitActivated();
    public IEnumerable<SceneObject> GetMatchesVerticallyDetonator() => Game.PowerSearches.GetMatchesVerticallyDetonator();
    public IEnumerable<SceneObject> GetMatchesHorizontallyActivated() => Game.PowerSearches.GetMatchesHorizontallyActivated();
    public int amountOfMiels => Game.PowerSearches.amountOfMiels;
    /// <summary>
    /// This and the other area calls return nothing, so the cells come back through the list the
    /// caller supplies.
    /// </summary>
    internal void JokerColourArea(string colour, List<SceneObject> taken) => Game.PowerSearches.JokerColourArea(colour, taken);
    internal void CherryBombArea(int row, int column, List<SceneObject> taken) => Game.PowerSearches.CherryBombArea(row, column, taken);
    internal void FirecrackerArea(int row, int column, List<SceneObject> taken) => Game.PowerSearches.FirecrackerArea(row, column, taken);
    internal void WholeBoardArea(int row, int column, bool tileTest, List<SceneObject> taken) => Game.PowerSearches.WholeBoardArea(row, column, tileTest, taken);
    internal void StripedArea(int row, int column, bool alongRow, List<SceneObject> taken) => Game.PowerSearches.StripedArea(row, column, alongRow, taken);
    internal bool StripedFiresAlongRow(string? powerType) => Game.PowerSearches.StripedFiresAlongRow(powerType);
    internal void PotionArea(int row, int column, List<SceneObject> taken) => Game.PowerSearches.PotionArea(row, column, taken);
    internal void CloverArea(int row, int column, List<SceneObject> taken) => Game.PowerSearches.CloverArea(row, column, taken);
    internal void RocketBoxArea(int row, int column, List<SceneObject> taken) => Game.PowerSearches.RocketBoxArea(row, column, taken);
    internal void MowerArea(int row, int column, string? colour, List<SceneObject> taken) => Game.PowerSearches.MowerArea(row, column, colour, taken);
    public MatchesInfo GetMatchesCoins() => Game.PowerSearches.GetMatchesCoins();
    public bool IsPlayersBonusPower(Shape s) => Game.PowerSearches.IsPlayersBonusPower(s);
    public bool isHz_DetonatorDone => Game.PowerSearches.isHz_DetonatorDone;
    public MatchesInfo GetMatchesDoubleTap() => Game.PowerSearches.GetMatchesDoubleTap();
    public IEnumerable<SceneObject> GetMatchesHorizontallyDoubleTap() => Game.PowerSearches.GetMatchesHorizontallyDoubleTap();
    public MatchesInfo GetMatchesBomb() => Game.PowerSearches.GetMatchesBomb();
    public MatchesInfo GetMatchesBugs() => Game.PowerSearches.GetMatchesBugs();
    public MatchesInfo GetMatchesMiel() => Game.PowerSearches.GetMatchesMiel();
    public MatchesInfo GetMatches_Sun(SceneObject go) => Game.PowerSearches.GetMatches_Sun(go);
    public MatchesInfo GetMatches_SunDplz(SceneObject go) => Game.PowerSearches.GetMatches_SunDplz(go);
    public IEnumerable<SceneObject> GetMatchesHorizontallySun(SceneObject go) => Game.PowerSearches.GetMatchesHorizontallySun(go);
    public IEnumerable<SceneObject> GetMatchesHorizontallySunDesplazado(SceneObject go) => Game.PowerSearches.GetMatchesHorizontallySunDesplazado(go);
    /// <summary>
    /// A null piece is accepted here and handed on unchecked, while the sun searches above ask for
    /// a piece that exists.
    /// </summary>
    public IEnumerable<SceneObject> GetMatchesInicializador(SceneObject? go) => Game.PowerSearches.GetMatchesInicializador(go);
    public MatchesInfo GetMatchesSingle(SceneObject? go, string isDesplazado) => Game.PowerSearches.GetMatchesSingle(go, isDesplazado);
    public MatchesInfo GetMatchesHammer(SceneObject? go) => Game.PowerSearches.GetMatchesHammer(go);
    public MatchesInfo GetMatchesQV_Ficha(SceneObject? go) => Game.PowerSearches.GetMatchesQV_Ficha(go);
    public MatchesInfo GetMatches_PotionStripedHZ(int row) => Game.PowerSearches.GetMatches_PotionStripedHZ(row);
    public MatchesInfo GetMatches_PotionStripedVT(int column) => Game.PowerSearches.GetMatches_PotionStripedVT(column);
}
