using NukoFarm.Game.Presentation.Board;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private BoardVoices? _boardVoices;

    /// <summary>The voice lines' mouth pulses and the gap after each line.</summary>
    public BoardVoices BoardVoices => _boardVoices ??= new BoardVoices(this);
}
