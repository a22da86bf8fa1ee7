using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Versus.Tournament;

/// <summary>
/// The bracket on the tournament panel: the first stage in two columns of eight at the edges, each later stage a
/// column further in, the two finalists and the champion's plate in the middle, every pair joined to the plate
/// of its winner by lines. The prize line stands under the panel's Play.
/// </summary>
internal static class BracketObjects
{
    public static readonly Vector2 PanelSize = new(5.2f, 2.62f);
    public static readonly Vector3 PanelAt = new(0, 0.65f, 0);
    public static readonly Vector3 PrizeAt = new(0, -2.0f - 0.65f, 0);

    private const float RowPitch = 0.3f, TopRow = 1.05f, PlateHeight = 0.25f, Line = 0.025f, CentreY = 0.55f;
    private static readonly Rgba NameInk = PanelLooks.Night, LineColour = PanelLooks.Cream;

    // Per stage: the column's distance from the middle and its plates' width.
    private static readonly (float X, float Width)[] Columns = [(2.15f, 0.78f), (1.35f, 0.66f), (0.66f, 0.56f), (0f, 0.6f)];

    /// <summary>Lays the 31 plates and their lines on the panel and hands them to the tournament.</summary>
    public static void Build(NukoGame game, Platform.Scene.Scene scene, SceneObject panel, int order)
    {
        var at = Positions();
        var labels = new TextLabel[KnockOut.PlateCount];
        var plates = new Image[KnockOut.PlateCount];
        for (int p = 1; p <= KnockOut.PlateCount; p++)
        {
            var (position, width) = at[p];
            var plate = scene.CreateObject("name" + p, panel);
            plate.Transform.LocalPosition = position;
            plates[p - 1] = plate.AddComponent(new Image { Size = new Vector2(width, PlateHeight), Color = Rgba.White, SortingOrder = order + 2 });
            labels[p - 1] = ScreenKit.Label(scene, plate, "nameTBig" + p, "", width < 0.7f ? 0.11f : 0.13f, Vector3.Zero, order + 3, NameInk);
        }
        for (int stage = 0; stage < 3; stage++)
            foreach (var (first, second, winner) in KnockOut.Pairings[stage])
                Join(scene, panel, order + 1, at[first], at[second], at[winner]);
        // The finalists stand over and under the champion's plate.
        foreach (int finalist in new[] { 29, 30 })
            Bar(scene, panel, order + 1, new Vector3(0, (at[finalist].Position.Y + at[31].Position.Y) / 2f, 0), new Vector2(Line, Math.Abs(at[finalist].Position.Y)));
        game.KnockOut.TakePlates(labels, plates);
    }

    /// <summary>Where each plate stands, 1 to 31, and how wide it is.</summary>
    private static (Vector3 Position, float Width)[] Positions()
    {
        var at = new (Vector3, float)[KnockOut.PlateCount + 1];
        for (int k = 0; k < 8; k++)
        {
            float y = TopRow - RowPitch * k;
            at[1 + k] = (new Vector3(-Columns[0].X, y, 0), Columns[0].Width);
            at[9 + k] = (new Vector3(Columns[0].X, y, 0), Columns[0].Width);
        }
        for (int stage = 0; stage < 2; stage++)
            foreach (var (first, second, winner) in KnockOut.Pairings[stage])
            {
                float side = Math.Sign(at[first].Item1.X);
                at[winner] = (new Vector3(side * Columns[stage + 1].X, (at[first].Item1.Y + at[second].Item1.Y) / 2f, 0), Columns[stage + 1].Width);
            }
        at[29] = (new Vector3(0, CentreY, 0), Columns[3].Width);
        at[30] = (new Vector3(0, -CentreY, 0), Columns[3].Width);
        at[31] = (new Vector3(0, 0, 0), Columns[3].Width);
        return at;
    }

    /// <summary>A pair's two plates meet on an upright line, which a short line leads to the winner's plate.</summary>
    private static void Join(Platform.Scene.Scene scene, SceneObject panel, int order, (Vector3 Position, float Width) a, (Vector3 Position, float Width) b,
        (Vector3 Position, float Width) w)
    {
        float inward = -Math.Sign(a.Position.X);
        float from = a.Position.X + inward * a.Width / 2f;
        float to = w.Position.X - inward * w.Width / 2f;
        float joint = (from + to) / 2f;
        foreach (var plate in new[] { a, b })
            Bar(scene, panel, order, new Vector3((from + joint) / 2f, plate.Position.Y, 0), new Vector2(Math.Abs(joint - from), Line));
        Bar(scene, panel, order, new Vector3(joint, (a.Position.Y + b.Position.Y) / 2f, 0), new Vector2(Line, Math.Abs(a.Position.Y - b.Position.Y) + Line));
        Bar(scene, panel, order, new Vector3((joint + to) / 2f, w.Position.Y, 0), new Vector2(Math.Abs(to - joint), Line));
    }

    private static void Bar(Platform.Scene.Scene scene, SceneObject panel, int order, Vector3 at, Vector2 size)
    {
        var bar = scene.CreateObject("bracketLine", panel);
        bar.Transform.LocalPosition = at;
        bar.AddComponent(new Image { Size = size, Color = LineColour, SortingOrder = order });
    }
}
