using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using NukoFarm.Contracts.Versus;
using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game.Versus.Online;

/// <summary>
/// The check that both boards of an online game are still one. At each hand-over each device writes its board
/// as one text seen from the side that just moved (every cell's tile, piece, power, state, the owner of a power
/// and floor, then the moves left and both sides' goal counts), sends a short digest of it and compares it with
/// the other device's digest of the same turn as soon as both are known. Digests that differ end the game as
/// out of sync, with this board's text in the log; equal ones say so in the log.
/// </summary>
public sealed class OnlineBoardHash(NukoGame game) : GameOwner(game)
{
    private readonly Dictionary<int, (string Hash, string Text)> _own = new();
    private readonly Dictionary<int, string> _other = new();

    /// <summary>Turns of this game whose two digests were equal.</summary>
    public int turnsAgreed { get; private set; }

    public void BeginLevel()
    {
        _own.Clear();
        _other.Clear();
        turnsAgreed = 0;
    }

    /// <summary>This device's hand-over of <paramref name="turn"/>: the digest is sent and compared when the other one is known.</summary>
    public void TurnEnded(int turn, bool localMoved)
    {
        string text = CanonicalText(fromOtherSide: !localMoved);
        string hash = Digest(text);
        _own[turn] = (hash, text);
        Game.OnlineHandshake.Send(new GET_BoardHash(turn, hash));
        Compare(turn);
    }

    /// <summary>The other device's digest of a turn that ends now or has just ended here.</summary>
    public void GET_BoardHash(int turn, string hash)
    {
        int now = Game.OnlineFallRelay.turn;
        if (turn != now && turn != now - 1)
        {
            Game.OnlineRelay.OutOfSync($"the board digest of turn {turn} came in turn {now}");
            return;
        }
        // Digests of turns before the last are done with; the last turn's stays, so one sent again is seen.
        foreach (var old in _other.Keys.Where(t => t < now - 1).ToList()) _other.Remove(old);
        if (!_other.TryAdd(turn, hash))
        {
            Game.OnlineRelay.OutOfSync($"a second board digest of turn {turn}");
            return;
        }
        Compare(turn);
    }

    private void Compare(int turn)
    {
        if (!_own.TryGetValue(turn, out var own) || !_other.TryGetValue(turn, out var other)) return;
        _own.Remove(turn);
        if (own.Hash == other)
        {
            turnsAgreed++;
            Game.Log.Info($"online: both boards agree after turn {turn} ({own.Hash})");
            return;
        }
        Game.Log.Warn($"online: this board after turn {turn}, seen from its mover:\n{own.Text}");
        Game.OnlineRelay.OutOfSync($"the boards differ after turn {turn}: this board's digest {own.Hash}, the other's {other}");
    }

    /// <summary>Sixteen hexadecimal digits of the text's SHA-256.</summary>
    public static string Digest(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..VersusChecks.HashLength];

    /// <summary>
    /// The board, the moves left and the goal counts as one text, seen from this device or, with
    /// <paramref name="fromOtherSide"/>, from the other: owners and the two sides' counts change places.
    /// </summary>
    public string CanonicalText(bool fromOtherSide)
    {
        var text = new StringBuilder();
        var u = Game.Utilities;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                text.Append(u.tilesyn[row, column]).Append(' ');
                if (FruitsArray[row, column]?.GetComponent<Shape>() is { } s)
                {
                    string state = s.Activated == PowerVocabulary.Naciendo ? PowerVocabulary.Idle : s.Activated ?? "";
                    text.Append(s.Color).Append(' ').Append(s.PowerType).Append(' ').Append(state).Append(' ').Append(Side(s.PowerOwner, fromOtherSide));
                }
                else text.Append('-');
                text.Append(' ').Append(u.sugarKind[row, column]).Append('\n');
            }
        var vc = ViewController;
        int[] own = [vc.ordersCompltdVs, vc.ordersCompltd2Vs, vc.ordersCompltd3Vs];
        int[] opp = [vc.ordersCompltdVsOpp, vc.ordersCompltd2VsOpp, vc.ordersCompltd3VsOpp];
        if (fromOtherSide) (own, opp) = (opp, own);
        text.Append("moves ").Append(Number(vc.movesLeft)).Append('\n');
        text.Append("mover ").Append(string.Join(' ', own.Select(Number))).Append('\n');
        text.Append("other ").Append(string.Join(' ', opp.Select(Number))).Append('\n');
        return text.ToString();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Side(Owner owner, bool flip) => owner switch
    {
        Owner.Player => flip ? "O" : "P",
        Owner.Opponent => flip ? "P" : "O",
        _ => "-",
    };
}
