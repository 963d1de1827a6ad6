using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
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
        if (parent == null)
        {
            world = local;
        }
        else
        {
            Multiply(in local, in parent.world, out world);
        }
        cachedLocalVersion = localVersion;
        cachedParent = parent;
        cachedParentVersion = parentVersion;
        worldVersion++;
    }

    /// <summary>
    /// The product a × b four floats at a time: each row of the result is the rows of b weighed
    /// by that row of a, summed in the order the scalar product sums them, with no fused steps,
    /// so every element comes out bit for bit as the framework's own product.
    /// </summary>
    internal static void Multiply(in Matrix a, in Matrix b, out Matrix result)
    {
        ref var rows = ref Unsafe.As<Matrix, Vector128<float>>(ref Unsafe.AsRef(in b));
        var b1 = Unsafe.Add(ref rows, 0);
        var b2 = Unsafe.Add(ref rows, 1);
        var b3 = Unsafe.Add(ref rows, 2);
        var b4 = Unsafe.Add(ref rows, 3);
        Unsafe.SkipInit(out result);
        ref var into = ref Unsafe.As<Matrix, Vector128<float>>(ref result);
        Unsafe.Add(ref into, 0) = Weigh(a.M11, a.M12, a.M13, a.M14, b1, b2, b3, b4);
        Unsafe.Add(ref into, 1) = Weigh(a.M21, a.M22, a.M23, a.M24, b1, b2, b3, b4);
        Unsafe.Add(ref into, 2) = Weigh(a.M31, a.M32, a.M33, a.M34, b1, b2, b3, b4);
        Unsafe.Add(ref into, 3) = Weigh(a.M41, a.M42, a.M43, a.M44, b1, b2, b3, b4);
    }

    private static Vector128<float> Weigh(float x, float y, float z, float w, Vector128<float> b1, Vector128<float> b2, Vector128<float> b3, Vector128<float> b4) =>
        (((Vector128.Create(x) * b1) + (Vector128.Create(y) * b2)) + (Vector128.Create(z) * b3)) + (Vector128.Create(w) * b4);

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
