using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The loops a placed blocker runs while it stands: the water bomb's swing and the fixed chocolate's
// shimmer. Each ends by itself once its piece is gone; a bomb that steps down is a new piece with a swing
// of its own.
public sealed partial class ViewController
{
    public static readonly string[] ChocolateFixedLooks =
    {
        "Sprites/ChocoFixed1", "Sprites/ChocoFixed2", "Sprites/ChocoFixed3", "Sprites/ChocoFixed4",
        "Sprites/ChocoFixed5", "Sprites/ChocoFixed6", "Sprites/ChocoFixed7", "Sprites/ChocoFixed8",
    };

    private static readonly WaitSeconds ChocolateFixedStep = new(0.05f);

    /// <summary>The fixed chocolate shows its eight looks in turn, 0.05 s each, while it stands.</summary>
    public IEnumerator animateChocolateFixed(SceneObject piece)
    {
        for (int look = 0; Stands(piece); look = (look + 1) % ChocolateFixedLooks.Length)
        {
            if (piece.GetComponent<Sprite>() is { } sprite) sprite.SpriteName = ChocolateFixedLooks[look];
            yield return ChocolateFixedStep;
        }
    }

    private static bool Stands(SceneObject piece) => !piece.IsDestroyed && !piece.IsDestroying;

    /// <summary>
    /// The fruit template whose colour holds the word after the "_" of <paramref name="type"/> ("bean_red" gives
    /// the red one). A word no fruit holds gives the blue template, with a log line.
    /// </summary>
    public SceneObject? GiveUnlockedFruitSameColor(string type)
    {
        MakeBlockerTemplates();
        string[] split = (type ?? "").Split('_');
        string word = split.Length > 1 ? split[1].Trim() : "";
        if (word.Length > 0)
            foreach (var template in FruitPrefabs)
                if (template?.GetComponent<Shape>()?.Color is { } colour && colour.Contains(word, StringComparison.Ordinal))
                    return template;
        Game.Log.Error($"GiveUnlockedFruitSameColor: Wrong type '{type}'; the blue fruit is given");
        return FruitPrefabs[0];
    }
}
