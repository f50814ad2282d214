using System.Reflection;
using QF;

namespace DressUp.Game.Tests.Support;

/// <summary>Forgets every process-wide piece of the game, so each test boots a fresh game.</summary>
internal static class GameReset
{
    // Every singleton class of the game, found once, so a new manager can never leak state between tests.
    private static readonly MethodInfo[] resets = typeof(GameInit).Assembly.GetTypes()
        .Where(t => t is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false } && DerivesFromSingleton(t))
        .Select(t => typeof(SingleTon<>).MakeGenericType(t)
            .GetMethod("ResetForTests", BindingFlags.Static | BindingFlags.NonPublic)!)
        .ToArray();

    public static void All()
    {
        EventCenter.ClearForTests();
        GameLanuch._instance = null;
        MusicPanel._instance = null;
        RedPointManager.ResetForTests();
        foreach (var reset in resets) reset.Invoke(null, null);
    }

    private static bool DerivesFromSingleton(Type type)
    {
        for (var t = type.BaseType; t is not null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(SingleTon<>) && t.GetGenericArguments()[0] == type)
                return true;
        return false;
    }
}
