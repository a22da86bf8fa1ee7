using System.Reflection;
using NukoFarm.Game.Play.Gravity;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Gravity;

/// <summary>Gravity's state changes through steps named for what they do, not through a setter per field.</summary>
public class GravityStepNamesTests
{
    [Fact]
    public void No_public_step_of_gravity_is_a_setter_named_for_one_of_its_fields()
    {
        const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        var type = typeof(BoardGravity);
        // The labels and panels the scene builders hand over keep their plain setters.
        var state = type.GetFields(Members).Select(f => (f.Name, Type: f.FieldType))
            .Concat(type.GetProperties(Members).Select(p => (p.Name, Type: p.PropertyType)))
            .Where(m => !typeof(SceneObject).IsAssignableFrom(m.Type) && !typeof(Component).IsAssignableFrom(m.Type))
            .Select(m => m.Name)
            .ToHashSet(StringComparer.OrdinalIgnoreCase);

        var setters = type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => m.Name.StartsWith("Set", StringComparison.Ordinal) && state.Contains(m.Name[3..]))
            .Select(m => m.Name);

        Assert.Empty(setters);
    }
}
