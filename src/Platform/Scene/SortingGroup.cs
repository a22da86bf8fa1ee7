namespace NukoFarm.Platform.Scene;

/// <summary>
/// Draws everything in the world under its object as one thing: at the place of the object's own sprite (its
/// layer and order, whether that sprite is shown or not) and depth, its pictures among themselves by their
/// own layers and orders. A piece made of several pictures is then raised or lowered whole by its sprite's order.
/// </summary>
public sealed class SortingGroup : Component
{
}
