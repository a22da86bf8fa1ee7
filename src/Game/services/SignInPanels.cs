/*
 * Builds one modal window at a time over the main menus and gives the player's choice back through
 * a callback. Each public method opens the panel through Open, adds its labels, fields and
 * buttons, and returns at once; the answer comes later from a button's listener or the back key.
 * Both ways out destroy the panel first and then call the callback. With no menu layer to draw on,
 * the callback gets the cancelled answer immediately, before the method returns.
 */
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Scene;
using NukoFarm.Game.StartUp;

namespace NukoFarm.Game.Services;

/// <summary>
/// The sign-in provider's window in the game window, drawn over the menus: the user name and password panel
/// (a new user name makes an account with the first and last name), the permission panel and the post panel.
/// The provider's words are shown as plain text; the password shows as stars. Cancel answers cancelled.
/// </summary>
public sealed class SignInPanels(NukoGame game) : ISignInWindow
{
    public const string PanelName = "SignInPanel";
    /// <summary>
    /// Base of the window's drawing order: the panel uses 180, captions, fields and buttons 181,
    /// and the text on fields and buttons 182.
    /// </summary>
    public const int Order = 180;
    private static readonly Vector2 PanelSize = new(5.2f, 6.4f), FieldSize = new(3.6f, 0.5f), ButtonSize = new(1.9f, 0.55f);
    private static readonly Rgba Ink = new(0.1f, 0.1f, 0.1f);

    private string Pick(string eng, string esp, string por) => game.PublicData.Pick(eng, esp, por) ?? eng;

    /// <summary>
    /// Null means no window was opened and nothing was answered, so the caller must give the
    /// cancelled answer itself.
    /// </summary>
    private (Scene Scene, SceneObject Panel)? Open()
    {
        var layer = game.ViewController.PanelALL_MENUS;
        // The pattern fails for a null layer as well as for a destroyed one.
        if (layer is not { IsDestroyed: false })
        {
            game.Log.Warn("sign-in: no menu layer to open the sign-in window on; the sign-in is cancelled");
            return null;
        }
        var scene = game.Engine.Scenes.Active;
        // The window is found by name, so a panel still open from an earlier request is removed
        // before the new one is built.
        scene.FindObject(PanelName)?.Destroy();
        var panel = ScreenKit.Panel(scene, layer, PanelName, PanelSize, ScreenKit.PanelWood, Order, new Vector3(0, 0, 0));
        panel.AddComponent(new Button { Size = PanelSize });
        // Over an offer that holds the pointer itself, the provider's window must hold it in turn.
        panel.AddComponent(new ModalWindow { Size = PanelSize });
        return (scene, panel);
    }

    /// <summary>
    /// Builds a caption 0.4 above a framed text entry. A hidden field has two labels: the entry
    /// owns an inactive one, and the visible one gets only stars.
    /// </summary>
    private TextEntry Field(Scene scene, SceneObject panel, string name, string caption, float y, bool hidden = false)
    {
        ScreenKit.Label(scene, panel, name + "Caption", caption, 0.2f, new Vector3(0, y + 0.4f, 0), Order + 1);
        var field = ScreenKit.Panel(scene, panel, name, FieldSize, ScreenKit.Cream, Order + 1, new Vector3(0, y, 0));
        field.AddComponent(new Button { Size = FieldSize });
        var shown = ScreenKit.Label(scene, field, name + "Text", "", 0.24f, Vector3.Zero, Order + 2, Ink);
        // A plain field ends here with a 40 character limit; the hidden one below allows 128.
        if (!hidden) return field.AddComponent(new TextEntry { Label = shown, MaxLength = 40 });
        var typed = ScreenKit.Label(scene, field, name + "Typed", "", 0.24f, Vector3.Zero, Order + 2, Ink);
        typed.Owner.SetActive(false);
        var entry = field.AddComponent(new TextEntry { Label = typed, MaxLength = 128 });
        game.Engine.StartRoutine(panel, Stars(entry, shown));
        return entry;
    }

    /// <summary>
    /// Mirrors the entry's length on each resume: three typed characters give "***", plus the caret
    /// while the entry has focus. The loop has no exit of its own, so it is started on the panel.
    /// </summary>
    private static IEnumerator Stars(TextEntry entry, TextLabel shown)
    {
        while (true)
        {
            shown.Text = new string('*', entry.Text.Length) + (entry.Focused ? TextEntry.Caret.ToString() : "");
            yield return null;
        }
    }

    /// <summary>
    /// Both choices share the row at y -2.6. At x -1.1 and 1.1, with a width of 1.9, they leave a
    /// gap of 0.3.
    /// </summary>
    private static void Choice(Scene scene, SceneObject panel, string name, string caption, float x, Action pressed)
    {
        var button = ScreenKit.Panel(scene, panel, name, ButtonSize, ScreenKit.Meadow, Order + 1, new Vector3(x, -2.6f, 0));
        ScreenKit.Label(scene, button, name + "Text", caption, 0.24f, Vector3.Zero, Order + 2);
        button.AddComponent(new Button { Size = ButtonSize }).AddListener(pressed);
    }

    public void AskSignIn(string? message, Action<SignInEntry?> done)
    {
        // The pattern fails only on null; otherwise it unpacks the scene and panel for the rest of
        // the method.
        if (Open() is not var (scene, panel))
        {
            done(null);
            return;
        }
        ScreenKit.Label(scene, panel, "SignInTitle", Pick("Sign in", "Iniciar sesión", "Entrar"), 0.32f, new Vector3(0, 2.85f, 0), Order + 1);
        // Only a null message brings up the new account hint; an empty one is shown as it is.
        ScreenKit.Label(scene, panel, "SignInMessage", message ?? Pick("A new user name makes a new account.",
            "Un nombre de usuario nuevo crea una cuenta.", "Um nome de usuário novo cria uma conta."), 0.17f, new Vector3(0, 2.45f, 0), Order + 1);
        var user = Field(scene, panel, "SignInUser", Pick("User name", "Usuario", "Usuário"), 1.6f);
        var password = Field(scene, panel, "SignInPassword", Pick("Password", "Contraseña", "Senha"), 0.6f, hidden: true);
        var first = Field(scene, panel, "SignInFirstName", Pick("First name (new account)", "Nombre (cuenta nueva)", "Nome (conta nova)"), -0.4f);
        var last = Field(scene, panel, "SignInLastName", Pick("Last name (new account)", "Apellido (cuenta nueva)", "Sobrenome (conta nova)"), -1.4f);
        Choice(scene, panel, "SignInOk", Pick("Sign in", "Entrar", "Entrar"), -1.1f, () =>
        {
            panel.Destroy();
            // Names are trimmed, while the user name and password go on exactly as typed. Empty
            // fields are not checked here, so the receiver must handle them.
            done(new SignInEntry(user.Text, password.Text, first.Text.Trim(), last.Text.Trim()));
        });
        CancelChoice(scene, panel, () => done(null));
    }

    public void AskPermission(IReadOnlyList<string> permissions, Action<bool> done) =>
        Ask(Pick("Nuko Farm asks to post for you.", "Nuko Farm pide publicar por ti.", "Nuko Farm pede para publicar por você."),
            Pick("Allow", "Permitir", "Permitir"), done);

    public void ConfirmPost(string what, Action<bool> done) =>
        Ask(Pick("Post this?", "¿Publicar esto?", "Publicar isto?") + "\n" + what, Pick("Post", "Publicar", "Publicar"), done);

    /// <summary>
    /// Shared yes or no window. False stands for a cancel and for a window that could not open, so
    /// callers cannot tell the two apart.
    /// </summary>
    private void Ask(string question, string yes, Action<bool> done)
    {
        if (Open() is not var (scene, panel))
        {
            done(false);
            return;
        }
        ScreenKit.Label(scene, panel, "SignInQuestion", question, 0.22f, new Vector3(0, 1f, 0), Order + 1);
        Choice(scene, panel, "SignInOk", yes, -1.1f, () =>
        {
            panel.Destroy();
            done(true);
        });
        CancelChoice(scene, panel, () => done(false));
    }

    /// <summary>Cancel, by its button or the back key, closes the window and answers cancelled.</summary>
    private void CancelChoice(Scene scene, SceneObject panel, Action cancelled)
    {
        // One handler serves both the button and the back key, so the two give the same answer.
        void Cancel()
        {
            panel.Destroy();
            cancelled();
        }
        Choice(scene, panel, "SignInCancel", Pick("Cancel", "Cancelar", "Cancelar"), 1.1f, Cancel);
        // Relies on Open having added the ModalWindow; a panel built without one would throw here.
        panel.GetComponent<ModalWindow>()!.Back = Cancel;
    }
}
