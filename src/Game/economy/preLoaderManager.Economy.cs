using NukoFarm.Game.Economy;

namespace NukoFarm.Game;

// The gem sliders beside the board, kept by the item bar.
public sealed partial class preLoaderManager
{
    public GemSlider? sliderGemPt => Game.ItemBar.sliderGemPt;
    public GemSlider? sliderGemLn => Game.ItemBar.sliderGemLn;
}
