using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The parts of the player's model that the entrance hides for a second and brings back.
public sealed partial class ViewController2
{
    public SceneObject? Vroid_Face, Vroid_Body, Vroid_Hair, Vroid_FacePt, Vroid_BodyPt, Vroid_HairPt;
}
