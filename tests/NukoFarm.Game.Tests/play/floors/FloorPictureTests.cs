/*
 * Collects the picture names that tiles, floors, portals and joints can show and looks them up in
 * the engine's assets, then checks on one laid river that the name a floor piece reports is the
 * one its image draws.
 */
using NukoFarm.Game.Tests.Levels.Loading;
using NukoFarm.Platform.Scene;
using NukoFarm.Game.Play.Floors;

namespace NukoFarm.Game.Tests.Play.Floors;

/// <summary>Every picture a tile or floor piece can show is one of the game's committed pictures.</summary>
public class FloorPictureTests
{
    [Fact]
    public void Every_tile_floor_portal_frame_river_joint_and_stone_picture_is_in_the_committed_pictures()
    {
        var game = LevelLoadRig.Create();
        var assets = game.Engine.Assets;
        var sm = game.SugarManager;
        var names = new List<string>();
        // Template arrays may hold null entries, and a template without an Image has no picture to
        // look up; both are passed over here.
        foreach (var template in sm.SugarPrefabs.Concat(sm.RiverSmallPrefabs).Concat(sm.PortalPrefab).Concat(game.TilesManager.TilesPrefabs))
            if (template?.GetComponent<Image>() is { } look) names.Add(look.SpriteName);
        // Portal frames and joints are not taken from templates, so their names are built by hand:
        // six letters for two kinds give twelve frames.
        foreach (var kind in new[] { "portalExitDw", "portalExitUp" })
            names.AddRange("ABCDEF".Select(frame => "Sprites/" + kind + frame));
        names.AddRange(new[] { "honeyAB", "honeyAC", "honeyBC", "honeyAD", "honeyCD", "honeyBD_Open" }.Select(j => "Sprites/" + j));

        // Every entry a floor code or a stone copies has a template.
        var used = NukoFarm.Game.Levels.Loading.FloorCodeTable.All.Where(c => !c.Pond && c.Template >= 0).Select(c => c.Template)
            .Concat(MoonShape.All.SelectMany(m => Enumerable.Range(m.FirstUncovered, m.Pieces).Append(m.FlyingTemplate)))
            .Concat([MoonShape.OneLayerTemplate, MoonShape.TwoLayerTemplate, 19, 20, 21, 22, 84]);
        // The loop above skips null templates silently, so the entries that are really used must
        // be shown to exist separately.
        Assert.All(used, entry => Assert.NotNull(sm.SugarPrefabs[entry]));
        Assert.DoesNotContain("", names);
        var missing = names.Where(n => !assets.HasSprite(n)).Distinct().ToList();
        Assert.True(missing.Count == 0, "no picture for " + string.Join(", ", missing));
    }

    [Fact]
    public void A_floor_piece_s_new_picture_is_the_one_it_draws()
    {
        // The 50 under a 562 becomes honeyAB when the joints are made, so the picture changes
        // after laying; the record and the image must change together.
        var game = FloorRig.Floor("562 / 50");
        var piece = game.SugarManager.sugar![0, 0]!;
        game.SugarManager.ReOrderSugars();
        Assert.Equal(piece.GetComponent<FloorPiece>()!.Picture, piece.GetComponent<Image>()!.SpriteName);
        Assert.Equal("Sprites/honeyAB", piece.GetComponent<Image>()!.SpriteName);
    }
}
