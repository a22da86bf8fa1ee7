namespace NukoFarm.Game.Levels.Goals;

/// <summary>How many fruit colours a level plays with, and whether its mystery cubes may hold flower and token prizes.</summary>
public readonly record struct ColourChoice(int NumberFruits, bool MysteryFlowerPrizes);

/// <summary>
/// The colour rules. Four colours are blue, white, orange and yellow; five add red, six purple, seven green.
/// </summary>
public static class ColourRules
{
    public const int DefaultNumberFruits = 5;

    private static readonly HashSet<int> NukoFourColours =
    [
        10, 74, 76, 77, 80, 81, 88, 101, 105, 106, 108, 113, 122, 151, 153, 158, 163, 166, 177, 182, 189, 191, 198,
        200, 201, 208, 212, 213, 225, 232, 238, 240, 249, 251, 256, 258, 260, 264, 275, 278, 289, 294, 303, 313, 349,
        386, 412, 418, 437, 447, 454, 459, 465, 483, 500, 506, 512, 526, 563, 602, 627, 637, 648, 655, 661, 669, 688,
        713, 730, 741, 750, 759, 776, 789, 794, 800, 812, 813, 826, 842, 863, 870, 883, 888, 901, 906, 924, 953, 973,
        1000, 1003, 1015, 1017, 1023, 1028, 1032, 1039, 1041, 1044, 1050, 1052, 1063, 1066, 1069, 1073, 1083, 1089,
        1099, 1102, 1107, 1111, 1114, 1121, 1126, 1146, 1148, 1157,
    ];

    private static readonly HashSet<int> NukoSixColours =
    [
        373, 407, 464, 485, 489, 510, 521, 537, 833, 861, 866, 880, 933, 1158,
    ];

    private static readonly HashSet<int> NukoSevenColours =
    [
        436, 445, 457, 547, 587, 628, 898, 936, 1133,
    ];

    private static readonly HashSet<int> NukoWithoutFlowerPrizes =
    [
        286, 303, 347, 350, 378, 407, 446, 476, 666, 684,
    ];

    private static readonly HashSet<int> OtherFourColours = [4, 5, 6];

    private static readonly HashSet<int> OtherSixColours =
    [
        2, 3, 7, 8, 813, 814, 821, 875, 901, 906, 926, 935, 988, 996, 1002, 1003, 1037, 1039, 1052,
    ];

    private static readonly HashSet<int> OtherFiveColours =
    [
        825, 835, 863, 870, 888, 895, 924, 961, 974, 976, 992, 995, 999,
    ];

    /// <summary>The colours of a solo level of the Nuko edition (<paramref name="nukoEdition"/>) or of GlimRow and Pardolo.</summary>
    public static ColourChoice Solo(int nivel, bool nukoEdition) =>
        nukoEdition ? NukoSolo(nivel) : OtherSolo(nivel);

    /// <summary>The colours of a versus game: Nuko five, or four for the oranges and flowers goals; the other editions seven.</summary>
    public static ColourChoice Versus(bool nukoEdition, string orderItems)
    {
        if (!nukoEdition) return new(7, true);
        var fourColours = VersusGoals.Find(orderItems)?.PlaysWithFourColours ?? false;
        return new(fourColours ? 4 : 5, true);
    }

    private static ColourChoice NukoSolo(int nivel)
    {
        var colours = nivel <= 3 || NukoFourColours.Contains(nivel) ? 4
            : NukoSixColours.Contains(nivel) ? 6
            : NukoSevenColours.Contains(nivel) ? 7
            : 5;
        return new(colours, !NukoWithoutFlowerPrizes.Contains(nivel));
    }

    private static ColourChoice OtherSolo(int nivel)
    {
        var colours = nivel <= 1 || OtherFourColours.Contains(nivel) ? 4
            : OtherSixColours.Contains(nivel) ? 6
            : OtherFiveColours.Contains(nivel) ? 5
            : 7;
        return new(colours, true);
    }
}
