using System;
using System.Globalization;
using RamArena.Engine.Hosting;
using RamArena.Engine.Services;
using Xunit;

namespace RamArena.Engine.Tests.Core;

public class ApplicationServiceTests
{
    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=com.example.game", false)]
    [InlineData("not a url", false)]
    public void OnlyAllowedSchemesReachTheSystem(string url, bool opened)
    {
        using var host = new HeadlessHost();
        var handed = 0;
        host.Runtime.App.UrlOpener = _ => handed++;
        Assert.Equal(opened, Application.OpenUrl(url));
        Assert.Equal(opened ? 1 : 0, handed);
    }

    [Fact]
    public void AnAllowedExtraSchemeOpens()
    {
        using var host = new HeadlessHost();
        host.Runtime.App.AllowScheme("market");
        Assert.True(Application.OpenUrl("market://details?id=com.example.game"));
    }

    [Theory]
    [InlineData("ko-KR", null, SystemLanguage.Korean)]
    [InlineData("en-US", null, SystemLanguage.English)]
    [InlineData("zh-CN", null, SystemLanguage.Chinese)]
    [InlineData("", "ko_KR.UTF-8", SystemLanguage.Korean)]
    [InlineData("fr-FR", null, SystemLanguage.Unknown)]
    public void TheSystemLanguageFollowsTheCulture(string culture, string? lang, SystemLanguage expected)
    {
        Assert.Equal(expected, ApplicationService.LanguageOf(CultureInfo.GetCultureInfo(culture), lang));
    }

    [Fact]
    public void TheLogGoesToAFileInTheDataFolder()
    {
        using var host = new HeadlessHost();
        Debug.Log("hello from the test");
        host.Runtime.Log.Dispose();
        var text = System.IO.File.ReadAllText(System.IO.Path.Combine(host.DataPath, "log.txt"));
        Assert.Contains("hello from the test", text, StringComparison.Ordinal);
    }

    [Fact]
    public void QuitAsksTheHostToStop()
    {
        using var host = new HeadlessHost();
        Assert.False(host.Runtime.App.QuitRequested);
        Application.Quit();
        Assert.True(host.Runtime.App.QuitRequested);
    }
}
