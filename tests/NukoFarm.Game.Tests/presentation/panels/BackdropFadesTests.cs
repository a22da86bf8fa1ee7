/*
 * Checks the alpha steps and the final visibility of three full-screen pictures as they fade in
 * and out. The table test takes a fade's routine from Start and advances it by hand, so it sees
 * each value that is held during a wait without depending on frame timing. The other two tests let
 * the engine run the fades, through the menu cover's open and close calls and through a real level
 * start. The cover's state is also kept in isCoverForMenusON, which must agree with the latest
 * call.
 */
using System.Collections;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The fades of the start background, the menu cover and the garden backdrop of the real main scene.</summary>
public class BackdropFadesTests
{
    /// <summary>
    /// The end alpha is listed apart from the held values because a routine may still change it
    /// after its last wait: the wipe holds 0.3 last and ends at 0. The fades out also stop short of
    /// zero, such as 1 - 11 x 0.09 = 0.01 for the cover, and rely on hiding the object.
    /// </summary>
    public static TheoryData<string, float[], float, bool> Fades => new()
    {
        // fade, the values held one wait each, the alpha at the end, shown at the end
        { "cover in", Steps(0f, 0.05f, 20), 0.95f, true },
        { "garden in", Steps(0f, 0.05f, 20), 0.95f, true },
        { "cover out", Steps(1f, -0.09f, 12), 0.01f, false },
        { "start background in", Steps(0f, 0.05f, 21), 1f, true },
        { "start background out", Steps(1f, -0.05f, 20), 0.05f, false },
        { "start background wipe", [1f, 0.9f, 0.8f, 0.7f, 0.5f, 0.3f], 0f, false },
    };

    [Theory]
    [MemberData(nameof(Fades))]
    public void Each_fade_shows_the_values_its_single_precision_sum_gives(string fade, float[] values, float last, bool shown)
    {
        using var rig = MainMenu();
        var (image, routine) = Start(rig, fade);
        // Alpha is read after each MoveNext, which is the value on screen for the wait that
        // follows.
        var held = new List<float>();
        while (routine.MoveNext()) held.Add(Inicio.AlphaOf(image));

        // The count is compared first, so the loop below cannot index past the held values, and a
        // failure prints the whole sequence.
        Assert.True(values.Length == held.Count, $"{fade}: {held.Count} values, {string.Join(" ", held)}");
        for (int i = 0; i < values.Length; i++) Assert.Equal(values[i], held[i], 5);
        Assert.Equal(last, Inicio.AlphaOf(image), 5);
        Assert.Equal(shown, image.ActiveSelf);
    }

    [Fact]
    public void The_cover_is_one_switch_a_second_menu_leaves_it_and_closing_either_fades_it_out()
    {
        using var rig = MainMenu();
        var vc = rig.VC;
        var inicio = rig.Game.Inicio;
        // Closes the cover first, so that the fade in below starts from a hidden object.
        inicio.FadeOUT_CoverForMenus();
        rig.Engine.RunFor(0.5f);
        Assert.False(vc.CoverForMenus!.ActiveSelf);

        inicio.FadeIN_CoverForMenus();
        rig.Engine.RunFor(0.2f);
        float midway = Inicio.AlphaOf(vc.CoverForMenus);
        // Called while the first fade is still under way; the range check on midway at the end
        // proves that it was. The cover must still finish at its usual 0.95.
        inicio.FadeIN_CoverForMenus();
        rig.Engine.RunFor(0.7f);
        Assert.Equal("y", vc.isCoverForMenusON);
        Assert.Equal(0.95f, Inicio.AlphaOf(vc.CoverForMenus), 5);
        Assert.InRange(midway, 0.1f, 0.5f);

        inicio.FadeOUT_CoverForMenus();
        // The flag falls with the call itself, while the picture needs the following half second
        // to disappear.
        Assert.Equal("n", vc.isCoverForMenusON);
        rig.Engine.RunFor(0.5f);
        Assert.False(vc.CoverForMenus.ActiveSelf);
    }

    [Fact]
    public void A_level_start_brings_the_garden_in_to_its_last_step_and_leaves_the_start_background_away()
    {
        using var rig = PanelsRig.Level(17);
        var vc = rig.VC;
        Assert.True(vc.jardin!.ActiveSelf);
        Assert.Equal(0.95f, Inicio.AlphaOf(vc.jardin), 5);
        Assert.False(vc.fondoStart!.ActiveSelf);
    }

    /// <summary>
    /// Returns the routine unstarted: an iterator's body does not run until the first MoveNext, so
    /// the picture is prepared before the fade touches it.
    /// </summary>
    private static (SceneObject Image, IEnumerator Routine) Start(StartUpRig rig, string fade)
    {
        var vc = rig.VC;
        var inicio = rig.Game.Inicio;
        // Fills the field with a bare picture if the menu scene has left it null, and keeps an
        // object that is already there.
        SceneObject Ensure(ref SceneObject? field, string name) =>
            field ??= rig.Engine.Scenes.Active.CreateObject(name).AddComponent(new Image()).Owner;
        switch (fade)
        {
            case "cover in": return (vc.CoverForMenus!, inicio.FadeIN_CoverForMenusCR(vc.CoverForMenus, 0f));
            case "cover out": return (vc.CoverForMenus!, inicio.FadeOUT_CoverForMenusCR(vc.CoverForMenus));
            case "garden in": return (Ensure(ref vc.jardin, "jardin"), inicio.FadeIN_Jardin());
        }
        var fondo = Ensure(ref vc.fondoStart, "fondoStart");
        // The fades out begin from a visible background, so it is switched on before the routine
        // is handed over.
        fondo.SetActive(true);
        return (fondo, fade switch
        {
            "start background in" => inicio.FadeIN_StartFondoCR(),
            "start background out" => inicio.FadeOUT_StartFondoCR(),
            _ => inicio.FadeStartFondoCR(),
        });
    }

    private static float[] Steps(float first, float step, int count)
    {
        var values = new float[count];
        // Multiplies instead of adding up, and rounds to four places, so the expected values carry
        // no accumulated error; the test then allows for the drift of the routine's own sum by
        // comparing five decimals.
        for (int i = 0; i < count; i++) values[i] = MathF.Round(first + step * i, 4);
        return values;
    }

    private static StartUpRig MainMenu() => PanelsRig.MainMenu();
}
