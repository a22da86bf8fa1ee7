using NukoFarm.Game.Play.Moving;

namespace NukoFarm.Game.Tests.Play.Moving;

/// <summary>Brings the water bombs' counters where a test starts, through the steps the game itself takes.</summary>
internal static class WaterBombSteps
{
    /// <summary>The countdown as a fresh count would stand after the moves it takes to come down to <paramref name="movesLeft"/>.</summary>
    public static void WindCountdownTo(this WaterBombs bombs, int movesLeft)
    {
        bombs.RewindCountdown();
        while (bombs.Countdown > movesLeft) bombs.CountMove();
    }

    /// <summary><paramref name="bursts"/> bombs going off in the step.</summary>
    public static void BurstInStep(this WaterBombs bombs, int bursts)
    {
        bombs.ForgetBursts();
        for (int i = 0; i < bursts; i++) bombs.CountBurst();
    }
}
