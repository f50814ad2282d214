/*
 * Checks how QuilloData turns typed values into stored preferences and back, including which
 * getters write their default. PrefsFixture binds it to a temporary file, so a test can look at
 * the raw stored value through the fixture or restart to force a trip through the file.
 */
using System.Numerics;
using QF;

namespace DressUp.Game.Tests.framework;

public sealed class QuilloDataTests : IDisposable
{
    private readonly PrefsFixture prefs = new();

    public void Dispose() => prefs.Dispose();

    /// <summary>
    /// Looked up on each use because a restart drops the singletons; a kept reference would still
    /// be the instance from before it.
    /// </summary>
    private static QuilloData Data => QuilloData.Instance;

    [Fact]
    public void GetBool_of_an_absent_key_stores_its_default()
    {
        // This read stores 1, which is why the later read with a default of false still gives
        // true.
        Assert.True(Data.GetBool("k", true));

        Assert.Equal(1, prefs.Prefs.GetInt("k"));
        Assert.True(Data.GetBool("k", false));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void GetBool_is_true_exactly_for_a_stored_one(int stored, bool expected)
    {
        Data.SetInt("k", stored);

        // Passing the opposite of the expected result as the default proves that the stored number
        // decides: a stored 2 gives false even with a default of true.
        Assert.Equal(expected, Data.GetBool("k", !expected));
    }

    [Fact]
    public void GetString_stores_its_default_and_the_numeric_getters_do_not()
    {
        Assert.Equal("d", Data.GetString("s", "d"));
        Assert.Equal(4, Data.GetInt("i", 4));
        Assert.Equal(0.5f, Data.GetFloat("f", 0.5f));

        Assert.True(Data.HasKey("s"));
        Assert.False(Data.HasKey("i") || Data.HasKey("f"));
    }

    [Fact]
    public void SetIntList_appends_with_a_bare_comma()
    {
        Assert.Empty(Data.GetIntList("l"));

        // The first value gets no separator in front, so 5 and then 7 are stored as "5,7".
        Data.SetIntList("l", 5);
        Data.SetIntList("l", 7);

        Assert.Equal("5,7", prefs.Prefs.GetString("l"));
        Assert.Equal(new[] { 5, 7 }, Data.GetIntList("l"));
    }

    /// <summary>
    /// An empty item is an error as well: "5,,7" throws and does not skip ahead to 7.
    /// </summary>
    [Theory]
    [InlineData("5,,7")]
    [InlineData("5,x")]
    public void GetIntList_of_text_that_is_not_a_list_of_ints_throws(string text)
    {
        Data.SetString("l", text);

        Assert.Throws<FormatException>(() => Data.GetIntList("l"));
    }

    [Fact]
    public void Big_integers_are_kept_as_decimal_text()
    {
        var big = BigInteger.Parse("123456789012345678901234567890");

        Assert.Equal(new BigInteger(42), Data.GetBigInt("b", "42"));
        Data.SetBigInt("b", big);

        // Thirty digits are far beyond a long, so the value has to be kept as text to come back
        // exact.
        Assert.Equal("123456789012345678901234567890", prefs.Prefs.GetString("b"));
        Assert.Equal(big, Data.GetBigInt("b", "0"));
    }

    [Fact]
    public void Values_survive_a_restart_and_Delete_removes_them()
    {
        Data.SetFloat("f", 2.5f);
        Data.SetBool("b", true);
        Data.SetString("gone", "x");
        Data.Delete("gone");

        // The restart saves before it reads the file again, so the deletion has to reach the file
        // as well as memory.
        prefs.Restart();

        Assert.Equal(2.5f, Data.GetFloat("f", 0));
        Assert.True(Data.GetBool("b", false));
        Assert.False(Data.HasKey("gone"));
    }
}
