/*
 * Lists the floor and piece kinds a level plan can hold and ties them to the figures they must
 * meet over the whole table. CountPlanner reads a kind's total and first level through the
 * extension methods, which look it up in Kind, and writes its shares into the plans. CountOn goes
 * the other way and counts the kinds in a finished record, choosing the layer by the ContentKind
 * and not by IsFloor.
 */
using NukoFarm.Game.Levels.Table.Validation;

namespace NukoFarm.LevelGenerator.Planning;

/// <summary>What a designed level may hold besides plain fruits: floor kinds and piece kinds.</summary>
public enum Feature
{
    // Floor.
    Lawn1, Lawn2, Lawn3, Water, Grass, Moon, River, PortalEntry, PortalExit, PortalEntryOnLawn, PortalExitOnLawn,
    // Pieces.
    FixedFruit, Joker, Box, Ladybug, CherryBomb, Locked, Block, Chocolate, WaterBomb, Mystery, Flower, Pot,
    /// <summary>
    /// Piece kinds must stay behind PortalExitOnLawn, and a new kind also needs an entry in Kind.
    /// </summary>
    FixedChocolate, Butterfly, StripedV, RocketBox, ColourChanging, Basket, Watermelon, Waffle, HoneyJar, Mower, Soil,
}

public static class Features
{
    /// <summary>
    /// Holds an entry for every Feature: a lookup of a missing one throws, while CountOn, which
    /// walks this table, would just leave it out.
    /// </summary>
    public static readonly IReadOnlyDictionary<Feature, ContentKind> Kind = new Dictionary<Feature, ContentKind>
    {
        [Feature.Lawn1] = ClassicLevelFigures.Lawn1,
        [Feature.Lawn2] = ClassicLevelFigures.Lawn2,
        [Feature.Lawn3] = ClassicLevelFigures.Lawn3,
        [Feature.Water] = ClassicLevelFigures.Water,
        [Feature.Grass] = ClassicLevelFigures.Grass,
        [Feature.Moon] = ClassicLevelFigures.Moon,
        [Feature.River] = ClassicLevelFigures.River,
        [Feature.PortalEntry] = ClassicLevelFigures.PortalEntry,
        [Feature.PortalExit] = ClassicLevelFigures.PortalExit,
        [Feature.PortalEntryOnLawn] = ClassicLevelFigures.PortalEntryOnLawn,
        [Feature.PortalExitOnLawn] = ClassicLevelFigures.PortalExitOnLawn,
        [Feature.FixedFruit] = ClassicLevelFigures.FixedFruit,
        [Feature.Joker] = ClassicLevelFigures.Joker,
        [Feature.Box] = ClassicLevelFigures.Box,
        [Feature.Ladybug] = ClassicLevelFigures.Ladybug,
        [Feature.CherryBomb] = ClassicLevelFigures.CherryBomb,
        [Feature.Locked] = ClassicLevelFigures.LockedFruit,
        [Feature.Block] = ClassicLevelFigures.Block,
        [Feature.Chocolate] = ClassicLevelFigures.Chocolate,
        [Feature.WaterBomb] = ClassicLevelFigures.WaterBomb,
        [Feature.Mystery] = ClassicLevelFigures.MysteryCube,
        [Feature.Flower] = ClassicLevelFigures.Flower,
        [Feature.Pot] = ClassicLevelFigures.Pot,
        [Feature.FixedChocolate] = ClassicLevelFigures.FixedChocolate,
        [Feature.Butterfly] = ClassicLevelFigures.Butterfly,
        [Feature.StripedV] = ClassicLevelFigures.StripedV,
        [Feature.RocketBox] = ClassicLevelFigures.RocketBox,
        [Feature.ColourChanging] = ClassicLevelFigures.ColourChanging,
        [Feature.Basket] = ClassicLevelFigures.Basket,
        [Feature.Watermelon] = ClassicLevelFigures.Watermelon,
        [Feature.Waffle] = ClassicLevelFigures.Waffle,
        [Feature.HoneyJar] = ClassicLevelFigures.HoneyJar,
        [Feature.Mower] = ClassicLevelFigures.Mower,
        [Feature.Soil] = ClassicLevelFigures.Soil,
    };

    /// <summary>The cells of each kind a record holds.</summary>
    public static Dictionary<Feature, int> CountOn(NukoFarm.Game.Levels.Table.LevelRecord record) =>
        Kind.ToDictionary(kv => kv.Key, kv => (kv.Value.Layer == ContentLayer.Floor ? record.Floor : record.Cells).Count(kv.Value.Matches));

    /// <summary>
    /// Compares by declaration order: Lawn1 is 0, PortalExitOnLawn 10 and FixedFruit 11. A floor
    /// kind declared later would be summed as a piece and use up the board's room for pieces.
    /// </summary>
    public static bool IsFloor(this Feature f) => f <= Feature.PortalExitOnLawn;

    /// <summary>
    /// Portals on lawn don't count here; PlanLawn takes two cells per portal pair off the room for
    /// lawn.
    /// </summary>
    public static bool IsLawn(this Feature f) => f is Feature.Lawn1 or Feature.Lawn2 or Feature.Lawn3;

    public static bool IsPortal(this Feature f) => f is Feature.PortalEntry or Feature.PortalExit or Feature.PortalEntryOnLawn or Feature.PortalExitOnLawn;

    /// <summary>
    /// CountPlanner's Rising weight stays at its floor up to this level and grows after it.
    /// </summary>
    public static int FirstLevel(this Feature f) => Kind[f].FirstLevel;
    public static int Levels(this Feature f) => Kind[f].Levels;
    /// <summary>
    /// The total includes the sample levels, so the planner subtracts their cells before it shares
    /// out the rest.
    /// </summary>
    public static int Cells(this Feature f) => Kind[f].Cells;
}
