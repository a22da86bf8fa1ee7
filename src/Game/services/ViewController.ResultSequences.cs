namespace NukoFarm.Game;

// The uploads of the result sequences to the online services.
public sealed partial class ViewController
{
    public partial void SaveProgressForSocialLogin();
    public partial void UploadNewHighLevelEverybody(int highest);
}
