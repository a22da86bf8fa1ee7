using System.Reflection;
using NukoFarm.Game.Services;
using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Services;

/// <summary>The main scene built again after the first login: every owner points at the new scene's objects.</summary>
public class LoginReloadTests
{
    /// <summary>Fields of the game's owners that still hold an object, or a component of one, that is gone; lists and dictionaries item by item.</summary>
    private static List<string> GoneReferences(NukoGame game)
    {
        var gone = new List<string>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        foreach (var property in typeof(NukoGame).GetProperties(all))
        {
            if (property.GetIndexParameters().Length > 0 || property.PropertyType.Namespace?.StartsWith("NukoFarm.Game") != true) continue;
            if (property.GetValue(game) is not { } owner || !seen.Add(owner)) continue;
            foreach (var field in owner.GetType().GetFields(all))
                if (Held(field.GetValue(owner)).Any(IsGone)) gone.Add($"{owner.GetType().Name}.{field.Name}");
        }
        return gone;
    }

    private static IEnumerable<object?> Held(object? value) => value switch
    {
        SceneObject or Component => [value],
        System.Collections.IDictionary map => map.Values.Cast<object?>(),
        System.Collections.IEnumerable list and not string => list.Cast<object?>(),
        _ => [],
    };

    private static bool IsGone(object? held) => held switch
    {
        SceneObject o => o.IsDestroyed,
        // A sound source carries its audio system and plays wherever it was made.
        AudioSource => false,
        Component c => Component.Live(c) is null,
        _ => false,
    };

    /// <summary>
    /// The login button's login, or the double login a share starts logged out: there both logins are answered
    /// as read logins, so two publish logins follow and the second answer asks for a reload during the new start-up.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_login_reload_the_owners_hold_the_new_scene_s_objects_and_the_menu_shows_its_bar_and_character(bool fromShare)
    {
        var (rig, client) = SocialLoginTests.OnMainMenu();
        using var _ = rig;
        // The rig's own stand-in for the login button's words belongs to the first scene only.
        rig.VC.FacebookLogInOut = null;
        var scene = rig.Engine.Scenes.Active;
        if (fromShare)
        {
            rig.Game.FacebookManager.CallShareForLives();
            client.Succeed("read");
            client.Succeed("publish");
        }
        else
        {
            rig.Game.FacebookManager.CallLogin();
            client.Succeed("read");
        }
        rig.Engine.RunFor(SocialProfile.PublishDelay + 0.05f);
        client.Succeed("publish");
        rig.Engine.RunFor(0.3f);
        Assert.NotSame(scene, rig.Engine.Scenes.Active);
        if (fromShare) client.Succeed("publish");
        // The second reload waits for the main menu of the first.
        Assert.True(rig.RunToMainMenu());
        rig.Engine.RunFor(0.5f);
        Assert.True(rig.RunToMainMenu());
        rig.Engine.RunFor(2f);

        Assert.Empty(GoneReferences(rig.Game));
        Assert.True(rig.Game.preLoaderManager.PanelButtonBottom is { ActiveInHierarchy: true }, "the bottom bar is hidden after the reload");
        Assert.True(rig.Game.preLoaderManager.buttonMusic is { ActiveInHierarchy: true }, "the music button is hidden after the reload");
        Assert.True(rig.Game.ViewController2.Vroid_1 is { ActiveInHierarchy: true }, "the menu's character is missing after the reload");
    }
}
