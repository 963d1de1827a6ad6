namespace RamArena.Game.Cars;

/// <summary>The physics every car template starts from.</summary>
public sealed record CarTuning(
    float mass,
    float drag,
    float angularDrag,
    float friction,
    float bounciness,
    float modelBaseRotate)
{
    /// <summary>
    /// mass 1.2, drag 4: the drive force of 35 to 55 settles at F / (m × drag) × (1 − dt × drag)
    /// = 7 to 11 units a second, so the arena (about 70 by 100) is crossed in 6 to 10 s and the
    /// camera's zoom has room to breathe. The drag is the car's grip: the velocity follows the
    /// heading with a time constant of 1 / drag = 0.25 s, so a car goes where it points and a
    /// quarter turn at full speed slides about 2.5 units instead of skating on for 10 (drag 1
    /// with mass 5 has the same top speed and felt like ice). Every push travels as far as it did
    /// with mass 5 and drag 1, because a push of J moves a car J / (m × drag) before the drag
    /// eats it: a boss throws a car back about 6 units, a mine about 10, only quicker.
    /// angular drag 5: the yaw is set by hand every step and the solver may not spin the body, so
    /// this only soaks up what a contact leaves before the next MoveRotation.
    /// friction 0.1: cars slide along each other and along walls instead of sticking at a corner.
    /// bounciness 0.35: a head-on ram at 20 units a second of closing speed throws both back at
    /// about 3.5 each, enough to read as a hit, not so much that cars ping off walls like balls.
    /// model base rotate 180: the meshes point their nose along +x, and the heading of angle θ is
    /// (−cos θ, 0, sin θ), which a yaw of θ + 180 turns +x onto.
    /// </summary>
    public static readonly CarTuning Standard = new(1.2f, 4f, 5f, 0.1f, 0.35f, 180f);
}
