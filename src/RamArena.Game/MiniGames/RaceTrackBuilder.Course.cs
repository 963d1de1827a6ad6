/*
 * Lays out on a closed track line what a race reads by position: trigger gates, waypoint lines and
 * starting slots. Each method turns a distance along the lap into a line index with indexAt,
 * places its objects there under the course, and appends them to the course's lists in order.
 * Ground points are 2D, so their Y becomes world Z.
 */
using System;
using System.Globalization;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;

namespace RamArena.Game.MiniGames;

// the parts of a circuit the race reads: its gates, its waypoint lines and its grid
public static partial class RaceTrackBuilder
{
    private static void Gates(RaceCourse course, RaceTrack track)
    {
        var root = new GameObject("CheckPoints", course.Transform);
        course.checkPointRoot = root.Transform;
        for (var k = 0; k < CHECKPOINTS; k++)
        {
            var i = track.indexAt(track.Length * k / CHECKPOINTS);
            var p = track.Line[i];
            var t = track.tangent(i);
            var gate = new GameObject("CheckPoint" + (k + 1).ToString(CultureInfo.InvariantCulture), root.Transform);
            gate.Transform.Position = new Vector3(p.X, 0.5f, p.Y);
            // Atan2 of X over Y gives the yaw that turns local Z along the road, so the box's X
            // size spans it, with 1 to spare on each side.
            gate.Transform.Rotation = Rotations.Euler(0f, MathHelper.ToDegrees(MathF.Atan2(t.X, t.Y)), 0f);
            var box = gate.AddComponent<BoxCollider>();
            box.Size = new Vector3((2f * RaceTrack.HALF_WIDTH) + 2f, 1f, 1f);
            box.IsTrigger = true;
            var checkPoint = gate.AddComponent<RaceCheckPoint>();
            // Gates number from 1: the one at distance 0 is gate 1 and the last is 12.
            checkPoint.index = k + 1;
            course.listCheckPoints.Add(checkPoint);
        }
    }

    private static void Waypoints(RaceCourse course, RaceTrack track)
    {
        var count = Math.Max(4, (int)(track.Length / WaypointSpacing));
        foreach (var offset in WaypointOffsets)
        {
            var group = new GameObject("Waypoints" + offset.ToString("0.0", CultureInfo.InvariantCulture), course.Transform);

            // the first waypoint lies one spacing past the line, so a racer on the grid drives off forwards
            for (var k = 1; k <= count; k++)
            {
                var i = track.indexAt(track.Length * k / count);
                var p = track.Line[i] + (track.left(i) * offset);
                // Recer.initRacer looks up children by the names 1 to ChildCount, so the numbers
                // must follow driving order without gaps.
                var point = new GameObject(k.ToString(CultureInfo.InvariantCulture), group.Transform);
                point.Transform.Position = new Vector3(p.X, 0f, p.Y);
            }

            course.listWaypointGroups.Add(group.Transform);
        }
    }

    // two columns behind the line, the first row 4 back, the next ones 4.5 further each
    private static void Grid(RaceCourse course, RaceTrack track, int slots)
    {
        var root = new GameObject("Grid", course.Transform);
        for (var s = 0; s < slots; s++)
        {
            // Integer division gives the row and the remainder the column: slots 0 to 3 lie 4,
            // 5.5, 8.5 and 10 back.
            var back = 4f + ((s / 2) * 4.5f) + ((s % 2) * 1.5f);
            var i = track.indexAt(track.Length - back);
            var side = s % 2 == 0 ? 2f : -2f;
            var p = track.Line[i] + (track.left(i) * side);
            var slot = new GameObject("Slot" + s.ToString(CultureInfo.InvariantCulture), root.Transform);
            slot.Transform.Position = new Vector3(p.X, 0f, p.Y);
            course.listGridSlots.Add(slot.Transform);
            course.listGridHeadings.Add(track.headingAt(i));
        }
    }
}
