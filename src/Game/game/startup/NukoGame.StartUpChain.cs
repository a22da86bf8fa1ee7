using NukoFarm.Game.StartUp;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private StartUpChain? _startUpChain;
    private LoadingDisplay? _loadingDisplay;
    private ProgressNotice? _progressNotice;

    /// <summary>The chain that brings the main scene to the main menu, and what it learnt on its way.</summary>
    public StartUpChain StartUpChain => _startUpChain ??= new StartUpChain(this);

    /// <summary>The loading panel's bars and the line under them.</summary>
    public LoadingDisplay LoadingDisplay => _loadingDisplay ??= new LoadingDisplay(this);

    /// <summary>The one line at the first start that tells the player what became of the saved progress.</summary>
    public ProgressNotice ProgressNotice => _progressNotice ??= new ProgressNotice(this);
}
