namespace NukoFarm.Game;

// The sound of a cascade step, chosen by what its chain holds or, for a plain chain, by the cascade
// multiplier, so that a long cascade climbs a scale of notes.
public sealed partial class ViewController
{
    /// <summary>"y" makes the next match sound the two-jokers sound.</summary>
    public string twoJokersSound = "n";

    public void SoundEffectOfMatch(string turno)
    {
        var board = Game.FruitsArray;
        var sounds = Game.SoundManager;
        if (board.isMowerinChain == "y") sounds.au_MowerStarts.Play();
        else if (board.isTrebolinChain == "y" || board.isTrebolinChain2 == "y") sounds.au_stripedMatch.Play();
        else if (board.isJokerinChain == "y" || board.isJokerinChain2 == "y") sounds.au_sunMatch.Play();
        else if (board.isStarinFinalChain == "y" || twoJokersSound == "y" || board.isQVinFinalChain == "y")
        {
            sounds.au_Bomb_Explosion.Play();
            if (twoJokersSound == "y" || board.isQVinFinalChain == "y")
            {
                sounds.au_Bomb_Explosion.Play();
                twoJokersSound = "n";
            }
        }
        else if (board.isPotioninFinalChain == "y") sounds.au_potionMatch.Play();
        else if (board.isFirecracker == "y" || board.isPowerinFinalChain == "y") sounds.au_stripedMatch.Play();
        else if (WaterDropExplotoIndicator >= 1)
        {
            sounds.au_Bomb_Explosion.Play();
            sounds.au_Bomb_Explosion.Play();
        }
        else PlayCascadeNote(comboMultiplier);
    }

    /// <summary>One note for multipliers up to 11, two notes at once from 12 to 19, a random note from 20 on.</summary>
    private void PlayCascadeNote(int multiplier)
    {
        var sounds = Game.SoundManager;
        if (multiplier <= 11) sounds.MatchNote(multiplier).Play();
        else if (multiplier <= 19)
        {
            sounds.MatchNote(multiplier - 10).Play();
            sounds.MatchNote(multiplier - 8).Play();
        }
        else sounds.MatchNote(Game.Random.Range(1, 12)).Play();
    }
}
