/*
 * Holds the fixed appearance tables that the model builder turns into shapes. A look's colours
 * tint the pieces, its height or size scales the rig, and its marks add ears, hats and other
 * extras. The looks are records, so they compare by value, and the builder's recipe store uses
 * them as keys: two equal looks share one recipe.
 */
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Characters;

/// <summary>What sets a character apart on sight: its colours, its height and the things it wears or carries.</summary>
public sealed record CharacterLook(string Character, Rgba Skin, Rgba Hair, Rgba Outfit, Rgba Trousers, float Height, CharacterMark Marks);

/// <summary>
/// Marks combine with |, and the builder tests them one by one, so a look gets the pieces of each
/// mark it carries: CatEars | StripedTail is 1 + 2 = 3.
/// </summary>
[Flags]
public enum CharacterMark
{
    None = 0,
    /// <summary>
    /// Each mark needs a bit of its own; a value such as 3 would read as CatEars and StripedTail
    /// together.
    /// </summary>
    CatEars = 1, StripedTail = 2, StrawHat = 4, RoundEars = 8, RedScarf = 16, ConeHat = 32,
    TwoBuns = 64, Beard = 128, Guitar = 256, BlackHood = 512, Diamond = 1024, HornedHelmet = 2048,
}

/// <summary>A farm dog's breed by its colours and the shape of its ears and tail.</summary>
public sealed record DogLook(string Breed, Rgba Coat, Rgba Patch, bool UprightEars, bool CurledTail, float Size);

public static class CharacterLooks
{
    /// <summary>
    /// Takes channels from 0 to 255 and makes an opaque colour; the float divisor matters, since
    /// 250 / 255 in integers would be 0 rather than about 0.98.
    /// </summary>
    private static Rgba C(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    /// <summary>
    /// Must stay above All: static fields are initialised in textual order, and All reads these
    /// tones.
    /// </summary>
    private static readonly Rgba Fair = C(250, 214, 186), Tan = C(222, 170, 128), Brown = C(150, 100, 70);

    /// <summary>The eight, in the roster's order.</summary>
    public static readonly IReadOnlyList<CharacterLook> All = new[]
    {
        new CharacterLook("nuko", Fair, C(240, 150, 60), C(250, 250, 245), C(90, 130, 200), 1f, CharacterMark.CatEars | CharacterMark.StripedTail),
        new CharacterLook("zub", Tan, C(60, 45, 35), C(70, 150, 80), C(110, 80, 50), 1.15f, CharacterMark.StrawHat),
        new CharacterLook("ratsu", Fair, C(120, 120, 130), C(240, 220, 120), C(70, 70, 90), 1f, CharacterMark.RoundEars | CharacterMark.RedScarf),
        new CharacterLook("morvena", Fair, C(30, 30, 40), C(120, 60, 160), C(60, 30, 90), 1f, CharacterMark.ConeHat),
        new CharacterLook("quilda", Tan, C(200, 80, 50), C(80, 180, 190), C(240, 240, 240), 0.97f, CharacterMark.TwoBuns),
        new CharacterLook("tasko", Brown, C(90, 55, 30), C(200, 70, 50), C(50, 60, 100), 1.05f, CharacterMark.Beard | CharacterMark.Guitar),
        new CharacterLook("orvik", Fair, C(20, 20, 24), C(35, 35, 40), C(25, 25, 30), 0.82f, CharacterMark.BlackHood | CharacterMark.Diamond),
        new CharacterLook("jorvan", Fair, C(230, 200, 90), C(120, 90, 60), C(80, 70, 60), 1.05f, CharacterMark.HornedHelmet | CharacterMark.Beard),
    };

    /// <summary>
    /// Matches the exact, case-sensitive name and gives null for an unknown one; the shelf then
    /// assumes a height of 1.
    /// </summary>
    public static CharacterLook? Of(string character) => All.FirstOrDefault(l => l.Character == character);

    /// <summary>The six farm dogs, in the order the farm stores them.</summary>
    public static readonly IReadOnlyList<DogLook> Dogs = new[]
    {
        new DogLook("akita", C(220, 140, 70), C(250, 240, 225), true, true, 1f),
        new DogLook("husky", C(120, 125, 135), C(245, 245, 250), true, true, 1f),
        new DogLook("terrier", C(200, 180, 140), C(150, 110, 70), true, false, 0.75f),
        new DogLook("sheperd", C(150, 100, 50), C(40, 30, 25), true, false, 1.1f),
        new DogLook("retriever", C(235, 190, 110), C(245, 215, 150), false, false, 1.05f),
        new DogLook("doberman", C(35, 30, 30), C(170, 100, 50), true, false, 1.05f),
    };
}
