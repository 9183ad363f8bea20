/*
 * Tests the effects and music of the sound players by what starts, what goes on and how loud it
 * is. The constructor adds a SoundManager to the stage, and the static calls then act on that
 * instance. The stage logs each start in Sounds, while time passes only through stage.Run, so
 * fades and positions can be checked at exact moments. A second kind of player shows that
 * instances and volumes are kept per kind.
 */
namespace Tovrel.Frame.Tests;

public sealed class SoundManagerTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly SoundManager sound;

    public SoundManagerTests() => sound = stage.Add(new SoundManager());

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(SoundInterruptType.DontCare, 3, true)]
    [InlineData(SoundInterruptType.Interrupt, 3, true)]
    [InlineData(SoundInterruptType.DontInterrupt, 2, true)]
    [InlineData(SoundInterruptType.DontInterruptButInterruptOthers, 2, false)]
    public void TheInterruptRuleDecidesWhatStartsAndWhatGoesOn(SoundInterruptType rule, int starts, bool otherGoesOn)
    {
        var first = sound.PlaySoundFX(SOUNDFX.LOGIN, 1, SoundInterruptType.DontCare, 1, loop: true)!;
        SoundManager.PlaySfx(SOUNDFX.COIN_GAIN, loop: true);
        // Moves the first sound off position 0, so that finding it there again proves a restart.
        stage.Run(0.1f);
        SoundManager.PlaySfx("LOGIN", rule);

        // Two sounds are already running. A third start means that the rule let LOGIN play again;
        // two mean that it did not.
        Assert.Equal((starts, otherGoesOn), (stage.Sounds.Count, SoundManager.IsPlayingSFX(SOUNDFX.COIN_GAIN)));
        Assert.Equal(rule == SoundInterruptType.Interrupt, first.Position == 0);
        SoundManager.StopSfx(SOUNDFX.LOGIN);
        Assert.False(SoundManager.IsPlayingSFX(SOUNDFX.LOGIN));
    }

    [Fact]
    public void AFullPoolGivesUpItsFirstSourceWithoutItsFade()
    {
        // This sound and seven clicks fill the pool of eight, so the ninth takes the first source.
        // If the old fade stayed with it, the new sound would fall silent during the second that
        // follows.
        SoundManager.PlaySfxFadeOut(SOUNDFX.LOGIN, 0, 0.5f, 1);
        for (int i = 0; i < 7; i++)
            SoundManager.PlaySfx(SOUNDFX.BTN);
        SoundManager.PlaySfx(SOUNDFX.COIN_GAIN, loop: true);
        Assert.False(SoundManager.IsPlayingSFX(SOUNDFX.LOGIN));

        stage.Run(1);
        Assert.True(SoundManager.IsPlayingSFX(SOUNDFX.COIN_GAIN));
    }

    [Fact]
    public void MusicCrossFadesAndAChangeOfMindLeavesOnePlaying()
    {
        var intro = Play(SOUNDBGM.BGM_INTRO);
        var lobby = Play(SOUNDBGM.BGM_LOBBY);
        stage.Run(0.15f);
        // The old music fades before the new one is heard: at 0.15 seconds the lobby is still at
        // 0, at 0.5 it is not.
        Assert.True(intro.Volume < 1 && lobby.Volume == 0);

        stage.Run(0.35f);
        Assert.True(lobby.Volume > 0);
        // Going back must pick up the source that is still fading, not start the intro on another.
        Assert.Same(intro, Play(SOUNDBGM.BGM_INTRO));
        stage.Run(2);
        Assert.Equal((true, 1f, false), (intro.IsPlaying, intro.Volume, lobby.IsPlaying));

        SoundManager.SetBGM_Volume(0.5f, 0);
        // Outlasts the half second given to the fade, at whose end the music has to stop.
        stage.Run(0.6f);
        Assert.False(sound.IsPlayingBGM);
    }

    [Fact]
    public void SwitchingSoundBackOnResumesTheMusicOrStartsWhatWasChosenMeanwhile()
    {
        var intro = Play(SOUNDBGM.BGM_INTRO);
        stage.Run(1);
        sound.SetSound(0);
        SoundManager.PlaySfx(SOUNDFX.BTN);
        stage.Run(5);
        sound.SetSound(1);
        // Five seconds went by in silence, yet the position is still 1: the music was paused, not
        // stopped.
        Assert.Equal(1, intro.Position, 0.001f);

        sound.SetBGM(0);
        Play(SOUNDBGM.BGM_LOBBY);
        Assert.False(sound.IsPlayingBGM);
        sound.SetBGM(1);
        // The click made while sound was off is missing, and resuming the intro did not count as a
        // second start.
        Assert.Equal(["lobby/music/intro", "lobby/music/lobby"], stage.Sounds);
    }

    [Fact]
    public void EachKindOfManagerHasItsOwnInstanceAndVolumes()
    {
        // Must be stored before the machine's player is added, as it takes its volumes from here;
        // 0.01 is low enough to count as off.
        Preferences.SetFloat("SFX_Volume", 0.01f);
        Preferences.SetFloat("BGM_Volume", 0.5f);
        var machine = stage.Add(new MachineSound { UsesStoredVolumes = true });
        // A second manager that comes and goes must not displace the first as Instance.
        stage.Add(new SoundManager()).Destroy();
        Assert.Equal((false, 0.5f, 1f), (machine.sfxActive, MachineSound.BGM_Volume, SoundManager.BGM_Volume));
        Assert.Same(sound, SoundManager.Instance);

        machine.ChangeVolume(0.8f);
        Assert.Equal(0.8f, machine.curMusicSource!.Volume);
        MachineSound.PlaySfx("ABSENT");
        Assert.Contains("효과음 없음: ABSENT", stage.Log.Warnings);

        machine.Destroy();
        // With its player destroyed, the static call must do nothing, so the list below holds the
        // intro alone.
        MachineSound.PlaySfx(SOUNDFX.BTN);
        Assert.Equal(["lobby/music/intro"], stage.Sounds);
    }

    private AudioSource Play(SOUNDBGM music)
    {
        sound.PlayMusic(music, delay: 0, crossTime: 1, startDelay: 0);
        // Right after the call this is the newly chosen music, even while the previous one is
        // still fading out.
        return sound.curMusicSource!;
    }

    /// <summary>
    /// A type argument of its own gives this player its own static fields, since .NET keeps those
    /// per constructed generic type.
    /// </summary>
    private sealed class MachineSound() : SoundPlayer<MachineSound>("frame", SOUNDBGM.BGM_INTRO);
}
