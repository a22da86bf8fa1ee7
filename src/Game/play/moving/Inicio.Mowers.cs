namespace NukoFarm.Game;

// A ready mower gives up its colour's slot, so that the colour may charge a new one.
public sealed partial class Inicio
{
    /// <summary>Frees the slot of the template's colour and kind.</summary>
    public void FreeMowerSlot(int template) => Game.MowerRegistry.FreeMowerSlot(template);
}
