/*
 * Holds a settable column and row, both zero until assigned.
 */
namespace NukoFarm.Game;

/// <summary>One board cell.</summary>
public sealed class ShapeInfo
{
    public int Column { get; set; }
    public int Row { get; set; }
}
