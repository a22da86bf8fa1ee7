using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// Controls that turn the running game into one of the three editions: its flag, its match rule and its
// board border. The rest of what an edition sets at start stays as it was.
public sealed partial class SenraFunc
{
    public void NukoFarm_ON() => SwitchEdition(nuko: true, glimRow: false, pardolo: false);

    public void GlimRow_ON() => SwitchEdition(nuko: false, glimRow: true, pardolo: false);

    public void Pardolo_ON() => SwitchEdition(nuko: false, glimRow: false, pardolo: true);

    private void SwitchEdition(bool nuko, bool glimRow, bool pardolo)
    {
        VC.SwitchEdition(nuko, glimRow, pardolo);
        Game.FruitsArray.Restrict_Match = nuko ? "on" : "off";
        ShowBorder(Borde_Nuko_Farm, nuko);
        ShowBorder(Borde_GlimRow, glimRow);
        ShowBorder(Borde_Pardolo, pardolo);
    }

    private static void ShowBorder(Platform.Scene.SceneObject? border, bool shown)
    {
        if (shown) Reveal(border); else Conceal(border);
    }
}
