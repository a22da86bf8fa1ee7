using System.Reflection;

namespace NukoFarm.Game.Tests.Support;

/// <summary>What of an owner's state code outside it could write: public fields that are not read-only, and public setters.</summary>
public static class OwnerWrites
{
    public static IEnumerable<string> OpenToOthers(Type owner)
    {
        const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
        return owner.GetFields(Members).Where(f => !f.IsInitOnly && !f.IsLiteral).Select(f => f.Name)
            .Concat(owner.GetProperties(Members).Where(p => p.SetMethod is { IsPublic: true }).Select(p => p.Name));
    }
}
