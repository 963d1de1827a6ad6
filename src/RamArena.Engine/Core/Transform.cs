using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;

namespace RamArena.Engine;

/// <summary>
/// Position, rotation and scale in the game's space: y up, left-handed, angles in degrees,
/// positive yaw turning clockwise seen from above (yaw 90 turns +z to +x).
/// </summary>
public partial class Transform : Component
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    internal Transform(GameObject owner)
    {
        Attach(owner);
    }

    /// <summary>The parent, or null at the root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The topmost ancestor.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    /// <summary>The children in order (the drawing order of interface objects).</summary>
    public IReadOnlyList<Transform> Children => children;

    // the list itself, so engine loops walk it without boxing an enumerator
    internal List<Transform> ChildList => children;

    /// <summary>Makes room for this many children, so objects that come to ride along in play never grow the list.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);

    /// <summary>Number of children.</summary>
    public int ChildCount => children.Count;

    /// <summary>Child i.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>This transform's index among its parent's children.</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? -1;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            localVersion++;
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            localVersion++;
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            localVersion++;
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (applied z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            if (Parent == null)
            {
                return localPosition;
            }

            // the world matrix's last row is the local position carried through the parent
            UpdateWorld();
            return new Vector3(world.M41, world.M42, world.M43);
        }

        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            if (Parent == null)
            {
                return localRotation;
            }

            UpdateWorld();
            if (rotationVersion != worldVersion)
            {
                worldRotation = Parent.Rotation * localRotation;
                rotationVersion = worldVersion;
            }

            return worldRotation;
        }

        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales up the hierarchy (exact while rotations are uniform).</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    /// <summary>Local +z in world space.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Local +x in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Local +y in world space.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local to world matrix (row vectors: scale, then rotation, then translation).</summary>
    public Matrix LocalToWorldMatrix
    {
        get
        {
            UpdateWorld();
            return world;
        }
    }

    /// <summary>A local point in world space.</summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    /// <summary>A world point in local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        UpdateWorld();
        if (inverseVersion != worldVersion)
        {
            inverseWorld = Matrix.Invert(world);
            inverseVersion = worldVersion;
        }

        return Vector3.Transform(point, inverseWorld);
    }

    /// <summary>A local direction in world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns by Euler angles in local space.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Rotations.Euler(eulerDegrees);

    /// <summary>Moves by a world offset.</summary>
    public void Translate(Vector3 offset) => Position += offset;

    /// <summary>Turns the forward axis towards a world point.</summary>
    public void LookAt(Vector3 point)
    {
        var d = point - Position;
        if (d.LengthSquared() > 1e-12f)
        {
            Rotation = Rotations.LookRotation(d, Vector3.UnitY);
        }
    }

    /// <summary>Re-parents; with worldPositionStays the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("a transform cannot be its own ancestor");
            }
        }

        var wasActive = GameObject.ActiveInHierarchy;
        var oldParent = Parent;
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        if (Parent != null)
        {
            Parent.children.Remove(this);
        }
        else
        {
            GameObject.Scene.RemoveRoot(GameObject);
        }

        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            GameObject.Runtime.Scenes.MoveTree(GameObject, parent.GameObject.Scene);
        }
        else
        {
            GameObject.Scene.AddRoot(GameObject);
        }

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
        }

        GameObject.Runtime.TouchHierarchy(oldParent);
        GameObject.Runtime.TouchHierarchy(this);
        var nowActive = GameObject.ActiveInHierarchy;
        if (wasActive != nowActive)
        {
            if (nowActive)
            {
                GameObject.Runtime.ActivateTree(GameObject);
            }
            else
            {
                GameObject.Runtime.DeactivateTree(GameObject);
            }
        }
    }

    /// <summary>Moves this transform to the end of its parent's children (drawn last, on top).</summary>
    public void SetAsLastSibling()
    {
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent.children.Add(this);
            GameObject.Runtime.TouchHierarchy(this);
        }
    }

    /// <summary>Moves this transform to the front of its parent's children (drawn first).</summary>
    public void SetAsFirstSibling()
    {
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent.children.Insert(0, this);
            GameObject.Runtime.TouchHierarchy(this);
        }
    }

    /// <summary>A direct or deeper child by name; a path "a/b" walks down by names.</summary>
    public Transform? Find(string name)
    {
        var parts = name.Split('/');
        var current = this;
        foreach (var part in parts)
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
            {
                return parts.Length == 1 ? FindDeep(name) : null;
            }

            current = next;
        }

        return current;
    }

    private Transform? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }

            var deeper = child.FindDeep(name);
            if (deeper != null)
            {
                return deeper;
            }
        }

        return null;
    }

    internal void DetachFromParentForDestroy()
    {
        if (Parent != null)
        {
            GameObject.Runtime.TouchHierarchy(Parent);
            Parent.children.Remove(this);
            Parent = null;
        }
    }

    private static float Div(float a, float b) => Math.Abs(b) < 1e-12f ? a : a / b;
}
