/*
 * Starts the game at its main menu and follows the chosen character from the stored setting or a
 * press in the choice panel to the models, voice set and marker that depend on it. The roster
 * keeps one set of models per character, and choosing one points the second controller's model
 * fields at that set, which the tests confirm by reference. Further tests cover the locked
 * character, the default each edition falls back to, and the structure and distinct looks of the
 * models.
 */
using NukoFarm.Game.Characters;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Presentation.Characters;

/// <summary>The eight characters on the real main scene: the choice panel's press changes every screen's character.</summary>
public class CharacterRosterTests
{
    public static IEnumerable<object[]> Roster => ViewController2.Characters.Select(c => new object[] { c });

    [Theory]
    [MemberData(nameof(Roster))]
    public void A_pressed_choice_puts_that_character_on_every_screen_with_its_voice_and_one_marker(string character)
    {
        using var rig = AtMainMenu();
        // Orvik is locked without this key, and the same test runs for every character, so the key
        // is stored before the panel opens.
        rig.Settings.SetString(StoredKeys.isOrvikUnlocked, "y");
        var vc2 = rig.Game.ViewController2;
        var set = rig.Game.CharacterRoster.Sets[character];
        rig.VC.MovePanelCharacter();

        Press(rig, vc2.characterPanelModels[character]);

        Assert.Equal(character, vc2.personaje);
        Assert.Equal(character, rig.Settings.GetString(StoredKeys.personaje));
        Assert.Equal(character, rig.Game.SoundManager.voiceSetOf);
        // Assert.Single returns the one active marker and fails on none or several, so this checks
        // both that the old marker went out and that the right one is lit.
        Assert.Equal(vc2.characterMarkers[character], Assert.Single(vc2.characterMarkers.Values, m => m.ActiveSelf));
        Assert.Same(set.Vroid_1, vc2.Vroid_1);
        Assert.Equal(CharacterRoster.MenuModelNames[character], vc2.Vroid_1!.Name);
        Assert.True(vc2.Vroid_1.ActiveInHierarchy, "the main menu's model does not stand");
        Assert.Same(set.Vroid_Port, vc2.Vroid_Port);
        Assert.Same(set.Vroid_Lnd, vc2.Vroid_Lnd);
        Assert.Same(set.Vroid_2, vc2.Vroid_2);
        Assert.Same(set.Vroid_Lost, vc2.Vroid_Lost);
        // Face and hair are reached by position, child 0 and child 3. That relies on the face,
        // body, rig, hair order which the structure test below pins down.
        Assert.Same(set.Vroid_Lnd!.GetChild(0), vc2.Vroid_Face);
        Assert.Same(set.Vroid_Port!.GetChild(3), vc2.Vroid_HairPt);
        foreach (var (other, otherSet) in rig.Game.CharacterRoster.Sets.Where(s => s.Key != character))
            Assert.All(otherSet.Own, m => Assert.False(m.ActiveSelf, $"{other}'s {m.Name} still shows"));
        Assert.Contains("Selected Trigger", vc2.characterPanelModels[character].GetComponent<Animator>()!.TriggerLog);
    }

    /// <summary>
    /// Of the values tried, "y" alone unlocks the character. A locked press is ignored, so the
    /// choice stays on nuko.
    /// </summary>
    [Theory]
    [InlineData("n", true)]
    [InlineData("", true)]
    [InlineData("y", false)]
    public void Orvik_cannot_be_chosen_until_its_key_is_stored(string key, bool locked)
    {
        using var rig = AtMainMenu();
        rig.Settings.SetString(StoredKeys.isOrvikUnlocked, key);
        var vc2 = rig.Game.ViewController2;
        rig.VC.MovePanelCharacter();
        Press(rig, vc2.characterPanelModels["orvik"]);
        Assert.Equal(locked ? "nuko" : "orvik", vc2.personaje);
        Assert.Equal(locked ? "Nuko" : "oRvik_Vroid", vc2.Vroid_1!.Name);
    }

    /// <summary>
    /// In the Pardolo edition a known name, tasko, wins over the default ratsu, while the unknown
    /// bob in GlimRow falls back to zub.
    /// </summary>
    [Theory]
    [InlineData(Edition.NukoFarm, "", "nuko")]
    [InlineData(Edition.NukoFarm, "NUKO", "nuko")]
    [InlineData(Edition.GlimRow, "bob", "zub")]
    [InlineData(Edition.Pardolo, "", "ratsu")]
    [InlineData(Edition.Pardolo, "tasko", "tasko")]
    public void An_unknown_stored_character_gives_the_editions_default_and_stores_nothing(Edition edition, string stored, string expected)
    {
        using var rig = AtMainMenu(edition, r => { if (stored != "") r.Settings.SetString(StoredKeys.personaje, stored); });
        Assert.Equal(expected, rig.Game.ViewController2.personaje);
        Assert.Equal(CharacterRoster.MenuModelNames[expected], rig.Game.ViewController2.Vroid_1!.Name);
        // Reading the setting back shows that the fallback lives only in the running game: the
        // unknown name is left as it was stored.
        Assert.Equal(stored, rig.Settings.GetString(StoredKeys.personaje, ""));
    }

    [Fact]
    public void Each_model_has_face_body_rig_and_hair_and_every_identity_differs()
    {
        using var rig = AtMainMenu();
        var sets = rig.Game.CharacterRoster.Sets;
        Assert.Equal(ViewController2.Characters, sets.Keys);
        foreach (var set in sets.Values)
            foreach (var model in new[] { set.Vroid_1, set.Vroid_2, set.Vroid_Lnd, set.Vroid_Port, set.Vroid_Lost, set.Vroid_OppLnd, set.Vroid_OppPort })
            {
                // The order matters as well as the names, because other code picks these pieces by
                // index. Children after the fourth are not checked.
                Assert.Equal(new[] { CharacterModelBuilder.FaceName, CharacterModelBuilder.BodyName, CharacterModelBuilder.RigName, CharacterModelBuilder.HairName },
                    model!.Children.Take(4).Select(c => c.Name));
                Assert.NotNull(model.GetComponent<ModelBounds>());
                Assert.NotNull(model.GetChild(0).Find("mouth"));
            }
        // What each wears sets it apart: no two characters share the same set of pieces and colours.
        var looks = sets.Values.Select(s => string.Join(",", s.Vroid_Port!.GetComponentsInChildren<Model3D>(true).Select(m => m.Owner.Name + m.Color))).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
        // Heights are compared with nuko's and not with fixed numbers, so the models may be
        // resized as long as zub stays taller and orvik shorter.
        Assert.True(sets["zub"].Vroid_Port!.GetComponent<ModelBounds>()!.Size.Y > sets["nuko"].Vroid_Port!.GetComponent<ModelBounds>()!.Size.Y);
        Assert.True(sets["orvik"].Vroid_Port!.GetComponent<ModelBounds>()!.Size.Y < sets["nuko"].Vroid_Port!.GetComponent<ModelBounds>()!.Size.Y);
    }
}
