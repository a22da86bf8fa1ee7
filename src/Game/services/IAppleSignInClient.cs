namespace NukoFarm.Game.Services;

/// <summary>The credential states of an Apple user id.</summary>
public enum AppleCredentialState { Revoked = 0, Authorized = 1, NotFound = 2, Transferred = 3 }

/// <summary>The authorisation error codes of a failed Apple sign-in, logged by name.</summary>
public enum AppleAuthorizationErrorCode { Unknown = 1000, Canceled = 1001, InvalidResponse = 1002, NotHandled = 1003, Failed = 1004 }

public sealed record AppleError(AppleAuthorizationErrorCode Code, string Text);

/// <summary>
/// The Sign in with Apple client: made only where the platform supports it. Its handlers run inside
/// <see cref="Update"/>, which the game calls once a frame.
/// </summary>
public interface IAppleSignInClient
{
    void SetCredentialsRevokedCallback(Action<string> revoked);
    void GetCredentialState(string userId, Action<AppleCredentialState> success, Action<AppleError> error);
    /// <summary>Logs in asking for the full-name and e-mail scopes, with no nonce and no state; success gives the user id.</summary>
    void LoginWithAppleId(Action<string> success, Action<AppleError> error);
    void Update();
}

/// <summary>Whether the platform supports Sign in with Apple, and its client where it does.</summary>
public interface IAppleSignInPlatform
{
    bool IsCurrentPlatformSupported { get; }
    IAppleSignInClient CreateClient();
}

/// <summary>The desktop: no Sign in with Apple.</summary>
public sealed class NoAppleSignIn : IAppleSignInPlatform
{
    public bool IsCurrentPlatformSupported => false;
    public IAppleSignInClient CreateClient() => throw new PlatformNotSupportedException("Sign in with Apple is not supported here");
}
