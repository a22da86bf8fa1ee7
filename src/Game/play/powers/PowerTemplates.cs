using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Powers;

// The templates the power makers copy. A slot the scene left empty is filled with a flat power the first
// time it is asked for, so a maker always has something to copy. A power's children are, in order, the
// selection ring (its turning model for a power drawn in 3D), the side mark and the not-yours marker: the
// selection feedback reads the first of a flat power as the ring and the versus rules read the third as the marker.
public sealed class PowerTemplates
{
    public PowerTemplates(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>Row striped fruits by colour at k, column striped fruits at 7 + k (see <see cref="PowerTemplateTables.Striped"/>).</summary>
    public readonly SceneObject?[] StripedTemplates = new SceneObject?[PowerTemplateTables.StripedSlots];
    /// <summary>Potions by colour (see <see cref="PowerTemplateTables.Potions"/>).</summary>
    public readonly SceneObject?[] PotionTemplates = new SceneObject?[PowerTemplateTables.PotionSlots];
    /// <summary>The versus powers by side at 11 to 62 (see <see cref="PowerTemplateTables.VersusPowers"/>), and the board coins.</summary>
    public readonly SceneObject?[] ExtraPowersTemplates = new SceneObject?[PowerTemplateTables.ExtraPowerSlots];

    public static readonly Rgba PlayerSideColour = new(0.25f, 0.55f, 1f, 1f);
    public static readonly Rgba OpponentSideColour = new(1f, 0.3f, 0.3f, 1f);
    public const string NotYoursPicture = "notYours";

    private readonly Dictionary<string, SceneObject> _powerPoolTemplates = new(StringComparer.Ordinal);

    public SceneObject StripedTemplate(int slot) => TemplateAt(StripedTemplates, PowerTemplateTables.Striped, slot);

    public SceneObject PotionTemplate(int slot) => TemplateAt(PotionTemplates, PowerTemplateTables.Potions, slot);

    public SceneObject VersusPowerTemplate(int slot) => TemplateAt(ExtraPowersTemplates, PowerTemplateTables.VersusPowers, slot);

    /// <summary>What a pool of a fixed-kind power grows by: the power without a side.</summary>
    public SceneObject PowerPoolTemplate(string powerType)
    {
        if (_powerPoolTemplates.TryGetValue(powerType, out var template)) return template;
        var kind = PowerVocabulary.FixedKindOf.GetValueOrDefault(powerType, powerType);
        return _powerPoolTemplates[powerType] = FlatPower(new PowerTemplateEntry(powerType, kind, Owner.None));
    }

    private SceneObject TemplateAt(SceneObject?[] table, IReadOnlyDictionary<int, PowerTemplateEntry> entries, int slot)
    {
        if (table[slot] is { IsDestroyed: false } template) return template;
        return table[slot] = FlatPower(entries[slot]);
    }

    /// <summary>A power outside the scene: its picture, record, collider and three children.</summary>
    private SceneObject FlatPower(PowerTemplateEntry entry)
    {
        string picture = PowerTemplateTables.PictureOf(entry.PowerType, entry.Color);
        string name = entry.Owner switch
        {
            Owner.Player => "vsPowerP_" + picture,
            Owner.Opponent => "vsPowerO_" + picture,
            _ => picture,
        };
        var power = new SceneObject(name);
        power.AddComponent(new Sprite { SpriteName = picture, Size = ViewController.PieceSize });
        power.AddComponent(new Collider2D { Size = Constants.CandySize });
        power.AddComponent(new Shape { Color = entry.Color, PowerType = entry.PowerType, Activated = PowerVocabulary.Idle, PowerOwner = entry.Owner });
        if (SenraFunc.Is3DKind(entry.Color, entry.PowerType)) Game.PowerModels.AddTurningModel(power, entry.PowerType);
        else ViewController.AddSelectionRing(power);

        var side = new SceneObject("sideMark");
        side.AddComponent(new Sprite
        {
            SpriteName = "selected", Size = ViewController.BadgeSize * 0.6f, SortingOrder = 1,
            Color = entry.Owner == Owner.Opponent ? OpponentSideColour : PlayerSideColour,
        });
        side.Transform.LocalPosition = -ViewController.BadgeOffset;
        side.SetParent(power, keepWorld: false);
        side.SetActive(entry.Owner != Owner.None);

        var marker = new SceneObject(NotYoursPicture);
        marker.AddComponent(new Sprite { SpriteName = NotYoursPicture, Size = ViewController.BadgeSize, SortingOrder = 2 });
        marker.Transform.LocalPosition = ViewController.BadgeOffset;
        marker.SetParent(power, keepWorld: false);
        marker.SetActive(false);
        return power;
    }
}
