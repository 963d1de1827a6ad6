using Microsoft.Xna.Framework;

namespace RamArena.Engine.Rendering;

/// <summary>
/// The one place where the game's space meets MonoGame's: the game is left-handed with y up,
/// MonoGame's cameras are right-handed, and game screens have the origin at the lower-left.
/// </summary>
internal static class RenderSpace
{
    /// <summary>Mirrors z after the camera transform, so a camera looking down +z in the game
    /// becomes one looking down -z in MonoGame and +x stays on the right of the screen.</summary>
    public static readonly Matrix Mirror = Matrix.CreateScale(1f, 1f, -1f);

    /// <summary>The view matrix of a camera pose in game space.</summary>
    public static Matrix ViewOf(Vector3 position, Quaternion rotation) =>
        Matrix.Invert(Matrix.CreateFromQuaternion(rotation) * Matrix.CreateTranslation(position)) * Mirror;

    /// <summary>A lower-left-origin y in a surface of this height, as MonoGame's top-left y (or back).</summary>
    public static float FlipY(float y, float height) => height - y;
}
