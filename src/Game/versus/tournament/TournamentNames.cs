/*
 * Holds a fixed pool of first names as a single shared list, with no logic of its own. The list is
 * built once, when the type is first initialised, and readers get the same instance through an
 * interface that offers no way to change it.
 */
namespace NukoFarm.Game.Versus.Tournament;

/// <summary>
/// The first names of the tournament's computer entrants: two hundred, from many languages, each written in
/// Latin-1 letters, at most ten long, all different, and none of them a player's label.
/// </summary>
public static class TournamentNames
{
    /// <summary>
    /// Valid indexes run from 0 to 199; use Count rather than a written 200 so that the pool can
    /// grow. The list is not sorted as a whole: initials climb through the alphabet and then start
    /// again, as where "Zoltan" is followed by "Ayumi", so a binary search would fail. Neighbours
    /// never share an initial. Names such as "Björn" and "Søren" need a font with accented letters,
    /// and a new name must be compared with the whole list to stay unique.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        "Amara", "Bruno", "Chiara", "Dmitri", "Elif", "Farid", "Greta", "Hiroshi", "Ingrid", "Jamal",
        "Kenji", "Leilani", "Mateo", "Nadia", "Oskar", "Priya", "Quentin", "Rosa", "Sven", "Tamsin",
        "Ulla", "Viktor", "Wanda", "Xavier", "Yara", "Zoltan", "Ayumi", "Björn", "Carmen", "Dario",
        "Esme", "Finn", "Giulia", "Hamza", "Isabela", "Joaquim", "Kaja", "Lorenzo", "Mireille", "Nils",
        "Olga", "Pablo", "Rania", "Sakura", "Teodor", "Ursula", "Valentin", "Wilma", "Yusuf", "Zofia",
        "Adriana", "Benedikt", "Celeste", "Dalia", "Emil", "Fatima", "Gustavo", "Hana", "Ivo", "Jelena",
        "Kofi", "Lucia", "Malik", "Noemi", "Omar", "Paulina", "Rafael", "Selin", "Tiago", "Uma",
        "Vera", "Wiktor", "Ximena", "Yuki", "Zainab", "Aurelio", "Beatriz", "Ciaran", "Dagny", "Eero",
        "Flavia", "Gaspard", "Hedda", "Ilias", "Jovana", "Kasimir", "Liesel", "Marek", "Nuria", "Orla",
        "Piero", "Rasmus", "Saoirse", "Tobias", "Ugo", "Vanya", "Wendel", "Ysolde", "Zeno", "Agnes",
        "Basil", "Coralie", "Desmond", "Elena", "Florin", "Gwen", "Henrik", "Irene", "Joris", "Klara",
        "Luca", "Maite", "Nikolai", "Ottilie", "Pilar", "Renata", "Stellan", "Thea", "Ulrich", "Vilja",
        "Wolfram", "Yannick", "Zara", "Anouk", "Bastien", "Cosima", "Dante", "Eilidh", "Fabio", "Gisela",
        "Héctor", "Inka", "Jasper", "Kalani", "Lotte", "Manon", "Nevena", "Orlando", "Petra", "Rocco",
        "Signe", "Tadeo", "Ulises", "Veronika", "Wren", "Yvette", "Zuzana", "Álvaro", "Brigid", "Cyrus",
        "Delphine", "Enzo", "Freya", "Goran", "Hilde", "Ismaël", "Jana", "Kirsi", "Lars", "Mila",
        "Nando", "Ondine", "Quirin", "Ramona", "Sancho", "Tova", "Unai", "Violeta", "Wim", "Yolanda",
        "Zlatan", "Aiko", "Bodil", "César", "Doria", "Efraín", "Fiona", "Gunnar", "Helga", "Itzel",
        "Jonas", "Kemal", "Linnea", "Maksim", "Nicola", "Odile", "Patricio", "Rhea", "Søren", "Talia",
        "Uriel", "Vasco", "Wiebke", "Yaretzi", "Zdenek", "Ansel", "Belén", "Cornelia", "Dorian", "Estela",
    ];
}
