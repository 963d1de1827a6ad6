namespace RamArena.Game.Map;

/// <summary>A piece of an effect that is started over and ended with it.</summary>
public interface IEffectPart
{
    void restart();

    void stop();
}
