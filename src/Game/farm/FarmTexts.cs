/*
 * Keeps fixed wording as immutable three-language records that are built once, when the class is
 * first used, and then only read. A caller picks a record, from a field or by stage id from
 * Greetings or Steps, and calls In with a language code to get the string to show. Dictionary keys
 * match exactly, capitals included, so "Chess1" is found and "chess1" is not. The strings carry
 * rich-text tags, and one that opens with "</color>" closes a colour tag which the caller must
 * have opened in front of it. WithNickname lists the Steps keys whose text opens that way in all
 * three languages.
 */
namespace NukoFarm.Game.Farm;

/// <summary>The farm's texts in English, Spanish and Portuguese, as the mascot and the panels say them.</summary>
public static class FarmTexts
{
    /// <summary>
    /// The three strings share one type, so nothing but their position says which language they
    /// are: two swapped arguments still compile and show the wrong language. In compares the code
    /// exactly, so "ESP" gives Esp while "esp" or "es" gives null. A new language needs a parameter
    /// here, an arm in In and a further argument in T and in its calls. As a record, two instances
    /// with the same three strings are equal.
    /// </summary>
    public sealed record Text(string Eng, string Esp, string Por)
    {
        /// <summary>The text of a language; null for any other, so the label keeps what it shows.</summary>
        public string? In(string idioma) => idioma switch { "ENG" => Eng, "ESP" => Esp, "POR" => Por, _ => null };
    }

    /// <summary>
    /// Shortens the declarations below and keeps them in the order English, Spanish, Portuguese. It
    /// checks and trims nothing, so leading spaces, line breaks and tags reach the label just as
    /// they are typed. Being a method and not a field, it can be used by the static initialisers
    /// wherever it stands in the class; the fields themselves are filled from top to bottom.
    /// </summary>
    private static Text T(string eng, string esp, string por) => new(eng, esp, por);

    // ------------------------------------------------------------------ greetings

    public static readonly Text BenchGreeting = T("</color>, congratulations! Now we can start restoring the <color=green>the farm</color>!", "</color>, congratulations! Ahora podemos comenzar a restaurar <color=green>la granja</color>!", "</color>, congratulations! Agora podemos começar a restaurar <color=green>a fazenda</color>!");
    /// <summary>
    /// The text starts with a closing tag and a comma, so it works only as the tail of a longer
    /// string: an opening colour tag, then the name, then this. With a green tag and the name Ana,
    /// the English reads "&lt;color=green&gt;Ana&lt;/color&gt;, you're doing an excellent job!!".
    /// No space belongs between name and text, or it would show before the comma. Shown alone, the
    /// text would begin with an unmatched tag.
    /// </summary>
    public static readonly Text DogGreeting = T("</color>, you're doing an excellent job!!", "</color>, estas haciendo un excelente trabajo!", "</color>, você está fazendo um excelente trabalho!");
    /// <summary>
    /// Like the bench and dog greetings, this one is a field and has no entry in Greetings, whose
    /// keys begin with the barn. Indexing Greetings with "pozo1", "dog1" or "bench1" would throw
    /// KeyNotFoundException, although Steps does hold those three keys. A caller that walks through
    /// the stages by id therefore has to treat these first three greetings separately.
    /// </summary>
    public static readonly Text PozoGreeting = T("</color>, thank you for your help!", "</color>, gracias por tu ayuda!", "</color>, Obrigado pela ajuda!");

    /// <summary>
    /// A whole sentence that needs nothing in front of it: each colour tag opened here is also
    /// closed here, in all three languages. The tags enclose the article together with the noun
    /// ("the farm", "la granja", "a fazenda"), so when a translation is reworded they have to move
    /// with those words. Dropping one closing tag would let the green run on into whatever follows
    /// in the same label.
    /// </summary>
    public static readonly Text Abandoned = T("As you can see, <color=green>the farm</color> has been abandoned for quite some time and needs work.", "Como puedes ver, <color=green>la granja</color> lleva bastante tiempo abandonada y necesita arreglos.", "Como você pode ver, <color=green>a fazenda</color> está abandonada há bastante tempo e precisa de reparos.");
    /// <summary>
    /// Also complete in itself, with balanced tags, so it can be shown without a name before it. It
    /// is a separate record from Abandoned, so a caller that shows both calls In on each with the
    /// same code; a mixed pair of codes would change language halfway through the speech.
    /// </summary>
    public static readonly Text AbandonedClosing = T("I'm sure that together we'll return <color=green>the farm</color> to its former glory!", "Estoy seguro de que juntos devolveremos <color=green>la granja</color> a su antigua gloria!", "Tenho certeza que juntos vamos devolver <color=green>a fazenda</color> à sua antiga glória!");

    /// <summary>The milestone greetings after the nickname, by stage id; the windmill's and the planter's stand alone.</summary>
    public static readonly IReadOnlyDictionary<string, Text> Greetings = new Dictionary<string, Text>
    {
        ["barn1"] = T("</color>, I see you learn fast!", "</color>, Veo que aprendes rápido!", "</color>, Vejo que você aprende rápido!"),
        ["silo1"] = T("</color>, have you notice the barn? doesn't have a silo!", "</color>, te diste cuenta que el granero no tiene deposito?", "</color>, Você notou que o celeiro não tem depósito?"),
        ["house1"] = T("</color>, you seem to be an expert, I am impressed!\nand... guess what?", "</color>, parece que eres un experto, estoy impresionada!\n y... adivina qué?", "</color>, Você parece ser um especialista, estou impressionada! \n e... adivinha que?"),
        ["bridge1"] = T("</color>, don't forget to login with <color=blue>facebook</color> to save your progress!", "</color>, no olvides iniciar sesión con <color=blue>facebook</color> para guardar su progreso!", "</color>, não se esqueça de fazer o login com o <color=blue>facebook</color> para salvar seu progresso!"),
        ["orvik1"] = T("</color>, \n      this is Orvik, a \n       <color=green>Master of match 3!</color>", "</color>, \n      el es Orvik, un \n       <color=green>Maestro de Match 3!</color>", "</color>, \n      ele é Orvik, um \n        <color=green>Mestre de Match 3!</color>"),
        ["fence1"] = T("</color>, the farm is improving a lot thanks to you!", "</color>, La granja esta mejorando mucho gracias a ti!", "</color>, A fazenda está melhorando muito graças a você!"),
        ["tractor1"] = T("</color>, you can play against a friend using just this device. It is like playing chess on the same board.", "</color>, puedes jugar contra un amigo usando solo este dispositivo. Es como jugar ajedrez en el mismo tablero.", "</color>, você pode jogar contra um amigo usando apenas este dispositivo. É como jogar xadrez no mesmo tabuleiro."),
        ["windmillTower1"] = T("</color>, we have collected enough fruits to get a new asset for the farm.", "</color>, hemos recolectado suficientes frutas para obtener un nuevo activo para la granja.", "</color>, coletamos frutas suficientes para obter um novo ativo para a fazenda."),
        ["fountain1"] = T("</color>, let's decorate the farm a little bit!", "</color>, vamos a decorar la finca un poco!", "</color>, vamos decorar um pouco a fazenda!"),
        ["carreta1"] = T("</color>, it's time to get a vehicle!", "</color>, es tiempo de adquirir un vehiculo!", "</color>, é hora de comprar um veículo!"),
        ["pickup1"] = T("</color>, your skills are improving a lot!", "</color>, tus habilidades están mejorando mucho!", "</color>, suas habilidades estão melhorando muito!"),
        ["appleTrees1"] = T("</color>, the apple trees finally fully grew!", "</color>, los manzanos por fin crecieron completamente!", "</color>, as macieiras finalmente cresceram totalmente!"),
        ["waterTower1"] = T("</color>, he harvest needs a lot of water!", "</color>, la cosecha necesita mucha agua!", "</color>, a colheita precisa de muita água."),
        ["windmill1"] = T("<color=green>Windmills</color> can be used to lift water from a pond to directly irrigate crops!", "<color=green>molinos de viento</color> se usan para levantar agua de un estanque y regar directamente los cultivos!", "Os <color=green>moinhos de vento</color> são usados \u200B\u200Bpara levantar água de uma lagoa e irrigar diretamente as plantações!"),
        ["planter1"] = T("<color=green>A drawn planter</color> is an expensive equipment, but you earned it!", "Una sembradora es un equipo costoso, pero te lo ganaste!", "Um plantador é um equipamento caro, mas você merece!s!"),
        ["scarecrow1"] = T("</color>, the crows have been eating the harvest!", "</color>, los cuervos se han estado comiendo la cosecha!", "</color>, os corvos têm comido a colheita!"),
        ["Chess1"] = T("</color>, to be productive we also need to have fun!", "</color>, para ser productivos tambien tenemos que divertirnos!", "</color>, para sermos produtivos, também temos que nos divertir!"),
        ["boat1"] = T("</color>, the lake looks so lonely...", "</color>, el lago se ve muy solo...", "</color>, o lago parece muito solitário..."),
        ["guitar1"] = T("</color>, let's add some music to our farm!", "</color>, pongámosle música a nuestra granja!", "</color>, vamos colocar música na nossa fazenda!"),
    };

    // ------------------------------------------------------------------ the dialogue

    public static readonly Text ChooseOne = T("Click to install \n \n \n \n", "Click para instalar \n \n \n \n", "Click para instalar \n \n \n \n");
    /// <summary>
    /// Differs from ChooseMasculine only in Spanish, "la que quieras" against "el que quieras"; the
    /// English and Portuguese strings are the same in both. The choice follows the gender of the
    /// Spanish noun for the item on offer: the house is "una casa", so it takes this one. The four
    /// line breaks at the end, with spaces between them, belong to the layout: they add empty lines
    /// under the sentence, which in a vertically centred label moves the words up. Trimming the
    /// string would lose that.
    /// </summary>
    public static readonly Text ChooseFeminine = T("choose any one you like \n \n \n \n", "Escoje la que quieras \n \n \n \n", "Escolha o que quiser \n \n \n \n");
    /// <summary>
    /// For items whose Spanish noun is masculine, such as "un granero" for the barn or "un bote"
    /// for the boat. A wrong pick between the two fields shows in Spanish only, so a check made in
    /// English or Portuguese won't reveal it. Keep the trailing line breaks equal to those of
    /// ChooseFeminine, so that the sentence stands at the same height for either kind of item.
    /// </summary>
    public static readonly Text ChooseMasculine = T("choose any one you like \n \n \n \n", "Escoje el que quieras \n \n \n \n", "Escolha o que quiser \n \n \n \n");
    /// <summary>
    /// Tells the player to click one named thing instead of choosing among variants. The apple
    /// trees differ from the other stages in the tables too: Greetings has "appleTrees1", but Steps
    /// has only "appleTrees2", so indexing Steps with "appleTrees1" would throw. The line breaks at
    /// the end match those of the other choosing prompts.
    /// </summary>
    public static readonly Text ChooseAppleTree = T("Click the apple tree. \n \n \n \n", "Click el manzano. \n \n \n \n", "Clique na macieira. \n \n \n \n");

    /// <summary>
    /// The spaces at the start of both lines are the indentation: seven before the first line and
    /// eight before the second, in all three languages, continuing the indented look of
    /// Greetings["orvik1"]. Trimming or reflowing the text would shift the lines. Steps has no key
    /// for Orvik, so the texts after his greeting are reached through this field and the next. The
    /// number 20 is typed into the sentence and not taken from any count.
    /// </summary>
    public static readonly Text Orvik1 = T("       He protects the\n        <color=green>20 magical items</color>.\n", "       El protege los\n        <color=green>20 objetos mágicos</color>.\n", "       Ele protege os\n        <color=green>20 objetos mágicos</color>.\n");
    /// <summary>
    /// Repeats the 20 of Orvik1 as plain text. If the number of items changes, six strings have to
    /// be edited: three languages here and three there. Unlike Orvik1, which is indented and ends
    /// in a single line break, this text starts at the margin and ends with the same four spaced
    /// line breaks as the choosing prompts.
    /// </summary>
    public static readonly Text Orvik2 = T("collect all 20 items to become a <color=green>Master</color>! \n \n \n \n", "Adquiere todos los 20 objetos y serás un Maestro! \n \n \n \n", "Adquira todos os 20 objetos e você será um Mestre! \n \n \n \n");
    /// <summary>
    /// Steps holds "fence1" but no "fence3", so this advice is reached by the field; a lookup with
    /// "fence3" would throw. It has no tags and needs no name before it.
    /// </summary>
    public static readonly Text Fence3 = T("Don't forget to share your progress!", "No olvides compartir su progreso!", "Não se esqueça de compartilhar seu progresso!");

    /// <summary>The dialogue's texts by stage: intros, stores and advice.</summary>
    public static readonly IReadOnlyDictionary<string, Text> Steps = new Dictionary<string, Text>
    {
        ["bench1"] = T("There isn't even anything to sit on. Let's install some <color=green>benches</color>!", "Ni siquiera hay nada para sentarse. Instalemos algunos <color=green>bancos</color>!", "Não há nem mesmo nada para sentar. Vamos instalar alguns <color=green>bancos</color>!"),
        ["bench3"] = T("Good job! this benches are beautiful and extremely comfortable!", "Buen trabajo! Estos bancos son hermosos y extremadamente cómodos!", "Bom trabalho! Esses bancos são lindos e extremamente confortáveis!"),
        ["dog1"] = T("I love animals! A <color=green>dog</color> is useful in a farm, and is a good friend!", "Me encantan los animales! Un <color=green>perro</color> es útil en una granja y es un buen amigo!", "Eu amo animais! Um <color=green>cachorro</color> é útil em uma fazenda e é um bom amigo!"),
        ["dog3"] = T("Perfect! I am sure that he will be a very good friend!", "Perfecto! ¡Estoy seguro de que será un muy buen amigo!", "Perfeito! Tenho certeza que ele será um bom amigo!"),
        ["dog4"] = T("</color>, we need water to grow fruits in our farm, please finish <color=green>level 4</color> to get some!", "</color>, necesitamos agua para cultivar frutas en nuestra granja, por favor finaliza el <color=green>nivel 4</color> para obtenerla!", "</color>, precisamos de água para cultivar frutas em nossa fazenda, termine o <color=green>nível 4</color> para obtê-la!"),
        ["pozo1"] = T("Because you great effort now we can install a  <color=green>well</color>.", "Gracias a tu esfuerzo ahora podemos instalar un <color=green>pozo de agua</color>.", "Graças ao seu esforço, agora podemos instalar um <color=green>poço de água</color>."),
        ["pozo3"] = T("Remember to share your progress with your friends!", "Recuerda compartir tu progreso con tus amigos.", "Lembre-se de compartilhar seu progresso com seus amigos"),
        ["pozo4"] = T("</color>, we need a barn! without one it wouldn't be a farm!, please finish <color=green>level 6</color> to get one!", "</color>, necesitamos un granero! sin uno no seria una granja!, por favor finaliza el <color=green>nivel 6</color> para obtenerla!", "</color>, precisamos de um celeiro! sem ela não seria uma fazenda!, termine o <color=green>nível 6</color> para obtê-la!"),
        ["barn1"] = T("We made it! We can install a  <color=green>barn</color>.", "Lo logramos! Ahora podemos instalar un <color=green>granero</color>.", "Fizemos! Agora podemos instalar um <color=green>celeiro</color>."),
        ["barn3"] = T("Perfect! I like the new renovations!", "Perfecto! Me gustan las nuevas renovaciones!", "Perfeito! Eu gosto das novas reformas!"),
        ["barn4"] = T("</color>, we need something to store! any ideas?, please finish <color=green>level 8</color> to find out!", "</color>, Necesitamos algo para almacenar! Algunas ideas?, por favor finaliza el <color=green>nivel 8</color> para saber!", "</color>, Precisamos de algo para armazenar! Alguma ideia?, termine o <color=green>nível 8</color> para saber!"),
        ["silo1"] = T("We require a <color=green>silo</color> to store our product.", "Requerimos de un <color=green>silo</color> para almacenar nuestro producto.", "Precisamos de um <color=green>silo</color> para armazenar nosso produto."),
        ["silo3"] = T("Good choice! matches the barn.", "Buena elección! coincide con el granero.", "Boa escolha! corresponde ao celeiro."),
        ["silo4"] = T("</color>, Your training ends at <color=green>level 10</color>, You're almost there!", "</color>, Tu entrenamiento termina en el <color=green>nivel 10</color>, ya casi lo logras!", "</color>, Seu treinamento termina no <color=green>nível 10</color>, você está quase lá!"),
        ["house1"] = T("You finished your <color=green>training!</color> Now you can move to the farm, so you will need a <color=green>house!</color>", "Terminaste tu <color=green>entrenamiento!</color> Ahora puedes mudarte a la granja, ¡así que necesitarás una <color=green>casa!</color>", "Você terminou seu <color=green>treinamento!</color> Agora você pode se mudar para a fazenda, então você precisará de uma <color=green>casa!</color>"),
        ["house3"] = T("I am so happy for you! Your first house... <color=green>magnificent!</color>", "Estoy tan feliz por ti! Tu primera casa ... <color=green>magnifica!</color>", "Eu estou tão feliz por você! Sua primeira casa ...<color=green>magnífica!</color>"),
        ["house4"] = T("Now that you finished your training, you can play against other players. This kind of game it's called <color=green>Vs Mode</color>!", "Ahora que terminaste tu entrenamiento, puedes jugar contra otros jugadores! Este clase de juego se llama <color=green>Vs Mode</color>!", "Agora que você terminou seu treinamento, você pode jogar contra outros jogadores. Este tipo de jogo é chamado <color=green>Vs Mode</color>!"),
        ["house5"] = T("You can play against the computer, or you can play against real people in <color=green>online mode!</color>", "</color>, Puedes jugar contra la computadora o puedes jugar contra personas reales en el <color=green>online mode!</color>", "</color>, Você pode jogar contra o computador ou contra pessoas reais no <color=green>online mode!</color>"),
        ["bridge1"] = T("It's time to build a <color=green>bridge</color> to communicate with the outer world.", "Es hora de construir un <color=green>puente</color> para comunicarse con el mundo exterior.", "É hora de construir uma <color=green>ponte</color> para se comunicar com o mundo exterior."),
        ["bridge3"] = T("The bridge will allow <color=green>opponents</color> to come to our farm to play against you!.", "El puente permitirá que vengan <color=green>oponentes</color> a nuestra granja para jugar contra ti!", "A ponte permitirá que <color=green>adversários</color> venham à nossa fazenda para jogar contra você!"),
        ["bridge4"] = T("In fact you already have your first opponent! Collect more <color=green>oranges</color> than him to win the game!", "De hecho ya tienes tu primer oponente! Recoge más <color=green>naranjas</color> que él para ganar el juego!", "Na verdade, você já tem seu primeiro oponente! Colete mais <color=green>laranjas</color> do que ele para ganhar o jogo!"),
        ["fence1"] = T("Now that the farm is getting bigger, we must install a <color=green>fence</color>.", "Ahora que la finca se está agrandando, debemos instalar una <color=green>cerca</color>.", "Agora que a fazenda está crescendo, precisamos instalar uma <color=green>cerca</color>."),
        ["tractor1"] = T("Our effort is paying off, now we can afford a <color=green>tractor!</color>", "Nuestro esfuerzo está dando sus frutos, ahora podemos costear un <color=green>tractor!</color>", "Nosso esforço está valendo a pena, agora podemos comprar um <color=green>trator!</color>"),
        ["tractor3"] = T("You are restoring the farm very fast!", "Estás restaurando la granja muy rápido!", "Você está restaurando a fazenda muito rápido!"),
        ["tractor4"] = T("In no time you will become an expert, keep up the good work!", "En poco tiempo te convertirás en un experto, mantén el buen trabajo!", "Em nenhum momento você se tornará um especialista, continue com o bom trabalho!"),
        ["windmillTower1"] = T("A <color=green>windmill tower</color> will help us process our product!", "una <color=green>torre de molino</color> de viento nos ayudará a procesar nuestro producto!", "uma <color=green>torre de moinho</color> de vento nos ajudará a processar nosso produto!"),
        ["windmillTower3"] = T("Our Farm is becoming one of the best ones in the country! \n don't you think so?", "Nuestra Granja se está convirtiendo en una de las mejores del país! no te parece?", "Nossa Fazenda está se tornando uma das melhores do país! não te parece?"),
        ["fountain1"] = T("A <color=green>water fountain</color> will help us to relax a lot.", "Una <color=green>fuente de agua</color> nos ayudará a relajarnos mucho.", "Uma <color=green>fonte de água</color> vai nos ajudar a relaxar muito"),
        ["fountain3"] = T("I didn't know that you had such an <color=green>exquisite</color> taste!", "No sabia que tenias un gusto tan <color=green>exquisito!</color>", "Eu não sabia que você tinha um gosto tão <color=green>requintado!</color>"),
        ["fountain4"] = T("This <color=green>water</color> fountain will be a perfect place to sit and listen to the birds!", "Esta <color=green>fuente de agua</color> será un lugar perfecto para sentarse y escuchar a los pájaros!", "Esta <color=green>fonte de água</color> será um lugar perfeito para sentar e ouvir os pássaros!"),
        ["carreta1"] = T("Our first vehicle is a <color=green>cart!</color>", "Nuestro primer vehiculo es una <color=green>carreta!</color>", "Nosso primeiro veículo é um <color=green>carrinho!</color>"),
        ["carreta3"] = T("Finish <color=green>level 100</color> to get a motor vehicle!", "Termina el <color=green>nivel 100</color> para tener un vehiculo con motor!", "Termine o <color=green>nível 100</color> para ter um veículo motorizado!"),
        ["pickup1"] = T("With a <color=green>motor</color> vehicle we can take our product to the market!", "Con un vehículo de <color=green>motor</color> podemos llevar nuestro producto al mercado!", "Com um veículo <color=green>motorizado</color> podemos levar o nosso produto ao mercado!"),
        ["pickup3"] = T("Don't forget to click on the <color=green>camera</color> icon to see how your farm grows!", "No olvide hacer click en el boton que tiene la <color=green>cámara</color> para ver cómo crece su granja!", "Não se esqueça de clicar no botão da <color=green>câmera</color> para ver como sua fazenda cresce!"),
        ["pickup4"] = T("And you can change items at any time, <color=green>double tap</color> on them to change them!", "Y puedes cambiar elementos en cualquier momento, <color=green>doble click</color> para cambiarlos!", "E você pode alterar os itens a qualquer momento, <color=green>toque duas vezes</color> neles para alterá-los!!"),
        ["appleTrees2"] = T("Next, we need a <color=green>water tower</color> to keep the apple trees well hydrated!", "Ahora debemos almacenar <color=green>mucha agua</color> para mantener los manzanos hidratados!", "Precisamos armazenar <color=green>muita água</color> para manter as macieiras hidratadas!"),
        ["waterTower1"] = T("A <color=green>water tower</color> will store a lot of water!", "una <color=green>torre de agua</color> guardara mucha agua!", "uma <color=green>torre de água</color> vai armazenar muita água!"),
        ["waterTower3"] = T("Our Farm is becoming more efficient with the new elements, keep the good work!", "La Granja se está volviendo más eficiente con los nuevos elementos, mantén el buen trabajo!", "Nossa Fazenda está se tornando mais eficiente com os novos elementos, mantenha o bom trabalho!"),
        ["windmill2"] = T("Good work! Now we need a tool that help us <color=green>plant</color> the seeds faster, any ideas?", "Una herramienta que nos ayude a <color=green>plantar</color> las semillas más rápido, tienes alguna idea?", "Uma ferramenta para nos ajudar a <color=green>plantar</color> as sementes mais rápido, você tem alguma ideia?"),
        ["planter2"] = T("Excellent! you really know how to manage a farm!", "Excelente! realmente sabes cómo administrar una granja!", "Excelente! você realmente sabe como administrar uma fazenda!"),
        ["scarecrow1"] = T("Let's put a <color=green>scarecrow</color>!", "Pongamos un <color=green>espantapajaros</color>!", "Vamos colocar um <color=green>espantalho</color>!"),
        ["scarecrow3"] = T("Remember that you can change it at any time in camera mode!", "Recuerda que puedes cambiarlo en cualquier momento en el modo de cámara!", "Lembre-se de que você pode alterá-lo a qualquer momento no modo de câmera!"),
        ["Chess1"] = T("A <color=green>board game and coffee</color>! will keep our minds active!", "Un <color=green>juego de mesa y cafe</color>! mantendra nuestras mentes activas!", "Um <color=green>jogo de tabuleiro e um café</color>! manterão nossas mentes ativas!"),
        ["Chess3"] = T("Life is about having <color=green>fun</color> and being <color=green>productive</color>, you are mastering both!", "La vida se trata de <color=green>divertirse</color> y ser <color=green>productivo</color>, tu estás dominando ambos!", "A vida é se <color=green>divertir</color> e ser <color=green>produtivo</color>, você está dominando ambos!"),
        ["boat1"] = T("Let's get a <color=green>boat</color>!", "Pongamos un <color=green>bote</color>!", "Vamos colocar um <color=green>barco</color>!"),
        ["boat3"] = T("I love that one too!", "Ese bote me gusta tambien!", "Eu gosto daquele barco também!"),
        ["guitar1"] = T("A <color=green>guitar</color> will make <color=green>Tasko</color> play beautiful songs!", "Una <color=green>guitarra</color> hará que <color=green>Tasko</color> toque hermosas canciones!", "Uma <color=green>guitarra</color> fará com que <color=green>Tasko</color> toque lindas canções!"),
        ["guitar3"] = T("Watch Tasko play guitar to <color=green>Quilda</color> in camera mode!", "Mira a Tasko tocar guitarra a <color=green>Quilda</color> en el modo de camara!", "Veja Tasko tocar guitarra para <color=green>Quilda</color> no modo de câmera!"),
    };

    /// <summary>The advice steps that follow the nickname; "house5" does so in Spanish and Portuguese only.</summary>
    public static readonly IReadOnlySet<string> WithNickname = new HashSet<string> { "dog4", "pozo4", "barn4", "silo4" };

    // ------------------------------------------------------------------ the farm view and purchase

    public static readonly Text NotOwned = T("You don't own this <color=green>item</color> yet!\nGet it now!", "Todavia no eres dueño de este <color=green>articulo</color>!\nCompralo ahora!", "Você ainda não possui este <color=green>item</color>! Obtê-lo agora!");
    /// <summary>
    /// A plain single line, without tags or line breaks, unlike NotOwned, which colours a word and
    /// breaks the line in English and Spanish. A longer wording here gets no break of its own, so
    /// whether it wraps is up to the label.
    /// </summary>
    public static readonly Text OutOfCoins = T("out of coins!", "No hay monedas!", "Sem moedas!");
    /// <summary>
    /// Shows the lookup at its simplest: In("ENG") gives "close", In("ESP") gives "cerrar",
    /// In("POR") gives "fechar", and In("FRA") gives null. The caller has to test for that null
    /// before assigning, because a label keeps its present text only if the assignment is skipped.
    /// </summary>
    public static readonly Text Close = T("close", "cerrar", "fechar");
    /// <summary>
    /// Describes the gesture that ClickOn_3D_Object handles: the first press on an item arms it,
    /// and a second press on the same item fires only while less than DoubleTapSeconds, 0.3 s, has
    /// been counted. A second press after 0.2 s opens the item's change panel; one after 0.4 s
    /// finds the item disarmed and merely arms it again. Steps["pickup4"] explains the same
    /// gesture, so both texts need editing if it changes.
    /// </summary>
    public static readonly Text DoubleTap = T("Double Tap items you want to change", "Doble click cosas para cambiar", "Toque duplo nas coisas para mudar");
    /// <summary>
    /// The Portuguese string has seven spaces on each side as part of its value, which widens the
    /// text without moving its middle. Code that compares or measures this label must reckon with
    /// them, and trimming would make the Portuguese text narrower.
    /// </summary>
    public static readonly Text WatchIntro = T("Watch Video Clip", "Ver Video Clip", "       Veja Video Clip       ");
    /// <summary>
    /// Names the farm view, which a double tap on a farm item also enters from the main screen:
    /// ClickOn_3D_Object.watchMyFarmCor calls watchMyFarm on the view, waits 0.2 s and then goes on
    /// to the item's close-up. The wording therefore should not suggest that a button is the only
    /// way in.
    /// </summary>
    public static readonly Text WatchFarm = T("Watch My Farm", "Ver Mi Granja", "Veja Minha Fazenda");
    /// <summary>
    /// English and Portuguese use the same word here, so switching between "ENG" and "POR" leaves
    /// this label unchanged. The current language can't be worked out from the text on show; keep
    /// the code itself.
    /// </summary>
    public static readonly Text ExitWatch = T("Exit", "Salir", "Exit");
}
