namespace NukoFarm.Game;

// The one gate of every developer tool.
public sealed partial class NukoGame
{
    private StepIndicators? _indicators;
    private Developer.DeveloperTools? _developerTools;

    /// <summary>The developer panel's tools; each acts only in a developer run.</summary>
    public Developer.DeveloperTools DeveloperTools => _developerTools ??= new Developer.DeveloperTools(this);

    /// <summary>The step indicators; inert in a normal run.</summary>
    public StepIndicators Indicators => _indicators ??= new StepIndicators(Developer.IsOn);

    /// <summary>
    /// True in a developer run. In a normal run a developer tool reached anyway does nothing; it says so in one
    /// log line so a stray binding is found rather than silently cheating.
    /// </summary>
    public bool DeveloperToolAllowed(string tool)
    {
        if (Developer.IsOn) return true;
        Log.Info($"developer: {tool} does nothing: this is not a developer run");
        return false;
    }
}
