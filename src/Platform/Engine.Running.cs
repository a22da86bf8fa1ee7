namespace NukoFarm.Platform;

public sealed partial class Engine
{
    /// <summary>Runs frames until the given span of game time has passed.</summary>
    public int RunFor(float seconds)
    {
        double end = Clock.Time + seconds - 1e-6;
        int frames = 0;
        while (Clock.Time < end)
        {
            Frame();
            frames++;
            if (Clock.DeltaTime <= 0 && frames > 1_000_000) break;
        }
        return frames;
    }

    /// <summary>Runs frames until the condition holds (tested after each frame) or the limit of game time passes.</summary>
    public bool RunUntil(Func<bool> condition, float limitSeconds)
    {
        if (condition()) return true;
        double end = Clock.Time + limitSeconds;
        while (Clock.Time < end)
        {
            Frame();
            if (condition()) return true;
        }
        return false;
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }
}
