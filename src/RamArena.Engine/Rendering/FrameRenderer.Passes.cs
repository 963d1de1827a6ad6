using System;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace RamArena.Engine.Rendering;

public static partial class FrameRenderer
{
    private static void DrawOpaque(GraphicsDevice device, DeviceResources resources, RenderRegistry registry, Matrix view, Matrix projection, DirectionalLight? light)
    {
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.Default;
        foreach (var renderer in registry.Meshes)
        {
            if (!renderer.IsDrawable)
            {
                continue;
            }

            for (var i = 0; i < renderer.Materials.Count; i++)
            {
                var material = renderer.Materials[i];
                if (!material.Transparent)
                {
                    DrawMesh(device, resources, renderer, material, view, projection, light);
                }
            }
        }
    }

    private static void DrawOutlines(GraphicsDevice device, DeviceResources resources, RenderRegistry registry, Matrix view, Matrix projection)
    {
        var effect = resources.MeshEffect;
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.Default;
        device.RasterizerState = BackFaces;
        effect.View = view;
        effect.Projection = projection;
        effect.LightingEnabled = false;
        effect.VertexColorEnabled = false;
        effect.TextureEnabled = false;
        effect.FogEnabled = false;
        effect.EmissiveColor = Vector3.Zero;
        effect.Alpha = 1f;
        foreach (var renderer in registry.Meshes)
        {
            if (!renderer.Outline || renderer.OutlineWidth <= 0f || !renderer.IsDrawable)
            {
                continue;
            }

            var scale = renderer.Transform.LossyScale;
            var meanScale = (Math.Abs(scale.X) + Math.Abs(scale.Y) + Math.Abs(scale.Z)) / 3f;
            if (meanScale < 1e-6f)
            {
                continue;
            }

            var gpu = renderer.Mesh!.GetGpu(device);
            var world = renderer.Transform.LocalToWorldMatrix;
            var width = renderer.OutlineWidth * MeshRenderer.OutlineWorldUnits / meanScale;
            effect.World = world;
            effect.DiffuseColor = renderer.OutlineColor.ToVector3();
            device.SetVertexBuffer(gpu.Hull(width));
            device.Indices = gpu.Indices;
            foreach (var pass in effect.CurrentTechnique.Passes)
            {
                pass.Apply();
                gpu.DrawVisible(resources.Frustum, world, width, resources.Corners);
            }
        }
    }

    private static void DrawTransparent(GraphicsDevice device, DeviceResources resources, RenderRegistry registry, Camera camera, Matrix view, Matrix projection, DirectionalLight? light)
    {
        var entries = resources.Transparent;
        entries.Clear();
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        foreach (var item in registry.Transparent)
        {
            if (item.IsDrawable)
            {
                entries.Add(new TransparentEntry(Vector3.Dot(item.SortPoint - eye, forward), item, null, 0));
            }
        }

        foreach (var renderer in registry.Meshes)
        {
            if (!renderer.IsDrawable)
            {
                continue;
            }

            for (var i = 0; i < renderer.Materials.Count; i++)
            {
                if (renderer.Materials[i].Transparent)
                {
                    entries.Add(new TransparentEntry(Vector3.Dot(renderer.Transform.Position - eye, forward), null, renderer, i));
                }
            }
        }

        if (entries.Count == 0)
        {
            return;
        }

        // back to front; equal depths keep registration order so overlapping decals do not flicker
        entries.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.DepthRead;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        var batch = resources.Batch;
        batch.Begin(device, resources.BatchEffect, resources.White, view, projection);
        batch.Frustum = resources.Frustum;
        foreach (var entry in entries)
        {
            if (entry.Item != null)
            {
                entry.Item.Draw(batch, camera);
                continue;
            }

            batch.Flush();
            DrawMesh(device, resources, entry.Mesh!, entry.Mesh!.Materials[entry.MaterialIndex], view, projection, light);
            device.RasterizerState = RasterizerState.CullNone;
        }

        batch.Flush();
        device.DepthStencilState = DepthStencilState.Default;
        device.BlendState = BlendState.Opaque;
    }

    private static void DrawTexts(DeviceResources resources, RenderRegistry registry, Camera camera, float pixelScale, int targetHeight)
    {
        var texts = resources.Texts;
        texts.Clear();
        foreach (var text in registry.Texts)
        {
            if (text.IsDrawable)
            {
                texts.Add((camera.WorldToViewportPoint(text.Transform.Position).Z, text));
            }
        }

        if (texts.Count == 0)
        {
            return;
        }

        texts.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        resources.Sprites.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (var (_, text) in texts)
        {
            text.Draw(resources.Sprites, camera, pixelScale, targetHeight);
        }

        resources.Sprites.End();
    }

    private static void DrawMesh(GraphicsDevice device, DeviceResources resources, MeshRenderer renderer, Material material, Matrix view, Matrix projection, DirectionalLight? light)
    {
        var effect = resources.MeshEffect;
        var mesh = renderer.Mesh!;
        var gpu = mesh.GetGpu(device);
        var world = renderer.Transform.LocalToWorldMatrix;
        effect.World = world;
        effect.View = view;
        effect.Projection = projection;
        effect.VertexColorEnabled = true;
        effect.FogEnabled = false;
        effect.DiffuseColor = material.Color.ToVector3();
        effect.Alpha = material.Color.A / 255f;
        effect.EmissiveColor = material.Emissive.ToVector3();
        effect.SpecularColor = Vector3.Zero;
        var textured = material.Texture != null && mesh.HasUvs;
        effect.TextureEnabled = textured;
        if (textured)
        {
            effect.Texture = material.Texture!.GetTexture(device);
            device.SamplerStates[0] = SamplerState.LinearClamp;
        }

        effect.LightingEnabled = !material.Unlit && light != null;
        if (effect.LightingEnabled && light != null)
        {
            effect.AmbientLightColor = light.AmbientColor.ToVector3();
            effect.DirectionalLight0.Enabled = true;
            effect.DirectionalLight0.Direction = light.Direction;
            effect.DirectionalLight0.DiffuseColor = light.Color.ToVector3() * light.Intensity;
            effect.DirectionalLight0.SpecularColor = Vector3.Zero;
            effect.DirectionalLight1.Enabled = false;
            effect.DirectionalLight2.Enabled = false;
        }

        device.RasterizerState = material.DoubleSided ? RasterizerState.CullNone : FrontFaces;
        device.SetVertexBuffer(gpu.Vertices);
        device.Indices = gpu.Indices;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            gpu.DrawVisible(resources.Frustum, world, 0f, resources.Corners);
        }
    }
}
