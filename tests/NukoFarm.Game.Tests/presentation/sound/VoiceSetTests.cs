/*
 * Pins down which clip and pitch each character gives the sixteen voice sources, and what happens
 * to those sources when the character changes. The table test compares SoundManager.VoiceSetOf
 * with rows written as clip@pitch, without starting a game. The other two boot one: the first
 * rebuilds silent sources in place, the second changes character while a line is sounding, where
 * the speaking source is kept to its end and a different one takes over its name.
 */
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Presentation.Sound;

/// <summary>Each character speaks its own set: the sixteen voice sources' clips and pitches.</summary>
public class VoiceSetTests
{
    // Per character, the sixteen sources in their order (level completed, sweet, delicious, magnificent, majestic,
    // GlimRow, bonus points, cherry bomb, boom, yess, great, cherryssimo, wow, hey, wohoo, yes win) as clip@pitch.
    public static TheoryData<string, string> Sets => new()
    {
        { "nuko", "LevelCompletedVoice@1 sweet@1 delicious@1 magnificentFinal@1 divine@1 GlimRow@1 BonusPointsFinal@1 cherryBomb@1 Boom@1 Yess@1 Great@1 cherryssimo@1 Wow@1 hey_Nuko@1 wohoo@1 Yes@1" },
        { "quilda", "LevelCompletedVoice@0.9 sweet@0.9 delicious@0.9 magnificentFinal@0.9 divine@0.9 GlimRow@0.9 BonusPointsFinal@0.9 cherryBomb@0.9 Boom@0.9 Yess@0.9 Great@0.9 cherryssimo@0.9 Wow@0.9 hey_Nuko@0.9 wohoo@1 Yes@0.9" },
        { "ratsu", "LevelCompletedVoice@1.09 sweet@1.09 delicious@1.09 magnificentFinal@1.09 divine@1.09 GlimRow@1.09 BonusPointsFinal@1.09 cherryBomb@1.09 Boom@1.09 Yess@1.09 Great@1.09 cherryssimo@1.09 Wow@1.09 hey_Nuko@1.09 wohoo@1 Yes@1.09" },
        { "tasko", "LevelCompletedVoiceQV@0.9 sweetQV@0.85 deliciousQV@0.9 magnificentFinalQV@0.9 divineQV@0.8 GlimRowQV@0.9 BonusPointsFinalQV@0.9 cherryBombQV@0.85 BoomQV@0.9 YessQV@0.9 GreatQV@0.9 cherryssimoQV@0.9 WowQV@0.8 hey_NukoQV@0.85 wohooQV@0.9 YesQV@0.8" },
        { "orvik", "Level CompletedQO@1 SweetQO@1 deliciousQO@1 magnificentFinalQO@1 divineQO@1 GlimRowQO@1 Level CompletedQO@1 cherryBombQO@1 BoomQO@1 YesQO@1 GreatQO@1 cherrisimoQO@1 WowQO@1 HeyQO@1 wohooQO@1 YesQO@1" },
        { "jorvan", "LevelCompletedVoiceQJ@1 SweetQJ@1 deliciousQJ@1 magnificentFinalQJ@1 divineQJ@1 GlimRowQJ@1 LevelCompletedVoiceQJ@1 cherryBombQJ@1 BoomQJ@1 YesQJ@1 GreatQJ@1 cherryssimoQJ@1 WowQJ@1 HeyQJ@1 wohooQV@1.8 YesQJ@1" },
        { "zub", "LevelCompletedVoiceQZ@1 SweetQZ@1 deliciousQZ@1 magnificentFinalQZ@1 divineQZ@1 GlimRowQZ@1 LevelCompletedVoiceQZ@1 cherryBombQZ@1 BoomQZ@1 YesQZ@1 GreatQZ@1 cherrisimoQZ@1 WowQV@1 HeyQZ@1 wohooQV@1.6 YesQZ@1" },
        { "morvena", "LevelCompletedVoiceQN@1 SweetQN@1 deliciousQN@1 magnificentFinalQN@1 divineQN@1 GlimRowQN@1 LevelCompletedVoiceQN@1 cherryBombQN@1 BoomQN@1 YesQN@1 GreatQN@1 cherrisimoQN@1 WowQN@1 HeyQN@1 wohoo@0.7 YesQN@1" },
        { "someone", "LevelCompletedVoice@1 sweet@1 delicious@1 magnificentFinal@1 divine@1 GlimRow@1 BonusPointsFinal@1 cherryBomb@1 Boom@1 Yess@1 Great@1 cherryssimo@1 Wow@1 hey_Nuko@1 wohoo@1 Yes@1" },
    };

    /// <summary>
    /// Entries are separated by spaces, but "Level CompletedQO" contains one. It is swapped for a
    /// non-breaking space before the split and put back afterwards, so "Level CompletedQO@1
    /// SweetQO@1" gives two entries, not three.
    /// </summary>
    private static List<string> Expected(string row) =>
        row.Replace("Level Completed", "Level\u00a0Completed").Split(' ').Select(s => s.Replace('\u00a0', ' ')).ToList();

    /// <summary>
    /// The row "someone" equals that of "nuko", which makes an unknown name fall back to that set.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sets))]
    public void A_character_gives_the_sixteen_voice_sources_its_sets_clips_and_pitches(string personaje, string row)
    {
        var lines = SoundManager.VoiceSetOf(personaje);
        // The folder is cut from the front of each clip, and the invariant culture keeps 0.9 from
        // being written as "0,9" on some machines.
        Assert.Equal(Expected(row), lines.Select(l => $"{l.Clip[SoundManager.VoiceFolder.Length..]}@{l.Pitch.ToString(System.Globalization.CultureInfo.InvariantCulture)}").ToList());
    }

    [Fact]
    public void Choosing_another_character_rebuilds_the_same_sources_with_its_set_and_the_barks_at_the_effect_level()
    {
        using var rig = AtMainMenu();
        var sounds = rig.Game.SoundManager;
        // The settings' buttons, as the player presses them: voices from level 5 down to 2, effects down to 4.
        for (int i = 0; i < 3; i++) sounds.voiceDown();
        sounds.soundDown();
        Assert.Equal((0.3f, 0.5f), (sounds.volumeVoice, sounds.volumeSound));
        // The buttons' "sweet" says its line out first: a source still speaking is left to its set.
        rig.Engine.RunFor(1f);
        // Kept to show that the rebuild below reuses these very sources when none of them is
        // speaking.
        var before = sounds.SoundTestSources();

        // The character is set first, since the rebuild takes its voice set from it.
        rig.Game.ViewController2.personaje = "zub";
        sounds.AssignSFXsoundsPartIII();

        Assert.Equal(before, sounds.SoundTestSources());
        Assert.Equal(("SFX_Voices/WowQV", 1f), (sounds.au_Wow.Clip, sounds.au_Wow.Pitch));
        // Clip and pitch belong together: this set borrows the wohooQV clip and sets it apart by a
        // pitch of 1.6.
        Assert.Equal(("SFX_Voices/wohooQV", 1.6f), (sounds.au_WoHo.Clip, sounds.au_WoHo.Pitch));
        // In this set both sources use the YesQZ clip.
        Assert.Equal(sounds.au_Yess.Clip, sounds.au_YesWin.Clip);
        // The rebuild must keep the lowered voice level and not return the sources to their
        // starting volume.
        Assert.All(sounds.SoundTestSources(), s => Assert.Equal(0.3f, s.Volume, 4));
        // The bark factor of 0.4 times the effect level of 0.5; the voice level has no part in it.
        Assert.Equal(0.2f, sounds.au_bark2!.Volume, 4);

        sounds.au_Wow.Play();
        Assert.Contains(rig.Host.Sound.Plays, p => p.Clip == "WowQV" && Math.Abs(p.Pitch - 1f) < 1e-4);
    }
    [Fact]
    public void A_line_that_plays_while_another_character_is_chosen_is_heard_to_its_end_and_the_new_set_speaks_next()
    {
        using var rig = AtMainMenu();
        var sounds = rig.Game.SoundManager;
        var vc2 = rig.Game.ViewController2;
        var sink = rig.Host.Sound;
        var voiceUp = rig.VC.voiceIcon!.Parent!.Find("VoiceUp")!;
        Press(rig, rig.VC.Panel_Inicial!.FindDeep("ButtonSoundSettings")!);
        Assert.True(voiceUp.ActiveInHierarchy, "the sound rows did not open");

        // The voice step's sample, then the choice panel, a tile pressed while the sample still speaks.
        Press(rig, voiceUp);
        // Taken from the sink for its voice id, which later tells whether this very playback was
        // stopped.
        var sample = sink.Plays.Last(p => p.Clip == "sweet");
        // Held in a local because au_sweet names another source once the character has changed.
        var speaking = sounds.au_sweet;
        float length = speaking.ClipLength;
        // The clip has to outlast the presses that follow and leave room for the check 0.1 seconds
        // before its end.
        Assert.True(length > 0.3f);
        rig.VC.MovePanelCharacter();
        Press(rig, vc2.characterPanelModels["zub"]);
        Assert.Equal("zub", vc2.personaje);

        Assert.True(speaking.IsPlaying, "choosing a character cut the line short");
        Assert.NotSame(speaking, sounds.au_sweet);
        // The two runs reach either side of the end: for a line of 0.8 seconds they last 0.7 and
        // then 0.2, so it must still sound after the first and be over after the second.
        rig.Engine.RunFor(length - 0.1f);
        Assert.True(speaking.IsPlaying, "the line ended early");
        // No stop on record for this voice id means that the line was not cut off.
        Assert.DoesNotContain(sink.Stops, s => s.VoiceId == sample.VoiceId);
        rig.Engine.RunFor(0.2f);
        Assert.False(speaking.IsPlaying);

        sounds.au_sweet.Play();
        // The source now behind the name speaks with the new set, whose second entry is SweetQZ.
        Assert.Equal("SweetQZ", sink.Plays.Last().Clip);
    }
}
