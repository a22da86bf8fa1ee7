namespace NukoFarm.Platform.Scene;

/// <summary>A component kind whose scene keeps it in <see cref="Scene.Listed"/>.</summary>
public interface IListedComponent;
