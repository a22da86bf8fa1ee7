using NukoFarm.Platform;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Game;

/// <summary>
/// One running game: the engine it runs on, its edition, and every piece of state the controllers share.
/// Nothing of a game is kept in statics, so several games can run side by side in one process.
/// Controllers reach each other through this object.
/// </summary>
public sealed partial class NukoGame
{
    public NukoGame(Engine engine, Edition edition = Constants.DefaultEdition, DeveloperSwitch? developer = null)
    {
        Engine = engine;
        Edition = edition;
        Developer = developer ?? DeveloperSwitch.Off;
        Utilities = new Utilities(this);
        PublicData = new PublicData(this);
        FruitsArray = new FruitsArray(this);
        SenraFunc = new SenraFunc(this);
        ViewController = new ViewController(this);
        ViewController2 = new ViewController2(this);
        Inicio = new Inicio(this);
    }

    public Engine Engine { get; }

    /// <summary>The developer switch this game was made with; off unless the host turned it on.</summary>
    public DeveloperSwitch Developer { get; }
    public string showDebugText => Developer.showDebugText;
    public string onlineDebugText => Developer.onlineDebugText;
    public string developerMode => Developer.developerMode;
    public GameLog Log => Engine.Log;

    /// <summary>A line that only helps while the game is being developed: written, with the log on, in a developer run alone.</summary>
    public void DebugLine(string line)
    {
        if (Developer.IsOn) Log.Info(line);
    }
    public GameRandom Random => Engine.Random;

    public Utilities Utilities { get; }
    public PublicData PublicData { get; }
    public FruitsArray FruitsArray { get; }
    public SenraFunc SenraFunc { get; }
    public ViewController ViewController { get; }
    public ViewController2 ViewController2 { get; }
    public Inicio Inicio { get; }
}
