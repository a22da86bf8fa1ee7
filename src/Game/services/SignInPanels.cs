namespace NukoFarm.Game.Services;

/// <summary>
/// The sign-in provider's window in the game window. Its panels are not made yet: every question is
/// answered as the player's Cancel, so a login started here ends cancelled and pays nothing.
/// </summary>
public sealed class SignInPanels(NukoGame game) : ISignInWindow
{
    public void AskSignIn(string? message, Action<SignInEntry?> done)
    {
        game.NotBuilt("sign-in panel");
        done(null);
    }

    public void AskPermission(IReadOnlyList<string> permissions, Action<bool> done)
    {
        game.NotBuilt("sign-in panel");
        done(false);
    }

    public void ConfirmPost(string what, Action<bool> done)
    {
        game.NotBuilt("sign-in panel");
        done(false);
    }
}
