/*
 * Holds the fixed wording that online versus shows, from connecting and room errors to the rematch
 * and the online panel. Nothing is computed here: each Text is built once, when the class is first
 * used, and keeps its wordings side by side. Most entries are whole messages, but a few are
 * fragments that the caller joins to a nickname, so their spaces and word order matter.
 */
using static NukoFarm.Game.LevelCycleTexts;

namespace NukoFarm.Game.Versus.Online;

/// <summary>The texts of online versus in the three languages.</summary>
public static class OnlineTexts
{
    /// <summary>
    /// The arguments go by position: English, Spanish, Portuguese. All are plain strings, so two in
    /// the wrong order would still compile and show the wrong language.
    /// </summary>
    public static readonly Text Connecting = new("Connecting", "Conectando", "Conectando");
    public static readonly Text WaitingForPlayer2 = new("Waiting for Player 2", "Esperando otro jugador", "Esperando por outro jogador");
    public static readonly Text UpdateToOnline = new("In Order to play Online you need to update the game!",
        "Para jugar en línea necesitas actualizar el juego!", "Para jogar online, você precisa atualizar o jogo!");
    public static readonly Text ConnectionLost = new("Connection lost.", "Se perdió la conexión.", "A conexão caiu.");
    public static readonly Text NoSuchRoom = new("No room of that name.", "No hay sala con ese nombre.", "Não há sala com esse nome.");
    public static readonly Text RoomFull = new("That room is full.", "Esa sala está llena.", "Essa sala está cheia.");
    public static readonly Text NoRoomMade = new("No room could be made.", "No se pudo crear una sala.", "Não foi possível criar uma sala.");
    /// <summary>
    /// Ends at the colon with no space after it, unlike NicknamePrefix.
    /// </summary>
    public static readonly Text NewRating = new("New rating:", "Nuevo rating:", "Novo rating:");
    public static readonly Text OpponentLeftGame = new("Your opponent has left the game.", "Tu oponente dejo el juego.", "Seu oponente saiu do jogo.");
    public static readonly Text FellAsleep = new("You fell asleep!", "Te quedaste dormido!", "Você adormeceu!");
    public static readonly Text NewOpponent = new("New Opponent", "Nuevo Oponente", "Novo Oponente");

    // The texts that carry the opponent's nickname: before and after it.
    public static readonly Text WaitingForBefore = new("waiting for ", "Esperando por la respuesta de ", "Esperando pela resposta de ");
    /// <summary>
    /// Only English has words after the name. With "Ana" the pieces give "waiting for Ana's
    /// response", but "Esperando por la respuesta de Ana", so the empty strings are deliberate.
    /// </summary>
    public static readonly Text WaitingForAfter = new("'s response", "", "");
    /// <summary>
    /// The leading space separates the nickname from the words; without it they run together.
    /// </summary>
    public static readonly Text RematchRequest = new(" sent you a rematch request.", " te envió una solicitud para jugar otra vez.", " te enviou um pedido para jogar novamente.");
    public static readonly Text LeftTheRoom = new(" left the room.", " dejo el juego.", " saiu do jogo.");

    // The online panel.
    public static readonly Text CreateRoom = new("Create Room", "Crear Sala", "Criar Sala");
    public static readonly Text TypeAName = new("Type a name", "Escribe un nombre", "Escreva um nome");
    public static readonly Text FindRoom = new("Find Room", "Buscar Sala", "Procure Sala");
    public static readonly Text RoomsName = new("Room's Name", "Nombre de Sala", "Nome do Sala");
    public static readonly Text PlayNow = new("Play Now", "Jugar Ahora", "Jogue Agora");
    public static readonly Text CreateNickname = new("Create a nickname:", "Crea un nickname:", "Crie um nickname:");
    public static readonly Text EditNickname = new("Edit your nickname:", "Edita tu nickname:", "Edite o seu nickname:");
    /// <summary>
    /// The limit is only stated here, so a change to it must be made in all three wordings.
    /// </summary>
    public static readonly Text Max10 = new("Max 10 characters", "Max 10 letras", "Max 10 letras");
    /// <summary>
    /// A plain string rather than a Text, so it reads the same in every language.
    /// </summary>
    public const string NicknamePrefix = "nickname: ";
}
