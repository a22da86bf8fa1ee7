namespace NukoFarm.Game;

// The one line that tells the player what became of the saved progress when the game started.
public static partial class LevelCycleTexts
{
    public static readonly Text ProgressRestored = new(
        "Your progress was restored from its last saved copy",
        "Tu progreso se recuperó de su última copia guardada",
        "Seu progresso foi recuperado da última cópia salva");
    public static readonly Text ProgressLost = new(
        "Your saved progress was damaged and could not be recovered",
        "Tu progreso guardado estaba dañado y no se pudo recuperar",
        "Seu progresso salvo estava danificado e não pôde ser recuperado");
    public static readonly Text ProgressNotSaved = new(
        "The data folder cannot be written: progress will not be saved",
        "No se puede escribir en la carpeta de datos: el progreso no se guardará",
        "Não é possível gravar na pasta de dados: o progresso não será salvo");
}
