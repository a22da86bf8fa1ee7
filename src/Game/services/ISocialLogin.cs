namespace NukoFarm.Game.StartUp;

/// <summary>The social login as the start-up uses it; its answers arrive in later frames.</summary>
public interface ISocialLogin
{
    bool IsLoggedIn { get; }
    /// <summary>Starts the login's initialisation; nothing waits for it.</summary>
    void Initialise();
    /// <summary>Asks for the first name, last name and id; they arrive into <see cref="PublicData"/> when they come.</summary>
    void RequestProfile();
    /// <summary>Asks for the player's profile picture; it arrives into the stored "imageFB" when it comes.</summary>
    void RequestPicture();
}
