using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The picture loop of the move-as-far card on the first two levels: the opening picture, then pictures 2 to
// 19 round and round while the card stays in view. The loop looks at the card only once a cycle.
public sealed partial class ViewController
{
    public const float FarStepSeconds = 0.15f, FarOpeningSeconds = 2f;
    public const int FarLastPicture = 19, FarLastLevel = 2;

    /// <summary>The picture shown at a step of the loop: there is no ninth, the eighth shows twice.</summary>
    public static string FarPicture(int step) => "Game Specific/Far" + (step == 9 ? 8 : step);

    partial void animateAsFaAsWant(ref IEnumerator? routine) => routine = AnimateAsFarAsWant();

    internal IEnumerator AnimateAsFarAsWant()
    {
        var inicio = Game.Inicio;
        ShowFarPicture(1);
        Reveal(inicio.Instructions);
        Conceal(inicio.cicleSteps1, inicio.cicleSteps2);
        yield return new WaitSeconds(FarOpeningSeconds);
        var step = new WaitSeconds(FarStepSeconds);
        while (nivel <= FarLastLevel && panelMoveAsFar is { IsDestroyed: false } card && card.Transform.Position.X > ParkedInViewX)
        {
            Conceal(inicio.cicleSteps1, inicio.cicleSteps2);
            yield return step;
            for (int n = 2; n <= FarLastPicture; n++)
            {
                ShowFarPicture(n);
                switch (n)
                {
                    case 5: Reveal(inicio.cicleSteps1); Conceal(inicio.cicleSteps2); break;
                    case 13: Conceal(inicio.cicleSteps1); Reveal(inicio.cicleSteps2); break;
                    case 10 or 16: Conceal(inicio.cicleSteps1, inicio.cicleSteps2); break;
                }
                yield return n == FarLastPicture ? new WaitSeconds(3 * FarStepSeconds) : step;
            }
        }
    }

    /// <summary>A panel counts as in view while its x is above this.</summary>
    public const float ParkedInViewX = -17f;

    private void ShowFarPicture(int step)
    {
        if (Game.Inicio.InstructionsFar is not { IsDestroyed: false } picture) return;
        var name = FarPicture(step);
        if (picture.GetComponent<Image>() is { } image) image.SpriteName = name;
        if (picture.GetComponent<Sprite>() is { } sprite) sprite.SpriteName = name;
    }
}
