using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Game.Cars;

namespace RamArena.Game.Map;

/// <summary>
/// Something a wreck leaves on the road that is only shown: it bursts out of the wreck, lies
/// there, and at stage clear flies into the player's car.
/// </summary>
public abstract class DropObject : Behaviour
{
    /// <summary>How close to the car's model a drop counts as collected.</summary>
    public const float COLLECT_DISTANCE = 2f;

    // the flight speed was tuned per frame at 60 frames a second
    private const float FRAMES_PER_SECOND = 60f;

    private Player? flightTarget;
    private float flySpeed;

    /// <summary>Whether the drop is on its way into a car.</summary>
    public bool isFlying => flightTarget != null;

    /// <summary>Stops the burst and, if the drop is on the road, starts its flight into the player's car.</summary>
    public void outItem(Player player)
    {
        Tweens.Kill(this);
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        flySpeed = Dice.Range(0.5f, 0.8f);
        flightTarget = player;
    }

    /// <summary>Called once the drop has reached the car and been hidden.</summary>
    protected virtual void onCollected(Player player)
    {
    }

    /// <summary>Resets the drop for a new showing: no flight, none of the old tweens.</summary>
    protected void restart(Vector3 pos)
    {
        Tweens.Kill(this);
        flightTarget = null;
        GameObject.SetActive(true);
        Transform.Position = pos;
    }

    /// <summary>How far inside the walls a drop lands at the least: clear of the kerb, where the car can reach it.</summary>
    public const float LANDING_WALL_MARGIN = 1f;

    /// <summary>The burst: from pos to a random spot 3 to 6 units away in 1 s, never beyond the walls.</summary>
    protected void scatterFrom(Vector3 pos)
    {
        var d = Dice.Range(3f, 6f);
        var offset = new Vector3(Dice.Range(-1f, 1f), 0f, Dice.Range(-1f, 1f)) * d;
        Transform.DOMove(ArenaBounds.landInside(pos, offset, LANDING_WALL_MARGIN), 1f).SetTarget(this);
    }

    protected override void Update()
    {
        if (flightTarget is not { } player)
        {
            return;
        }

        if (!player.IsAlive)
        {
            // the car is gone: nothing left to fly into
            flightTarget = null;
            GameObject.SetActive(false);
            return;
        }

        var goal = player.Transform.Position;
        var here = Transform.Position;
        var step = flySpeed * FRAMES_PER_SECOND * Time.DeltaTime;
        var toGoal = goal - here;
        Transform.Position = toGoal.Length() <= step ? goal : here + (Vector3.Normalize(toGoal) * step);

        var model = player.modelObject != null ? player.modelObject.Transform.Position : goal;
        if (Vector3.Distance(Transform.Position, model) < COLLECT_DISTANCE)
        {
            flightTarget = null;
            GameObject.SetActive(false);
            onCollected(player);
        }
    }
}
