using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Presentation.Panels.Layout;

// Controls that turn the running game into one of the three editions: its flag, its match rule and its
// board border. The rest of what an edition sets at start stays as it was.
public sealed class EditionSwitch
{
    private readonly NukoGame _game;

    public EditionSwitch(NukoGame game) => _game = game;

    public void NukoFarm_ON() => SwitchEdition(nuko: true, glimRow: false, pardolo: false);

    public void GlimRow_ON() => SwitchEdition(nuko: false, glimRow: true, pardolo: false);

    public void Pardolo_ON() => SwitchEdition(nuko: false, glimRow: false, pardolo: true);

    private void SwitchEdition(bool nuko, bool glimRow, bool pardolo)
    {
        var senra = _game.SenraFunc;
        _game.ViewController.SwitchEdition(nuko, glimRow, pardolo);
        _game.FruitsArray.Restrict_Match = nuko ? "on" : "off";
        ShowBorder(senra.Borde_Nuko_Farm, nuko);
        ShowBorder(senra.Borde_GlimRow, glimRow);
        ShowBorder(senra.Borde_Pardolo, pardolo);
    }

    private static void ShowBorder(Platform.Scene.SceneObject? border, bool shown)
    {
        if (shown) Reveal(border); else Conceal(border);
    }
}
