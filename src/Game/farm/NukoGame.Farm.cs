using NukoFarm.Game.Farm;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private FarmScene? _farmScene;
    private FarmRecord? _farmRecord;
    private FarmInstall? _farmInstall;
    private FarmMilestones? _farmMilestones;
    private FarmDialogue? _farmDialogue;
    private FarmView? _farmView;
    private FarmCamera? _farmCamera;
    private IntroVideoDownload? _introVideoDownload;
    private Preloader? _preloader;
    private FarmVideo? _farmVideo;

    /// <summary>The farm's objects as the scene built them.</summary>
    public FarmScene FarmScene => _farmScene ??= new FarmScene(this);

    /// <summary>What the player owns of the farm, the talk flags and the redraw.</summary>
    public FarmRecord FarmRecord => _farmRecord ??= new FarmRecord(this);

    /// <summary>Milestone items staged, variants previewed and recorded, the change panel's marks.</summary>
    public FarmInstall FarmInstall => _farmInstall ??= new FarmInstall(this);

    /// <summary>The farm's word before a level: the first talk, the milestone items, Orvik.</summary>
    public FarmMilestones FarmMilestones => _farmMilestones ??= new FarmMilestones(this);

    /// <summary>The mascot's talk, one step per OK.</summary>
    public FarmDialogue FarmDialogue => _farmDialogue ??= new FarmDialogue(this);

    /// <summary>The farm view, its change panel and purchases.</summary>
    public FarmView FarmView => _farmView ??= new FarmView(this);

    /// <summary>The farm cameras' moves and tours.</summary>
    public FarmCamera FarmCamera => _farmCamera ??= new FarmCamera(this);

    /// <summary>The intro video's download into the data folder, checked before it takes the file's name.</summary>
    public IntroVideoDownload IntroVideoDownload => _introVideoDownload ??= new IntroVideoDownload(this);

    /// <summary>The preloader's own controls and Jorvan's kept pose.</summary>
    public Preloader Preloader => _preloader ??= new Preloader(this);

    /// <summary>The intro video played again over the farm, and its skip.</summary>
    public FarmVideo FarmVideo => _farmVideo ??= new FarmVideo(this);
}
