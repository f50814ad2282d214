/*
 * Clears the static state that outlives a test: the event center, the launcher instance and the
 * listed singletons. A process-wide class missing from this list would carry its data into the
 * next test.
 */
using QF;

namespace DressUp.Game.Tests.Support;

/// <summary>Forgets every process-wide piece of the game, so each test boots a fresh game.</summary>
internal static class GameReset
{
    public static void All()
    {
        EventCenter.ClearForTests();
        GameLanuch._instance = null;
        SingleTon<CommonData>.ResetForTests();
        SingleTon<QuilloData>.ResetForTests();
        SingleTon<LocalDataManager>.ResetForTests();
        SingleTon<TableManager>.ResetForTests();
        SingleTon<TableTools>.ResetForTests();
        SingleTon<LanguageManager>.ResetForTests();
        SingleTon<QF.GameData>.ResetForTests();
        SingleTon<QFGameData>.ResetForTests();
        SingleTon<LoaderManager>.ResetForTests();
        SingleTon<DressData>.ResetForTests();
        // QF and the global namespace each have a GameData class with its own instance, so both
        // are reset.
        SingleTon<global::GameData>.ResetForTests();
        SingleTon<PanelController>.ResetForTests();
        SingleTon<ClickEffect>.ResetForTests();
        SingleTon<Tools>.ResetForTests();
        SingleTon<FennickTools>.ResetForTests();
    }
}
