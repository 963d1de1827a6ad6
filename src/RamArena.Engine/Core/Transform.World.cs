using Microsoft.Xna.Framework;

namespace RamArena.Engine;

public partial class Transform
{
    // PERF: the world matrix is kept until this transform's local values, its parent or the
    // parent's matrix change; every read of a world position used to rebuild the whole chain
    private int localVersion;
    private int worldVersion;
    private int cachedLocalVersion = -1;
    private int cachedParentVersion;
    private Transform? cachedParent;
    private Matrix world;

    // the world rotation and the inverse of the world matrix, each for the world version it was
    // worked out at: a car's pose is read and written through its parent many times a frame
    private Quaternion worldRotation;
    private int rotationVersion = -1;
    private Matrix inverseWorld;
    private int inverseVersion = -1;

    /// <summary>
    /// A number that changes whenever the world matrix does (this transform's local values, its
    /// parent or any ancestor changed), so a reader can tell that nothing moved without reading the pose.
    /// </summary>
    internal int WorldStamp
    {
        get
        {
            UpdateWorld();
            return worldVersion;
        }
    }

    private void UpdateWorld()
    {
        var parent = Parent;
        var parentVersion = 0;
        if (parent != null)
        {
            parent.UpdateWorld();
            parentVersion = parent.worldVersion;
        }

        if (cachedLocalVersion == localVersion && ReferenceEquals(cachedParent, parent) && cachedParentVersion == parentVersion)
        {
            return;
        }

        var local = Compose(localScale, localRotation, localPosition);
        world = parent == null ? local : local * parent.world;
        cachedLocalVersion = localVersion;
        cachedParent = parent;
        cachedParentVersion = parentVersion;
        worldVersion++;
    }

    /// <summary>
    /// Scale, then rotation, then translation, as one matrix: the rotation's rows each times its
    /// scale, the position as the last row. The same numbers as multiplying the three matrices
    /// out, without two full products for every transform that moved.
    /// </summary>
    internal static Matrix Compose(Vector3 scale, Quaternion rotation, Vector3 position)
    {
        var m = Matrix.CreateFromQuaternion(rotation);
        m.M11 *= scale.X;
        m.M12 *= scale.X;
        m.M13 *= scale.X;
        m.M21 *= scale.Y;
        m.M22 *= scale.Y;
        m.M23 *= scale.Y;
        m.M31 *= scale.Z;
        m.M32 *= scale.Z;
        m.M33 *= scale.Z;
        m.M41 = position.X;
        m.M42 = position.Y;
        m.M43 = position.Z;
        return m;
    }
}
