using System.Linq;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Hosting;
using RamArena.Game.Cars;
using RamArena.Game.Map;
using Xunit;

namespace RamArena.Game.Tests.Cars;

public class DamageUIManagerTests
{
    private static DamageUIManager Ready(HeadlessHost host)
    {
        EffectRegistry.Register(host.Runtime.Resources);
        var manager = DamageUIManager.Instance!;
        manager.initManager();
        return manager;
    }

    private static TextDamage Shown() =>
        GameObject.FindObjectsOfType<TextDamage>().Single(t => t.GameObject.ActiveInHierarchy);

    public static TheoryData<int, bool, string, Color, float> Numbers => new()
    {
        { 0, false, "MISS", Color.White, 1f },
        { 0, true, "MISS", new Color(255, 0, 0), 2f },
        { 57, false, "57", Color.White, 1f },
        { 1234, true, "1234", new Color(255, 0, 0), 2f },
        { 9999999, false, "9999999", Color.White, 1f },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void ADamageShowsItsNumberOrMissInItsStyle(int damage, bool critical, string text, Color colour, float scale)
    {
        using var host = new HeadlessHost();
        Ready(host).onDamageUI(new Vector3(1f, 3f, 2f), damage, critical);
        var shown = Shown();
        Assert.Equal(text, shown.text!.Text);
        Assert.Equal(colour, shown.text.Color);
        Assert.Equal(scale, shown.text.Transform.LocalScale.X);
        Assert.False(shown.sprite!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnInstantKillShowsTheKillIconInsteadOfANumber()
    {
        using var host = new HeadlessHost();
        var manager = Ready(host);
        manager.onDamageUI(Vector3.Zero, 99999999, false);
        var shown = Shown();
        Assert.False(shown.text!.GameObject.ActiveSelf);
        Assert.True(shown.sprite!.GameObject.ActiveSelf);
        Assert.Same(manager.listDamageIcons[DamageUIManager.ICON_INSTANT_KILL], shown.sprite.Sprite);
    }

    [Fact]
    public void AHealNumberIsGreenAndRisesFadesAndGoesWithinASecond()
    {
        using var host = new HeadlessHost();
        var manager = Ready(host);
        manager.onHealUI(new Vector3(0f, 3f, 0f), 12);
        var shown = Shown();
        Assert.Equal(new Color(0, 255, 0), shown.text!.Color);
        Assert.Equal(new Vector3(45f, 0f, 0f), shown.Transform.EulerAngles, new Vector3Comparer());

        host.RunFor(0.5f);
        Assert.InRange(shown.Transform.Position.Y, 3.3f, 3.99f);
        Assert.InRange(shown.text.Alpha, 0.3f, 0.99f);

        host.RunFor(0.55f);
        Assert.False(shown.GameObject.ActiveSelf);
    }

    private sealed class Vector3Comparer : System.Collections.Generic.IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;

        public int GetHashCode(Vector3 v) => 0;
    }
}
