namespace NukoFarm.Game.Services;

/// <summary>What a player types into the sign-in window; the names only for a new account.</summary>
public sealed record SignInEntry(string UserName, string Password, string FirstName = "", string LastName = "");

/// <summary>
/// The sign-in provider's own window inside the game window: the user name and password panel, the
/// permission panel and the post panel. Each answers once; a null entry or false is the player's Cancel.
/// </summary>
public interface ISignInWindow
{
    /// <summary>Asks for a user name and password; <paramref name="message"/> is the provider's word on the last try, if any.</summary>
    void AskSignIn(string? message, Action<SignInEntry?> done);
    /// <summary>Asks the player to grant the named permissions.</summary>
    void AskPermission(IReadOnlyList<string> permissions, Action<bool> done);
    /// <summary>Shows what is about to be posted and asks the player to post it.</summary>
    void ConfirmPost(string what, Action<bool> done);
}
