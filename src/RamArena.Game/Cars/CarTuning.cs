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
    /// mass 5, drag 1: the drive force of 35 to 55 settles at F / (m × drag) = 7 to 11 units a
    /// second, so the arena (about 70 by 100) is crossed in 6 to 10 s and the camera's zoom has
    /// room to breathe. The other pushes land at a readable size too: a boss throws a car back at
    /// 30 / 5 = 6 units a second, a mine's 3000 for one step at about 10.
    /// angular drag 5: the yaw is set by hand every step and the solver may not spin the body, so
    /// this only soaks up what a contact leaves before the next MoveRotation.
    /// friction 0.1: cars slide along each other and along walls instead of sticking at a corner.
    /// bounciness 0.35: a head-on ram at 20 units a second of closing speed throws both back at
    /// about 3.5 each, enough to read as a hit, not so much that cars ping off walls like balls.
    /// model base rotate 180: the meshes point their nose along +x, and the heading of angle θ is
    /// (−cos θ, 0, sin θ), which a yaw of θ + 180 turns +x onto.
    /// </summary>
    public static readonly CarTuning Standard = new(5f, 1f, 5f, 0.1f, 0.35f, 180f);
}
