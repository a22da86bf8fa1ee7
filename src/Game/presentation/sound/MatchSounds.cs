namespace NukoFarm.Game.Presentation.Sound;

/// <summary>
/// The sound of a cascade step, chosen by what its chain holds or, for a plain chain, by the cascade
/// multiplier, so that a long cascade climbs a scale of notes.
/// </summary>
public sealed class MatchSounds
{
    private readonly NukoGame _game;

    public MatchSounds(NukoGame game) => _game = game;

    /// <summary>"y" makes the next match sound the two-jokers sound.</summary>
    public string twoJokersSound { get; private set; } = "n";

    /// <summary>Two jokers swapped together: the match they make sounds as the two-jokers blast.</summary>
    public void SoundTwoJokersNext() => twoJokersSound = "y";

    public void SoundEffectOfMatch(string turno)
    {
        var board = _game.FruitsArray;
        var sounds = _game.SoundManager;
        var vc = _game.ViewController;
        string reaction;
        if (board.isMowerinChain == "y") { sounds.au_MowerStarts.Play(); reaction = "mower"; }
        else if (board.isTrebolinChain == "y" || board.isTrebolinChain2 == "y") { sounds.au_stripedMatch.Play(); reaction = "power"; }
        else if (board.isJokerinChain == "y" || board.isJokerinChain2 == "y") { sounds.au_sunMatch.Play(); reaction = "skip"; }
        else if (board.isStarinFinalChain == "y" || twoJokersSound == "y" || board.isQVinFinalChain == "y")
        {
            sounds.au_Bomb_Explosion.Play();
            if (twoJokersSound == "y" || board.isQVinFinalChain == "y")
            {
                sounds.au_Bomb_Explosion.Play();
                twoJokersSound = "n";
            }
            reaction = board.isStarinFinalChain == "y" ? "Cherry_Trigger" : board.isQVinFinalChain == "y" ? "MagicTNT_Trigger" : "skip";
        }
        else if (board.isPotioninFinalChain == "y") { sounds.au_potionMatch.Play(); reaction = "power"; }
        else if (board.isFirecracker == "y" || board.isPowerinFinalChain == "y") { sounds.au_stripedMatch.Play(); reaction = "power"; }
        else if (vc.WaterDropExplotoIndicator >= 1)
        {
            sounds.au_Bomb_Explosion.Play();
            sounds.au_Bomb_Explosion.Play();
            reaction = "n";
        }
        else
        {
            int multiplier = vc.comboMultiplier;
            PlayCascadeNote(multiplier);
            reaction = multiplier is 1 or 4 or 8 or 12 or 16 or >= 20 ? "y" : "n";
        }
        vc.ReactToMatch(reaction, turno);
    }

    /// <summary>One note for multipliers up to 11, two notes at once from 12 to 19, a random note from 20 on.</summary>
    private void PlayCascadeNote(int multiplier)
    {
        var sounds = _game.SoundManager;
        if (multiplier <= 11) sounds.MatchNote(multiplier).Play();
        else if (multiplier <= 19)
        {
            sounds.MatchNote(multiplier - 10).Play();
            sounds.MatchNote(multiplier - 8).Play();
        }
        else sounds.MatchNote(_game.PresentationRandom.Range(1, 12)).Play();
    }
}
