using DressUp.Engine;
using DressUp.Game.Tests.data;
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.framework;

/// <summary>
/// The engine's preferences on a temporary file, bound to <see cref="QuilloData"/>. <see cref="Restart"/> saves them,
/// drops the process's singletons and reads the file again, as a new launch of the game would.
/// </summary>
public sealed class PrefsFixture : IDisposable
{
    private readonly TempFolder folder = new();

    public PrefsFixture() => Restart();

    public Prefs Prefs { get; private set; } = null!;

    public void Restart()
    {
        Prefs?.Save();
        GameReset.All();
        Prefs = new Prefs(folder.File("prefs.json"), () => StoreFixture.Now);
        QuilloData.Instance.Bind(Prefs);
    }

    public void Dispose()
    {
        GameReset.All();
        folder.Dispose();
    }
}
