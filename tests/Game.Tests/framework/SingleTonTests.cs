/*
 * Checks the life of a SingleTon instance: built on first use, kept, and rebuilt after null is
 * written or a constructor fails. Two nested types serve as subjects, and both are reset after
 * each test because their instances are static.
 */
using QF;

namespace DressUp.Game.Tests.framework;

public sealed class SingleTonTests : IDisposable
{
    public sealed class Counter : SingleTon<Counter>
    {
        public int value = 1;
    }

    public sealed class Failing : SingleTon<Failing>
    {
        /// <summary>
        /// Static, so it outlives a test; the test that uses it sets it before each access.
        /// </summary>
        public static bool fail = true;

        public Failing()
        {
            if (fail) throw new InvalidOperationException("constructor failed");
        }
    }

    public void Dispose()
    {
        SingleTon<Counter>.ResetForTests();
        SingleTon<Failing>.ResetForTests();
    }

    [Fact]
    public void Instance_is_created_once_and_rebuilt_fresh_after_null_is_written()
    {
        var first = Counter.Instance;
        first.value = 7;
        Assert.Same(first, Counter.Instance);

        Counter.Instance = null;

        Assert.NotSame(first, Counter.Instance);
        Assert.Equal(1, Counter.Instance.value);
    }

    [Fact]
    public void A_constructor_error_propagates_and_leaves_no_instance()
    {
        Failing.fail = true;
        // Assert.Throws wants this exact type, so an error wrapped in TargetInvocationException
        // would fail here.
        Assert.Throws<InvalidOperationException>(() => Failing.Instance);

        Failing.fail = false;
        Assert.NotNull(Failing.Instance);
    }
}
