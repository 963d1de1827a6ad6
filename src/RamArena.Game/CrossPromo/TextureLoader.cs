using System;
using RamArena.Engine;
using RamArena.Engine.UI;

namespace RamArena.Game.CrossPromo;

/// <summary>Puts a picture into an image: from the cache when it holds the URL's id, else downloaded and cached.</summary>
public sealed class TextureLoader : HttpsClient
{
    public Image? target;
    private Action<bool>? onResponse;
    private string id = string.Empty;
    private ImageTool? imageTool;

    public void render(string url, Action<bool> onResponse)
    {
        this.onResponse = onResponse;
        id = resourceIdOf(url);
        imageTool ??= new ImageTool();
        if (imageTool.has(id) && imageTool.load(id) is { } cached)
        {
            apply(cached);
            return;
        }

        sendTextureRequest(url);
    }

    public override void onTextureResponseSuccess(Sprite texture)
    {
        imageTool?.save(id, texture);
        apply(texture);
    }

    public override void onTextureResponseFail() => onResponse?.Invoke(false);

    private void apply(Sprite sprite)
    {
        if (target != null)
        {
            target.Sprite = sprite;
            target.PreserveAspect = true;
        }

        onResponse?.Invoke(true);
    }
}
