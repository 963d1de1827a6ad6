using System.Collections.Generic;
using RamArena.Engine;

namespace RamArena.Game.MiniGames;

/// <summary>A built circuit: its line, its numbered gates, the waypoint lines the racers follow and the start grid.</summary>
public sealed class RaceCourse : Behaviour
{
    public RaceTrack? track;
    public Transform? checkPointRoot;
    public List<RaceCheckPoint> listCheckPoints = new();
    public List<Transform> listWaypointGroups = new();

    /// <summary>Grid slots in starting order, front row first.</summary>
    public List<Transform> listGridSlots = new();

    /// <summary>The heading a car on each grid slot starts with, along the road.</summary>
    public List<float> listGridHeadings = new();
}
