/*
 * Plays effects and music through an AudioManager with three sources and one-second silent clips,
 * so elapsed host time decides which source is busy. The constructor sets the channel count and
 * the clips before the first step, and the tests then read the sources, the channel index and the
 * volumes directly. They cover the choice of a source, the sound switch, the blocking delay, the
 * fade-out, the music and missing clips.
 */
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Frame.Data;

namespace Pinwood.Tests.Frame;

/// <summary>A clip of a given length, with no samples (the sources keep time without a device).</summary>
public sealed class TimedClip(string name, float length) : AudioClip(name, "", length, 1, 44100);

public class AudioTests : FrameTest
{
    private readonly AudioManager audio;

    public AudioTests()
    {
        // Volume fades are tweens, so without this system the fade in the stop test would not
        // advance.
        Runtime.AddSystem(new TweenSystem());
        audio = new GameObject("AudioManager").AddComponent<AudioManager>();
        audio.channels = 3;
        // Clips are placed by the enum's numeric value, which PlayingOf uses as its index.
        audio.sfxClips = Enumerable.Range(0, AudioManager.SfxCount).Select(i => (AudioClip?)new TimedClip(((SoundSfx)i).ToString(), 1f)).ToArray();
        audio.bgmClip = new TimedClip("bgm", 30f);
        Host.Step();
    }

    private int[] Playing => audio.sfxPlayers.Select((s, i) => (s, i)).Where(p => p.s.IsPlaying).Select(p => p.i).ToArray();

    private int PlayingOf(SoundSfx sfx) => audio.sfxPlayers.Count(s => s.IsPlaying && s.Clip == audio.sfxClips![(int)sfx]);

    [Fact]
    public void WithEverySourceBusyAnEffectIsDropped()
    {
        audio.PlaySfx(SoundSfx.Click);
        audio.PlaySfx(SoundSfx.Win);
        audio.PlaySfx(SoundSfx.Lose);
        audio.PlaySfx(SoundSfx.Spin);
        Assert.Equal([0, 1, 2], Playing);
        Assert.Equal(0, PlayingOf(SoundSfx.Spin));
        // The fourth effect finds sources 0 to 2 busy: nothing is cut off for it, and the index
        // stays on the source taken last.
        Assert.Equal(2, audio.channelIndex);
    }

    [Fact]
    public void TheSearchStartsAtTheSourceUsedLast()
    {
        audio.PlaySfx(SoundSfx.Click);
        Host.Advance(1.1f);
        audio.PlaySfx(SoundSfx.Win);
        Assert.Equal([0], Playing); // the source used last had finished: it is taken again

        audio.PlaySfx(SoundSfx.Lose);
        // Source 0 is still playing Win, so the search moves on to 1, and for Spin from 1 to 2.
        Assert.Equal(1, audio.channelIndex);
        Assert.Equal([0, 1], Playing);
        audio.PlaySfx(SoundSfx.Spin);
        Assert.Equal(2, audio.channelIndex);
    }

    [Fact]
    public void TheSoundSwitchIsReadAtEveryEffect()
    {
        DataPlayer.GetModule<PlayerSettingData>().SetSound(false);
        audio.PlaySfx(SoundSfx.Click);
        Assert.Empty(Playing);
        DataPlayer.GetModule<PlayerSettingData>().SetSound(true);
        audio.PlaySfx(SoundSfx.Click);
        Assert.Equal([0], Playing);
    }

    [Fact]
    public void ADelayedEffectBlocksTheNextOnesForItsTime()
    {
        audio.PlayGamePlaySfxHaveDelay(SoundSfx.WoodCollision, 0.2f);
        Host.Advance(0.1f);
        // At 0.1 s the 0.2 s block still holds and this call is dropped. By 0.25 s it has lifted,
        // and the third call sounds beside the first, whose clip lasts a second.
        audio.PlayGamePlaySfxHaveDelay(SoundSfx.WoodCollision, 0.2f);
        Assert.Equal(1, PlayingOf(SoundSfx.WoodCollision));
        Host.Advance(0.15f);
        Assert.False(audio.isHaveDelayPlaySFX);
        audio.PlayGamePlaySfxHaveDelay(SoundSfx.WoodCollision, 0.2f);
        Assert.Equal(2, PlayingOf(SoundSfx.WoodCollision));
    }

    [Fact]
    public void StoppingAnEffectFadesTheFirstSourceThatPlaysIt()
    {
        audio.PlaySfx(SoundSfx.TimeOut);
        audio.PlaySfx(SoundSfx.TimeOut);
        audio.StopGamePlaySfx(SoundSfx.TimeOut, 0.3f);
        Host.Advance(0.15f);
        // Halfway through the 0.3 s fade the volume is near 0.5; the range leaves room for frame
        // steps.
        Assert.InRange(audio.sfxPlayers[0].Volume, 0.3f, 0.7f);
        Host.Advance(0.2f);
        Assert.Equal([1], Playing);

        // The source taken last is 1 and it is still busy, so the click goes to source 2.
        audio.PlaySfx(SoundSfx.Click);
        Assert.Equal(1f, audio.sfxPlayers[2].Volume);
    }

    [Fact]
    public void TheMusicStartsFromTheTopAndStops()
    {
        audio.PlayBgm(true);
        Host.Advance(2f);
        audio.PlayBgm(true);
        Assert.True(audio.bgmPlayer!.IsPlaying);
        Assert.True(audio.bgmPlayer.Loop);
        // The second call restarts a clip that had already run for 2 seconds.
        Assert.True(audio.bgmPlayer.Time < 0.1f);
        audio.PlayBgm(false);
        Assert.False(audio.bgmPlayer.IsPlaying);
    }

    [Fact]
    public void MissingClipsAreReportedOnceAndStaySilent()
    {
        // The resource root now points to a folder without sounds, and this manager gets no clips
        // by hand as the constructor's does.
        ContentFolder(("Sounds/readme.txt", "no sounds here"));
        var bare = new GameObject("Bare").AddComponent<AudioManager>();
        Host.Step();
        bare.PlaySfx(SoundSfx.Click);
        bare.PlayBgm(true);
        Assert.Single(Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("28 sound(s) are missing"));
        Assert.DoesNotContain(bare.sfxPlayers, s => s.IsPlaying);
        // The newer manager takes over the static instance while the first still exists.
        Assert.Same(bare, AudioManager.instance);
    }
}
