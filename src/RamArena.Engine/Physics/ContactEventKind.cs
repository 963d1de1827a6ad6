namespace RamArena.Engine.Physics;

/// <summary>Kinds of recorded contact.</summary>
internal enum ContactEventKind
{
    CollisionEnter,
    TriggerEnter,
    TriggerExit,
}
