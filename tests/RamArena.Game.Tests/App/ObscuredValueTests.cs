using System.Collections.Generic;
using RamArena.Game.App;
using Xunit;

namespace RamArena.Game.Tests.App;

public class ObscuredValueTests
{
    [Fact]
    public void MaskedNumbersReadBackAndCompareByValue()
    {
        ObscuredInt a = 1234;
        ObscuredInt b = 1234;
        ObscuredFloat f = -0.13f;
        ObscuredBool on = true;
        Assert.Equal(1234, (int)a);
        Assert.Equal(-0.13f, (float)f);
        Assert.True(on);
        Assert.False(default(ObscuredBool));
        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        a++;
        Assert.Equal(1235, a.Value);

        // the save's lists look numbers up by value, whatever mask each entry got
        var list = new List<ObscuredInt> { 3, 7 };
        Assert.Contains(7, list);
        Assert.Equal(1, list.IndexOf(7));
    }
}
