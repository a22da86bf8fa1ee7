namespace NukoFarm.Game;

// The uploads of the result sequences to the online services.
public sealed partial class ViewController
{
    partial void SaveProgressForSocialLogin();
    partial void UploadNewHighLevelEverybody(int highest);
}
