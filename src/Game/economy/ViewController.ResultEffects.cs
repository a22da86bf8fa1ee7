namespace NukoFarm.Game;

// The gem sliders and the gem bar's highlight of the result effects.
public sealed partial class ViewController
{
    // The gem sliders and the gem bar's highlight belong to the economy.
    public partial void SetGemSlidersFull();
    public partial void StartBigAnimationGem();
}
