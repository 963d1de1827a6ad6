namespace RamArena.Engine.Tweening;

/// <summary>Ease curves after Penner, plus the flash family that zig-zags between start and end.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    // the usual easing names say what each curve does; a summary apiece would only repeat them
#pragma warning disable CS1591
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
    Flash,
    InFlash,
    OutFlash,
    InOutFlash,
#pragma warning restore CS1591
}
