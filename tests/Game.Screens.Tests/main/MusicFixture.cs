using DressUp.Engine;
using DressUp.Engine.Backend;
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.screens.main;

/// <summary>
/// A headless host with an audio device that records, the game's stores bound to a fresh data folder, and a
/// music object laid out as the scene has it: <see cref="MusicPanel"/> with the sources "DressMusic" and "ClickSound".
/// </summary>
internal sealed class MusicFixture : IDisposable
{
    private const int SampleRate = 8000;

    public MusicFixture()
    {
        GameReset.All();
        Headless = new HeadlessHost(audio: Audio);
        BindStore();
        Music = Build();
    }

    public RecordingAudio Audio { get; } = new();
    public HeadlessHost Headless { get; }
    public MusicPanel Music { get; private set; }

    public RecordingAudio.Voice? Tune => Audio.Of(MusicPanel.MusicChild).LastOrDefault();
    public RecordingAudio.Voice? Click => Audio.Of(MusicPanel.ClickSoundName).LastOrDefault();

    /// <summary>Writes the save data and builds a new music object that reads it, as a restarted game would.</summary>
    public void Restart()
    {
        LocalDataManager.Instance.SyncGlobleData();
        Music.Node.Destroy();
        Headless.StepFrames(1);
        GameReset.All();
        BindStore();
        Music = Build();
    }

    public void Dispose()
    {
        Headless.Dispose();
        GameReset.All();
    }

    /// <summary>The music object keeps its switch in the global save data and reads its volumes from the preferences.</summary>
    private void BindStore()
    {
        var saveTypes = DressSaveTypes.NewTable();
        DressSaveTypes.RegisterAll(saveTypes);
        LocalDataManager.Instance.Bind(Headless.Host.Paths.PersistentDataPath, saveTypes, () => Headless.Clock.UtcNow);
        LocalDataManager.Instance.init();
        QuilloData.Instance.Bind(Headless.Host.Prefs);
    }

    private MusicPanel Build()
    {
        var node = Headless.Scene.CreateNode("MusicPanel");
        foreach (var name in new[] { MusicPanel.MusicChild, MusicPanel.ClickSoundName })
            Headless.Scene.CreateNode(name, node).AddComponent<AudioSource>().Clip = new AudioClip(name, SampleRate, 1, new short[SampleRate]);
        return node.AddComponent<MusicPanel>();
    }
}
