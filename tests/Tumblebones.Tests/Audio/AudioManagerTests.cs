/*
 * Tests the audio manager's volumes, muting and pool of one-shot sources through the singleton
 * that the spawned "Managers" prefab provides. Each test calls Start before touching Audio, plays
 * sounds, and inspects the sources through OneShots, which sees just the active pooled ones. Saved
 * settings must be written before Start, because the manager picks them up as it comes alive.
 */
namespace Tumblebones.Tests.Audio;

public sealed class AudioManagerTests : EngineTest
{
    private static AudioManager Audio => AudioManager.instance;

    private static List<SoundSource> OneShots =>
        [.. Audio.Node.AllBelow<AudioSourcePoolObject>(includeInactive: false).Select(pooled => pooled.source)];

    [Fact]
    public void VolumesAreReadAppliedAndSaved()
    {
        GameSave.SetFloat("SoundVolume", 0.5f);
        Start();
        var engine = Stage.Add(new Node("Engine")).Attach<SoundSource>();
        Audio.AddSourceDelegate(engine);
        Audio.PlaySound(new SoundItem("common/coin", volume: 0.8f));
        Audio.PlayBGM(new SoundItem("music/menu", volume: 0.6f));
        List<float> raised = [];
        Audio.onBgmVolumeChanged += raised.Add;

        Audio.soundVolume = 0.25f;
        Audio.bgmVolume = 0.5f;
        Audio.bgmVolume = 0.5f;

        // A one-shot keeps the volume it was played with, 0.8 * 0.5 = 0.4. The registered engine
        // source follows the new sound volume, and the music becomes 0.6 * 0.5 = 0.3.
        Assert.Equal((0.4f, 0.25f, 0.3f), (Assert.Single(OneShots).Volume, engine.Volume, Audio.bgmSource.Volume));
        // Assigning the same volume a second time raises no event.
        Assert.Equal([0.5f], raised);
        GameSave.Flush();
        Assert.Contains("<BgmVolume>0.5<", File.ReadAllText(GameSave.path));
    }

    [Fact]
    public void MuteSilencesEverythingUntilItIsLifted()
    {
        Start();
        var engine = Stage.Add(new Node("Engine")).Attach<SoundSource>();
        Audio.mute = true;
        // Registered after muting, the source must still take over the mute state.
        Audio.AddSourceDelegate(engine);
        Audio.PlaySound(SoundType.Button);
        Assert.Empty(OneShots);
        Assert.True(engine.Mute && Audio.bgmSource.Mute);
        Audio.mute = false;
        Assert.False(engine.Mute || Audio.bgmSource.Mute);
    }

    [Fact]
    public void PoolGrowsUnderLoadShrinksBackAndHandsOutFlatSources()
    {
        Start();
        for (var i = 0; i < 25; i++)
        {
            Audio.PlaySoundAtPosition(SoundType.Fracture, new Vec2(3, 4));
        }

        Assert.Equal(25, OneShots.Count(source => source.IsPlaying && source.Placed));
        Assert.True(OneShots.DistinctBy(source => source.Pitch).Count() > 20);

        RunSeconds(1);
        // Of the 25 sources needed at once, 20 stay in the pool once the sounds have ended.
        Assert.Equal(20, Audio.Node.AllBelow<AudioSourcePoolObject>().Count);
        Audio.PlaySound(SoundType.Button);
        // A source that last played at a position must lose its placement before it serves a flat
        // sound.
        Assert.False(Assert.Single(OneShots).Placed);
    }

    private static void Start()
    {
        Stage.Spawn("Managers");
        RunFrames();
    }
}
