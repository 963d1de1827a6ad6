namespace RamArena.Engine.Tweening;

/// <summary>A tween that changes nothing: a timed call waits out its length and then completes.</summary>
internal sealed class CallTween : Tween
{
    public CallTween(float duration)
        : base(duration)
    {
        EaseType = Ease.Linear;
    }

    private protected override void Capture()
    {
    }

    private protected override void Apply(float eased, float linear, int loop)
    {
    }
}
