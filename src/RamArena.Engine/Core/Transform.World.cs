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

        var local = Matrix.CreateScale(localScale) * Matrix.CreateFromQuaternion(localRotation) * Matrix.CreateTranslation(localPosition);
        world = parent == null ? local : local * parent.world;
        cachedLocalVersion = localVersion;
        cachedParent = parent;
        cachedParentVersion = parentVersion;
        worldVersion++;
    }
}
