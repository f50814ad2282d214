using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace QF;

/// <summary>
/// A process-wide instance created on first use. Writing <see cref="Instance"/> replaces it; writing null makes the
/// next read build a fresh one. Main thread only: there is no lock.
/// </summary>
public class SingleTon<T> where T : class, new()
{
    private static T? _instance;

    [AllowNull]
    [SuppressMessage("Design", "CA1000:Do not declare static members on generic types",
        Justification = "The static Instance of each derived class is what a singleton is; it is always read as Derived.Instance.")]
    public static T Instance
    {
        get => _instance ??= Create();
        set => _instance = value;
    }

    // A generic constructor call wraps the constructor's own error; callers should see that error itself.
    private static T Create()
    {
        try
        {
            return new T();
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
            throw;
        }
    }

    /// <summary>Drops the instance so each test starts from a fresh one; the game itself never needs this.</summary>
    internal static void ResetForTests() => _instance = null;
}
