/*
 * Holds the start-up messages about the progress store, each a two-line text given in English,
 * Spanish and Portuguese, in that order of arguments.
 */
namespace NukoFarm.Game;

// The line that tells the player what became of the saved progress when the game started.
public static partial class LevelCycleTexts
{
    public static readonly Text ProgressRestored = new(
        "Your progress was restored\nfrom its last saved copy",
        "Tu progreso se recuperó\nde su última copia guardada",
        "Seu progresso foi recuperado\nda última cópia salva");
    public static readonly Text ProgressLost = new(
        "Your saved progress was damaged\nand could not be recovered",
        "Tu progreso guardado estaba dañado\ny no se pudo recuperar",
        "Seu progresso salvo estava danificado\ne não pôde ser recuperado");
    /// <summary>
    /// Unlike the two above, this one warns about progress still to be made, not about the copy
    /// already stored.
    /// </summary>
    public static readonly Text ProgressNotSaved = new(
        "The data folder cannot be written:\nprogress will not be saved",
        "No se puede escribir en la carpeta de datos:\nel progreso no se guardará",
        "Não é possível gravar na pasta de dados:\no progresso não será salvo");
}
