/*
 * Holds the intro's wording as constant data, each entry carrying its three languages together so
 * that a reader picks one by the player's choice. Some entries contain colour tags and need a
 * label with rich text turned on. The greeting is split in two so that the nickname can be put
 * between its halves.
 */
namespace NukoFarm.Game.Farm;

/// <summary>The intro scene's texts in English, Spanish and Portuguese.</summary>
public static class IntroTexts
{
    /// <summary>
    /// The order is English, Spanish, Portuguese; all three are plain strings, so the compiler will
    /// not notice a swap.
    /// </summary>
    private static FarmTexts.Text T(string eng, string esp, string por) => new(eng, esp, por);

    public static readonly FarmTexts.Text Hello = T("Hello. How can I help you? <color=green>If you leave me your name</color>, I'll give you some information.", "Hola. Como puedo ayudarte? <color=green>Si me dejas tu nombre</color>, te dare informacion.", "Olá. Como posso te ajudar? <color=green>Se você me deixar seu nome</color>, darei informações.");
    public static readonly FarmTexts.Text CreateNickname = T("Enter Your Name", "Escribe Tu Nombre", "Escreva Seu Nome");
    /// <summary>
    /// The number is written into the words, while the field's real limit is
    /// OnlinePanels.NicknameLength. Change them together.
    /// </summary>
    public static readonly FarmTexts.Text Max10 = T("Max 10 characters", "Max 10 letras", "Max 10 letras");
    public static readonly FarmTexts.Text Welcome = T("And The Magic Of The Master", "Y La Magia Del Maestro", "E A Magia Do Mestre");
    /// <summary>The greeting follows "Oh, &lt;color=green&gt;" and the nickname.</summary>
    public const string GreetingOpening = "Oh, <color=green>";
    public static readonly FarmTexts.Text GreetingEnding = T("</color>, I didn't recognize you at first. Are you ready to <color=green>match 3</color> fruits of the same color?", "</color>, No te reconocí al principio. Listo para <color=green>alinear 3</color> frutas del mismo color?", "</color>, Eu não te reconheci no começo. pronto para <color=green>alinhar 3</color> frutas da mesma cor?");
    public static readonly FarmTexts.Text ShowAround = T("Ok! Let me show you around the farm!", "Ok! Dejame mostrarte alrededor de la granja!", "Ok! Deixe-me mostrar-lhe ao redor da fazenda!");
    public static readonly FarmTexts.Text ShowMe = T("show me", "muestrame", "mostre-me");
    public static readonly FarmTexts.Text Opening = T("Opening the farm...", "Abriendo la granja...", "Abrindo a fazenda...");
    /// <summary>
    /// Readonly protects the array reference but not its elements, so callers should treat it as
    /// read-only.
    /// </summary>
    public static readonly FarmTexts.Text[] Loading =
    {
        T("Fertilizing plants...", "Fertilizando las plantas...", "Fertilizando as plantas..."),
        T("Turning on the tractors...", "Prendiendo los tractores...", "Ligando os tratores..."),
        T("calibrating the screen...", "calibrando la pantalla...", "calibrando a tela..."),
    };
}
