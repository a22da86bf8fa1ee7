/*
 * Fills the title, body and pictures of the pre-level panel for one level, in the order clear,
 * draw, introduce, write. PreLevelStart calls FindTituloAndBodyQV when Restrict_Match is "off" and
 * FindTituloAndBody otherwise. Both draw a random tip and then let an introduction overwrite it,
 * with the text held in textTiulo and textBody until WriteTipArea copies it to the labels.
 * Pictures are not held back: they change on the levels manager's objects at once, so an
 * introduction has to clear what the drawn tip may have put up.
 */
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Presentation.Panels.Prelevel;

/// <summary>
/// The pre-level panel's tips and level introductions. The classic edition (a swap must make a match) and the
/// free-move editions keep their own lists; an introduction of the level replaces the drawn tip. The tip
/// area's title and body are written here alone, as the panel opens for a level.
/// </summary>
public sealed class PreLevelTips(NukoGame game) : GameOwner(game)
{
    /// <summary>
    /// DrawTip acts on Picture, Combination, MakeFour and Diagonal; None has no case there, so such
    /// a tip is text alone on the area ClearTipArea emptied. TapAndTap, FarTapAndTap, HardLevel and
    /// PictureKeepingExtras are handled by ShowIntro, whose default branch shows the sprite for a
    /// look it does not name.
    /// </summary>
    public enum Look { Picture, None, Combination, MakeFour, Diagonal, TapAndTap, FarTapAndTap, HardLevel, PictureKeepingExtras }

    /// <summary>
    /// An empty Sprite hides the picture when it reaches ShowPicture, so a tip without one carries
    /// a Look that does not need it.
    /// </summary>
    public sealed record Tip(string Title, string Eng, string Esp, string Por, string Sprite = "", Look Look = Look.Picture)
    {
        /// <summary>
        /// A language other than Spanish or Portuguese falls back to English, the same rule Slot
        /// follows for introductions.
        /// </summary>
        public string In(string idioma) => idioma switch { PublicData.Spanish => Esp, PublicData.Portuguese => Por, _ => Eng };
    }

    /// <summary>An introduction: titles and bodies per language (English, Spanish, Portuguese); a null body leaves the drawn tip standing in that language.</summary>
    public sealed record Intro(string[] Titles, string?[] Bodies, string Sprite, Look Look = Look.Picture)
    {
        /// <summary>
        /// Index into both Titles and Bodies, so each array needs three entries in the order
        /// English, Spanish, Portuguese.
        /// </summary>
        public int Slot(string idioma) => idioma switch { PublicData.Spanish => 1, PublicData.Portuguese => 2, _ => 0 };
    }

    private const string TNT = "Sprites/QVFicha", Cherry = "Sprites/cherryBomb", Joker = "Sprites/JokerRainbow";
    public static readonly string[] CherryFirstPowers = ["Sprites/bean_blueP", "Game Specific/bean_blueR", "Sprites/VerdeTrebol"];
    /// <summary>
    /// Spreads the array above it. Static fields are initialised in textual order, so
    /// CherryFirstPowers has to stay declared first; moved below, it would still be null here and
    /// the type would fail to initialise.
    /// </summary>
    public static readonly string[] TokenSecondPowersClassic = [.. CherryFirstPowers, Joker];

    /// <summary>
    /// The tips have to stay above the Classic and FreeMove arrays: those copy the references while
    /// the type initialises, and a tip declared later would enter the list as null.
    /// </summary>
    private static readonly Tip Hammer = new("Tip:", "Remove fruits by smashing them with the chocolate apple!", "Remueve frutas pegandoles con la manzana de chocolate", "Use esta maçã de chocolate para remover frutas.", "Images/hammer2");
    private static readonly Tip Token = new("Tip:", "Use the TNT Token to create a massive blast combo!", "Usa la ficha TNT para crear un explosion total!", "Use o ficha TNT para criar uma explosão total", TNT);
    private static readonly Tip ScreenSize = new("Tip:", "You can adjust the screen size; go to menu/settings/screen size", "Ajusta la pantalla; menu/ajustes/screen size", "Ajustar a tela; menu/Ajustes/screen size", "", Look.None);
    private static readonly Tip TwoPowers = new("Tip:", "Combine two powers to create new ones!", "Combina dos poderes para crear nuevos!", "Combine dois poderes para criar novos!", "", Look.None);
    private static readonly Tip CherryTap = new("Tip:", "Double Tap on cherry bombs to burst them!", "Toca dos veces las cherry bombs para reventarlas!", "Toque duas vezes nos cherry bombs para estourá-los!", Cherry);
    private static readonly Tip Shamrock = new("Tip:", "Shamrocks create 2 diagonal line blasts!", "Tréboles crean 2 explosiones de línea diagonal!", "Trevos criam 2 rajadas de linhas diagonais!", "Sprites/VerdeTrebolExp");
    private static readonly Tip Firecracker = new("Tip:", "Double Tap on firecrackers to burst them!", "Toca dos veces las cohetes para reventarlos!", "Toque duas vezes nos foguetes para estourá-los!", "Sprites/firecracker");
    private static readonly Tip TokenTap = new("Tip:", "Double Tap on TNT tokens to burst them!", "Toca dos veces las fichas TNT para reventarlas!", "Toque duas vezes nos TNT fichas para estourá-los!", TNT);
    private static readonly Tip BarrelTap = new("Tip:", "Double Tap on TNT barrels to burst them!", "Toca dos veces los barriles TNT para reventarlos!", "Toque duas vezes nos TNT barris para estourá-los!", TNT);
    private static readonly Tip EmptyTiles = new("Tip:", "You can move to empty tiles to make a match!", "Mueve a cuadros vacios para hacer un match!", "Mova quadrados vazios para formar um agrupamento!", "Sprites/tile_basic");
    private static readonly Tip MakeCherry = new("Tip:", "Combine this two powers to create a cherry bomb!", "Combina estos poderes para crear un\n cherry bomb!", "Combine esses poderes para criar um\n cherry bomb!", Cherry, Look.Combination);
    private static readonly Tip MakeToken = new("Tip:", "Combine this two powers to create\n a TNT barrel!", "Combina estos poderes para crear\n un barril TNT!", "Combine esses poderes para criar\n um barril TNT!", TNT, Look.Combination);
    private static readonly Tip StoreVideos = new("Store:", "You can get more powers by watching video Ads, it is Free!", "Puedes adquirir mas poderes viendo video Ads, es Gratis!", "Você pode adquirir mais poderes assistindo video Ads, é Grátis!", "Game Specific/shopFrame");
    private static readonly Tip MoveAnyway = new("Tip:", "Move even if you don't make a match!", "Mueve aunque no agrupes ninguna fruta!", "Mover-se mesmo se não agrupamentos!", "", Look.None);
    private static readonly Tip ArrangeFour = new("", "If you don't see the chance to make a match of 4 fruits, you can arrange the fruits to do it!", "Si no ves la posibilidad de hacer una agrupacion de 4 frutas, organiza la frutas para hacerlo!", "Se você não vê a possibilidade de fazer um grupo de 4 frutas, organize as frutas para fazê-lo!", "", Look.MakeFour);
    private static readonly Tip Diagonal = new("", "Diagonal matches are allowed too!", "Tambien puedes hacer agrupaciones diagonales!", "Você pode fazer agrupamentos diagonais!", "Game Specific/InstructionsVert19", Look.Diagonal);

    /// <summary>The classic list in its order (tips 1 to 12).</summary>
    public static readonly Tip[] Classic = [Hammer, Token, ScreenSize, TwoPowers, CherryTap, Shamrock, Firecracker, TokenTap, EmptyTiles, MakeCherry, MakeToken, StoreVideos];

    /// <summary>The free-move list in its order (tips 1 to 14).</summary>
    public static readonly Tip[] FreeMove = [Hammer, Token, ScreenSize, TwoPowers, CherryTap, Shamrock, Firecracker, BarrelTap, EmptyTiles, MakeCherry, MakeToken, MoveAnyway, ArrangeFour, Diagonal];

    /// <summary>How many tips of its list a level may draw from.</summary>
    public static int ClassicTipCount(int level) => level < 21 ? 9 : 12;
    /// <summary>
    /// Gives 0 up to level 16, 14 for levels 17 to 49 and 13 from level 50. The count takes tips
    /// from the front of FreeMove, so 13 leaves out the last one, Diagonal; reordering the list
    /// changes which tip is dropped. It must not exceed the list's length, as DrawTip indexes with
    /// it unchecked.
    /// </summary>
    public static int FreeMoveTipCount(int level) => level <= 16 ? 0 : level <= 49 ? 14 : 13;

    /// <summary>
    /// For a title or body that does not differ by language: one text in all three slots.
    /// </summary>
    private static string[] Same(string s) => [s, s, s];

    /// <summary>
    /// The Portuguese body is a parameter because the two editions greet with different wording;
    /// the English and Spanish texts are shared.
    /// </summary>
    private static Intro Welcome(string portuguese) => new(Same(""),
        ["Welcome!\nMatch three or more of the same fruits.", "Bienvenido!\nAgrupa tres o mas frutas iguales.", portuguese], "", Look.TapAndTap);
    /// <summary>
    /// English puts the goal in the title and leaves the body empty, while the other two do the
    /// reverse. The empty body is not null, so ShowIntro still replaces the drawn tip with it.
    /// </summary>
    private static Intro OrangesIntro(int count) => new([$"Collect {count} oranges", "", ""],
        ["", $"Colecta {count} naranjas", $"Colete {count} laranjas"], "Sprites/bean_orange");

    private static readonly Intro Lawn = new(["Lawn:", "Cesped:", "Grama:"], ["Remove the lawn underneat the fruits!", "Remueve el cesped debajo de las frutas!", "Remova a grama sob as frutas!"], "Sprites/tile_sugar2");
    private static readonly Intro Ladybugs = new(["Ladybugs", "Mariquitas", "Joaninhas"], ["Bring the Ladybug\nto the bottom", "Lleva las mariquitas\ncompletamente abajo.", "Traga a Joaninha\npara o fundo."], "Sprites/LadyBug1");
    private static readonly Intro Stones = new(["Stones:", "Piedras:", "Pedras:"], ["Find the stones underneat the lawn!", "Encuentra las piedras debajo del pasto!", "Encontre as pedras debaixo da grama!"], "Sprites/moon_sunIcon");
    /// <summary>
    /// The null English body makes ShowIntro return early, so an English player at level 25 keeps
    /// the drawn tip, and the empty English title is not used.
    /// </summary>
    private static readonly Intro Locked = new(["", "Encerradas", "Encerradas"], [null, "Estas frutas no se pueden mover, pero se pueden agrupar con otras!", "Frutas fechadas NÃO podem ser movidas, mas podem fazer agrupamentos com outras frutas!"], "Sprites/Lock1_orange 1");
    private static readonly Intro Drops = new(["Drops", "Gotas", "Gotas"], ["Remove the drops before they burst!", "Destruye las gotas ante de que exploten!", "Remova as gotas antes que elas estourem!"], "Sprites/bomb00");
    private static readonly Intro Chocolate = new(Same("Chocolate"), ["Remove the chocolate\nby making matches \naround them.", "Remueve el chocolate\nhaciendo agrupaciones\nalrededor de el.", "Retire o chocolate\nfazendo agrupamentos\nem torno deles."], "Sprites/TileIce");
    private static readonly Intro Hard = new(["Hard Level!", "Nivel Dificil!", "Nivel Difícil!"], Same(""), "", Look.HardLevel);
    /// <summary>
    /// Reads the EmptyTiles tip while the type initialises, so that field has to be declared above
    /// this one.
    /// </summary>
    private static readonly Intro EmptyTilesIntro = new(Same(""), [EmptyTiles.Eng, EmptyTiles.Esp, EmptyTiles.Por], EmptyTiles.Sprite);
    private static readonly Intro Powers = new(Same("Tip:"), ["Double Tap on powers to burst them!", "Toca dos veces los poderes para reventarlos!", "Toque duas vezes nos poderes para estourá-los!"], TNT, Look.PictureKeepingExtras);
    private static readonly Intro TapAndTap = new(Same(""), ["Do the TAP and TAP move! And move as far as you want!", "Haz el moviemiento Tap y Tap! Mueve a donde quieras!", "Faça o movimento Tap e Tap! Mover para onde você quiser!"], "Far1", Look.FarTapAndTap);

    /// <summary>
    /// Null means the drawn tip stands. The classic edition draws a tip at every level, so a level
    /// without an entry here still has text.
    /// </summary>
    public static Intro? ClassicIntro(int level) => level switch
    {
        1 => Welcome("Bem vinda!\nCombine três ou mais das mesmas frutas."),
        4 => OrangesIntro(27),
        7 or 8 or 9 => Lawn,
        13 => Ladybugs,
        19 or 20 or 21 => Stones,
        25 => Locked,
        76 => Drops,
        55 => Chocolate,
        63 or 137 => Hard,
        69 => EmptyTilesIntro,
        _ => null,
    };

    /// <summary>
    /// Levels 1 to 16 each have an entry. FreeMoveTipCount gives those levels no tips, so removing
    /// one of these entries would leave that level's tip area blank.
    /// </summary>
    public static Intro? FreeMoveIntro(int level) => level switch
    {
        1 => Welcome("Bem vindo!\nCombine três ou mais das mesmas frutas."),
        2 or 3 => Powers,
        4 => OrangesIntro(30),
        5 or 6 or 10 or 11 or 12 => TapAndTap,
        7 or 8 or 9 => Lawn,
        13 => Ladybugs,
        14 or 15 or 16 => Stones,
        25 => Locked,
        34 => Drops,
        55 => Chocolate,
        63 or 137 => Hard,
        69 => EmptyTilesIntro,
        _ => null,
    };

    public static readonly LevelCycleTexts.Text VersusNotice = new("You will play against another player!", "Vas a jugar en contra de otro jugador!", "Você vai jogar contra outro jogador!");

    /// <summary>The tip area's title and body as last written.</summary>
    public string textTiulo { get; private set; } = "";
    public string textBody { get; private set; } = "";

    /// <summary>
    /// The labels, pictures and panels written here belong to the levels manager; this class holds
    /// only the two texts.
    /// </summary>
    private LevelsManager L => Game.LevelsManager;

    /// <summary>
    /// Clears the held texts only; the labels change when WriteTipArea runs.
    /// </summary>
    private void ForgetTip() => textTiulo = textBody = "";

    /// <summary>The tip area of the edition where a swap must make a match.</summary>
    public void FindTituloAndBody(int nivelTemporal)
    {
        var vc = ViewController;
        var senra = SenraFunc;
        // Has to come first: an earlier opening may have left pictures, signs or a running
        // make-four loop.
        ClearTipArea();
        // Hidden on each call and shown again below only for a versus level, so the notice does
        // not stay on for the next level.
        Conceal(L.panel_Versus);
        // Level 20 draws from the first nine tips and level 21 from all twelve, which adds the two
        // combinations and the store tip.
        DrawTip(Classic, ClassicTipCount(nivelTemporal), TokenSecondPowersClassic);
        if (ClassicIntro(nivelTemporal) is { } intro) ShowIntro(intro);

        // A level whose own target is versus, opened outside the versus modes: the notice takes
        // the place of whatever tip or introduction was prepared above.
        if (vc.targetStyle == "versus" && senra.vsMode == "none")
        {
            Reveal(L.panel_Versus);
            Game.PreLevelLoops.StopMakeFour();
            L.hideElements();
            // Comes before WriteTipArea, so the title and body labels are written empty and only
            // the notice is read.
            ForgetTip();
            WriteLabel(L.VersusText, VersusNotice.In(Game.PublicData));
        }
        // In a versus mode the panel of that mode is shown along with the tip; with vsMode "none"
        // no branch applies.
        if (senra.vsMode == "oneGame") Reveal(L.Panel_Diffic);
        else if (senra.vsMode == "torneo") Reveal(L.Panel_Torneo);
        else if (senra.vsMode == "friendDevice") Reveal(Game.ViewController2.Panel_VsChars);
        WriteTipArea();
    }

    /// <summary>The tip area of the free-move editions: levels up to 16 show only their introductions.</summary>
    public void FindTituloAndBodyQV(int nivelTemporal)
    {
        ClearTipArea();
        // The Joker is the only second power passed, so the barrel combination shows cherry bomb +
        // Joker = TNT each time, where the classic list picks among four.
        DrawTip(FreeMove, FreeMoveTipCount(nivelTemporal), [Joker]);
        if (FreeMoveIntro(nivelTemporal) is { } intro) ShowIntro(intro);
        WriteTipArea();
    }

    private void ClearTipArea()
    {
        ForgetTip();
        ShowPicture(L.spriteIntro, null);
        Game.PreLevelLoops.StopMakeFour();
        L.hideElements();
    }

    /// <summary>
    /// Runs last in both entry methods, so the labels receive the final texts once, after any
    /// introduction or notice has replaced the tip.
    /// </summary>
    private void WriteTipArea()
    {
        WriteLabel(L.IntroTitulo, textTiulo);
        WriteLabel(L.IntroBody, textBody);
    }

    /// <summary>
    /// Picks one of the first count tips at random, keeps its text in the current language and sets
    /// up its pictures. The upper bound passed to Range must be exclusive, since count can equal
    /// the list's length.
    /// </summary>
    private void DrawTip(Tip[] list, int count, string[] tokenSecondPowers)
    {
        // Free-move levels up to 16 leave here with the texts still empty, and their introduction
        // fills them.
        if (count <= 0) return;
        var tip = list[Game.Random.Range(0, count)];
        textTiulo = tip.Title;
        textBody = tip.In(Game.PublicData.idioma);
        switch (tip.Look)
        {
            case Look.Picture:
                ShowPicture(L.spriteIntro, tip.Sprite);
                break;
            case Look.Combination:
                // The tip's sprite is the result of the sum and decides its parts: a cherry bomb
                // is Joker + one of CherryFirstPowers, and the other result, TNT, is cherry bomb +
                // one of tokenSecondPowers. The literal has to match the Cherry constant, or the
                // cherry tip would show the wrong parts.
                bool cherry = tip.Sprite == "Sprites/cherryBomb";
                var first = cherry ? Joker : "Sprites/cherryBomb";
                var second = cherry ? Pick(CherryFirstPowers) : Pick(tokenSecondPowers);
                // Left, middle and right pictures, read as A + B = C with the two signs written
                // below. The middle one is the same image a single-picture tip uses.
                ShowPicture(L.spriteIntroA, first);
                ShowPicture(L.spriteIntro, second);
                ShowPicture(L.spriteIntroC, tip.Sprite);
                WriteLabel(L.plusText, "+");
                WriteLabel(L.equalText, "=");
                break;
            case Look.MakeFour:
                Reveal(L.intructionsPanelM4);
                // Raises the loop's flag again. If an earlier loop is still finishing its round it
                // simply goes on, as PreLevelLoops does not start a second copy.
                L.CallanimateInstructionsMake4();
                break;
            case Look.Diagonal:
                Reveal(L.intructionsPanelM4);
                // Shows one still picture on the image the loops otherwise draw on.
                if (L.InstructionsM4 is not null) L.InstructionsM4.SpriteName = tip.Sprite;
                ShowPicture(L.spriteIntro, null);
                break;
        }
    }

    private string Pick(string[] choices) => choices[Game.Random.Range(0, choices.Length)];

    /// <summary>
    /// Replaces the drawn tip's text and pictures with the introduction's, or does nothing when the
    /// body for the current language is null.
    /// </summary>
    private void ShowIntro(Intro intro)
    {
        int slot = intro.Slot(Game.PublicData.idioma);
        // Tested before anything is changed, so a null body leaves the drawn tip's title, body and
        // pictures whole. An empty body passes and clears the text.
        if (intro.Bodies[slot] is not { } body) return;
        textTiulo = intro.Titles[slot];
        textBody = body;
        switch (intro.Look)
        {
            case Look.TapAndTap or Look.FarTapAndTap:
                Reveal(L.intructionsPanelM4);
                if (intro.Look == Look.FarTapAndTap)
                {
                    if (L.InstructionsM4 is not null) L.InstructionsM4.SpriteName = intro.Sprite;
                    Game.PreLevelLoops.StopMakeFour();
                }
                ShowPicture(L.spriteIntro, null);
                // The flag is raised before the loop is called: a move loop that begins while it
                // is "n" shows its opening picture and ends.
                Game.PreLevelLoops.PlayTapAndTap();
                Game.Inicio.CallInstructionLoop();
                break;
            // Title only: the body is empty in each language, so the drawn tip's pictures and
            // signs are all cleared.
            case Look.HardLevel:
                Game.PreLevelLoops.StopMakeFour();
                L.hideElements();
                ShowPicture(L.spriteIntro, null);
                break;
            // Reached by PictureKeepingExtras, used for free-move levels 2 and 3. No tip is drawn
            // there, so there are no extras to clear and only the picture is set.
            default:
                ShowPicture(L.spriteIntro, intro.Sprite);
                break;
            // The tip drawn just before may have been a combination or the make-four loop. At
            // free-move level 34, for example, any of 14 tips can come up, so their extras are
            // removed before the introduction's picture is shown.
            case Look.Picture:
                Game.PreLevelLoops.StopMakeFour();
                L.hideElements();
                ShowPicture(L.spriteIntro, intro.Sprite);
                break;
        }
    }

    /// <summary>
    /// A null or empty sprite hides the image and leaves its last sprite name in place; any other
    /// name shows the image with that sprite. A missing or destroyed image is skipped, so a scene
    /// without the panel does not fail here.
    /// </summary>
    private static void ShowPicture(Image? image, string? sprite)
    {
        if (image is null || image.Owner.IsDestroyed) return;
        image.Owner.SetActive(sprite is { Length: > 0 });
        if (sprite is { Length: > 0 }) image.SpriteName = sprite;
    }
}
