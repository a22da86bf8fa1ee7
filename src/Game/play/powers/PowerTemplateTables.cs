using System.Collections.Frozen;
using static NukoFarm.Game.Play.Powers.PowerVocabulary;

namespace NukoFarm.Game.Play.Powers;

/// <summary>What one template slot holds: the power type, the colour (piece kind) and the side it belongs to.</summary>
public readonly record struct PowerTemplateEntry(string PowerType, string Color, Owner Owner);

/// <summary>
/// The three template tables of the power makers, slot by slot: the striped templates, the potion templates
/// and the versus share of the extra-power templates. Colours are looked up by name in each table; a colour
/// the table does not know takes the blue slot.
/// </summary>
public static class PowerTemplateTables
{
    /// <summary>The colours in the order the templates are laid: blue, green, orange, purple, red, white, yellow.</summary>
    public static readonly IReadOnlyList<string> TemplateColours =
        new[] { "bean_blue", "bean_green", "bean_orange", "bean_purple", "bean_red", "bean_white", "bean_yellow" };

    public const int StripedSlots = 14, PotionSlots = 7, ExtraPowerSlots = 63;

    /// <summary>Slot k: row striped fruit of colour k; 7 + k: column striped fruit of colour k.</summary>
    public static readonly FrozenDictionary<int, PowerTemplateEntry> Striped = Build(add =>
    {
        for (int k = 0; k < 7; k++)
        {
            add(k, new(PowerVocabulary.Striped, TemplateColours[k], Owner.None));
            add(7 + k, new(StripedV, TemplateColours[k], Owner.None));
        }
    });

    /// <summary>Slot k: potion of colour k.</summary>
    public static readonly FrozenDictionary<int, PowerTemplateEntry> Potions = Build(add =>
    {
        for (int k = 0; k < 7; k++) add(k, new(Potion, TemplateColours[k], Owner.None));
    });

    /// <summary>The versus powers of the extra-power templates; the table's other slots belong to other pieces.</summary>
    public static readonly FrozenDictionary<int, PowerTemplateEntry> VersusPowers = Build(add =>
    {
        add(11, new(CherryBomb, CherryBombKind, Owner.Player));
        add(12, new(CherryBomb, CherryBombKind, Owner.Opponent));
        add(13, new(Tiger, QVKind, Owner.Player));
        add(14, new(Tiger, QVKind, Owner.Opponent));
        add(15, new(Joker, JokerKind, Owner.Player));
        add(16, new(Joker, JokerKind, Owner.Opponent));
        add(17, new(Trebol, TrebolKind, Owner.Player));
        add(18, new(Trebol, TrebolKind, Owner.Opponent));
        add(19, new(Firecracker, FirecrackerKind, Owner.Player));
        add(20, new(Firecracker, FirecrackerKind, Owner.Opponent));
        for (int k = 0; k < 7; k++)
        {
            add(21 + 2 * k, new(PowerVocabulary.Striped, TemplateColours[k], Owner.Opponent));
            add(22 + 2 * k, new(StripedV, TemplateColours[k], Owner.Opponent));
            add(35 + 2 * k, new(PowerVocabulary.Striped, TemplateColours[k], Owner.Player));
            add(36 + 2 * k, new(StripedV, TemplateColours[k], Owner.Player));
            add(49 + k, new(Potion, TemplateColours[k], Owner.Opponent));
            add(56 + k, new(Potion, TemplateColours[k], Owner.Player));
        }
    });

    private static readonly FrozenDictionary<(string, string, Owner), int> StripedByName = Reverse(Striped);
    private static readonly FrozenDictionary<(string, string, Owner), int> PotionsByName = Reverse(Potions);
    private static readonly FrozenDictionary<(string, string, Owner), int> VersusByName = Reverse(VersusPowers);

    /// <summary>The striped template of a row ("striped") or column ("stripedV") striped fruit of the colour.</summary>
    public static int StripedSlot(string powerType, string? colour) => Find(StripedByName, powerType, colour, Owner.None);

    public static int PotionSlot(string? colour) => Find(PotionsByName, Potion, colour, Owner.None);

    /// <summary>The extra-power template of a side's power: a fixed-kind power by its type alone, a striped fruit or potion by its colour too.</summary>
    public static int VersusSlot(string powerType, string? colour, Owner side) =>
        Find(VersusByName, powerType, FixedKindOf.TryGetValue(powerType, out var kind) ? kind : colour, side);

    /// <summary>The picture a power shows: "bean_redR" a row striped, "bean_redRV" a column striped, "bean_redP" a potion, else its piece kind.</summary>
    public static string PictureOf(string powerType, string colour) => powerType switch
    {
        PowerVocabulary.Striped => colour + "R",
        StripedV => colour + "RV",
        Potion => colour + "P",
        _ => colour,
    };

    private static int Find(FrozenDictionary<(string, string, Owner), int> byName, string powerType, string? colour, Owner side)
    {
        if (byName.TryGetValue((powerType, colour ?? "", side), out int slot)) return slot;
        return byName.TryGetValue((powerType, TemplateColours[0], side), out slot) ? slot : -1;
    }

    private static FrozenDictionary<int, PowerTemplateEntry> Build(Action<Action<int, PowerTemplateEntry>> fill)
    {
        var slots = new Dictionary<int, PowerTemplateEntry>();
        fill((slot, entry) => slots.Add(slot, entry));
        return slots.ToFrozenDictionary();
    }

    private static FrozenDictionary<(string, string, Owner), int> Reverse(FrozenDictionary<int, PowerTemplateEntry> table) =>
        table.ToFrozenDictionary(p => (p.Value.PowerType, p.Value.Color, p.Value.Owner), p => p.Key);
}
