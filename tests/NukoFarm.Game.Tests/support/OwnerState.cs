using System.Reflection;

namespace NukoFarm.Game.Tests.Support;

/// <summary>What of an owner's state the compiler would let code outside the owner write.</summary>
internal static class OwnerState
{
    /// <summary>The public fields that are neither readonly nor constant, and the properties with a public setter.</summary>
    public static IEnumerable<string> WritableFromOutside(Type owner)
    {
        const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
        return owner.GetFields(Members).Where(f => !f.IsInitOnly && !f.IsLiteral).Select(f => f.Name)
            .Concat(owner.GetProperties(Members).Where(p => p.SetMethod is { IsPublic: true }).Select(p => p.Name));
    }
}
